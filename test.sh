#!/usr/bin/env bash
# Runs every check: format, build, content, tests, a short soak, and the real window under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/needs.sh

need_what_the_game_needs
need_a_virtual_desktop
install_missing

playtest() { dotnet artifacts/bin/Playtest/release/Playtest.dll "$@"; }

dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet --nologo
playtest check
rm -rf artifacts/gallery
playtest gallery artifacts/gallery
dotnet test --configuration Release --no-build --nologo
playtest soak --lives 30 --seed 0 --jobs 4
