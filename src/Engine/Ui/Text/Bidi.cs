using static ThreeDoors.Engine.BidiClass;

namespace ThreeDoors.Engine;

/// <summary>
/// Places what runs right to left inside a line that runs left to right: the letters, the blanks and punctuation between
/// them, and their numbers, which still read left to right. This is Unicode's bidirectional algorithm for a paragraph that
/// runs left to right, the only kind the game has, with each character's class from <see cref="UnicodeTables"/>: the weak
/// types, the pairing of brackets, the neutrals, the implicit levels and the reset of separators and of the blanks that
/// end a line. What no name and no story line can hold is left out: the text field refuses format characters and no
/// story line has them, so the characters that embed, override or isolate a stretch, and those that end one (LRE, RLE,
/// LRO, RLO, PDF, LRI, RLI, FSI, PDI), count as other neutrals, and every paragraph is at level 0.
/// </summary>
internal static class Bidi
{
    private const byte LeftToRightLevel = 0, RightToLeftLevel = 1, NumberLevel = 2;

    /// <summary>How many brackets may stand open at once before the rest of a paragraph's brackets pair no more.</summary>
    private const int OpenBracketLimit = 63;

    /// <summary>
    /// How deep each character is embedded: 0 left to right, 1 right to left, 2 a number inside right-to-left text. A line
    /// break or a paragraph separator ends a paragraph; each of them, any blanks before it and the blanks that close the
    /// text are at 0. Each character is the first of its letter.
    /// </summary>
    public static byte[] Levels(IReadOnlyList<int> characters)
    {
        var count = characters.Count;
        var levels = new byte[count];
        var classes = new BidiClass[count];
        for (var i = 0; i < count; i++) classes[i] = UnicodeTables.BidiClassOf(characters[i]);

        var types = new BidiClass[count];
        var places = new int[count];
        for (var start = 0; start < count;)
        {
            var end = start;
            while (end < count && classes[end] != ParagraphSeparator) end++;
            end = Math.Min(end + 1, count);
            Resolve(characters, classes, start, end, types, places, levels);
            start = end;
        }

        return levels;
    }

    /// <summary>The order in which characters of these levels are shown from left to right, as indexes among them.</summary>
    public static int[] Order(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;

        var highest = levels.IsEmpty ? 0 : levels[0];
        foreach (var level in levels) highest = Math.Max(highest, level);

        // From the highest level down to the lowest odd one, each stretch at that level or higher turns round.
        for (var level = highest; level >= RightToLeftLevel; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level) { i++; continue; }

                var end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                order.AsSpan(i, end - i).Reverse();
                i = end;
            }
        }

        return order;
    }

    /// <summary>
    /// The order in which one line of a paragraph is shown, given the levels and the characters of that line: the blanks
    /// that end the line stay at its end, in the paragraph's direction.
    /// </summary>
    public static int[] Order(ReadOnlySpan<byte> levels, ReadOnlySpan<int> characters)
    {
        var end = levels.Length;
        while (end > 0 && IsBlank(UnicodeTables.BidiClassOf(characters[end - 1]))) end--;
        if (!levels[end..].ContainsAnyExcept(LeftToRightLevel)) return Order(levels);

        var line = levels.ToArray();
        line.AsSpan(end).Clear();
        return Order(line);
    }

    /// <summary>The character that draws a character as it looks in a mirror, as ( for ), or the character itself.</summary>
    public static int Mirrored(int codePoint) => UnicodeTables.MirrorOf(codePoint);

    /// <summary>
    /// Resolves the paragraph from <paramref name="start"/> up to <paramref name="end"/>, its separator included. The
    /// types and places are room to work in, as long as the whole text.
    /// </summary>
    private static void Resolve(
        IReadOnlyList<int> characters, BidiClass[] classes, int start, int end, BidiClass[] types, int[] places, byte[] levels)
    {
        // Boundary neutrals, such as a joiner on its own, take no part; the rest are resolved as one sequence.
        var count = 0;
        for (var i = start; i < end; i++)
        {
            if (classes[i] == BoundaryNeutral) continue;

            places[count] = i;
            types[count++] = classes[i] >= LeftToRightEmbedding ? OtherNeutral : classes[i];
        }

        var kinds = types.AsSpan(0, count);
        var at = places.AsSpan(0, count);
        ResolveWeakTypes(kinds);
        PairBrackets(kinds, at, characters, classes);
        ResolveNeutrals(kinds);

        for (var i = 0; i < count; i++)
        {
            levels[at[i]] = kinds[i] switch
            {
                RightToLeft => RightToLeftLevel,
                EuropeanNumber or ArabicNumber => NumberLevel,
                _ => LeftToRightLevel,
            };
        }

        // A boundary neutral stands at the level of what comes before it.
        for (var i = start; i < end; i++)
        {
            if (classes[i] == BoundaryNeutral) levels[i] = i == start ? LeftToRightLevel : levels[i - 1];
        }

        // Separators, the blanks before them and the blanks that end the paragraph go back to its own level.
        var reset = true;
        for (var i = end - 1; i >= start; i--)
        {
            if (classes[i] is SegmentSeparator or ParagraphSeparator) reset = true;
            else if (!IsBlank(classes[i])) reset = false;
            if (reset) levels[i] = LeftToRightLevel;
        }
    }

    /// <summary>
    /// Marks take the type of what they are on; numbers after Arabic letters are Arabic numbers; a lone separator between
    /// two numbers of a kind joins them; signs such as currencies go with the Western number beside them; any other
    /// separator or sign is a neutral; and a Western number after left-to-right letters is one of them.
    /// </summary>
    private static void ResolveWeakTypes(Span<BidiClass> kinds)
    {
        BidiClass previous = LeftToRight, strong = LeftToRight;
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i] == NonspacingMark ? previous : kinds[i];
            previous = kind;
            if (kind is LeftToRight or RightToLeft or ArabicLetter) strong = kind;
            else if (kind == EuropeanNumber && strong == ArabicLetter) kind = ArabicNumber;
            kinds[i] = kind == ArabicLetter ? RightToLeft : kind;
        }

        for (var i = 1; i < kinds.Length - 1; i++)
        {
            var (before, after) = (kinds[i - 1], kinds[i + 1]);
            if (before != after) continue;
            if ((kinds[i] == EuropeanSeparator && before == EuropeanNumber)
                || (kinds[i] == CommonSeparator && before is EuropeanNumber or ArabicNumber))
            {
                kinds[i] = before;
            }
        }

        for (var i = 0; i < kinds.Length;)
        {
            if (kinds[i] is EuropeanSeparator or CommonSeparator) kinds[i] = OtherNeutral;
            if (kinds[i] != EuropeanTerminator) { i++; continue; }

            var after = i;
            while (after < kinds.Length && kinds[after] == EuropeanTerminator) after++;
            var touches = (i > 0 && kinds[i - 1] == EuropeanNumber) || (after < kinds.Length && kinds[after] == EuropeanNumber);
            kinds[i..after].Fill(touches ? EuropeanNumber : OtherNeutral);
            i = after;
        }

        strong = LeftToRight;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is LeftToRight or RightToLeft) strong = kinds[i];
            else if (kinds[i] == EuropeanNumber && strong == LeftToRight) kinds[i] = LeftToRight;
        }
    }

    /// <summary>
    /// A pair of brackets with right-to-left letters or numbers inside, and none that run left to right, runs right to
    /// left where what comes before it does too, and else left to right. A pair with left-to-right letters inside runs
    /// left to right, and one with no letters inside is punctuation. Marks on a bracket follow it.
    /// </summary>
    private static void PairBrackets(
        Span<BidiClass> kinds, ReadOnlySpan<int> at, IReadOnlyList<int> characters, BidiClass[] classes)
    {
        int[]? opens = null, closes = null;
        var pairs = 0;
        Span<int> stackOpening = stackalloc int[OpenBracketLimit];
        Span<int> stackPlace = stackalloc int[OpenBracketLimit];
        var depth = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != OtherNeutral || UnicodeTables.BracketOf(characters[at[i]]) is not var (opensHere, opening)) continue;

            if (opensHere)
            {
                if (depth == OpenBracketLimit) break;

                (stackOpening[depth], stackPlace[depth]) = (opening, i);
                depth++;
                continue;
            }

            for (var open = depth - 1; open >= 0; open--)
            {
                if (stackOpening[open] != opening) continue;

                opens ??= new int[kinds.Length / 2];
                closes ??= new int[kinds.Length / 2];
                (opens[pairs], closes[pairs]) = (stackPlace[open], i);
                pairs++;
                depth = open;
                break;
            }
        }

        if (pairs == 0) return;

        Array.Sort(opens!, closes!, 0, pairs);
        for (var pair = 0; pair < pairs; pair++)
        {
            var (open, close) = (opens![pair], closes![pair]);
            var inside = OtherNeutral;
            for (var i = open + 1; i < close && inside != LeftToRight; i++)
            {
                if (IsStrong(kinds[i])) inside = Strength(kinds[i]);
            }

            if (inside == OtherNeutral) continue;

            // Right to left inside: the pair goes with what comes before it, where that runs right to left too.
            var direction = LeftToRight;
            for (var i = open - 1; inside == RightToLeft && i >= 0; i--)
            {
                if (!IsStrong(kinds[i])) continue;

                direction = Strength(kinds[i]);
                break;
            }

            foreach (var bracket in (ReadOnlySpan<int>)[open, close])
            {
                kinds[bracket] = direction;
                for (var i = bracket + 1; i < kinds.Length && classes[at[i]] == NonspacingMark; i++) kinds[i] = direction;
            }
        }
    }

    /// <summary>
    /// Blanks and punctuation between two stretches of one direction take it, numbers counting as right to left, and any
    /// other the paragraph's own.
    /// </summary>
    private static void ResolveNeutrals(Span<BidiClass> kinds)
    {
        for (var i = 0; i < kinds.Length;)
        {
            if (!IsNeutral(kinds[i])) { i++; continue; }

            var after = i;
            while (after < kinds.Length && IsNeutral(kinds[after])) after++;
            var before = i == 0 ? LeftToRight : Strength(kinds[i - 1]);
            var next = after == kinds.Length ? LeftToRight : Strength(kinds[after]);
            kinds[i..after].Fill(before == next ? before : LeftToRight);
            i = after;
        }
    }

    /// <summary>Whether a resolved type is a letter's, or a number's, which counts as right to left.</summary>
    private static bool IsStrong(BidiClass kind) => kind is LeftToRight or RightToLeft or EuropeanNumber or ArabicNumber;

    private static bool IsNeutral(BidiClass kind) => kind is WhiteSpace or OtherNeutral or SegmentSeparator or ParagraphSeparator;

    /// <summary>
    /// What goes back to the paragraph's level before a separator or at the end of a line: a blank, or a character that
    /// shows nothing.
    /// </summary>
    private static bool IsBlank(BidiClass kind) => kind is WhiteSpace or BoundaryNeutral or >= LeftToRightEmbedding;

    /// <summary>The direction that a resolved type lends the neutrals beside it; numbers count as right to left.</summary>
    private static BidiClass Strength(BidiClass kind) => kind is EuropeanNumber or ArabicNumber ? RightToLeft : kind;
}
