using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ThreeDoors.Engine;

/// <summary>
/// A word of a script that is shaped whole, or a piece of one, as a line cuts it in two. Each piece takes the very glyphs
/// that the whole word has for its characters, so that its letters keep the forms they have in the word: an Arabic letter
/// at a cut stays joined towards the rest of its word, and the pieces still read as one word.
/// </summary>
internal sealed class WordPieces
{
    private static readonly ConditionalWeakTable<WordGlyph, WordPieces> Known = [];

    private readonly Whole whole;

    /// <summary>The piece's first character in the whole word, and how many it has.</summary>
    private readonly int first;

    private WordPieces(Whole whole, int first, int count) => (this.whole, this.first, Count) = (whole, first, count);

    /// <summary>How many characters the piece has, as a reader counts them.</summary>
    public int Count { get; }

    public static WordPieces Of(WordGlyph glyph) =>
        Known.GetValue(glyph, static each => new WordPieces(new Whole(each), 0, Characters.Boundaries(each.Cluster!).Count - 1));

    /// <summary>How wide the piece's first <paramref name="characters"/> are, in units of the font size.</summary>
    public float Width(int characters)
    {
        var width = 0f;
        for (var k = first; k < first + characters; k++) width += whole.Advances[k];
        return width;
    }

    /// <summary>
    /// Whether the piece may be cut after so many characters: not where the next character went into the glyph of the one
    /// before, as ا into لا.
    /// </summary>
    public bool MayCutAfter(int characters) => characters > 0 && characters < Count && whole.HasGlyphs[first + characters];

    public (Glyph Head, Glyph Tail) Split(int characters) =>
        (whole.Piece(first, characters), whole.Piece(first + characters, Count - characters));

    /// <summary>The word shaped once more, to learn the character that each of its glyphs comes from.</summary>
    private sealed class Whole
    {
        private const float MeasuringSize = 100;

        private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = new();

        private readonly WordGlyph word;
        private readonly string text;
        private readonly List<int> ends;
        private readonly ConcurrentDictionary<(int, int), Glyph> pieces = new();

        /// <summary>For each glyph: its character, and where its pen stands, in units of the font size.</summary>
        private readonly int[] characterOf = [];

        private readonly float[] pens = [];

        /// <summary>
        /// Whether the glyphs came out as the word has them. Else, which no shaper should do, each piece is shaped by
        /// itself.
        /// </summary>
        private readonly bool exact;

        public Whole(WordGlyph word)
        {
            (this.word, text) = (word, word.Cluster!);
            ends = Characters.Boundaries(text);
            Advances = new float[ends.Count - 1];
            HasGlyphs = new bool[ends.Count];

            var shaper = Shapers.GetOrAdd(word.Typeface, static typeface => new SKShaper(typeface));
            using var font = Fonts.Unhinted(word.Typeface, MeasuringSize);
            using var buffer = new HarfBuzzSharp.Buffer { ClusterLevel = HarfBuzzSharp.ClusterLevel.MonotoneCharacters };
            buffer.Flags = HarfBuzzSharp.BufferFlags.DoNotInsertDottedCircle;
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            SKShaper.Result result;
            lock (shaper) result = shaper.Shape(buffer, font);

            exact = result.Codepoints.Length == word.Ids.Length && result.Codepoints.Select(id => (ushort)id).SequenceEqual(word.Ids);
            if (!exact) return;

            var positions = buffer.GlyphPositions;
            var units = positions.Sum(position => (float)position.XAdvance);
            var scale = units == 0 ? 0 : result.Width / units;
            (characterOf, pens) = (new int[positions.Length], new float[positions.Length]);
            for (var g = 0; g < positions.Length; g++)
            {
                var k = ends.BinarySearch((int)result.Clusters[g]);
                characterOf[g] = k >= 0 ? k : ~k - 1;
                pens[g] = (result.Points[g].X - positions[g].XOffset * scale) / MeasuringSize;
                Advances[characterOf[g]] += positions[g].XAdvance * scale / MeasuringSize;
                HasGlyphs[characterOf[g]] = true;
            }
        }

        /// <summary>How wide each character is in the word, in units of the font size.</summary>
        public float[] Advances { get; }

        /// <summary>Whether each character has a glyph of its own rather than gone into the one before.</summary>
        public bool[] HasGlyphs { get; }

        public Glyph Piece(int from, int count) => pieces.GetOrAdd((from, count), static (key, whole) =>
        {
            var piece = whole.Make(key.Item1, key.Item2);
            if (piece is WordGlyph cuttable) Known.AddOrUpdate(cuttable, new WordPieces(whole, key.Item1, key.Item2));
            return piece;
        }, this);

        private Glyph Make(int from, int count)
        {
            var (start, end) = (ends[from], ends[from + count]);
            if (!exact) return word.Face[text[start..end], 0, end - start];

            var glyphs = Enumerable.Range(0, characterOf.Length).Where(g => characterOf[g] >= from && characterOf[g] < from + count).ToArray();
            var left = glyphs.Length == 0 ? 0 : glyphs.Min(g => pens[g]);
            var advance = 0f;
            for (var k = from; k < from + count; k++) advance += Advances[k];

            return word with
            {
                Ids = [.. glyphs.Select(g => word.Ids[g])],
                Places = [.. glyphs.Select(g => new SKPoint(word.Places[g].X - left, word.Places[g].Y))],
                Advance = advance,
                Cluster = text[start..end],
                Parts = [.. word.Parts[from..(from + count)].Select(part => new Stretch(part.Left - left, part.Right - left))],
            };
        }
    }
}
