#!/usr/bin/env bash
# Checks the format, builds, runs the tests (one of them in a real window) and takes the tour of every screen.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"
source scripts/packages.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet tool restore -v quiet
dotnet csharpier check .
dotnet build -c Release -v quiet
dotnet test tests/Dorvik.Tests -c Release --no-build
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- tour --out artifacts/tour
