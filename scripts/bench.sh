#!/usr/bin/env bash
# Publishes the game, the bare window that its launch is held against and Playtest, and runs the whole benchmark. Linux only.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/needs.sh

need_what_the_game_needs
need_a_virtual_desktop
install_missing

runtime=$(dotnet msbuild src/Desktop -getProperty:NETCoreSdkPortableRuntimeIdentifier)
rm -rf artifacts/bench
for project in src/Desktop tools/BareWindow tools/Playtest; do
  dotnet publish $project --runtime "$runtime" --output "artifacts/bench/${project##*/}" --verbosity quiet --nologo
done

exec artifacts/bench/Playtest/Playtest bench --game artifacts/bench/Desktop --bare artifacts/bench/BareWindow
