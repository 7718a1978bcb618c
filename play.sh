#!/usr/bin/env bash
# Builds and starts the game.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/needs.sh

need_what_the_game_needs
install_missing

dotnet build src/Desktop --configuration Release --verbosity quiet --nologo
exec dotnet artifacts/bin/ThreeDoors/release/ThreeDoors.dll "$@"
