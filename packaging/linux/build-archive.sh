#!/usr/bin/env bash
# Builds the Linux release a player downloads: artifacts/touchline-VERSION-linux-x64.tar.gz, one folder with
# bin/, lib/, share/ (desktop entry, icons, AppStream metainfo, the font, the licences), install.sh and uninstall.sh.
#   packaging/linux/build-archive.sh              publish the linux-x64 release, then pack it
#   packaging/linux/build-archive.sh --no-publish pack the release already published in artifacts/linux-x64
# Prints the archive's path as its last line.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"

. packaging/publish-release.sh
publish_release linux-x64 archive "$@"
for f in touchline libraylib.so; do
  [ -f "$published/$f" ] || { echo "archive: $published/$f is missing: publish first" >&2; exit 1; }
done

version=$(dotnet msbuild src/Touchline.Desktop -getProperty:Version)
name="touchline-$version-linux-x64"
# One date for every file and the release note, so the same commit packs the same archive.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
day=$(date -u -d "@$stamp" +%F)

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
tree="$stage/$name"
share="$tree/share"
mkdir -p "$tree/bin" "$tree/lib" "$share/applications" "$share/metainfo" "$share/touchline" "$share/doc/touchline/licenses"

install -m 755 "$published/touchline" "$tree/bin/touchline"
install -m 644 "$published/libraylib.so" "$tree/lib/libraylib.so"
install -m 644 src/Touchline.Desktop/Fonts/DejaVuSans.ttf "$share/touchline/DejaVuSans.ttf"
install -m 644 packaging/linux/touchline.desktop "$share/applications/touchline.desktop"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$day/" packaging/linux/io.github.touchline.Touchline.metainfo.xml \
  >"$share/metainfo/io.github.touchline.Touchline.metainfo.xml"

# The icon is drawn by the game itself, at each size of the icon theme.
for size in 16 24 32 48 64 128 256 512; do
  dir="$share/icons/hicolor/${size}x${size}/apps"
  mkdir -p "$dir"
  "$published/touchline" icon --out "$dir/touchline.png" --size "$size" >/dev/null
  chmod 644 "$dir/touchline.png"
done

install -m 644 LICENSE CHANGELOG.md "$share/doc/touchline/"
install -m 644 packaging/licenses/*.txt src/Touchline.Desktop/Fonts/LICENSE-DejaVu.txt "$share/doc/touchline/licenses/"
install -m 755 packaging/linux/install.sh packaging/linux/uninstall.sh "$tree/"

mkdir -p artifacts
archive="artifacts/$name.tar.gz"
find "$tree" -type d -exec chmod 755 {} +
tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -C "$stage" -cf - "$name" | gzip -n -9 >"$archive"
echo "$archive"
