#!/usr/bin/env bash
# Checks the Linux build a player downloads: tools/publish.sh makes the archive, which is unpacked
# into a folder whose path has a space and a non-ASCII character and run there with no .NET on the
# PATH. One line per check ("ok - …" or "FAIL - …"), then "shipped-build: N passed, N failed".
# Needs xvfb-run for the window check (.ci/run installs it).
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

passed=0; failed=0
check() { # check NAME COMMAND...: one check, counted
  local name=$1; shift
  if "$@"; then echo "ok - $name"; passed=$((passed + 1)); else echo "FAIL - $name"; failed=$((failed + 1)); fi
}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props | head -n 1)
archive="$work/publish/Skyshot-$version-linux-x64.tar.gz"
place="$work/Sky shot é"
game="$place/Skyshot-$version-linux-x64"
home="$work/home"
mkdir -p "$place" "$home" "$work/empty-path"

# The game runs with nothing of the developer's around it: no dotnet on PATH, no DOTNET_ROOT.
# run_bare [VAR=VALUE...] PROGRAM ARGS...
run_bare() {
  env -i HOME="$home" PATH="$work/empty-path" LANG=C.UTF-8 ALSOFT_DRIVERS=null "$@"
}

built() {
  tools/publish.sh -o "$work/publish" linux-x64 >"$work/publish.log" 2>&1 || { cat "$work/publish.log"; return 1; }
  [ -f "$archive" ] && tar -xzf "$archive" -C "$place"
}
check "tools/publish.sh builds Skyshot-$version-linux-x64.tar.gz and it unpacks" built

carries_everything() {
  local missing=0 f
  for f in Skyshot StreamingAssets/config.u3d StreamingAssets/scripts.u3d Fonts/GameSans-Regular.otf Fonts/GameSans-Bold.otf \
           libcoreclr.so libhostfxr.so libSkiaSharp.so libSDL2-2.0.so.0 libopenal.so skyshot.desktop skyshot.png \
           icons/hicolor/16x16/apps/skyshot.png icons/hicolor/256x256/apps/skyshot.png install-desktop-entry.sh; do
    [ -e "$game/$f" ] || { echo "  missing: $f"; missing=1; }
  done
  [ -x "$game/Skyshot" ] || { echo "  Skyshot is not executable"; missing=1; }
  grep -qx 'Name=Skyshot' "$game/skyshot.desktop" && grep -qx 'Icon=skyshot' "$game/skyshot.desktop" \
    && grep -qx 'Type=Application' "$game/skyshot.desktop" || { echo "  skyshot.desktop lacks Name, Icon or Type"; missing=1; }
  return $missing
}
check "the archive carries the runtime, bundles, fonts, native libraries, desktop entry and icons" carries_everything

(cd "$game" 2>/dev/null && find . -type f -print0 | sort -z | xargs -0 sha1sum) >"$work/before.txt"

prints_version() {
  ! run_bare sh -c 'command -v dotnet' >/dev/null 2>&1 || { echo "  dotnet is still on the PATH"; return 1; }
  local out
  out=$(cd / && run_bare "$game/Skyshot" --version 2>&1)
  [ "$out" = "Skyshot $version (rules $(sed -n 's|.*const int RulesVersion = \([0-9]*\);.*|\1|p' src/Skyshot.Game/core/GameVersion.cs))" ] \
    || { echo "  got: $out"; return 1; }
}
check "the unpacked game prints its version without .NET on the PATH" prints_version

# A new player taps Enter Game, names the hero and lands on the main view, where the first-run guide
# points at the battle tab once the name is taken.
reaches_main_view() {
  printf '0.5 tap 540 1250\n4.0 type Ming\n4.5 key Enter\n7.0 quit\n' >"$work/start.txt"
  (cd / && run_bare "$game/Skyshot" --headless --input "$work/start.txt" >"$work/start.out" 2>&1) \
    || { tail -n 20 "$work/start.out"; return 1; }
  local log="$home/.local/share/Skyshot/Skyshot.log"
  grep -q '初始化完成' "$log" && grep -q 'guide: step 2, target Tab2' "$log" && [ -f "$home/.local/share/Skyshot/PlayerData.save" ] \
    || { tail -n 20 "$log"; return 1; }
}
check "a scripted first start reaches the main view, saves in the per-user folder" reaches_main_view

opens_window() {
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c \
    'env -i HOME="$1" PATH="$2" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" ALSOFT_DRIVERS=null "$3" --frames 90 --screenshot "$4"' \
    sh "$home" "$work/empty-path" "$game/Skyshot" "$work/window.png" >"$work/window.out" 2>&1 \
    && [ -s "$work/window.png" ] || { tail -n 20 "$work/window.out"; return 1; }
}
check "the unpacked game opens its window and draws under a virtual display" opens_window

explains_missing_opengl() {
  local out code
  out=$(cd / && run_bare SDL_VIDEODRIVER=dummy "$game/Skyshot" --frames 30 2>&1); code=$?
  # The log names the SDL version the game's own calls reach: they find the library in the unpacked folder.
  [ $code -eq 3 ] && echo "$out" | grep -q "cannot open its window.*$home/.local/share/Skyshot/Skyshot.log" \
    && grep -q '(SDL 2\.[0-9]*\.[0-9]*)' "$home/.local/share/Skyshot/Skyshot.log" \
    || { echo "  exit $code: $out" | tail -n 5; return 1; }
}
check "without a usable OpenGL the game says so once, naming its log, and exits with 3" explains_missing_opengl

writes_nothing_beside_itself() {
  (cd "$game" && find . -type f -print0 | sort -z | xargs -0 sha1sum) | diff "$work/before.txt" - >&2
}
check "nothing in the game's own folder was written or changed by running it" writes_nothing_beside_itself

installs_menu_entry() {
  env -i HOME="$home" PATH=/usr/bin:/bin sh "$game/install-desktop-entry.sh" >/dev/null || return 1
  local entry="$home/.local/share/applications/skyshot.desktop"
  grep -qxF "Exec=\"$game/Skyshot\"" "$entry" && [ -f "$home/.local/share/icons/hicolor/48x48/apps/skyshot.png" ] \
    || { cat "$entry"; return 1; }
}
check "install-desktop-entry.sh adds a menu entry pointing at the unpacked game, and its icons" installs_menu_entry

echo "shipped-build: $passed passed, $failed failed"
