#!/usr/bin/env bash
# Checks the format, builds, runs the tests (one of them in a real window), takes the tour of every screen and lets
# the monkey play for a while.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"
source scripts/packages.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet tool restore -v quiet
dotnet csharpier check .
dotnet build -c Release -v quiet
dotnet test tests/Dorvik.Tests -c Release --no-build
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- tour --out artifacts/tour
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- monkey --player mid --seed 1 --minutes 10
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- monkey --player new --seed 2 --minutes 5 --faults
