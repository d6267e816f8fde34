#!/usr/bin/env bash
# The longer fuzzing run: every parser of outside input with many more inputs than the test suite gives
# it (default 200000 each). Prints the inputs tried per parser; a crash fails with the seed that repeats it.
set -euo pipefail
cd "$(dirname "$0")/.."
MARLUNE_FUZZ_ITERATIONS="${1:-200000}" dotnet test tests/Marlune.Tests -c Release --filter "FullyQualifiedName~ParserFuzz" \
  --logger "console;verbosity=detailed" | grep -E "inputs|Failed|Passed!|Seed"
