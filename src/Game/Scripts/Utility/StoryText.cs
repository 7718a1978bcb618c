using System.Buffers;
using System.Globalization;
using System.Text;

namespace ThreeDoors.Game;

/// <summary>What the two story formats read alike.</summary>
internal static class StoryText
{
    private const string NoName = "无";

    public static string EventName(string written) => written == NoName ? "" : written;

    public static int Number(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"the number {digits} cannot be read");

    /// <summary>Refuses half a surrogate pair and the reversed byte order mark, which cannot be normalised or shown.</summary>
    public static void RequireReadable(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var length) != OperationStatus.Done || rune.Value == 0xFFFE)
                throw new FormatException($"the character U+{(int)text[0]:X4} cannot be read");
            text = text[length..];
        }
    }
}
