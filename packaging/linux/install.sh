#!/bin/sh
# Installs Touchline from this unpacked archive into ~/.local, or into the folder given with --prefix, and
# puts it in the desktop's menu. Writes the list of what it installed, so uninstall.sh removes exactly that.
set -eu

usage() {
  echo "usage: ./install.sh [--prefix DIR]    (default: ~/.local)"
}

prefix="${HOME:?HOME is not set}/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { usage >&2; exit 2; }; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    -h | --help) usage; exit 0 ;;
    *) echo "install.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
  esac
done

here=$(cd "$(dirname "$0")" && pwd)
mkdir -p "$prefix"
prefix=$(cd "$prefix" && pwd)
# The menu entry names the program by its full path; these characters would need escaping there.
case "$prefix" in
  *[\"\`\$\\%]* | *"
"*) echo "install.sh: the folder may not contain \" \` \$ \\ % or a line break: $prefix" >&2; exit 2 ;;
esac

manifest_rel=share/doc/touchline/installed-files
manifest="$prefix/$manifest_rel"
list=$(mktemp)
trap 'rm -f "$list"' EXIT

# Folders this install creates, outermost first, so uninstall.sh can remove them again when they are empty.
make_dir() {
  missing=""
  d=$1
  while [ ! -d "$prefix/$d" ]; do
    missing="$d $missing"
    case "$d" in */*) d=${d%/*} ;; *) break ;; esac
  done
  for m in $missing; do
    mkdir "$prefix/$m"
    echo "dir $m" >>"$list"
  done
}

# A reinstall keeps the folders the first install made on the list.
[ -f "$manifest" ] && grep '^dir ' "$manifest" >>"$list" || true

cd "$here"
for f in $(find bin lib share -type f | LC_ALL=C sort); do
  make_dir "$(dirname "$f")"
  case "$f" in
    bin/*) mode=755 ;;
    *) mode=644 ;;
  esac
  if [ "$f" = share/applications/touchline.desktop ]; then
    exec_path="$prefix/bin/touchline"
    case "$exec_path" in *" "*) exec_path="\"$exec_path\"" ;; esac
    sed -e "s|^Exec=.*|Exec=$exec_path|" -e "s|^TryExec=.*|TryExec=$prefix/bin/touchline|" "$f" >"$prefix/$f.new"
    chmod "$mode" "$prefix/$f.new"
    mv -f "$prefix/$f.new" "$prefix/$f"
  else
    # A new file then a rename, so a running game keeps the executable it started from.
    cp "$f" "$prefix/$f.new"
    chmod "$mode" "$prefix/$f.new"
    mv -f "$prefix/$f.new" "$prefix/$f"
  fi
  echo "file $f" >>"$list"
done
make_dir share/doc/touchline
cp uninstall.sh "$prefix/share/doc/touchline/uninstall.sh.new"
chmod 755 "$prefix/share/doc/touchline/uninstall.sh.new"
mv -f "$prefix/share/doc/touchline/uninstall.sh.new" "$prefix/share/doc/touchline/uninstall.sh"
echo "file share/doc/touchline/uninstall.sh" >>"$list"
echo "file $manifest_rel" >>"$list"
sort -u "$list" >"$manifest"

# The menu picks up the new entry by itself on most desktops; these refresh the caches where the tools exist.
touch "$prefix/share/icons/hicolor" 2>/dev/null || true

echo "Touchline is installed in $prefix: $prefix/bin/touchline, and in the desktop's menu under Games."
case ":${PATH:-}:" in
  *":$prefix/bin:"*) ;;
  *) echo "($prefix/bin is not on your PATH: start it from the menu or by its full path.)" ;;
esac
echo "To remove it: $prefix/share/doc/touchline/uninstall.sh$( [ "$prefix" = "$HOME/.local" ] || echo " --prefix \"$prefix\"")"
