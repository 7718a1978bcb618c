#!/usr/bin/env bash
# Runs every check: format, build, content, the gallery in two fonts, tests, a short soak, and the real window under Xvfb,
# of the Linux build and then of the Windows build under Wine.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/needs.sh

need_what_the_game_needs
need_a_virtual_desktop
need_the_second_font
need_fonts_of_other_scripts
need_unicode_data
need_wine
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

# The Windows build's window tests, under Wine, in a prefix made afresh. It stays out of the work tree, since its drive
# Z: leads to the root of the file system.
if [ "$(uname -s)" = Linux ]; then
  rm -rf artifacts/windows
  dotnet publish src/Desktop --runtime win-x64 --output artifacts/windows --verbosity quiet --nologo
  wine=$(mktemp -d)
  trap 'rm -rf "$wine"' EXIT
  THREEDOORS_PROGRAM="$PWD/artifacts/windows" WINEPREFIX="$wine/prefix" \
    dotnet test --configuration Release --no-build --nologo --filter Category=Window
fi
