namespace ThreeDoors.Engine;

public sealed partial class TextBlock
{
    /// <summary>What a line may do between a letter and the one before it.</summary>
    private enum Opening
    {
        /// <summary>Never end there.</summary>
        None,

        /// <summary>End there only where a number, or a number and its unit, is wider than the line.</summary>
        InNumber,

        /// <summary>End there only where nothing better is left: it cuts a word, or an effect.</summary>
        Cut,

        /// <summary>End there: the words on either side stay whole.</summary>
        Break,
    }

    /// <summary>The piece that a letter was last looked up in, since lines are laid out from the first letter to the last.</summary>
    private int nearPiece;

    private void BreakLines(float limit)
    {
        lines.Clear();
        for (int start = 0, paragraph = 0; start < letters.Count;)
        {
            var next = EndOfLine(start, limit);
            lines.Add(LineOf(start, next));
            start = next;
            if (next < letters.Count && Letters[next - 1].Character != '\n') continue;

            if (lines.Count - paragraph > 1) KeepTheLastCharacterCompany(limit);
            paragraph = lines.Count;
        }

        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        Size = new SizeF(widest, lines.Count * Style.Size * Style.LineHeight);
        turned?.Reorder(letters, lines);
    }

    /// <summary>The letters from <paramref name="start"/> up to where the next line starts, without the blanks that close it.</summary>
    private TextLine LineOf(int start, int next)
    {
        var all = Letters;
        var end = next;
        while (end > start && (all[end - 1].Character == '\n' || LineBreaks.IsBlank(all[end - 1].Character))) end--;

        var width = 0f;
        for (var i = start; i < end; i++) width += all[i].Advance * Style.Size;
        return new TextLine(start, end, width);
    }

    /// <summary>
    /// Where the next line starts. A word longer than the line is cut wherever it must be, and from where the line
    /// stands: a word that no line can hold, with the punctuation that stays with it, starts on the line it comes to, as a
    /// row of 汉字 does. A shaped word is cut where the line is full. A number is cut only where nothing else can be, and a
    /// piece only where it is wider than the line.
    /// </summary>
    private int EndOfLine(int start, float limit)
    {
        var all = Letters;
        var width = 0f;
        int? lastBreak = null, lastCut = null;

        for (int i = start, previous = 0; i < all.Length; i++)
        {
            ref readonly var letter = ref all[i];
            var character = letter.Character;
            if (character == '\n') return i + 1;

            // As OpeningBefore has it, without asking the letters again, and leaving the pieces, the numbers and the
            // surnames to the end of the line: this runs for every letter of every text.
            if (i > start && LineBreaks.MayCutBetween(previous, character))
            {
                lastCut = i;
                if (LineBreaks.IsBetweenWords(previous, character, hasWords)) lastBreak = i;
            }

            previous = character;
            var advance = letter.Advance * Style.Size;
            if (width + advance > limit + Tolerance && advance > limit + Tolerance && letter.Glyph is WordGlyph
                && Cut(i, limit - width, mustTake: i == start))
            {
                return i + 1;
            }

            width += advance;
            if (width > limit + Tolerance && i > start && !LineBreaks.IsBlank(character))
            {
                if (mayHold && lastBreak is { } inside && OpeningBefore(inside) != Opening.Break) lastBreak = BreakBefore(inside, start);
                if (lastBreak is { } at && !IsWiderThan(at, limit)) return at;

                // Where nothing better is left, a number wider than the line is cut between its digits.
                var (from, inNumber) = (lastBreak ?? start, (int?)null);
                if (mayHold && lastCut is { } cut && OpeningBefore(cut) is < Opening.Cut and var held)
                {
                    if (held == Opening.InNumber) inNumber = cut;
                    lastCut = LastOpeningBefore(cut, start, Opening.Cut);
                }

                return lastCut > from ? lastCut.Value : CutBefore(from, start, i, limit) ?? lastBreak ?? lastCut ?? inNumber ?? i;
            }
        }

        return letters.Count;
    }

    private Opening OpeningBefore(int i)
    {
        var all = Letters;
        var (before, after) = (all[i - 1].Character, all[i].Character);
        Opening opening;
        if (LineBreaks.AreCommonIdeographs(before, after))
        {
            // Two 汉字 part only where they are a number's two units, as in 90万元.
            var units = i >= 2 && LineBreaks.IsDigit(all[i - 2].Character) && LineBreaks.IsUnit(before) && LineBreaks.IsUnit(after);
            opening = units ? Opening.InNumber : Opening.Break;
        }
        else if (LineBreaks.IsDigit(before) && LineBreaks.IsUnit(after))
        {
            opening = Opening.InNumber;
        }
        else if (!LineBreaks.MayCutBetween(before, after) || LineBreaks.IsOfOneNumber(before, after))
        {
            opening = LineBreaks.MayCutInsideNumber(before, after) ? Opening.InNumber : Opening.None;
        }
        else
        {
            opening = IsSurnameBefore(i, before, after) ? Opening.None
                : LineBreaks.IsBetweenWords(before, after, hasWords) ? Opening.Break : Opening.Cut;
        }

        return opening == Opening.Break && pieces is not null && PieceAround(i) is not null ? Opening.Cut : opening;
    }

    /// <summary>
    /// Whether a surname of one or two 汉字 stands before <paramref name="i"/>, with a name of another script after it, as in
    /// “林عبدالرحمن” or 林Abc: a line never ends between them. Where the two are wider than a line, the name is cut from
    /// where the line stands, as any word too long for a line is.
    /// </summary>
    private bool IsSurnameBefore(int i, int before, int after)
    {
        // Every script of such a name comes before the first 汉字.
        if (after >= LineBreaks.FirstChinese || !LineBreaks.IsLetter(after) || !LineBreaks.IsIdeograph(before)) return false;

        var all = Letters;
        var surname = i - 1;
        while (surname > 0 && i - surname <= 2 && LineBreaks.IsIdeograph(all[surname - 1].Character)) surname--;
        return i - surname <= 2 && (surname == 0 || !LineBreaks.IsIdeograph(all[surname - 1].Character));
    }

    /// <summary>The last place before <paramref name="i"/> and after the line's start where the line may end.</summary>
    private int? BreakBefore(int i, int start) => LastOpeningBefore(i, start, Opening.Break);

    /// <summary>The last place before <paramref name="i"/> and after the line's start that opens at least so far.</summary>
    private int? LastOpeningBefore(int i, int start, Opening least)
    {
        for (var at = i - 1; at > start; at--)
        {
            if (OpeningBefore(at) >= least) return at;
        }

        return null;
    }

    /// <summary>The piece that holds <paramref name="i"/> inside it, where a line must not end; looked for from the last one found.</summary>
    private (int Start, int End)? PieceAround(int i)
    {
        if (pieces is not { Count: > 0 }) return null;

        var at = Math.Min(nearPiece, pieces.Count - 1);
        while (at > 0 && pieces[at].Start >= i) at--;
        while (at < pieces.Count - 1 && pieces[at].End <= i) at++;
        nearPiece = at;
        return pieces[at].Start < i && i < pieces[at].End ? pieces[at] : null;
    }

    /// <summary>Whether what a line can hold from <paramref name="start"/> to the next place where it may end is wider than any line.</summary>
    private bool IsWiderThan(int start, float limit)
    {
        var all = Letters;
        var width = all[start].Advance * Style.Size;
        for (var i = start + 1; i < all.Length && width <= limit + Tolerance; i++)
        {
            if (all[i].Character == '\n' || LineBreaks.IsBlank(all[i].Character) || OpeningBefore(i) == Opening.Break) return false;
            width += all[i].Advance * Style.Size;
        }

        return width > limit + Tolerance;
    }

    /// <summary>
    /// Where a line that ends in a word too long for it, with the punctuation that must stay with it, can still end:
    /// inside the word, where the line is full, so that the rest goes to the next line with the punctuation.
    /// </summary>
    /// <param name="from">Where the word may begin at the earliest.</param>
    /// <param name="start">Where the line begins.</param>
    /// <param name="last">The letter that does not fit.</param>
    private int? CutBefore(int from, int start, int last, float limit)
    {
        var word = last;
        while (word >= from && letters[word].Glyph is not WordGlyph) word--;
        if (word < from) return null;

        var before = 0f;
        for (var i = start; i < word; i++) before += letters[i].Advance * Style.Size;
        return Cut(word, limit - before, mustTake: word == start, spare: 1) ? word + 1 : null;
    }

    /// <summary>
    /// A paragraph never ends on a line that holds a single character and its punctuation, such as 元。 torn from its
    /// amount: the line before it ends where it may end earlier, so that the last holds two, unless that leaves the line
    /// before as lonely.
    /// </summary>
    private void KeepTheLastCharacterCompany(float limit)
    {
        var (before, last) = (lines[^2], lines[^1]);
        if (!HoldsOneCharacter(last)) return;

        for (var at = last.Start - 1; at > before.Start; at--)
        {
            if (OpeningBefore(at) != Opening.Break) continue;

            var (shortened, moved) = (LineOf(before.Start, at), LineOf(at, last.End));
            if (moved.Width <= limit + Tolerance && !HoldsOneCharacter(shortened)) (lines[^2], lines[^1]) = (shortened, moved);
            return;
        }
    }

    /// <summary>Whether a line holds one character, as a reader counts them, beside its punctuation and blanks.</summary>
    private bool HoldsOneCharacter(TextLine line)
    {
        var all = Letters;
        var count = 0;
        for (var i = line.Start; i < line.End && count < 2; i++)
        {
            ref readonly var letter = ref all[i];
            var character = letter.Character;
            if (!LineBreaks.IsIdeograph(character) && (LineBreaks.IsPunctuation(character) || LineBreaks.IsBlank(character))) continue;

            count += letter.Glyph is WordGlyph { Cluster: { } word } && Characters.LengthAt(word, 0) < word.Length ? 2 : 1;
        }

        return count == 1;
    }

    /// <summary>
    /// Cuts a word in two at a boundary between its characters, so that the first piece is as long as fits into
    /// <paramref name="room"/>. Each piece keeps the forms that its letters have in the whole word, so that the two
    /// still read as one word, and neither is a single letter where the word is long enough for that.
    /// </summary>
    /// <param name="mustTake">Whether the first piece holds a character even where none fits, so that a line is never empty.</param>
    /// <param name="spare">How many characters at least go into the second piece.</param>
    /// <returns>Whether the word was cut.</returns>
    private bool Cut(int index, float room, bool mustTake, int spare = 0)
    {
        var letter = letters[index];
        var word = WordPieces.Of((WordGlyph)letter.Glyph);
        var count = word.Count;
        var least = count >= 4 ? 2 : 1;

        // The longest beginning that fits; a piece is never wider than itself with more letters.
        var most = count - Math.Max(spare, least);
        var taken = 0;
        for (var characters = 1; characters <= most && word.Width(characters) * Style.Size <= room + Tolerance; characters++)
        {
            if (word.MayCutAfter(characters)) taken = characters;
        }

        if (taken < least)
        {
            if (!mustTake) return false;
            taken = Enumerable.Range(1, count - 1).FirstOrDefault(word.MayCutAfter);
            if (taken == 0) return false;
        }

        var (head, tail) = word.Split(taken);
        letters[index] = letter with { Glyph = head, Advance = head.Advance };
        letters.Insert(index + 1, new Letter(tail.Cluster!.RuneAt(0).Value, tail, tail.Advance, letter.Color));
        turned?.Split(index, letters[index + 1].Character);
        for (var i = 0; i < pieces?.Count; i++)
        {
            var (start, end) = pieces[i];
            if (end > index) pieces[i] = (start > index ? start + 1 : start, end + 1);
        }

        return true;
    }
}
