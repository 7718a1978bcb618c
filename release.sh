#!/usr/bin/env bash
# Publishes self-contained builds as archives in artifacts/release: for the runtimes named, or for all three.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/needs.sh

need_dotnet
need_command zip zip
install_missing

largest_archive=60000000
version=$(dotnet msbuild src/Desktop -getProperty:Version)
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-arm64

for runtime in "$@"; do
  name="ThreeDoors-$version-$runtime"
  rm -rf "artifacts/release/$name"{,.zip,.tar.gz}
  dotnet publish src/Desktop --runtime "$runtime" --output "artifacts/release/$name" --verbosity quiet --nologo
  (
    cd artifacts/release
    if [[ $runtime == win-* ]]; then
      archive=$name.zip
      zip -9qr "$archive" "$name"
    else
      archive=$name.tar.gz
      tar -cf - "$name" | gzip -9 >"$archive"
    fi

    size=$(($(wc -c <"$archive")))
    echo "$archive: $size bytes"
    [ "$size" -lt $largest_archive ] || { echo "That is not under $largest_archive bytes." >&2; exit 1; }
  )
done
