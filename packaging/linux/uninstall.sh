#!/bin/sh
# Removes what install.sh installed into ~/.local, or into the folder given with --prefix: the files on its
# list, then the folders it made when they are empty. Saves and settings are never touched.
set -eu

usage() {
  echo "usage: uninstall.sh [--prefix DIR]    (default: ~/.local)"
}

prefix="${HOME:?HOME is not set}/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { usage >&2; exit 2; }; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    -h | --help) usage; exit 0 ;;
    *) echo "uninstall.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
  esac
done

manifest="$prefix/share/doc/touchline/installed-files"
if [ ! -f "$manifest" ]; then
  echo "uninstall.sh: Touchline is not installed in $prefix (no $manifest)" >&2
  exit 1
fi

# Innermost folders first, read before the list itself goes.
dirs=$(grep '^dir ' "$manifest" | cut -c5- | awk '{ print length, $0 }' | sort -rn | cut -d' ' -f2-)

# Only names inside the prefix: a list that climbs out of it is not followed.
while IFS= read -r line; do
  kind=${line%% *}
  rel=${line#* }
  case "$rel" in /* | ../* | */../* | *"/.." | "") continue ;; esac
  [ "$kind" = file ] && rm -f "$prefix/$rel"
done <"$manifest"

# A folder that holds anything else (a save, another program's files) stays.
echo "$dirs" | while IFS= read -r rel; do
  case "$rel" in /* | ../* | */../* | *"/.." | "") continue ;; esac
  rmdir "$prefix/$rel" 2>/dev/null || true
done

echo "Touchline is removed from $prefix."
