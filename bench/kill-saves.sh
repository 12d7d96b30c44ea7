#!/usr/bin/env bash
# The crash test at length: SIGKILLs a saving process KILLS times (default 5000) and checks every read-back.
# The fuzz tests run alongside for FUZZ_SECONDS each (default 60).
set -euo pipefail
cd "$(dirname "$0")/.."
export HOOFBEAT_KILLS="${KILLS:-5000}" HOOFBEAT_FUZZ_SECONDS="${FUZZ_SECONDS:-60}"
exec dotnet test tests/Hoofbeat.Tests --filter "FullyQualifiedName~SaveKillTests|FullyQualifiedName~ReaderFuzzTests" \
  --logger "console;verbosity=detailed"
