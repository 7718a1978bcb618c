using System.Globalization;
using System.Text;

namespace ThreeDoors.Engine;

/// <summary>
/// Counts and cuts text by what a reader calls a character, so that a rare 汉字, an emoji, a conjunct such as क्ष with its
/// vowel signs, or a letter with its marks is never split. The field, the layout and the game's names all count so.
/// </summary>
public static class Characters
{
    public static int CharacterCount(this string text)
    {
        var count = 0;
        for (var at = 0; at < text.Length; at += LengthAt(text, at)) count++;
        return count;
    }

    /// <summary>The first <paramref name="count"/> characters, or all there are.</summary>
    public static string FirstCharacters(this string text, int count) => text[..EndOf(text, count)];

    /// <summary>What follows the first <paramref name="count"/> characters.</summary>
    public static string AfterCharacters(this string text, int count) => text[EndOf(text, count)..];

    /// <summary>The characters one by one, each as the code points that make it up.</summary>
    public static IEnumerable<string> EachCharacter(this string text)
    {
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = LengthAt(text, at);
            yield return text.Substring(at, length);
        }
    }

    /// <summary>
    /// How many code units the character has that begins at <paramref name="at"/>. Unicode's clusters, with two changes:
    /// a conjunct is one, as a reader of Devanagari counts it (क्ष or स्त्री: consonants linked by viramas), and a
    /// mark of a script whose letters join or stack never sits on a letter of another script, a blank or a 汉字, where it
    /// would show as nothing that script's readers know.
    /// </summary>
    public static int LengthAt(string text, int at)
    {
        var length = StringInfo.GetNextTextElementLength(text, at);
        if (length == 1) return 1;

        length = WithoutStrayMarks(text, at, length);

        // Each consonant that a virama links to the one before joins the conjunct, however many there are, as in स्त्री.
        for (var last = at; at + length < text.Length && EndsInLinker(text, last, at + length - last)
            && text.RuneAt(at + length) is var next && UnicodeTables.IsConjunctConsonant(next.Value)
            && Writing.SameScript(text.RuneAt(at).Value, next.Value);)
        {
            last = at + length;
            length += WithoutStrayMarks(text, last, StringInfo.GetNextTextElementLength(text, last));
        }

        return length;
    }

    /// <summary>Where each character begins, and the text's end.</summary>
    internal static List<int> Boundaries(string text)
    {
        var boundaries = new List<int>(text.Length + 1) { 0 };
        for (var at = 0; at < text.Length;) boundaries.Add(at += LengthAt(text, at));
        return boundaries;
    }

    /// <summary>
    /// Whether a code point is never seen itself, as a joiner, a format character or a variation selector: Unicode's
    /// default ignorables, of which the few that are no format characters are named here.
    /// </summary>
    internal static bool IsUnseen(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.Format || Emoji.IsSelector(codePoint)
        || codePoint is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x3164 or 0xFFA0;

    /// <summary>Whether a code point is a mark, which is drawn on the letter before it; a variation selector is none.</summary>
    internal static bool IsMark(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark
        && !Emoji.IsSelector(codePoint);

    /// <summary>
    /// Whether each mark stands once on its letter. A reader sees a mark once: typed again it is kept unseen, or drawn
    /// doubled, and a point that says otherwise than one already there (a sin dot beside a shin dot) makes the letter
    /// neither.
    /// </summary>
    internal static bool MarksOnce(string text)
    {
        List<int>? marks = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsMark(rune.Value))
            {
                if (!IsUnseen(rune.Value)) marks?.Clear();
                continue;
            }

            marks ??= [];
            if (marks.Contains(rune.Value) || marks.Contains(Contrary(rune.Value))) return false;

            marks.Add(rune.Value);
        }

        return true;
    }

    /// <summary>The mark that cannot stand on one letter with this one: the shin dot and the sin dot.</summary>
    private static int Contrary(int mark) => mark switch { 0x05C1 => 0x05C2, 0x05C2 => 0x05C1, _ => -1 };

    /// <summary>The code point at a place in the text, a broken one as U+FFFD.</summary>
    internal static Rune RuneAt(this string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return rune;
    }

    /// <summary>A cluster up to the first mark of a joined script that is not of its base's script.</summary>
    private static int WithoutStrayMarks(string text, int at, int length)
    {
        var script = text.RuneAt(at).Value;
        for (var inside = text.RuneAt(at).Utf16SequenceLength; inside < length;)
        {
            var rune = text.RuneAt(at + inside);
            if (IsMark(rune.Value) && Writing.IsOfSuchScript(rune.Value) && !Writing.SameScript(script, rune.Value)) return inside;

            inside += rune.Utf16SequenceLength;
        }

        return length;
    }

    /// <summary>Whether a cluster that begins with a consonant goes on to a virama that joins it to the next one.</summary>
    private static bool EndsInLinker(string text, int at, int length)
    {
        if (!UnicodeTables.IsConjunctConsonant(text.RuneAt(at).Value)) return false;

        // Only nonspacing marks and the joiner may stand between them: a vowel sign ends the syllable.
        var linked = false;
        for (var inside = text.RuneAt(at).Utf16SequenceLength; inside < length;)
        {
            var rune = text.RuneAt(at + inside);
            if (UnicodeTables.IsConjunctLinker(rune.Value)) linked = true;
            else if (rune.Value != Emoji.Joiner && Rune.GetUnicodeCategory(rune) != UnicodeCategory.NonSpacingMark) return false;

            inside += rune.Utf16SequenceLength;
        }

        return linked;
    }

    private static int EndOf(string text, int count)
    {
        var end = 0;
        for (var taken = 0; taken < count && end < text.Length; taken++) end += LengthAt(text, end);
        return end;
    }
}
