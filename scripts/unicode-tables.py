#!/usr/bin/env python3
"""Writes the engine's Unicode tables, src/Engine/Ui/Text/UnicodeTables.cs, from the Unicode Character Database.

Needs python3 (3.8 or later) and the database's text files, as Debian's package unicode-data installs them under
/usr/share/unicode. scripts/unicode-tables.sh installs that package and runs this; or run it by hand:

    python3 scripts/unicode-tables.py [DATABASE-FOLDER] [OUTPUT-FILE]

The tables: every code point's bidirectional class, the brackets that pair, the mirrored glyph of each character that
has one, and which Indian letters and viramas join into conjuncts. The tests never run this; they test what it wrote.
"""

import os
import re
import sys

UCD = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode"
OUT = sys.argv[2] if len(sys.argv) > 2 else os.path.join(
    os.path.dirname(os.path.abspath(__file__)), "..", "src", "Engine", "Ui", "Text", "UnicodeTables.cs")
LAST = 0x10FFFF

# Our names for the bidirectional classes, in the order of the enum, with the database's short names.
CLASSES = [
    ("LeftToRight", "L"), ("RightToLeft", "R"), ("ArabicLetter", "AL"),
    ("EuropeanNumber", "EN"), ("ArabicNumber", "AN"), ("EuropeanSeparator", "ES"), ("CommonSeparator", "CS"),
    ("EuropeanTerminator", "ET"), ("NonspacingMark", "NSM"), ("BoundaryNeutral", "BN"),
    ("ParagraphSeparator", "B"), ("SegmentSeparator", "S"), ("WhiteSpace", "WS"), ("OtherNeutral", "ON"),
    ("LeftToRightEmbedding", "LRE"), ("LeftToRightOverride", "LRO"), ("RightToLeftEmbedding", "RLE"),
    ("RightToLeftOverride", "RLO"), ("PopDirectionalFormat", "PDF"), ("LeftToRightIsolate", "LRI"),
    ("RightToLeftIsolate", "RLI"), ("FirstStrongIsolate", "FSI"), ("PopDirectionalIsolate", "PDI"),
]
SHORT = {short: i for i, (_, short) in enumerate(CLASSES)}
LONG = {re.sub(r"(?<!^)(?=[A-Z])", "_", name): i for i, (name, _) in enumerate(CLASSES)}

# The scripts whose viramas join consonants into conjuncts, as Unicode 15.1 defines them for its grapheme clusters.
CONJUNCT_SCRIPTS = {"Bengali", "Devanagari", "Gujarati", "Malayalam", "Oriya", "Telugu"}

# Pages that Chinese text and its punctuation use, looked up directly: Latin, general punctuation and currency signs,
# Chinese punctuation with kana, and the full-width forms.
HOT_PAGES = [0x00, 0x20, 0x30, 0xFF]

# Code points inside the long stretches of left-to-right letters, answered by a comparison: Chinese, Yi and Hangul.
LONG_RUN_SEEDS = [0x3400, 0x4E00, 0xAC00, 0x20000, 0x30000]


def path(name):
    return os.path.join(UCD, name)


def lines(name):
    """The data lines of a file, without comments, split at semicolons."""
    with open(path(name), encoding="utf-8") as file:
        for line in file:
            data = line.split("#", 1)[0].strip()
            if data:
                yield [field.strip() for field in data.split(";")]


def code_range(field):
    first, _, last = field.partition("..")
    return int(first, 16), int(last or first, 16)


def version(name):
    with open(path(name), encoding="utf-8") as file:
        match = re.match(r"# \S+-(\d+\.\d+\.\d+)\.txt", file.readline())
    if not match:
        sys.exit(f"{name} does not name its Unicode version")
    return match.group(1)


def bidi_classes():
    classes = bytearray(LAST + 1)
    # The defaults of unassigned code points, broadest first, then the code points that the file lists.
    with open(path("extracted/DerivedBidiClass.txt"), encoding="utf-8") as file:
        for line in file:
            match = re.match(r"# @missing: ([0-9A-F.]+); (\w+)", line)
            if match:
                first, last = code_range(match.group(1))
                classes[first:last + 1] = bytes([LONG[match.group(2)]]) * (last - first + 1)
    for field, value in lines("extracted/DerivedBidiClass.txt"):
        first, last = code_range(field)
        classes[first:last + 1] = bytes([SHORT[value]]) * (last - first + 1)

    # The derived file and the main one must agree on every assigned character.
    for fields in lines("UnicodeData.txt"):
        if not fields[1].endswith(", Last>") and not fields[1].endswith(", First>"):
            code = int(fields[0], 16)
            if classes[code] != SHORT[fields[4]]:
                sys.exit(f"U+{code:04X}: the class files disagree")
    return classes


def runs(classes):
    """Where each stretch of one class starts, and its class."""
    result = [(0, classes[0])]
    for code in range(1, LAST + 1):
        if classes[code] != classes[code - 1]:
            result.append((code, classes[code]))
    return result


def long_run(classes, seed):
    first, last = seed, seed
    while first > 0 and classes[first - 1] == classes[seed]:
        first -= 1
    while last < LAST and classes[last + 1] == classes[seed]:
        last += 1
    if classes[seed] != SHORT["L"]:
        sys.exit(f"U+{seed:04X} does not run left to right")
    return first, last


def canonical(code, decompositions):
    """The character that a character is canonically the same as, where it is a mere other code for it."""
    while code in decompositions:
        code = decompositions[code]
    return code


def brackets():
    decompositions = {}
    for fields in lines("UnicodeData.txt"):
        mapping = fields[5].split()
        if len(mapping) == 1 and not mapping[0].startswith("<"):
            decompositions[int(fields[0], 16)] = int(mapping[0], 16)
    result = []
    for code, pair, kind in lines("BidiBrackets.txt"):
        code, pair = int(code, 16), int(pair, 16)
        opening = code if kind == "o" else pair
        result.append((code, canonical(opening, decompositions), kind == "o"))
    return sorted(result)


def mirrors():
    return sorted((int(code, 16), int(other, 16)) for code, other in lines("BidiMirroring.txt"))


def conjunct_parts():
    scripts = {}
    for field, script in lines("Scripts.txt"):
        if script in CONJUNCT_SCRIPTS:
            first, last = code_range(field)
            for code in range(first, last + 1):
                scripts[code] = script
    linkers, consonants = [], []
    for field, category in lines("IndicSyllabicCategory.txt"):
        first, last = code_range(field)
        for code in range(first, last + 1):
            if code in scripts and category == "Virama":
                linkers.append(code)
            elif code in scripts and category == "Consonant":
                consonants.append(code)
    return sorted(linkers), merge(sorted(consonants))


def merge(codes):
    result = []
    for code in codes:
        if result and result[-1][1] == code - 1:
            result[-1][1] = code
        else:
            result.append([code, code])
    return result


def hex4(code):
    return f"0x{code:04X}"


def rows(items, per_line, indent="        "):
    out = []
    for i in range(0, len(items), per_line):
        out.append(indent + ", ".join(items[i:i + per_line]) + ",")
    return "\n".join(out)


def main():
    files = ["UnicodeData.txt", "extracted/DerivedBidiClass.txt", "BidiBrackets.txt", "BidiMirroring.txt",
             "IndicSyllabicCategory.txt", "Scripts.txt"]
    versions = {version(name) for name in files[1:]}
    if len(versions) != 1:
        sys.exit(f"The files are of different versions of Unicode: {sorted(versions)}")
    unicode = versions.pop()
    major_minor = ".".join(unicode.split(".")[:2])

    classes = bidi_classes()
    table = runs(classes)
    hot = [str(classes[(page << 8) | low]) for page in HOT_PAGES for low in range(256)]
    long_runs = [long_run(classes, seed) for seed in LONG_RUN_SEEDS]
    pairs = brackets()
    mirrored = mirrors()
    linkers, consonants = conjunct_parts()
    if not linkers or not consonants:
        sys.exit("No conjunct linkers or consonants found")

    names = "\n".join(f"    /// <summary>Unicode's {short}.</summary>\n    {name}," for name, short in CLASSES)
    hot_cases = " ".join(f"0x{page:02X} => {i},"for i, page in enumerate(HOT_PAGES))
    long_checks = "\n            or ".join(f">= {hex4(first)} and <= {hex4(last)}" for first, last in long_runs)
    ranges = [f"0x{start:04X}_{value:02X}" for start, value in table]
    bracket_rows = [f"({hex4(code)}, {hex4(opening)}, {'true' if opens else 'false'})" for code, opening, opens in pairs]
    mirror_rows = [f"({hex4(code)}, {hex4(other)})" for code, other in mirrored]
    linker_pattern = " or ".join(hex4(code) for code in linkers)
    consonant_rows = [f"({hex4(first)}, {hex4(last)})" for first, last in consonants]

    text = f"""// <auto-generated>
// Written by scripts/unicode-tables.py from the Unicode Character Database, version {unicode}. Do not edit it by hand:
// run scripts/unicode-tables.sh for a new version.
// </auto-generated>

namespace ThreeDoors.Engine;

/// <summary>
/// How a character takes part in the direction of a line, as Unicode {major_minor} classes it. Each member is named as
/// Unicode names the class, and its summary gives the short name. The classes of the characters that embed, override or
/// isolate come last, from <see cref="LeftToRightEmbedding"/> on.
/// </summary>
internal enum BidiClass : byte
{{
{names}
}}

/// <summary>Facts about characters from the Unicode Character Database, version {unicode}.</summary>
internal static class UnicodeTables
{{
    public const string UnicodeVersion = "{unicode}";

    /// <summary>The bidirectional class of a code point, unassigned ones included.</summary>
    public static BidiClass BidiClassOf(int codePoint)
    {{
        if ((uint)codePoint > 0x10FFFF) return BidiClass.LeftToRight;

        // The pages of Latin, punctuation, kana and full-width forms are read directly, and Chinese and Hangul cost a
        // comparison; only other scripts are searched for.
        var hot = (codePoint >> 8) switch {{ {hot_cases} _ => -1 }};
        if (hot >= 0) return (BidiClass)HotPages[(hot << 8) | (codePoint & 0xFF)];
        if (codePoint is {long_checks})
        {{
            return BidiClass.LeftToRight;
        }}

        // The last stretch that starts at or before the code point.
        var key = ((uint)codePoint << 8) | 0xFF;
        int low = 0, high = BidiRanges.Length - 1;
        while (low < high)
        {{
            var middle = (low + high + 1) >> 1;
            if (BidiRanges[middle] <= key) low = middle;
            else high = middle - 1;
        }}

        return (BidiClass)(BidiRanges[low] & 0xFF);
    }}

    /// <summary>
    /// Whether a character is a bracket that pairs with another, whether it opens, and the opening bracket of its pair,
    /// the same for brackets that are canonically the same, as 〈 U+2329 and U+3008.
    /// </summary>
    public static (bool Opens, int Opening)? BracketOf(int codePoint)
    {{
        if (codePoint < Brackets[0].Code || codePoint > Brackets[^1].Code) return null;

        int low = 0, high = Brackets.Length - 1;
        while (low <= high)
        {{
            var middle = (low + high) >> 1;
            var (code, opening, opens) = Brackets[middle];
            if (code == codePoint) return (opens, opening);
            if (code < codePoint) low = middle + 1;
            else high = middle - 1;
        }}

        return null;
    }}

    /// <summary>The character that shows a character as a mirror would, or the character itself.</summary>
    public static int MirrorOf(int codePoint)
    {{
        if (codePoint < Mirrors[0].Code || codePoint > Mirrors[^1].Code) return codePoint;

        int low = 0, high = Mirrors.Length - 1;
        while (low <= high)
        {{
            var middle = (low + high) >> 1;
            var (code, mirror) = Mirrors[middle];
            if (code == codePoint) return mirror;
            if (code < codePoint) low = middle + 1;
            else high = middle - 1;
        }}

        return codePoint;
    }}

    /// <summary>A virama that joins the consonants on either side into a conjunct (Indic_Conjunct_Break Linker).</summary>
    public static bool IsConjunctLinker(int codePoint) => codePoint is {linker_pattern};

    /// <summary>A consonant that a virama joins into a conjunct (Indic_Conjunct_Break Consonant).</summary>
    public static bool IsConjunctConsonant(int codePoint)
    {{
        if (codePoint < Consonants[0].First || codePoint > Consonants[^1].Last) return false;

        int low = 0, high = Consonants.Length - 1;
        while (low <= high)
        {{
            var middle = (low + high) >> 1;
            if (codePoint < Consonants[middle].First) high = middle - 1;
            else if (codePoint > Consonants[middle].Last) low = middle + 1;
            else return true;
        }}

        return false;
    }}

    /// <summary>The classes of the pages {", ".join(f"{page:02X}xx" for page in HOT_PAGES)}, one after the other.</summary>
    private static ReadOnlySpan<byte> HotPages =>
    [
{rows(hot, 16)}
    ];

    /// <summary>
    /// Each stretch of code points of one class, in order: where it starts, shifted left by a byte, and its class in that
    /// byte. The first starts at 0 and the last runs to the end of Unicode.
    /// </summary>
    private static readonly uint[] BidiRanges =
    [
{rows(ranges, 10)}
    ];

    /// <summary>Each bracket that pairs, in order: the bracket, the opening bracket of its pair, and whether it opens.</summary>
    private static readonly (int Code, int Opening, bool Opens)[] Brackets =
    [
{rows(bracket_rows, 4)}
    ];

    /// <summary>Each character that has a mirrored glyph, in order, with that glyph's character.</summary>
    private static readonly (int Code, int Mirror)[] Mirrors =
    [
{rows(mirror_rows, 6)}
    ];

    /// <summary>The stretches of conjunct consonants, in order.</summary>
    private static readonly (int First, int Last)[] Consonants =
    [
{rows(consonant_rows, 6)}
    ];
}}
"""
    with open(OUT, "w", encoding="utf-8", newline="\n") as file:
        file.write(text)
    print(f"Unicode {unicode}: {len(table)} stretches of bidirectional classes, {len(pairs)} brackets, "
          f"{len(mirrored)} mirrored characters, {len(linkers)} linkers, {len(consonants)} stretches of consonants")


main()
