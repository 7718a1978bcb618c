using static ThreeDoors.Engine.Writing;

namespace ThreeDoors.Engine;

/// <summary>
/// Places what runs right to left inside a line that runs left to right: the letters, the blanks and punctuation between
/// them, and their numbers, which still read left to right. This is Unicode's bidirectional rule for a paragraph that
/// runs left to right, without what typed names and story lines never ask for: embeddings, overrides, isolates and the
/// marks that set a direction, which count as punctuation here; the pairing of brackets, so that a bracket goes with the
/// letters beside it, like any punctuation, and keeps its own shape; and the rule that makes Western digits after Arabic
/// letters Arabic numbers, so that a sign or a per cent goes with them as it does elsewhere.
/// </summary>
internal static class Bidi
{
    private const byte LeftToRightLevel = 0, RightToLeftLevel = 1, NumberLevel = 2;

    /// <summary>
    /// How deep each character is embedded: 0 left to right, 1 right to left, 2 a number inside right-to-left text. A line
    /// break starts a new paragraph.
    /// </summary>
    public static byte[] Levels(IReadOnlyList<int> characters)
    {
        var levels = new byte[characters.Count];
        for (var start = 0; start < characters.Count;)
        {
            var end = start;
            while (end < characters.Count && characters[end] != '\n') end++;
            Resolve(characters, start, end, levels);
            start = end + 1;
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

    private static void Resolve(IReadOnlyList<int> characters, int start, int end, byte[] levels)
    {
        var kinds = new Direction[end - start];
        for (var i = 0; i < kinds.Length; i++) kinds[i] = DirectionOf(characters[start + i]);

        JoinNumbers(kinds, characters, start);
        Direction strong = Direction.LeftToRight;
        for (var i = 0; i < kinds.Length; i++)
        {
            // A number after letters that run left to right is read as one of them.
            if (kinds[i] is Direction.LeftToRight or Direction.RightToLeft) strong = kinds[i];
            else if (kinds[i] == Direction.Number && strong == Direction.LeftToRight) kinds[i] = Direction.LeftToRight;
        }

        // Blanks and punctuation between two stretches of one direction take it, and any other the line's own.
        for (var i = 0; i < kinds.Length;)
        {
            if (kinds[i] != Direction.Neutral) { i++; continue; }

            var after = i;
            while (after < kinds.Length && kinds[after] == Direction.Neutral) after++;
            var before = i == 0 ? Direction.LeftToRight : Strength(kinds[i - 1]);
            var next = after == kinds.Length ? Direction.LeftToRight : Strength(kinds[after]);
            Array.Fill(kinds, before == next ? before : Direction.LeftToRight, i, after - i);
            i = after;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            levels[start + i] = kinds[i] switch
            {
                Direction.RightToLeft => RightToLeftLevel,
                Direction.Number or Direction.ArabicNumber => NumberLevel,
                _ => LeftToRightLevel,
            };
        }
    }

    /// <summary>A number counts as right to left among the letters around it.</summary>
    private static Direction Strength(Direction kind) =>
        kind is Direction.Number or Direction.ArabicNumber ? Direction.RightToLeft : kind;

    /// <summary>
    /// A single separator between two numbers of a kind joins them into one, where it may: a plus or minus only Western
    /// digits. A currency or per cent sign beside a Western number is part of it. Any other separator is punctuation.
    /// </summary>
    private static void JoinNumbers(Direction[] kinds, IReadOnlyList<int> characters, int start)
    {
        for (var i = 1; i < kinds.Length - 1; i++)
        {
            if (kinds[i] != Direction.Separator || kinds[i - 1] != kinds[i + 1]) continue;

            var joinsAny = characters[start + i] is not ('+' or '-');
            if (kinds[i - 1] == Direction.Number || (kinds[i - 1] == Direction.ArabicNumber && joinsAny)) kinds[i] = kinds[i - 1];
        }

        for (var i = 0; i < kinds.Length;)
        {
            if (kinds[i] != Direction.Terminator) { i++; continue; }

            var after = i;
            while (after < kinds.Length && kinds[after] == Direction.Terminator) after++;
            var touchesNumber = (i > 0 && kinds[i - 1] == Direction.Number) || (after < kinds.Length && kinds[after] == Direction.Number);
            Array.Fill(kinds, touchesNumber ? Direction.Number : Direction.Neutral, i, after - i);
            i = after;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Direction.Separator) kinds[i] = Direction.Neutral;
        }
    }
}
