using System.Buffers;
using System.Globalization;
using System.Text;

namespace ThreeDoors.Game;

/// <summary>What the two story formats read alike.</summary>
internal static class StoryText
{
    private const string NoName = "无";

    /// <summary>Normalising sorts the accents on a character in quadratic time; no script stacks this many.</summary>
    private const int MaxStackedMarks = 100;

    public static string EventName(string written) => written == NoName ? "" : written;

    public static int Number(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"the number {digits} cannot be read");

    /// <summary>Refuses what cannot be normalised: half a surrogate pair, a reversed byte order mark, a tower of accents.</summary>
    public static void RequireReadable(ReadOnlySpan<char> text)
    {
        var marks = 0;
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var length) != OperationStatus.Done || rune.Value == 0xFFFE)
                throw new FormatException($"the character U+{(int)text[0]:X4} cannot be read");

            var isMark = Rune.GetUnicodeCategory(rune)
                is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.ModifierLetter;
            marks = isMark ? marks + 1 : 0;
            if (marks > MaxStackedMarks) throw new FormatException("a character has too many accents to be read");

            text = text[length..];
        }
    }
}
