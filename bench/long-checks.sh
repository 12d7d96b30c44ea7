#!/usr/bin/env bash
# The suite's crash, fuzz and monkey tests at length: KILLS SIGKILLs of a saving process (default 5000),
# FUZZ_FACTOR times the fuzzed readers' usual inputs (default 30) and MONKEY_STEPS random steps over the whole game
# (default 500000). Each figure is printed with the test's result.
set -euo pipefail
cd "$(dirname "$0")/.."
export HOOFBEAT_KILLS="${KILLS:-5000}" HOOFBEAT_FUZZ_FACTOR="${FUZZ_FACTOR:-30}" HOOFBEAT_MONKEY_STEPS="${MONKEY_STEPS:-500000}"
exec dotnet test tests/Hoofbeat.Tests \
  --filter "FullyQualifiedName~SaveKillTests|FullyQualifiedName~ReaderFuzzTests|FullyQualifiedName~MonkeyTests" \
  --logger "console;verbosity=detailed"
