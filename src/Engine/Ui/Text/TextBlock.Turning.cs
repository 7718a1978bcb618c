namespace ThreeDoors.Engine;

public sealed partial class TextBlock
{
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
