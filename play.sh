#!/usr/bin/env bash
# Builds and starts the game. Options go to the game (./play.sh --help lists them). Without a display
# only a screenshot run makes sense; it then gets a virtual one.
set -euo pipefail
cd "$(dirname "$0")"
source ./setup.sh

build_log=$(mktemp)
if ! dotnet build src/Hoofbeat.Desktop -c Release -nologo -v quiet >"$build_log" 2>&1; then
  cat "$build_log" >&2
  rm -f "$build_log"
  exit 1
fi
rm -f "$build_log"
game=(dotnet src/Hoofbeat.Desktop/bin/Release/net10.0/Hoofbeat.Desktop.dll "$@")
if [ "${1:-}" = "--install-desktop-entry" ]; then
  # The menu entry and the emblem as its icon, for this user; the entry starts this play.sh.
  data=${XDG_DATA_HOME:-$HOME/.local/share}
  mkdir -p "$data/applications" "$data/icons/hicolor/128x128/apps"
  dotnet src/Hoofbeat.Desktop/bin/Release/net10.0/Hoofbeat.Desktop.dll --write-icon "$data/icons/hicolor/128x128/apps/hoofbeat.png"
  sed "s|@PLAY@|\"$(pwd)/play.sh\"|" hoofbeat.desktop > "$data/applications/hoofbeat.desktop"
  echo "Installed $data/applications/hoofbeat.desktop"
  exit 0
fi
if [ -z "${DISPLAY:-}" ] && [[ " $* " == *" --screenshot "* ]]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}"
fi
exec "${game[@]}"
