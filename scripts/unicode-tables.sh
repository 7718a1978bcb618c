#!/usr/bin/env bash
# Writes src/Engine/Ui/Text/UnicodeTables.cs afresh from the Unicode Character Database: the bidirectional classes, the
# brackets that pair, the mirrored glyphs and the letters that join into conjuncts. Needs python3 and the database as
# Debian's package unicode-data installs it under /usr/share/unicode, which this installs where it can; the tables are
# of that package's version of Unicode. Run it for a new version and commit what it wrote; test.sh does not run it.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/needs.sh

database=/usr/share/unicode
need_command python3 python3
need_unicode_data
install_missing
if [ ! -f "$database/extracted/DerivedBidiClass.txt" ]; then
  echo "请先安装 / Please install the Unicode Character Database under $database first (Debian's unicode-data)" >&2
  exit 1
fi

python3 scripts/unicode-tables.py "$database" src/Engine/Ui/Text/UnicodeTables.cs
