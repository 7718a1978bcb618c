namespace ThreeDoors.Engine;

public sealed partial class TextBlock
{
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
}
