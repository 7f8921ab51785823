#!/usr/bin/env bash
# Builds the Windows release a player downloads: artifacts/touchline-VERSION-win-x64.zip, one folder holding
# touchline.exe (a window program with its icon and version resource), the font and the licences.
#   packaging/windows/build-zip.sh              publish the win-x64 release, then pack it
#   packaging/windows/build-zip.sh --no-publish pack the release already published in artifacts/win-x64
# Prints the zip's path as its last line.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"

. packaging/publish-release.sh
publish_release win-x64 zip "$@"
for f in touchline.exe Fonts/DejaVuSans.ttf licenses/LICENSE; do
  [ -f "$published/$f" ] || { echo "zip: $published/$f is missing: publish first" >&2; exit 1; }
done

version=$(dotnet msbuild src/Touchline.Desktop -getProperty:Version)
name="touchline-$version-win-x64"
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$stage/$name"
cp -R "$published/touchline.exe" "$published/Fonts" "$published/licenses" "$stage/$name/"
find "$stage" -exec touch -h -d "@$stamp" {} +

mkdir -p artifacts
zip="$root/artifacts/$name.zip"
rm -f "$zip"
(cd "$stage" && zip -q -r -X "$zip" "$name")
echo "artifacts/$(basename "$zip")"
