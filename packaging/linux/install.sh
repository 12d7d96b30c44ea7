#!/bin/sh
# Puts Hoofbeat in this user's application menu (no root needed): the menu entry starts the game from this
# folder, so keep the folder where it is. `./install.sh --uninstall` takes the entry and the icon away again.
set -eu
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/hoofbeat.desktop"
icon="$data/icons/hicolor/128x128/apps/hoofbeat.png"
if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$entry" "$icon"
  echo "Removed $entry and $icon. The saved game stays in ${XDG_DATA_HOME:-~/.local/share}/hoofbeat; delete that folder to remove it too."
  exit 0
fi
mkdir -p "$data/applications" "$data/icons/hicolor/128x128/apps"
cp "$here/hoofbeat.png" "$icon"
# The entry's Exec quotes the launcher's path, which may hold spaces.
sed "s|@PLAY@|\"$here/hoofbeat\"|" "$here/hoofbeat.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Installed $entry; Hoofbeat is in your menu."
