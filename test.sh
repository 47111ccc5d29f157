#!/usr/bin/env bash
# Runs every test. Real-window tests start their own virtual display (Xvfb) when no display is set.
# Tests that cannot run here (no Xvfb, xdotool, xwd, ...) report skipped; the summary lists them with the reason.
set -euo pipefail
cd "$(dirname "$0")"
# Result files of this run only (TestResults/ is ignored by git).
results=TestResults
rm -rf "$results"
# One test assembly at a time: the real-window tests of different assemblies then never share the machine's
# display server and GL drivers with each other.
set +e
dotnet test Game.slnx -c Release --nologo -m:1 --logger "trx;LogFilePrefix=tests" --results-directory "$results" "$@"
rc=$?
set -e

# Each skipped test with its reason, from the result files (one UnitTestResult element per test).
skips=$(cat "$results"/*.trx 2>/dev/null | awk '
  /<UnitTestResult / {
    name = ""; waiting = 0
    if ($0 ~ /outcome="NotExecuted"/ && match($0, /testName="[^"]*"/)) {
      name = substr($0, RSTART + 10, RLENGTH - 11); waiting = 1
    }
  }
  waiting && /<Message>/ {
    reason = $0; sub(/.*<Message>/, "", reason); sub(/<\/Message>.*/, "", reason)
    print "  " name ": " reason; waiting = 0
  }
  waiting && /<\/UnitTestResult>/ { print "  " name ": (no reason given)"; waiting = 0 }
' | sed -e 's/&quot;/"/g' -e "s/&apos;/'/g" -e 's/&lt;/</g' -e 's/&gt;/>/g' -e 's/&amp;/\&/g')
if [ -n "$skips" ]; then
  echo
  echo "Skipped tests ($(printf '%s\n' "$skips" | wc -l)), each with the reason it could not run:"
  printf '%s\n' "$skips"
fi
exit "$rc"
