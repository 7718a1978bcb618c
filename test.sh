#!/usr/bin/env bash
# Runs every check: format, build, content, the gallery in two fonts, tests, a short soak, and the real window under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/needs.sh

need_what_the_game_needs
need_a_virtual_desktop
need_the_second_font
install_missing

playtest() { dotnet artifacts/bin/Playtest/release/Playtest.dll "$@"; }

dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet --nologo
playtest check
rm -rf artifacts/gallery artifacts/gallery-wenquanyi
playtest gallery artifacts/gallery
if [ "$(uname -s)" = Linux ]; then
  FONTCONFIG_FILE="$PWD/scripts/wenquanyi.conf" playtest gallery artifacts/gallery-wenquanyi --font 'WenQuanYi Micro Hei'
fi
dotnet test --configuration Release --no-build --nologo
playtest soak --lives 30 --seed 0 --jobs 4
