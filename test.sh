#!/usr/bin/env bash
# Runs every test, the window smoke test included: sets the machine up, then `dotnet test` under a
# virtual display when there is no real one, in Release (the end-to-end runs are several times faster). Extra
# arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"
source ./setup.sh

run=(dotnet test Hoofbeat.slnx -c Release -warnaserror "$@")
if [ -n "${DISPLAY:-}" ]; then
  "${run[@]}"
else
  xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"
fi
