#!/usr/bin/env bash
# The developer's tool: walkthrough, monkey, kill-saves, bench and check-content. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"
require_packages "${play_packages[@]}"

build_quietly "$root/tools/Quillon.Playtest"
exec dotnet run --project "$root/tools/Quillon.Playtest" -c Release --no-build -- "$@"
