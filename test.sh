#!/usr/bin/env bash
# Runs every test and ends with the line "N passed, N failed". Arguments go to "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh
require_packages "${play_packages[@]}" "${test_packages[@]}"
build_quietly Quillon.slnx

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test Quillon.slnx -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 15m --blame-hang-dump-type none "$@" || status=$?

count() { { grep -ho "<Counters [^>]*" "$results"/*.trx || true; } | sed -E "s/.* $1=\"([0-9]+)\".*/\1/" | awk '{ n += $1 } END { print n + 0 }'; }
passed=$(count passed)
failed=$(count failed)

# A test process that dies reports no failed test.
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then
  failed=1
fi
echo "$passed passed, $failed failed"
[ "$failed" = 0 ] && [ "$passed" != 0 ]
