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
if [ -z "${DISPLAY:-}" ] && [[ " $* " == *" --screenshot "* ]]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}"
fi
exec "${game[@]}"
