using System.Runtime.InteropServices;
using System.Text;

namespace ThreeDoors.Engine;

public readonly record struct TextStyle(float Size, bool Bold = false, bool Serif = false, float LineHeight = 1.4f);

/// <summary>One character of a block, as a reader counts them. Its advance is in units of the font size.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, float Advance, string? Color);

internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// A text broken into lines for a width. Its rooms: the letters as they are shaped here, the lines as they break and
/// cut (<c>Lines</c>), what turns round where letters read right to left (<c>Turning</c>), and where a caret can stand
/// (<c>Caret</c>).
/// </summary>
public sealed partial class TextBlock
{
    /// <summary>Rounding must not wrap a text that is given back exactly the width it asked for.</summary>
    internal const float Tolerance = 0.01f;

    /// <summary>Half-width punctuation inside Chinese text gets this much air, or it would cling to the next character.</summary>
    private const float PunctuationAir = 0.45f;

    private const char Dash = '—';

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    /// <summary>Where any letter runs right to left, how the letters are turned round.</summary>
    private Turned? turned;

    /// <summary>
    /// The face of the letters, for a bracket that must face the other way; where the spans have faces of their own,
    /// each span's face and where its letters end.
    /// </summary>
    private FontFace? face;

    private List<(FontFace Face, int End)>? faces;

    /// <summary>
    /// Whether any character is of a script whose words are shaped whole. Without one, as in Chinese, a letter is never
    /// asked for its script, a line for its direction, or a break for the words on either side of it.
    /// </summary>
    private bool hasWords;

    /// <summary>
    /// Where each span that is one piece begins and ends, in the order of the letters, such as an effect that the game
    /// writes; null where there is none, as in most texts.
    /// </summary>
    private List<(int Start, int End)>? pieces;

    /// <summary>
    /// Whether a line that is to end must be asked about more than the two letters on either side: a piece, a digit or a
    /// letter of a name that a surname keeps may be near. Found by quick scans, so that most prose is never asked.
    /// </summary>
    private bool mayHold;

    /// <param name="minSize">The font may shrink this far to keep the text from wrapping.</param>
    /// <param name="trim">Characters to leave out at both ends.</param>
    public TextBlock(RichText text, TextStyle style, float limit, float minSize = float.PositiveInfinity, string trim = "")
    {
        foreach (var span in text.Spans) AddLetters(span, Fonts.Face(style.Bold || span.Bold, style.Serif));
        Trim(trim);
        AirPunctuation();
        if (hasWords && letters.Exists(letter => Writing.RunsRightToLeft(letter.Character)))
        {
            int[] characters = [.. letters.Select(letter => letter.Character)];
            turned = new Turned(Bidi.Levels(characters), characters);
            Mirror(turned.Levels);
        }

        Style = style;
        if (minSize < style.Size)
        {
            BreakLines(float.PositiveInfinity);
            if (Size.Width > limit + Tolerance)
            {
                Style = style with { Size = Math.Max(minSize, MathF.Floor(style.Size * limit / Size.Width)) };
            }
        }

        BreakLines(limit);
    }

    public TextStyle Style { get; }

    public SizeF Size { get; private set; }

    /// <summary>The text line by line, as it is shown.</summary>
    public IEnumerable<string> ShownLines => lines.Select(line => Spell(letters[line.Start..line.End]));

    /// <summary>The lines of each paragraph, as they are shown.</summary>
    public IEnumerable<string[]> ShownParagraphs
    {
        get
        {
            var paragraph = new List<string>();
            for (var i = 0; i < lines.Count; i++)
            {
                paragraph.Add(Spell(letters[lines[i].Start..lines[i].End]));
                if (i + 1 < lines.Count && letters[lines[i + 1].Start - 1].Character != '\n') continue;

                yield return [.. paragraph];
                paragraph.Clear();
            }
        }
    }

    /// <summary>The characters that no installed font can draw.</summary>
    public string MissingGlyphs => Spell(letters.Where(letter => letter.Glyph.IsMissing));

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    internal IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The letters of a line in the order they are shown, from left to right.</summary>
    internal ReadOnlySpan<Letter> ShownLetters(TextLine line) => (turned?.Shown ?? Letters)[line.Start..line.End];

    /// <summary>How many code units of the text a letter stands for.</summary>
    private static int LengthOf(Letter letter) => letter.Glyph.Cluster?.Length ?? new Rune(letter.Character).Utf16SequenceLength;

    private static string Spell(IEnumerable<Letter> some) =>
        string.Concat(some.Select(letter => letter.Glyph.Cluster ?? char.ConvertFromUtf32(letter.Character)));

    /// <summary>A letter for each character as a reader counts them, so that a flag or a family is one picture.</summary>
    private void AddLetters(TextSpan span, FontFace face)
    {
        var (text, start) = (span.Text, letters.Count);
        var words = Writing.MayHaveWords(text);
        hasWords |= words;
        mayHold |= span.OnePiece || MayHold(text);
        letters.EnsureCapacity(letters.Count + text.Length);
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = Characters.LengthAt(text, at);
            Rune.DecodeFromUtf16(text.AsSpan(at), out var first, out var used);
            var character = first.Value;

            // Controls join nothing but CR to LF, and each is taken for what it does.
            if (Rune.IsControl(first)) length = used;

            // The Chinese dash is two em dashes, which a Chinese font draws as one unbroken line; each with its marks.
            while (character == Dash && at + length < text.Length && text[at + length] == Dash)
            {
                length += Characters.LengthAt(text, at + length);
            }

            if (character is '\n' or '\t')
            {
                letters.Add(new Letter(character, face[' '], character == '\t' ? 0.5f : 0, span.Color));
            }
            else if (!Rune.IsControl(first))
            {
                if (words && Writing.IsShapedTogether(character)) length = Writing.WordLength(text, at);
                var glyph = face[text, at, length];
                letters.Add(new Letter(character, glyph, glyph.Advance, span.Color));
            }
        }

        if (span.OnePiece && letters.Count > start) (pieces ??= []).Add((start, letters.Count));
        if (this.face is null || (face == this.face && faces is null)) this.face = face;
        else (faces ??= [(this.face, start)]).Add((face, letters.Count));
    }

    /// <summary>Whether a text has a digit, or a letter of a script that is not Chinese, with a few ASCII signs besides.</summary>
    private static bool MayHold(string text)
    {
        var units = text.AsSpan();
        return units.ContainsAnyInRange('0', 'z') || units.ContainsAnyInRange('\u00C0', '\u1FFF') || units.ContainsAnyInRange('０', '９');
    }

    private void Trim(string trim)
    {
        bool IsTrimmed(Letter letter) => letter.Character <= char.MaxValue && trim.Contains((char)letter.Character);

        // A closing line break never opens an empty line.
        while (letters.Count > 0 && (letters[^1].Character == '\n' || IsTrimmed(letters[^1]))) letters.RemoveAt(letters.Count - 1);
        var lead = 0;
        while (lead < letters.Count && IsTrimmed(letters[lead])) lead++;
        letters.RemoveRange(0, lead);
        for (var i = 0; i < faces?.Count; i++) faces[i] = faces[i] with { End = faces[i].End - lead };
        for (var i = (pieces?.Count ?? 0) - 1; i >= 0; i--)
        {
            var (start, end) = (Math.Max(pieces![i].Start - lead, 0), Math.Min(pieces[i].End - lead, letters.Count));
            if (start < end) pieces[i] = (start, end);
            else pieces.RemoveAt(i);
        }
    }

    private void AirPunctuation()
    {
        for (var i = 1; i < letters.Count - 1; i++)
        {
            if (letters[i].Character is ',' or ':' or ';' or '!' or '?' && LineBreaks.IsChinese(letters[i + 1].Character))
            {
                letters[i] = letters[i] with { Advance = letters[i].Advance + PunctuationAir };
            }
        }
    }
}
