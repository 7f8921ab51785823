#!/usr/bin/env bash
# Builds the macOS release a player downloads: artifacts/touchline-VERSION-osx-arm64.zip holding Touchline.app
# (the executable and raylib's library in Contents/MacOS, the icon, the font and the licences in Resources).
#   packaging/macos/build-app.sh              publish the osx-arm64 release, then bundle it
#   packaging/macos/build-app.sh --no-publish bundle the release already published in artifacts/osx-arm64
# Prints the zip's path as its last line. The bundle is not signed by a developer: see the README.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"

. packaging/publish-release.sh
publish_release osx-arm64 app "$@"
for f in touchline libraylib.dylib Fonts/DejaVuSans.ttf licenses/LICENSE; do
  [ -f "$published/$f" ] || { echo "app: $published/$f is missing: publish first" >&2; exit 1; }
done

version=$(dotnet msbuild src/Touchline.Desktop -getProperty:Version)
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
contents="$stage/Touchline.app/Contents"
mkdir -p "$contents/MacOS" "$contents/Resources"

install -m 755 "$published/touchline" "$contents/MacOS/touchline"
install -m 755 "$published/libraylib.dylib" "$contents/MacOS/libraylib.dylib"
cp -R "$published/Fonts" "$published/licenses" "$contents/Resources/"
install -m 644 packaging/macos/touchline.icns "$contents/Resources/touchline.icns"
sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$contents/Info.plist"
printf 'APPL????' >"$contents/PkgInfo"
find "$stage" -type d -exec chmod 755 {} +
find "$contents/Resources" -type f -exec chmod 644 {} +
find "$stage" -exec touch -h -d "@$stamp" {} +

mkdir -p artifacts
zip="$root/artifacts/touchline-$version-osx-arm64.zip"
rm -f "$zip"
# -X leaves out extra attributes, -y keeps links as links; zip keeps the executables' mode bits.
(cd "$stage" && zip -q -r -X -y "$zip" Touchline.app)
echo "artifacts/$(basename "$zip")"
