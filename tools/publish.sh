#!/usr/bin/env bash
# Builds the game for players: one self-contained folder and one archive per platform, compiled
# ahead of time (ReadyToRun), carrying the runtime, the bundles, the fonts, the native libraries and
# the icon, named with the version from Directory.Build.props.
#
#   tools/publish.sh [-o DIR] [linux-x64] [windows-x64] [macos-arm64]     (no platform: all three)
#
#   linux-x64    DIR/Skyshot-V-linux-x64/       and .tar.gz   (desktop entry, icons, install-desktop-entry.sh)
#   windows-x64  DIR/Skyshot-V-windows-x64/     and .zip      (Skyshot.exe with the icon, no console window)
#   macos-arm64  DIR/Skyshot-V-macos-arm64/Skyshot.app  and .tar.gz
#
# DIR defaults to out/publish. The runtime packs come from NuGet on the first run.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

out="$root/out/publish"
platforms=()
while [ $# -gt 0 ]; do
  case "$1" in
    -o) [ $# -ge 2 ] || { echo "publish: -o needs a folder" >&2; exit 2; }; out=$(realpath -m "$2"); shift 2 ;;
    linux-x64|windows-x64|macos-arm64) platforms+=("$1"); shift ;;
    *) echo "publish: unknown argument '$1' (platforms: linux-x64 windows-x64 macos-arm64)" >&2; exit 2 ;;
  esac
done
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 windows-x64 macos-arm64)

version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props | head -n 1)
[ -n "$version" ] || { echo "publish: no <Version> in Directory.Build.props" >&2; exit 1; }

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
icons="$out/.icons"
rm -rf "$icons"
dotnet run -c Release --project tools/Skyshot.IconMaker -- "$icons" >/dev/null

# publish RID FOLDER: the game, self-contained and ReadyToRun, into FOLDER.
publish() {
  dotnet publish src/Skyshot.Desktop -c Release -r "$1" --self-contained \
    -p:PublishReadyToRun=true -p:SkyshotIcon="$icons/Skyshot.ico" -o "$2" -v quiet -nologo
}

# tarball FOLDER-NAME: DIR/FOLDER-NAME.tar.gz of DIR/FOLDER-NAME, the same bytes for the same files.
tarball() {
  tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner --mtime='2000-01-01 00:00Z' \
    -czf "$out/$1.tar.gz" "$1"
}

linux() {
  local name="Skyshot-$version-linux-x64" dir="$out/Skyshot-$version-linux-x64"
  publish linux-x64 "$dir"
  cp "$icons/png/Skyshot-256.png" "$dir/skyshot.png"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$dir/icons/hicolor/${size}x${size}/apps"
    cp "$icons/png/Skyshot-$size.png" "$dir/icons/hicolor/${size}x${size}/apps/skyshot.png"
  done
  sed "s|@VERSION@|$version|" tools/publish/skyshot.desktop > "$dir/skyshot.desktop"
  install -m 755 tools/publish/install-desktop-entry.sh "$dir/install-desktop-entry.sh"
  chmod 755 "$dir/Skyshot"
  tarball "$name"
  echo "$out/$name.tar.gz"
}

windows() {
  local name="Skyshot-$version-windows-x64" dir="$out/Skyshot-$version-windows-x64"
  publish win-x64 "$dir"
  rm -f "$out/$name.zip"
  if command -v zip >/dev/null; then
    (cd "$out" && zip -qrX "$name.zip" "$name")
  else
    (cd "$out" && python3 -m zipfile -c "$name.zip" "$name")
  fi
  echo "$out/$name.zip"
}

macos() {
  local name="Skyshot-$version-macos-arm64" dir="$out/Skyshot-$version-macos-arm64"
  local contents="$dir/Skyshot.app/Contents"
  publish osx-arm64 "$contents/MacOS"
  mkdir -p "$contents/Resources"
  cp "$icons/Skyshot.icns" "$contents/Resources/Skyshot.icns"
  sed "s|@VERSION@|$version|g" tools/publish/Info.plist > "$contents/Info.plist"
  chmod 755 "$contents/MacOS/Skyshot"
  tarball "$name"
  echo "$out/$name.tar.gz"
}

mkdir -p "$out"
for platform in "${platforms[@]}"; do
  rm -rf "$out/Skyshot-$version-$platform"
  case "$platform" in
    linux-x64) linux ;;
    windows-x64) windows ;;
    macos-arm64) macos ;;
  esac
done
rm -rf "$icons"
