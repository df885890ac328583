#!/usr/bin/env bash
# Builds the game in Release and starts it. Arguments go to the game; try --help.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
source "$root/scripts/setup.sh"
prepare need_what_the_game_needs

dotnet build "$root/src/desktop" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary
exec dotnet "$root/artifacts/bin/Ostravine.Desktop/release/ostravine.dll" "$@"
