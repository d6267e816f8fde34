#!/usr/bin/env bash
# Sets up what the tests need and runs every test project. Window tests run under a private Xvfb.
# Prints "N passed, N failed" as its last line.
set -uo pipefail
cd "$(dirname "$0")"
scripts/system-packages.sh || exit 1

results="$PWD/artifacts/test-results"
rm -rf "$results"; mkdir -p "$results"

# A private virtual display for the tests that open a real window.
xvfb_pid=""
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  for n in $(seq 90 140); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!; export DISPLAY=":$n"; sleep 1; break
  done
fi
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null' EXIT

# Sound plays into the ALSA null device, so audio code really runs without a sound card.
export ALSA_CONFIG_PATH="$PWD/scripts/alsa-null.conf"
export LP_NUM_THREADS="${LP_NUM_THREADS:-4}"
# Window tests compare pictures at full quality, however busy the machine.
export MARLUNE_ADAPTIVE_QUALITY=0

dotnet build Marlune.sln -c Release -v quiet -nologo || { echo "0 passed, 1 failed"; exit 1; }
dotnet test Marlune.sln -c Release --no-build -nologo \
  --logger "trx" --results-directory "$results" "$@"
status=$?

passed=0; failed=0
for f in "$results"/*.trx; do
  [ -e "$f" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$f" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters"); f2=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f2:-0}))
done
[ $status -ne 0 ] && [ $failed -eq 0 ] && failed=1
echo "$passed passed, $failed failed"
exit $status
