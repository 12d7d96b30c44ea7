#!/usr/bin/env bash
# The soak: MINUTES (default 60) of riding one run with the autopilot, every fall paid with a rebirth,
# checked every frame and minute by minute; prints how far it got and the last minute's figures.
set -euo pipefail
cd "$(dirname "$0")/.."
export HOOFBEAT_SOAK_MINUTES="${MINUTES:-60}"
exec dotnet test tests/Hoofbeat.Tests -c Release --filter "FullyQualifiedName~SoakTests" --logger "console;verbosity=detailed"
