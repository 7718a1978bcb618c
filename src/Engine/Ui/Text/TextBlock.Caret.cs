namespace ThreeDoors.Engine;

/// <summary>A character of a line: where it begins and ends in the text, and where it stands, in canvas units.</summary>
internal readonly record struct Placed(int Start, int End, float Left, float Right, bool ReadsLeft);

/// <summary>
/// A place on a line where a caret can stand, and the place in the text that it stands for when the caret comes to it
/// from the left and from the right.
/// </summary>
internal readonly record struct CaretSlot(float X, int FromLeft, int FromRight);

public sealed partial class TextBlock
{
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
        return (StopAtOrAfter(Merged(placed), index), leftHalf ? tapped.Left : tapped.Right);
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

        var merged = Merged(placed);
        int LeftEdge(Placed each) => StopAtOrAfter(merged, each.ReadsLeft ? each.End : each.Start);
        int RightEdge(Placed each) => StopAtOrAfter(merged, each.ReadsLeft ? each.Start : each.End);
        var slots = new List<CaretSlot> { new(drawn[0].Left, LeftEdge(drawn[0]), LeftEdge(drawn[0])) };
        for (var i = 1; i < drawn.Count; i++) slots.Add(new CaretSlot(drawn[i].Left, RightEdge(drawn[i - 1]), LeftEdge(drawn[i])));

        slots.Add(new CaretSlot(drawn[^1].Right, RightEdge(drawn[^1]), RightEdge(drawn[^1])));
        return slots;
    }

    /// <summary>Where each character begins that went into the glyph of the one before it, and where it ends.</summary>
    private static Dictionary<int, int> Merged(List<Placed> placed)
    {
        var merged = new Dictionary<int, int>();
        foreach (var each in placed)
        {
            if (each.Left == each.Right && each.End > each.Start) merged.TryAdd(each.Start, each.End);
        }

        return merged;
    }

    /// <summary>The place itself, or the end of the characters that went with the one there into one glyph.</summary>
    private static int StopAtOrAfter(Dictionary<int, int> merged, int index)
    {
        while (index > 0 && merged.TryGetValue(index, out var end)) index = end;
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
}
