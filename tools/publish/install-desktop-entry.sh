#!/bin/sh
# Adds Skyshot to the desktop's application menu for this user: the icons go into the user's icon
# theme and a menu entry pointing at the game in this folder goes into ~/.local/share/applications.
# Run it again after moving the folder; remove ~/.local/share/applications/skyshot.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case "$here" in
  *[\"\`\$\\]*) echo "install-desktop-entry: the folder's path holds a quote, \$ or backslash; move the game elsewhere" >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
for icon in "$here"/icons/hicolor/*/apps/skyshot.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/skyshot.png"
done
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$here/Skyshot\"|" -e "s|^TryExec=.*|TryExec=$here/Skyshot|" \
  "$here/skyshot.desktop" > "$data/applications/skyshot.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Skyshot added to the application menu ($data/applications/skyshot.desktop)"
