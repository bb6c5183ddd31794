#!/usr/bin/env bash
# Builds the game and opens its window. Arguments go to the program: try --help.
set -euo pipefail
home=$(dirname "$(readlink -f "$0")")
source "$home/scripts/packages.sh"

need_packages "${GAME_PACKAGES[@]}"
dotnet build "$home/src/Dorvik.Desktop" -c Release -v quiet
exec dotnet "$home/artifacts/bin/Dorvik.Desktop/release/dorvik.dll" "$@"
