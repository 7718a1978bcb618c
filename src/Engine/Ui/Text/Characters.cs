using System.Globalization;
using System.Text;

namespace ThreeDoors.Engine;

/// <summary>Counts and cuts text by what a reader calls a character, so that a rare 汉字 or an emoji is never split.</summary>
public static class Characters
{
    public static int CharacterCount(this string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> characters, or all there are.</summary>
    public static string FirstCharacters(this string text, int count) => text[..EndOf(text, count)];

    /// <summary>What follows the first <paramref name="count"/> characters.</summary>
    public static string AfterCharacters(this string text, int count) => text[EndOf(text, count)..];

    /// <summary>The characters one by one, each as the code points that make it up.</summary>
    public static IEnumerable<string> EachCharacter(this string text)
    {
        for (var at = 0; at < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, at);
            yield return text.Substring(at, length);
            at += length;
        }
    }

    /// <summary>Whether a code point is never seen itself, as a joiner, a format character or a variation selector.</summary>
    internal static bool IsUnseen(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.Format || Emoji.IsSelector(codePoint);

    /// <summary>The text without the code points that are never seen themselves.</summary>
    internal static string WithoutUnseen(this string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !IsUnseen(rune.Value)));

    /// <summary>The code point at a place in the text, a broken one as U+FFFD.</summary>
    internal static Rune RuneAt(this string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return rune;
    }

    private static int EndOf(string text, int count) => text.EachCharacter().Take(count).Sum(character => character.Length);
}
