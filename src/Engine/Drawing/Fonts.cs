using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>The system's Chinese fonts, and its colour emoji.</summary>
public static class Fonts
{
    private const int Probe = '你';

    // Named in order, because asking for any font that has 你 can give a Japanese one.
    private static readonly string[] SansFamilies =
        ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC", "WenQuanYi Micro Hei"];

    private static readonly string[] SerifFamilies = ["Noto Serif CJK SC", "Source Han Serif SC", "Songti SC", .. SansFamilies];

    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    private static readonly Lazy<SKTypeface?> EmojiFace = new(() => EmojiFamilies.Select(Installed).FirstOrDefault(face => face is not null));

    private static readonly Lazy<FontFace> Sans = new(() => Open(SansFamilies, SKFontStyle.Normal));
    private static readonly Lazy<FontFace> SansBold = new(() => Open(SansFamilies, SKFontStyle.Bold));
    private static readonly Lazy<FontFace> SerifBold = new(() => Open(SerifFamilies, SKFontStyle.Bold));

    public static bool HasChinese => !Sans.Value[Probe].IsMissing;

    /// <summary>The families that the faces come from, each once.</summary>
    public static IEnumerable<string> Families =>
        new[] { Sans, SansBold, SerifBold }.Select(face => face.Value.Family).Distinct();

    /// <summary>The face for characters that are pictures, if the system has one.</summary>
    internal static SKTypeface? Emoji => EmojiFace.Value;

    /// <summary>The faces that text is drawn in: regular, bold, and the bold serif of titles.</summary>
    public static IReadOnlyList<TextStyle> Faces { get; } = [new(1), new(1, Bold: true), new(1, Bold: true, Serif: true)];

    /// <summary>
    /// Whether every character of the text has a glyph in some installed font, as a label would draw it, in every face:
    /// a name is drawn in all of them.
    /// </summary>
    public static bool CanDraw(string text) =>
        Faces.All(face => new TextBlock(text, face, float.PositiveInfinity).MissingGlyphs.Length == 0);

    /// <summary>
    /// As text is drawn and measured: placed to a fraction of a pixel and never hinted, so that a glyph has the same shape
    /// and width at every size.
    /// </summary>
    internal static SKFont Unhinted(SKTypeface? typeface = null, float size = 12) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>The serif face is for titles and comes in bold only.</summary>
    internal static FontFace Face(bool bold, bool serif) => (serif ? SerifBold : bold ? SansBold : Sans).Value;

    internal static SKTypeface? Fallback(int character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans", "zh"], character);

    private static FontFace Open(string[] families, SKFontStyle style)
    {
        // A system may answer a family that it lacks with a substitute that has no Chinese.
        var named = families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(HasProbe);
        return new FontFace(named ?? Fallback(Probe, style) ?? SKTypeface.Default, style);
    }

    /// <summary>Null where the system would answer with a substitute.</summary>
    private static SKTypeface? Installed(string family) =>
        SKFontManager.Default.MatchFamily(family) is { } face && face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase)
            ? face
            : null;

    private static bool HasProbe(SKTypeface? typeface)
    {
        if (typeface is null) return false;

        using var font = new SKFont(typeface);
        return font.ContainsGlyph(Probe);
    }
}
