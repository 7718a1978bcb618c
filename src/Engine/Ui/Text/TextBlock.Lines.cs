namespace ThreeDoors.Engine;

public sealed partial class TextBlock
{
    /// <summary>
    /// How many 汉字 before a sign and its number are held with them at most: the longest word that a number counts, 体力上限
    /// or 标签 with a label, and not so many that a sentence comes along.
    /// </summary>
    private const int HeldWord = 6;

    /// <summary>What a line may do between a letter and the one before it.</summary>
    private enum Opening
    {
        /// <summary>Never end there.</summary>
        None,

        /// <summary>End there only where nothing better is left: it cuts a word, or an effect.</summary>
        Cut,

        /// <summary>End there: the words on either side stay whole.</summary>
        Break,
    }

    /// <summary>
    /// The stretches of letters that a line leaves whole unless they are wider than it: a number with its sign and the
    /// word before it that it counts, such as 心情-20 or 好感度+10, so that no line starts with a stray sign. Only while
    /// the block is laid out, and only once a line is to end in a text that has a sign, in a list that the blocks of a
    /// thread take in turn, since many a story line has effects.
    /// </summary>
    private List<(int Start, int End)>? held;

    [ThreadStatic]
    private static List<(int Start, int End)>? heldOnThisThread;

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
    /// row of 汉字 does. A shaped word is cut where the line is full.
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

            // As OpeningBefore has it, without asking the letters again, and leaving the effects to the end of the line:
            // this runs for every letter of every text.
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
                if (hasSigns && lastBreak is { } inside && IsHeld(inside)) lastBreak = BreakBefore(inside, start);
                if (lastBreak is { } at && !IsWiderThan(at, limit)) return at;

                var from = lastBreak ?? start;
                return lastCut > from ? lastCut.Value : CutBefore(from, start, i, limit) ?? lastBreak ?? lastCut ?? i;
            }
        }

        return letters.Count;
    }

    private Opening OpeningBefore(int i)
    {
        var all = Letters;
        var (before, after) = (all[i - 1].Character, all[i].Character);
        if (!LineBreaks.MayCutBetween(before, after)) return Opening.None;
        return LineBreaks.IsBetweenWords(before, after, hasWords) && !IsHeld(i) ? Opening.Break : Opening.Cut;
    }

    /// <summary>The last place before <paramref name="i"/> and after the line's start where the line may end.</summary>
    private int? BreakBefore(int i, int start)
    {
        for (var at = i - 1; at > start; at--)
        {
            if (OpeningBefore(at) == Opening.Break) return at;
        }

        return null;
    }

    private bool IsHeld(int i)
    {
        if (!hasSigns) return false;
        if (held is null) HoldEffects();

        foreach (var (start, end) in held!)
        {
            if (start < i && i < end) return true;
        }

        return false;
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

    /// <summary>Finds each number with its sign and the 汉字 before it that it counts, back to 的 or whatever is no 汉字.</summary>
    private void HoldEffects()
    {
        held = heldOnThisThread ??= [];
        held.Clear();
        var all = Letters;
        for (var i = 1; i < all.Length - 1; i++)
        {
            if (!LineBreaks.IsSign(all[i].Character) || !LineBreaks.IsDigit(all[i + 1].Character)) continue;

            var start = i;
            while (start > 0 && i - start < HeldWord && LineBreaks.IsIdeograph(all[start - 1].Character) && all[start - 1].Character != '的')
            {
                start--;
            }

            if (start == i) continue;

            var end = i + 1;
            while (end < all.Length && (LineBreaks.IsDigit(all[end].Character)
                || (all[end].Character == '.' && end + 1 < all.Length && LineBreaks.IsDigit(all[end + 1].Character))))
            {
                end++;
            }

            held.Add((start, end));
            i = end - 1;
        }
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
        for (var i = 0; i < held?.Count; i++)
        {
            if (held[i].Start > index) held[i] = (held[i].Start + 1, held[i].End + 1);
        }

        return true;
    }
}
