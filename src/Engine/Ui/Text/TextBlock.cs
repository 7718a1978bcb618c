using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace ThreeDoors.Engine;

public readonly record struct TextStyle(float Size, bool Bold = false, bool Serif = false, float LineHeight = 1.4f);

/// <summary>One character of a block, as a reader counts them. Its advance is in units of the font size.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, float Advance, string? Color);

internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines for a width.</summary>
public sealed class TextBlock
{
    /// <summary>Rounding must not wrap a text that is given back exactly the width it asked for.</summary>
    internal const float Tolerance = 0.01f;

    /// <summary>Half-width punctuation inside Chinese text gets this much air, or it would cling to the next character.</summary>
    private const float PunctuationAir = 0.45f;

    private const char Dash = '—';

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    /// <param name="minSize">The font may shrink this far to keep the text from wrapping.</param>
    /// <param name="trim">Characters to leave out at both ends.</param>
    public TextBlock(RichText text, TextStyle style, float limit, float minSize = float.PositiveInfinity, string trim = "")
    {
        foreach (var span in text.Spans) AddLetters(span, Fonts.Face(style.Bold || span.Bold, style.Serif));
        Trim(trim);
        AirPunctuation();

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

    /// <summary>The characters that no installed font can draw.</summary>
    public string MissingGlyphs => Spell(letters.Where(letter => letter.Glyph.IsMissing));

    /// <summary>The width of the whole text on one line, closing blanks included.</summary>
    internal float WidthWithBlanks => letters.Sum(letter => letter.Advance) * Style.Size;

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    internal IReadOnlyList<TextLine> Lines => lines;

    private static string Spell(IEnumerable<Letter> some) =>
        string.Concat(some.Select(letter => letter.Glyph.Cluster ?? char.ConvertFromUtf32(letter.Character)));

    /// <summary>A letter for each character as a reader counts them, so that a flag or a family is one picture.</summary>
    private void AddLetters(TextSpan span, FontFace face)
    {
        var text = span.Text;
        letters.EnsureCapacity(letters.Count + text.Length);
        for (int start = 0, length; start < text.Length; start += length)
        {
            length = StringInfo.GetNextTextElementLength(text, start);
            Rune.DecodeFromUtf16(text.AsSpan(start), out var first, out var used);
            var character = first.Value;

            // Controls join nothing but CR to LF, and each is taken for what it does.
            if (Rune.IsControl(first)) length = used;

            // The Chinese dash is two em dashes, which a Chinese font draws as one unbroken line.
            while (character == Dash && start + length < text.Length && text[start + length] == Dash) length++;
            if (character is '\n' or '\t')
            {
                letters.Add(new Letter(character, face[' '], character == '\t' ? 0.5f : 0, span.Color));
            }
            else if (!Rune.IsControl(first))
            {
                var glyph = face[text, start, length];
                letters.Add(new Letter(character, glyph, glyph.Advance, span.Color));
            }
        }
    }

    private void Trim(string trim)
    {
        bool IsTrimmed(Letter letter) => letter.Character <= char.MaxValue && trim.Contains((char)letter.Character);

        // A closing line break never opens an empty line.
        while (letters.Count > 0 && (letters[^1].Character == '\n' || IsTrimmed(letters[^1]))) letters.RemoveAt(letters.Count - 1);
        var lead = 0;
        while (lead < letters.Count && IsTrimmed(letters[lead])) lead++;
        letters.RemoveRange(0, lead);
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

    private void BreakLines(float limit)
    {
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start < letters.Count;)
        {
            var next = EndOfLine(start, limit);
            var end = next;
            while (end > start && (letters[end - 1].Character == '\n' || LineBreaks.IsBlank(letters[end - 1].Character))) end--;

            var width = 0f;
            for (var i = start; i < end; i++) width += letters[i].Advance * Style.Size;
            lines.Add(new TextLine(start, end, width));
            widest = Math.Max(widest, width);
            start = next;
        }

        Size = new SizeF(widest, lines.Count * Style.Size * Style.LineHeight);
    }

    /// <summary>Where the next line starts. A word longer than the line is cut wherever it must be.</summary>
    private int EndOfLine(int start, float limit)
    {
        var width = 0f;
        int? lastBreak = null, lastCut = null;
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == '\n') return i + 1;

            if (i > start && LineBreaks.MayBreakBetween(letters[i - 1].Character, character)) lastBreak = i;
            if (i > start && LineBreaks.MayCutBetween(letters[i - 1].Character, character)) lastCut = i;
            width += letters[i].Advance * Style.Size;
            if (width > limit + Tolerance && i > start && !LineBreaks.IsBlank(character)) return lastBreak ?? lastCut ?? i;
        }

        return letters.Count;
    }
}
