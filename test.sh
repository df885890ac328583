#!/usr/bin/env bash
# Builds every project, checks the formatting and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
prepare need_what_the_game_needs need_a_virtual_display

dotnet build --configuration Release --verbosity quiet
dotnet format --verify-no-changes --no-restore
dotnet test --configuration Release --no-build
