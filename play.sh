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
# A later start skips the build when nothing it is made from changed since the last one: the sources, the
# project and props files, this script. Folders count too (a deleted file changes its folder's time).
build_inputs=(src CodeAnalysis Directory.Build.props Hoofbeat.slnx VERSION play.sh)
up_to_date() {
  [ -f "$1" ] && [ -z "$(find "${build_inputs[@]}" \( -name bin -o -name obj \) -prune -o -newer "$1" -print -quit 2>/dev/null)" ]
}
published=src/Hoofbeat.Desktop/bin/play/.built
built=src/Hoofbeat.Desktop/bin/Release/net10.0/.built
dll=src/Hoofbeat.Desktop/bin/play/Hoofbeat.Desktop.dll
if [ -n "$rid" ] && [ -f "$dll" ] && up_to_date "$published"; then
  :
elif [ -z "$rid" ] && up_to_date "$built"; then
  dll=src/Hoofbeat.Desktop/bin/Release/net10.0/Hoofbeat.Desktop.dll
else
  build_log=$(mktemp)
  # Stamped before the build starts, so a file saved during it makes the next start build again.
  stamp=$(mktemp)
  if [ -n "$rid" ] && dotnet publish src/Hoofbeat.Desktop -c Release -r "$rid" --self-contained false \
      -p:PublishReadyToRun=true -o src/Hoofbeat.Desktop/bin/play -nologo -v quiet >"$build_log" 2>&1; then
    mv "$stamp" "$published"
  else
    dll=src/Hoofbeat.Desktop/bin/Release/net10.0/Hoofbeat.Desktop.dll
    if ! dotnet build src/Hoofbeat.Desktop -c Release -nologo -v quiet >"$build_log" 2>&1; then
      cat "$build_log" >&2
      rm -f "$build_log" "$stamp"
      exit 1
    fi
    mv "$stamp" "$built"
  fi
  rm -f "$build_log"
fi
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
