using System.Collections.Concurrent;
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
/// <param name="Cluster">The code points, when there are several.</param>
internal sealed record Glyph(SKTypeface Typeface, ushort[] Ids, SKPoint[] Places, float Advance, bool Embolden, string? Cluster = null)
{
    public bool IsMissing => Array.IndexOf(Ids, (ushort)0) >= 0;
}

/// <summary>
/// One typeface with its fallbacks. Each character is looked up once, so that laying out text costs no native call.
/// </summary>
internal sealed class FontFace(SKTypeface typeface, SKFontStyle style)
{
    private const float MeasuringSize = 100;
    private const int SemiBold = (int)SKFontStyleWeight.SemiBold;
    private static readonly SKPoint[] AtStart = [SKPoint.Empty];

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly ConcurrentDictionary<string, Glyph> clusters = new(StringComparer.Ordinal);

    public string Family => typeface.FamilyName;

    public Glyph this[int character] => glyphs.GetOrAdd(character, static (each, face) => face.LookUp(each), this);

    /// <summary>The character at <paramref name="start"/>, which is <paramref name="length"/> code units long.</summary>
    public Glyph this[string text, int start, int length]
    {
        get
        {
            Rune.DecodeFromUtf16(text.AsSpan(start, length), out var first, out var used);
            return used == length
                ? this[first.Value]
                : clusters.GetOrAdd(text.Substring(start, length), static (each, face) => face.Shape(each), this);
        }
    }

    /// <summary>A picture's own colours come first; then the face, then whatever font the system has for the character.</summary>
    private Glyph LookUp(int character) =>
        Emoji.IsPicture(character) && Fonts.Emoji is { } emoji && LookUp(emoji, character) is { IsMissing: false } picture
            ? picture
            : LookUpText(character);

    private Glyph LookUpText(int character)
    {
        var glyph = LookUp(typeface, character);
        return glyph.IsMissing && Fonts.Fallback(character, style) is { } other ? LookUp(other, character) : glyph;
    }

    private Glyph LookUp(SKTypeface source, int character)
    {
        using var font = Measuring(source);
        var id = font.GetGlyph(character);
        return new Glyph(source, [id], AtStart, font.GetGlyphWidths([id])[0] / MeasuringSize, Embolden(source));
    }

    /// <summary>Several code points are shaped together, in the font that draws the first of them.</summary>
    private Glyph Shape(string cluster)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        var source = Emoji.IsPicture(cluster) && Fonts.Emoji is { } emoji && Has(emoji, first.Value)
            ? emoji
            : LookUpText(first.Value).Typeface;
        using var font = Measuring(source);
        var shaped = Shapers.Shape(source, cluster, font);

        var ids = shaped.Codepoints.Select(id => (ushort)id).ToArray();
        var places = shaped.Points.Select(point => new SKPoint(point.X / MeasuringSize, point.Y / MeasuringSize)).ToArray();
        return new Glyph(source, ids, places, shaped.Width / MeasuringSize, Embolden(source), cluster);
    }

    /// <summary>A picture is drawn as its font has it, in any weight.</summary>
    private bool Embolden(SKTypeface source) => style.Weight >= SemiBold && source.FontWeight < SemiBold && source != Fonts.Emoji;

    private static bool Has(SKTypeface source, int character)
    {
        using var font = new SKFont(source);
        return font.ContainsGlyph(character);
    }

    private static SKFont Measuring(SKTypeface source) =>
        new(source, MeasuringSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>Apart, so that the shaping library is only loaded once some text needs it.</summary>
    private static class Shapers
    {
        /// <summary>So that a font with Chinese and Japanese forms of a mark takes the Chinese one.</summary>
        private static readonly HarfBuzzSharp.Language Chinese = new("zh-Hans");

        private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Each = new();

        public static SKShaper.Result Shape(SKTypeface typeface, string text, SKFont font)
        {
            var shaper = Each.GetOrAdd(typeface, static face => new SKShaper(face));
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();

            // A mark alone is of no script, and the Chinese forms belong to that of the 汉字.
            (buffer.Script, buffer.Language) = (HarfBuzzSharp.Script.Han, Chinese);
            lock (shaper) return shaper.Shape(buffer, font);
        }
    }
}
