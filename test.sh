#!/usr/bin/env bash
# Checks the format, builds, runs the tests (one of them in a real window), takes the tour of every screen, lets the
# monkey play for a while, puts the server under load and kills it there, and starts the players' Linux archive in a
# real window.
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
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- load --players 20 --seconds 5 --family 4
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- lists --players 200 --asks 20
# The server, killed again and again under load, keeps every save that it answered as done; the same check must catch
# the fault planted in it of replying before the commit.
dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- crashes --kills 4
# A kill can fall where the fault leaves no save unwritten, so the fault has more tries; the first loss ends them.
# It must fail for a save lost, not for any other reason.
faulty=$(mktemp)
if dotnet run --project tools/Dorvik.Workbench -c Release --no-build -- crashes --kills 12 --fault | tee "$faulty"; then
  echo "The kill check missed the server's replies before the commit." >&2
  exit 1
fi
if ! grep -q '^lost [1-9]' "$faulty"; then
  echo "The kill check failed on the planted fault without finding a save lost." >&2
  exit 1
fi
rm -f "$faulty"

# The archive that players download, unpacked into a folder of its own and started there with no SDK on the path; one
# of these starts plays with the system's libssl and libcrypto hidden from it, as on a desktop that has none.
./package.sh linux-x64
unpacked=$(mktemp -d)
trap 'rm -rf "$unpacked"' EXIT
version=$(dotnet msbuild src/Dorvik.Desktop -getProperty:Version)
tar -C "$unpacked" -xzf "artifacts/packages/dorvik-$version-linux-x64.tar.gz"
DORVIK_PROGRAM="$unpacked/dorvik-$version-linux-x64/dorvik" dotnet test tests/Dorvik.Tests -c Release --no-build \
  --filter "FullyQualifiedName~Dorvik.Tests.ProgramTests"
