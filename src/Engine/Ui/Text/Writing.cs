using System.Globalization;

namespace ThreeDoors.Engine;

/// <summary>
/// The scripts that a line cannot set letter by letter: their letters join, reorder or stack with the letters beside them,
/// so a word of them is shaped whole, and some of them run right to left. Chinese, Latin, kana and Hangul are none of them.
/// </summary>
internal static class Writing
{
    private const int Hebrew = 0x0590, Arabic = 0x0600, Syriac = 0x0700, Devanagari = 0x0900, Myanmar = 0x1000;

    /// <summary>
    /// The blocks of such scripts, in order: where each starts and ends, the script it is of (named by where the script's
    /// first block starts) and whether it runs right to left.
    /// </summary>
    private static readonly (int First, int Last, int Script, bool RightToLeft)[] Blocks =
    [
        (Hebrew, 0x05FF, Hebrew, true),
        (Arabic, 0x06FF, Arabic, true),
        (Syriac, 0x074F, Syriac, true),
        (0x0750, 0x077F, Arabic, true),
        (0x0780, 0x07BF, 0x0780, true), // Thaana
        (0x07C0, 0x07FF, 0x07C0, true), // N'Ko
        (0x0800, 0x083F, 0x0800, true), // Samaritan
        (0x0840, 0x085F, 0x0840, true), // Mandaic
        (0x0860, 0x086F, Syriac, true),
        (0x0870, 0x08FF, Arabic, true),
        (Devanagari, 0x097F, Devanagari, false),
        (0x0980, 0x09FF, 0x0980, false), // Bengali
        (0x0A00, 0x0A7F, 0x0A00, false), // Gurmukhi
        (0x0A80, 0x0AFF, 0x0A80, false), // Gujarati
        (0x0B00, 0x0B7F, 0x0B00, false), // Oriya
        (0x0B80, 0x0BFF, 0x0B80, false), // Tamil
        (0x0C00, 0x0C7F, 0x0C00, false), // Telugu
        (0x0C80, 0x0CFF, 0x0C80, false), // Kannada
        (0x0D00, 0x0D7F, 0x0D00, false), // Malayalam
        (0x0D80, 0x0DFF, 0x0D80, false), // Sinhala
        (0x0F00, 0x0FFF, 0x0F00, false), // Tibetan
        (Myanmar, 0x109F, Myanmar, false),
        (0x1780, 0x17FF, 0x1780, false), // Khmer
        (0x1800, 0x18AF, 0x1800, false), // Mongolian
        (0x1A00, 0x1C4F, 0x1A00, false), // Buginese, Tai Tham, Balinese, Sundanese, Batak, Lepcha
        (0xA800, 0xA8DF, 0xA800, false), // Syloti Nagri, Phags-pa, Saurashtra
        (0xA8E0, 0xA8FF, Devanagari, false),
        (0xA980, 0xA9DF, 0xA980, false), // Javanese
        (0xA9E0, 0xA9FF, Myanmar, false),
        (0xAA00, 0xAA5F, 0xAA00, false), // Cham
        (0xAA60, 0xAA7F, Myanmar, false),
        (0xAA80, 0xAAFF, 0xAA80, false), // Tai Viet, Meetei Mayek
        (0xABC0, 0xABFF, 0xAA80, false),
        (0xFB1D, 0xFB4F, Hebrew, true),
        (0xFB50, 0xFDFF, Arabic, true),
        (0xFE70, 0xFEFE, Arabic, true),
        (0x10800, 0x10FFF, 0x10800, true), // the right-to-left scripts of the past
        (0x11000, 0x11FFF, 0x11000, false), // Brahmi and the scripts that came of it
        (0x1E800, 0x1EFFF, 0x1E800, true), // Mende Kikakui, Adlam, Arabic mathematical letters
    ];

    /// <summary>
    /// Whether a text may hold a letter of these scripts, found in a few quick scans of its code units for the stretches
    /// that hold the blocks, and the first halves of the surrogate pairs that stand for those beyond the first plane.
    /// Where it holds none, as in Chinese, nothing else here need be asked of it.
    /// </summary>
    public static bool MayHaveWords(string text)
    {
        var units = text.AsSpan();
        return units.ContainsAnyInRange((char)Hebrew, '\u1C4F') || units.ContainsAnyInRange('\uA800', '\uABFF')
            || units.ContainsAnyInRange('\uFB1D', '\uFDFF') || units.ContainsAnyInRange('\uFE70', '\uFEFE')
            || units.ContainsAnyInRange('\uD802', '\uD807')
            || units.ContainsAnyInRange('\uD83A', '\uD83B');
    }

    /// <summary>Whether a letter is of a script whose words are shaped whole. A digit never is: it reads left to right.</summary>
    public static bool IsShapedTogether(int character) =>
        Block(character) >= 0 && CharUnicodeInfo.GetUnicodeCategory(character)
            is UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// How long the word is that starts at <paramref name="start"/> with a letter of such a script: up to a blank, a digit,
    /// punctuation or another script. It is shaped as one, and so a line never breaks inside it.
    /// </summary>
    public static int WordLength(string text, int start)
    {
        var script = text.RuneAt(start).Value;
        var length = Characters.LengthAt(text, start);
        while (start + length < text.Length && text.RuneAt(start + length).Value is var next
            && IsShapedTogether(next) && SameScript(script, next))
        {
            length += Characters.LengthAt(text, start + length);
        }

        return length;
    }

    /// <summary>Whether two letters are of one script, and so of one word where nothing stands between them.</summary>
    public static bool SameScript(int first, int second) =>
        Block(first) is >= 0 and var block && Block(second) is >= 0 and var other && Blocks[block].Script == Blocks[other].Script;

    /// <summary>Whether a character is of a script that runs right to left, digits and punctuation included.</summary>
    public static bool RunsRightToLeft(int character) => Block(character) is >= 0 and var block && Blocks[block].RightToLeft;

    /// <summary>Whether a character is of one of these scripts at all: a letter, a digit or a punctuation mark.</summary>
    public static bool IsOfSuchScript(int character) => Block(character) >= 0;

    /// <summary>
    /// The index of the block that holds the character, or -1. Chinese, its punctuation and quotation marks, kana, Hangul
    /// and the emoji lie in the gaps between the blocks, and never get as far as a search.
    /// </summary>
    private static int Block(int character)
    {
        if (character is < Hebrew or >= 0x10A0 and < 0x1780 or >= 0x1C50 and < 0xA800 or >= 0xAC00 and < 0xFB1D
            or >= 0xFEFF and < 0x10800 or >= 0x1F000)
        {
            return -1;
        }

        var (low, high) = (0, Blocks.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (character < Blocks[middle].First) high = middle - 1;
            else if (character > Blocks[middle].Last) low = middle + 1;
            else return middle;
        }

        return -1;
    }
}
