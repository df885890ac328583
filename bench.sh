#!/usr/bin/env bash
# Runs every benchmark. Keep the machine quiet meanwhile.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
prepare need_what_the_game_needs need_a_virtual_display

dotnet run --project benchmarks --configuration Release -- footprint
dotnet run --project benchmarks --configuration Release --no-build -- --filter '*' --artifacts artifacts/benchmarks --join
