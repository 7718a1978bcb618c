using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ThreeDoors.Engine;

/// <summary>
/// What a reader calls one character, as the glyphs that draw it. Most are a single glyph; a flag, a family or a keycap
/// is several code points that the font turns into one picture.
/// </summary>
/// <param name="Ids">The glyphs, 0 for one that the font lacks.</param>
/// <param name="Places">Where each glyph goes from the character's start, in units of the font size.</param>
/// <param name="Advance">In units of the font size.</param>
/// <param name="Embolden">Whether the painter must thicken it, the family having no bold of its own.</param>
/// <param name="IsMissing">Whether it is drawn otherwise than it was written: in part, as nothing, or as a box.</param>
/// <param name="Cluster">The code points, when there are several.</param>
internal record Glyph(
    SKTypeface Typeface, ushort[] Ids, SKPoint[] Places, float Advance, bool Embolden, bool IsMissing, string? Cluster = null);

/// <summary>
/// A word of a script that is shaped whole, which knows where each of its characters stands and the face it came from,
/// so that a word too long for its line can be shaped again in pieces. Apart, so that the glyphs of Chinese carry
/// nothing of it.
/// </summary>
internal sealed record WordGlyph(
    SKTypeface Typeface, ushort[] Ids, SKPoint[] Places, float Advance, bool Embolden, bool IsMissing, string Cluster, Stretch[] Parts,
    FontFace Face)
    : Glyph(Typeface, Ids, Places, Advance, Embolden, IsMissing, Cluster);

/// <summary>A stretch of a line, in units of the font size from where its glyphs are placed.</summary>
internal readonly record struct Stretch(float Left, float Right);

/// <summary>
/// One typeface with its fallbacks. Each character is looked up once, so that laying out text costs no native call.
/// </summary>
internal sealed class FontFace(SKTypeface typeface, SKFontStyle style)
{
    private const float MeasuringSize = 100;
    private const int SemiBold = (int)SKFontStyleWeight.SemiBold;

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly ConcurrentDictionary<string, Glyph> clusters = new(StringComparer.Ordinal);

    public string Family => typeface.FamilyName;

    public Glyph this[int character] =>
        glyphs.GetOrAdd(character, static (each, face) => face.LookUp(char.ConvertFromUtf32(each)), this);

    /// <summary>
    /// The character at <paramref name="start"/>, which is <paramref name="length"/> code units long, or the word of a
    /// script whose letters join or reorder.
    /// </summary>
    public Glyph this[string text, int start, int length]
    {
        get
        {
            Rune.DecodeFromUtf16(text.AsSpan(start, length), out var first, out var used);
            return used == length
                ? this[first.Value]
                : clusters.GetOrAdd(text.Substring(start, length), static (each, face) => face.LookUp(each), this);
        }
    }

    /// <summary>
    /// A picture comes in its own colours wherever the colour font draws the whole of it. Anything else comes from the
    /// face, or from whatever font the system has for its first code point, and never holds a joiner or a selector that
    /// joins nothing. A word is never a picture.
    /// </summary>
    private Glyph LookUp(string character)
    {
        var isWord = Writing.IsShapedTogether(character.RuneAt(0).Value);
        if (!isWord && Emoji.MayBePicture(character) && Fonts.Emoji is { } emoji
            && Drawn.In(emoji, character) is { IsWhole: true } picture)
        {
            return Make(picture, isMissing: false);
        }

        var text = Drawn.In(typeface, character, isWord);
        if (!text.DrawsFirst && Fonts.Fallback(text.First, style) is { } other) text = Drawn.In(other, character, isWord);
        var unseenShows = isWord ? text.UnseenChangesWord : TurnsPictureIntoText(character);
        return Make(text, isMissing: !text.IsWhole || (text.HasUnseen && !unseenShows));
    }

    /// <summary>Asking for the text style of a picture is the one use of a selector outside the pictures.</summary>
    private static bool TurnsPictureIntoText(string character) =>
        Emoji.AsksForText(character)
        && Fonts.Emoji is { } emoji
        && Drawn.In(emoji, Emoji.AskingForPicture(character)).IsWhole;

    /// <summary>A word takes the room that its marks reach, so that a mark past its end never runs into what follows.</summary>
    private Glyph Make(Drawn drawn, bool isMissing) =>
        drawn.Parts is { } parts
            ? new WordGlyph(drawn.Typeface, drawn.Ids, drawn.Places, drawn.Reach, Embolden(drawn.Typeface), isMissing, drawn.Character, parts, this)
            : new Glyph(drawn.Typeface, drawn.Ids, drawn.Places, drawn.Advance, Embolden(drawn.Typeface), isMissing,
                drawn.Character.Length > drawn.Character.RuneAt(0).Utf16SequenceLength ? drawn.Character : null);

    /// <summary>A picture is drawn as its font has it, in any weight.</summary>
    private bool Embolden(SKTypeface source) => style.Weight >= SemiBold && source.FontWeight < SemiBold && source != Fonts.Emoji;

    /// <summary>
    /// A character as one typeface draws it. A single code point is looked up; several are shaped together. Either way
    /// it is judged the same: by the ink that each glyph really puts down.
    /// </summary>
    /// <param name="Sources">Where in the character the code point starts that each glyph stands for.</param>
    /// <param name="IsWord">Whether it is a word of a script whose letters join or reorder, rather than one character.</param>
    private sealed record Drawn(
        SKTypeface Typeface, string Character, ushort[] Ids, SKPoint[] Places, int[] Sources, float Advance, bool IsWord = false,
        Stretch[]? Parts = null)
    {
        private static readonly SKPoint[] AtStart = [SKPoint.Empty];
        private static readonly int[] FromStart = [0];

        private readonly InkSpan?[] inks = [.. Ids.Select(id => Ink.Of(Typeface, id))];

        public static Drawn In(SKTypeface typeface, string character, bool isWord = false)
        {
            using var font = Fonts.Unhinted(typeface, MeasuringSize);
            Rune.DecodeFromUtf16(character, out var first, out var used);
            if (used == character.Length)
            {
                var id = font.GetGlyph(first.Value);

                // As a shaper does, a character that is never seen takes no room.
                var advance = Characters.IsUnseen(first.Value) ? 0 : font.GetGlyphWidths([id])[0] / MeasuringSize;
                return new(typeface, character, [id], AtStart, FromStart, advance, isWord);
            }

            var shaped = Shapers.Shape(typeface, character, font, isWord);
            return new(
                typeface,
                character,
                [.. shaped.Codepoints.Select(id => (ushort)id)],
                [.. shaped.Points.Select(point => new SKPoint(point.X / MeasuringSize, point.Y / MeasuringSize))],
                [.. shaped.Clusters.Select(cluster => (int)cluster)],
                shaped.Width / MeasuringSize,
                isWord,
                isWord ? shaped.Parts : null);
        }

        public int First => Character.RuneAt(0).Value;

        /// <summary>The advance, or as far as the ink of a mark reaches past it, as a bold shin dot does.</summary>
        public float Reach =>
            Enumerable.Range(0, Ids.Length).Where(i => Characters.IsMark(Source(i))).Select(InkOf).OfType<InkSpan>()
                .Select(ink => ink.Right).Append(Advance).Max();

        /// <summary>Whether the face has the glyphs of the first code point, and they show.</summary>
        public bool DrawsFirst => Enumerable.Range(0, Ids.Length).Where(i => Sources[i] == 0).All(Shows);

        /// <summary>
        /// Each glyph is the font's own and shows, a mark sits on its own letter rather than beside it or on another, and
        /// only once, and a glyph that draws no ink stands for a space, a mark or a selector. Outside words, nothing
        /// unseen keeps a glyph of its own but a selector that chooses the form of what it follows: where the font has
        /// the picture that a joiner joins, the joiner goes into that picture's glyph; and a skin tone goes into the
        /// picture of its emoji. Nothing starts with a mark or with what is unseen, which would sit on, or choose,
        /// nothing of its own.
        /// </summary>
        public bool IsWhole =>
            Enumerable.Range(0, Ids.Length)
                .All(i => Shows(i) && SitsOnItsBase(i) && (IsWord || !IsUnseenWithGlyph(i)) && !IsLoneTone(i))
            && !Characters.IsMark(First) && !Characters.IsUnseen(First) && Characters.MarksOnce(Character);

        /// <summary>
        /// A skin tone after an emoji goes into that emoji's picture. One drawn by itself there changes nothing: it follows
        /// a tone already given, or an emoji that takes none.
        /// </summary>
        private bool IsLoneTone(int glyph) => Sources[glyph] > 0 && Emoji.IsSkinTone(Source(glyph));

        /// <summary>
        /// A joiner or a non-joiner in a word keeps a glyph of no ink, and shows in what it changes: the word without it
        /// puts down other glyphs. So must each of them, or one that changes nothing would pass beside one that does.
        /// </summary>
        public bool UnseenChangesWord
        {
            get
            {
                for (var at = 0; at < Character.Length; at += Character.RuneAt(at).Utf16SequenceLength)
                {
                    if (!Characters.IsUnseen(Character.RuneAt(at).Value)) continue;

                    var without = Character.Remove(at, Character.RuneAt(at).Utf16SequenceLength);
                    if (Inked.SequenceEqual(In(Typeface, without, isWord: true).Inked)) return false;
                }

                return true;
            }
        }

        private IEnumerable<ushort> Inked => Ids.Where((_, i) => inks[i] is not null);

        /// <summary>Whether it holds a code point that is never seen itself, such as a joiner or a selector.</summary>
        public bool HasUnseen => Character.EnumerateRunes().Any(rune => Characters.IsUnseen(rune.Value));

        private int Source(int glyph) => Character.RuneAt(Sources[glyph]).Value;

        private bool Shows(int glyph)
        {
            var source = Source(glyph);
            var needsInk = !(Rune.IsWhiteSpace(new Rune(source)) || Characters.IsMark(source) || Characters.IsUnseen(source));
            return Ids[glyph] != 0 && (!needsInk || inks[glyph] is not null);
        }

        /// <summary>Whether an unseen code point keeps a glyph: any but a selector choosing the form of what it follows.</summary>
        private bool IsUnseenWithGlyph(int glyph)
        {
            if (!Characters.IsUnseen(Source(glyph))) return false;
            if (!Emoji.IsSelector(Source(glyph)) || Sources[glyph] == 0) return true;

            Rune.DecodeLastFromUtf16(Character.AsSpan(0, Sources[glyph]), out var chosen, out _);
            return Characters.IsUnseen(chosen.Value);
        }

        /// <summary>
        /// A font without a place for a mark over a letter leaves it beside the letter, or over the one next to it. So a
        /// mark must put its ink over the ink of its own letter, as a reader sees it: a mark that takes room of its own,
        /// or whose letter draws nothing, within the room of its letter.
        /// </summary>
        private bool SitsOnItsBase(int glyph)
        {
            if (!Characters.IsMark(Source(glyph)) || InkOf(glyph) is not { } mark) return true;

            var (start, end) = LetterAround(Sources[glyph]);
            var takesRoom = Rune.GetUnicodeCategory(new Rune(Source(glyph))) == UnicodeCategory.SpacingCombiningMark;
            InkSpan? letter = null;
            for (var each = 0; each < Ids.Length && !takesRoom; each++)
            {
                if (Sources[each] < start || Sources[each] >= end || Characters.IsMark(Source(each)) || InkOf(each) is not { } ink) continue;

                letter = letter is { } so ? new InkSpan(Math.Min(so.Left, ink.Left), Math.Max(so.Right, ink.Right)) : ink;
            }

            // Ink that meets the letter's ink at its edge is on it: a bold face sets the shin dot just past the arm of ש.
            var room = letter ?? RoomOf(start);
            return mark.Meets(room.Left, room.Right);
        }

        /// <summary>The room that the letter beginning at a place takes on the line.</summary>
        private InkSpan RoomOf(int start) =>
            Parts is { } parts && parts[Characters.Boundaries(Character).IndexOf(start)] is var part
                ? new InkSpan(part.Left, part.Right)
                : new InkSpan(0, Advance);

        /// <summary>Where a glyph puts its ink from the start of the character, or null for one that draws nothing.</summary>
        private InkSpan? InkOf(int glyph) =>
            inks[glyph] is { } ink ? new InkSpan(ink.Left + Places[glyph].X, ink.Right + Places[glyph].X) : null;

        /// <summary>Where the letter begins and ends, as the field counts them, that holds the code point at a place.</summary>
        private (int Start, int End) LetterAround(int index)
        {
            var boundaries = Characters.Boundaries(Character);
            var after = boundaries.FindIndex(boundary => boundary > index);
            return (boundaries[after - 1], boundaries[after]);
        }
    }

    /// <summary>What the shaper made of a text, in units of the measuring size.</summary>
    /// <param name="Parts">For a word, where each of its characters stands, in units of the font size.</param>
    private sealed record Shaped(uint[] Codepoints, uint[] Clusters, SKPoint[] Points, float Width, Stretch[]? Parts);

    /// <summary>Apart, so that the shaping library is only loaded once some text needs it.</summary>
    private static class Shapers
    {
        /// <summary>So that a font with Chinese and Japanese forms of a mark takes the Chinese one.</summary>
        private static readonly HarfBuzzSharp.Language Chinese = new("zh-Hans");

        private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Each = new();

        /// <param name="isWord">
        /// A word keeps the glyphs of each syllable together, so that no character of it seems to stand inside another.
        /// </param>
        public static Shaped Shape(SKTypeface typeface, string text, SKFont font, bool isWord)
        {
            var shaper = Each.GetOrAdd(typeface, static face => new SKShaper(face));
            // Else each glyph tells the code point it stands for, not only the character.
            var level = isWord ? HarfBuzzSharp.ClusterLevel.MonotoneCharacters : HarfBuzzSharp.ClusterLevel.Characters;
            using var buffer = new HarfBuzzSharp.Buffer { ClusterLevel = level };

            // A word that starts with a mark is drawn as it is, and so refused, rather than set on a dotted circle.
            if (isWord) buffer.Flags = HarfBuzzSharp.BufferFlags.DoNotInsertDottedCircle;
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();

            // A dash, a mark alone or an emoji is of no script of its own, and takes the forms of the 汉字 around it.
            if (buffer.Script == HarfBuzzSharp.Script.Invalid || buffer.Script == HarfBuzzSharp.Script.Common
                || buffer.Script == HarfBuzzSharp.Script.Inherited)
            {
                buffer.Script = HarfBuzzSharp.Script.Han;
            }

            if (buffer.Script == HarfBuzzSharp.Script.Han) buffer.Language = Chinese;
            lock (shaper)
            {
                var result = shaper.Shape(buffer, font);
                var parts = isWord ? Parts(text, buffer, result, font.Size) : null;
                return new(result.Codepoints, result.Clusters, result.Points, result.Width, parts);
            }
        }

        /// <summary>
        /// Where each character of a word stands: across the glyphs that came of it. A character that went into the
        /// glyph of the one before, as in a conjunct or a ligature, stands at that one's end, where it reads on.
        /// </summary>
        private static Stretch[] Parts(string word, HarfBuzzSharp.Buffer buffer, SKShaper.Result result, float size)
        {
            var positions = buffer.GlyphPositions;
            var units = positions.Sum(position => (float)position.XAdvance);
            var scale = units == 0 ? 0 : result.Width / units;
            var rightToLeft = buffer.Direction == HarfBuzzSharp.Direction.RightToLeft;
            var starts = Characters.Boundaries(word);
            var parts = new Stretch[starts.Count - 1];
            for (var k = 0; k < parts.Length; k++)
            {
                var end = starts[k + 1];
                var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
                for (var g = 0; g < positions.Length; g++)
                {
                    if (result.Clusters[g] < starts[k] || result.Clusters[g] >= end) continue;

                    var pen = result.Points[g].X - positions[g].XOffset * scale;
                    (left, right) = (Math.Min(left, pen), Math.Max(right, pen + positions[g].XAdvance * scale));
                }

                var reading = k == 0 ? (rightToLeft ? result.Width : 0) : rightToLeft ? parts[k - 1].Left : parts[k - 1].Right;
                parts[k] = left <= right ? new Stretch(left, right) : new Stretch(reading, reading);
            }

            return [.. parts.Select(part => new Stretch(part.Left / size, part.Right / size))];
        }
    }
}
