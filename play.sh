#!/usr/bin/env bash
# Builds and starts the game. Options go to the game (./play.sh --help lists them). Without a display
# only a screenshot run makes sense; it then gets a virtual one.
set -euo pipefail
cd "$(dirname "$0")"
source ./setup.sh

# Compiled ahead of time for this machine, so the home screen comes sooner; a plain build where that cannot be
# made (an unknown processor, no compiler package reachable). Tiered recompiling stays on (without it every
# window frame costs a third more) and starts at once (src/GameRuntime.props), so the riding code is optimised
# before the first ride instead of in pauses during it.
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid= ;;
esac
build_log=$(mktemp)
dll=src/Hoofbeat.Desktop/bin/play/Hoofbeat.Desktop.dll
if [ -z "$rid" ] || ! dotnet publish src/Hoofbeat.Desktop -c Release -r "$rid" --self-contained false \
    -p:PublishReadyToRun=true -o src/Hoofbeat.Desktop/bin/play -nologo -v quiet >"$build_log" 2>&1; then
  dll=src/Hoofbeat.Desktop/bin/Release/net10.0/Hoofbeat.Desktop.dll
  if ! dotnet build src/Hoofbeat.Desktop -c Release -nologo -v quiet >"$build_log" 2>&1; then
    cat "$build_log" >&2
    rm -f "$build_log"
    exit 1
  fi
fi
rm -f "$build_log"
game=(dotnet "$dll" "$@")
if [ "${1:-}" = "--install-desktop-entry" ]; then
  # The menu entry and the emblem as its icon, for this user; the entry starts this play.sh.
  data=${XDG_DATA_HOME:-$HOME/.local/share}
  mkdir -p "$data/applications" "$data/icons/hicolor/128x128/apps"
  dotnet "$dll" --write-icon "$data/icons/hicolor/128x128/apps/hoofbeat.png"
  sed "s|@PLAY@|\"$(pwd)/play.sh\"|" hoofbeat.desktop > "$data/applications/hoofbeat.desktop"
  echo "Installed $data/applications/hoofbeat.desktop"
  exit 0
fi
if [ -z "${DISPLAY:-}" ] && [[ " $* " == *" --screenshot "* ]]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}"
fi
exec "${game[@]}"
