using System.Collections.Concurrent;
using SkiaSharp;

namespace ThreeDoors.Engine;

/// <param name="Advance">In units of the font size.</param>
/// <param name="Embolden">Whether the painter must thicken it, the family having no bold of its own.</param>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance, bool Embolden)
{
    public bool IsMissing => Id == 0;
}

/// <summary>
/// One typeface with its fallbacks. Each character is looked up once, so that laying out text costs no native call.
/// </summary>
internal sealed class FontFace(SKTypeface typeface, SKFontStyle style)
{
    private const float MeasuringSize = 100;
    private const int SemiBold = (int)SKFontStyleWeight.SemiBold;

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    public string Family => typeface.FamilyName;

    public Glyph this[int character] => glyphs.GetOrAdd(character, static (each, face) => face.LookUp(each), this);

    private Glyph LookUp(int character)
    {
        var glyph = LookUp(typeface, character);
        return glyph.IsMissing && Fonts.Fallback(character, style) is { } other ? LookUp(other, character) : glyph;
    }

    private Glyph LookUp(SKTypeface source, int character)
    {
        using var font = new SKFont(source, MeasuringSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(character);
        var embolden = style.Weight >= SemiBold && source.FontWeight < SemiBold;
        return new Glyph(source, id, font.GetGlyphWidths([id])[0] / MeasuringSize, embolden);
    }
}
