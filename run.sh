#!/usr/bin/env bash
# Builds the game where its sources have changed, and opens its window. Arguments go to the program: try --help.
set -euo pipefail
home=$(dirname "$(readlink -f "$0")")
source "$home/scripts/packages.sh"
source "$home/scripts/build.sh"

need_packages "${GAME_PACKAGES[@]}"
program="$home/artifacts/bin/Dorvik.Desktop/release/dorvik.dll"
build_if_changed "$home" "$home/artifacts/run.stamp" "$program" dotnet build src/Dorvik.Desktop -c Release -v quiet
exec dotnet "$program" "$@"
