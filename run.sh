#!/usr/bin/env bash
# Builds Quillon and starts it. Arguments go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"
require_packages "${play_packages[@]}"

if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ] && [[ ! " $* " =~ \ (--help|-h|--version)\  ]]; then
  echo "There is no display, so the walkthrough plays offscreen. Its pictures go to $root/out/."
  exec "$root/playtest.sh" walkthrough --shots "$root/out"
fi

build_quietly "$root/src/Quillon.Desktop"
exec dotnet run --project "$root/src/Quillon.Desktop" -c Release --no-build -- "$@"
