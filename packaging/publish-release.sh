# Sourced by the release scripts: publishes one runtime's release into artifacts/RID unless the script was given
# --no-publish, and sets $published to that folder. Arguments: the runtime, the word its messages start with, the
# script's own arguments.
publish_release() {
  local rid=$1 label=$2 script=$0 publish_first=1 log
  shift 2
  case "${1:-}" in
    "") ;;
    --no-publish) publish_first=0 ;;
    *) echo "usage: $script [--no-publish]" >&2; exit 2 ;;
  esac
  published=artifacts/$rid
  ((publish_first)) || return 0
  rm -rf "$published"
  log=$(mktemp)
  if ! dotnet publish src/Touchline.Desktop -p:PublishProfile="$rid" >"$log" 2>&1; then
    tail -n 20 "$log"; rm -f "$log"
    echo "$label: the $rid publish failed" >&2; exit 1
  fi
  rm -f "$log"
}
