using System.Runtime.InteropServices;
using System.Text;

namespace ThreeDoors.Engine;

public readonly record struct TextStyle(float Size, bool Bold = false, bool Serif = false, float LineHeight = 1.4f);

/// <summary>One character of a block, as a reader counts them. Its advance is in units of the font size.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, float Advance, string? Color);

internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A character of a line: where it begins and ends in the text, and where it stands, in canvas units.</summary>
internal readonly record struct Placed(int Start, int End, float Left, float Right, bool ReadsLeft);

/// <summary>
/// A place on a line where a caret can stand, and the place in the text that it stands for when the caret comes to it
/// from the left and from the right.
/// </summary>
internal readonly record struct CaretSlot(float X, int FromLeft, int FromRight);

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

    /// <summary>The characters that no installed font can draw.</summary>
    public string MissingGlyphs => Spell(letters.Where(letter => letter.Glyph.IsMissing));

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    internal IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The letters of a line in the order they are shown, from left to right.</summary>
    internal ReadOnlySpan<Letter> ShownLetters(TextLine line) => (turned?.Shown ?? Letters)[line.Start..line.End];

    /// <summary>
    /// Where a caret stands before the character that begins at <paramref name="index"/> of a text on one line, as a field
    /// sets it, from the start of the line: at the far edge of the character before it, as it reads, where the next
    /// letter of its script appears; or else at the near edge of the first.
    /// </summary>
    internal float CaretAt(int index)
    {
        foreach (var each in Placed())
        {
            if (index == 0 && each.Start == 0) return each.ReadsLeft ? each.Right : each.Left;
            if (index > 0 && each.End == index) return each.ReadsLeft ? each.Left : each.Right;
        }

        return 0;
    }

    /// <summary>
    /// Where a tap puts the caret in a text on one line: beside the character tapped, on the side of it that was tapped,
    /// and drawn there; at the very end of the text right of everything, drawn where a caret at the end stands.
    /// </summary>
    internal (int Index, float X) SlotAt(float x)
    {
        var placed = Placed().ToList();
        if (placed.Count == 0) return (0, 0);
        if (x >= placed.Max(each => each.Right))
        {
            var end = placed.Max(each => each.End);
            return (end, CaretAt(end));
        }

        var tapped = placed.Where(each => each.Right > each.Left).MinBy(each => x < each.Left ? each.Left - x : x > each.Right ? x - each.Right : 0);
        var leftHalf = x < (tapped.Left + tapped.Right) / 2;
        var index = leftHalf == tapped.ReadsLeft ? tapped.End : tapped.Start;
        return (StopAtOrAfter(placed, index), leftHalf ? tapped.Left : tapped.Right);
    }

    /// <summary>
    /// The places on the screen where a caret can stand in a text on one line, from left to right: the edges of what is
    /// drawn as one, none between a letter and one that went into its glyph, as ا into لا. Where a word that reads right
    /// to left meets one that does not, one place stands for two places in the text: the caret takes the one after the
    /// character that it has just passed.
    /// </summary>
    internal List<CaretSlot> Slots()
    {
        var placed = Placed().ToList();
        var drawn = placed.Where(each => each.Right > each.Left).OrderBy(each => each.Left).ToList();
        if (drawn.Count == 0) return [new CaretSlot(0, 0, 0)];

        int LeftEdge(Placed each) => StopAtOrAfter(placed, each.ReadsLeft ? each.End : each.Start);
        int RightEdge(Placed each) => StopAtOrAfter(placed, each.ReadsLeft ? each.Start : each.End);
        var slots = new List<CaretSlot> { new(drawn[0].Left, LeftEdge(drawn[0]), LeftEdge(drawn[0])) };
        for (var i = 1; i < drawn.Count; i++) slots.Add(new CaretSlot(drawn[i].Left, RightEdge(drawn[i - 1]), LeftEdge(drawn[i])));

        slots.Add(new CaretSlot(drawn[^1].Right, RightEdge(drawn[^1]), RightEdge(drawn[^1])));
        return slots;
    }

    private static int StopAtOrAfter(List<Placed> placed, int index)
    {
        while (index > 0 && placed.Find(each => each.Start == index && each.Left == each.Right && each.End > index) is { End: > 0 } merged)
        {
            index = merged.End;
        }

        return index;
    }

    /// <summary>
    /// Where the letter begins and ends in the text that holds the character ending at <paramref name="index"/>: the
    /// character itself, or the whole word where the word is shaped as one.
    /// </summary>
    internal (int Start, int End) LetterEndingAt(int index)
    {
        var start = 0;
        foreach (var letter in letters)
        {
            var end = start + LengthOf(letter);
            if (index > start && index <= end) return (start, end);
            start = end;
        }

        return (index, index);
    }

    /// <summary>Where the characters from <paramref name="start"/> up to <paramref name="end"/> lie on a line of one text.</summary>
    internal Stretch Across(int start, int end)
    {
        var within = Placed().Where(each => each.Start >= start && each.End <= end && each.End > each.Start).ToList();
        return within.Count == 0 ? default : new Stretch(within.Min(each => each.Left), within.Max(each => each.Right));
    }

    /// <summary>
    /// The characters of the first line and the blanks after it, in the order shown, with where each stands in the text
    /// and on the line. A character that went into the glyph of the one before it stands at that one's far edge.
    /// </summary>
    private IEnumerable<Placed> Placed()
    {
        var starts = new int[letters.Count];
        for (var i = 1; i < starts.Length; i++) starts[i] = starts[i - 1] + LengthOf(letters[i - 1]);

        var x = 0f;
        for (var place = 0; place < letters.Count; place++)
        {
            var each = turned is not null && place < lines[0].End ? turned.Order[place] : place;
            var letter = letters[each];
            var width = letter.Advance * Style.Size;
            var readsLeft = turned is not null && turned.Levels[each] % 2 == 1;
            var (ends, parts) = PartsOf(letter, width);
            for (var part = 0; part < ends.Length; part++)
            {
                var from = starts[each] + (part == 0 ? 0 : ends[part - 1]);
                yield return new Placed(from, starts[each] + ends[part], x + parts[part].Left, x + parts[part].Right, readsLeft);
            }

            x += width;
        }
    }

    /// <summary>
    /// Where each character of a letter ends in its code units, and where it stands. A word knows where each of its
    /// characters is; the Chinese dash, two characters drawn as one line, is split down the middle.
    /// </summary>
    private (int[] Ends, Stretch[] Parts) PartsOf(Letter letter, float width)
    {
        var length = LengthOf(letter);
        if (letter.Glyph.Cluster is not { } cluster) return ([length], [new Stretch(0, width)]);

        var starts = Characters.Boundaries(cluster);
        starts.RemoveAt(starts.Count - 1);
        int[] ends = [.. starts.Skip(1), length];
        var size = Style.Size;
        Stretch[] parts = letter.Glyph is WordGlyph { Parts: var known }
            ? [.. known.Select(part => new Stretch(part.Left * size, part.Right * size))]
            : [.. starts.Select((_, i) => new Stretch(width * i / starts.Count, width * (i + 1) / starts.Count))];
        return (ends, parts);
    }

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

        if (this.face is null || (face == this.face && faces is null)) this.face = face;
        else (faces ??= [(this.face, start)]).Add((face, letters.Count));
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
    }

    /// <summary>
    /// A bracket that reads right to left faces the other way, so that it still opens what it opens. One that carries a
    /// mark is left as it is, which keeps its mark.
    /// </summary>
    private void Mirror(byte[] levels)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (levels[i] % 2 == 0 || letter.Glyph.Cluster is not null || Bidi.Mirrored(letter.Character) is var mirror && mirror == letter.Character)
            {
                continue;
            }

            var glyph = (faces?.First(each => each.End > i).Face ?? face!)[mirror];
            letters[i] = letter with { Glyph = glyph, Advance = glyph.Advance };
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
        turned?.Reorder(letters, lines);
    }

    /// <summary>
    /// Where the next line starts. A word longer than the line is cut wherever it must be; a shaped word that no line
    /// can hold is cut where the line is full, as a row of 汉字 is.
    /// </summary>
    private int EndOfLine(int start, float limit)
    {
        var width = 0f;
        int? lastBreak = null, lastCut = null;
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == '\n') return i + 1;

            if (i > start && LineBreaks.MayCutBetween(letters[i - 1].Character, character))
            {
                lastCut = i;
                if (LineBreaks.IsBetweenWords(letters[i - 1].Character, character, hasWords)) lastBreak = i;
            }
            var advance = letters[i].Advance * Style.Size;
            if (width + advance > limit + Tolerance && advance > limit + Tolerance && letters[i].Glyph is WordGlyph
                && Cut(i, limit - width, mustTake: i == start))
            {
                return i + 1;
            }

            width += advance;
            if (width > limit + Tolerance && i > start && !LineBreaks.IsBlank(character))
            {
                return lastBreak ?? lastCut ?? CutBefore(start, i, limit) ?? i;
            }
        }

        return letters.Count;
    }

    /// <summary>
    /// Where a line full of one word and the punctuation that must stay with it can still end: inside the word, so that
    /// its last character goes to the next line with the punctuation, as the last of a row of 汉字 would.
    /// </summary>
    private int? CutBefore(int start, int end, float limit)
    {
        var word = end - 1;
        while (word >= start && letters[word].Glyph is not WordGlyph) word--;
        if (word < start) return null;

        var before = 0f;
        for (var i = start; i < word; i++) before += letters[i].Advance * Style.Size;
        return Cut(word, limit - before, mustTake: word == start, spare: 1) ? word + 1 : null;
    }

    /// <summary>
    /// Cuts a word in two at a boundary between its characters, so that the first piece is as long as fits into
    /// <paramref name="room"/>. Each piece is shaped by itself, as a word that ends or begins there would be.
    /// </summary>
    /// <param name="mustTake">Whether the first piece holds a character even where none fits, so that a line is never empty.</param>
    /// <param name="spare">How many characters at least go into the second piece.</param>
    /// <returns>Whether the word was cut.</returns>
    private bool Cut(int index, float room, bool mustTake, int spare = 0)
    {
        var letter = letters[index];
        var (face, cluster) = (((WordGlyph)letter.Glyph).Face, letter.Glyph.Cluster!);
        var ends = Characters.Boundaries(cluster);
        float WidthOf(int characters) => face[cluster, 0, ends[characters]].Advance * Style.Size;

        // The longest beginning that fits: a piece of the word is never wider than the whole of it with more letters.
        var most = ends.Count - 1 - spare;
        var (fits, over) = most > 0 && WidthOf(most) <= room + Tolerance ? (most, most + 1) : (0, most);
        while (over - fits > 1)
        {
            var middle = (fits + over) / 2;
            if (WidthOf(middle) <= room + Tolerance) fits = middle;
            else over = middle;
        }

        if (fits == 0 && !mustTake) return false;

        var taken = Math.Max(fits, 1);
        if (taken >= ends.Count - 1) return false;

        var (head, tail) = (face[cluster, 0, ends[taken]], face[cluster, ends[taken], cluster.Length - ends[taken]]);
        letters[index] = letter with { Glyph = head, Advance = head.Advance };
        letters.Insert(index + 1, new Letter(cluster.RuneAt(ends[taken]).Value, tail, tail.Advance, letter.Color));
        turned?.Split(index, letters[index + 1].Character);
        return true;
    }

    /// <param name="Levels">How deep each letter is embedded in right-to-left text.</param>
    /// <param name="Characters">The first character of each letter.</param>
    private sealed record Turned(byte[] Levels, int[] Characters)
    {
        public byte[] Levels { get; private set; } = Levels;
        public int[] Characters { get; private set; } = Characters;

        /// <summary>Which letter is shown at each place of its line, and that letter.</summary>
        public int[] Order { get; private set; } = [];
        public Letter[] Shown { get; private set; } = [];

        /// <summary>Turns round, line by line, what runs right to left; the blanks that close a line stay where they are.</summary>
        public void Reorder(List<Letter> letters, List<TextLine> lines)
        {
            Order = new int[letters.Count];
            for (var i = 0; i < Order.Length; i++) Order[i] = i;
            foreach (var line in lines)
            {
                var (start, length) = (line.Start, line.End - line.Start);
                var shown = Bidi.Order(Levels.AsSpan(start, length), Characters.AsSpan(start, length));
                for (var i = 0; i < shown.Length; i++) Order[line.Start + i] = line.Start + shown[i];
            }

            Shown = [.. Order.Select(index => letters[index])];
        }

        /// <summary>A word cut in two: the piece after the cut, which begins with that character, is as deep as the word.</summary>
        public void Split(int index, int character)
        {
            Levels = [.. Levels[..(index + 1)], Levels[index], .. Levels[(index + 1)..]];
            Characters = [.. Characters[..(index + 1)], character, .. Characters[(index + 1)..]];
        }
    }
}
