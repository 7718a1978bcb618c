using System.Globalization;

namespace ThreeDoors.Engine;

/// <summary>Counts and cuts text by what a reader calls a character, so that a rare 汉字 or an emoji is never split.</summary>
public static class Characters
{
    public static int CharacterCount(this string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> characters, or all there are.</summary>
    public static string FirstCharacters(this string text, int count) => text[..EndOf(text, count)];

    /// <summary>What follows the first <paramref name="count"/> characters.</summary>
    public static string AfterCharacters(this string text, int count) => text[EndOf(text, count)..];

    private static int EndOf(string text, int count)
    {
        var end = 0;
        for (; count > 0 && end < text.Length; count--) end += StringInfo.GetNextTextElementLength(text, end);
        return end;
    }
}
