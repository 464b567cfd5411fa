#!/bin/sh
# Adds Quillmere to the desktop's application menu for this user: the entry points at this folder and the icon
# goes to the user's icon theme. Run it again after moving the folder; --remove takes both away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/quillmere.desktop"
icon="$data/icons/hicolor/256x256/apps/quillmere.png"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "Removed $entry and $icon"
  exit 0
fi
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
[ -f "$here/quillmere.png" ] || "$here/Quillmere.Desktop" --write-icon "$here/quillmere.png"
cp "$here/quillmere.png" "$icon"
# The shipped entry finds the game beside itself; the installed one names the folder outright.
sed -e "s|^Exec=.*|Exec=\"$here/Quillmere.Desktop\"|" -e "s|^Icon=.*|Icon=$icon|" -e "/^Path=/d" \
    -e "/^\[Desktop Entry\]/a Path=$here" "$here/quillmere.desktop" > "$entry"
chmod +x "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Installed $entry"
