using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>Where a glyph puts ink, across its line, in units of the font size from where it is placed.</summary>
internal readonly record struct InkSpan(float Left, float Right)
{
    /// <summary>Whether it overlaps a stretch, or touches it at its edge.</summary>
    public bool Meets(float left, float right) => Left <= right && Right >= left;
}

/// <summary>
/// Finds out what a glyph really draws by drawing it. A font can list a glyph and still draw nothing with it, as a colour
/// font does where the system cannot paint its pictures. Each face keeps what it found for a character, so a glyph is
/// drawn once for each face whose text uses it, and never while a label is painted.
/// </summary>
internal static class Ink
{
    private const int Size = 32;

    // A glyph may reach an em behind where it is placed, and three ahead.
    private const int Behind = Size, Width = 4 * Size, Height = 2 * Size, Baseline = 40;

    private static readonly Lock Drawing = new();
    private static readonly SKBitmap Pixels = new(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private static readonly SKCanvas Canvas = new(Pixels);
    private static readonly SKPaint Paint = new() { Color = SKColors.Black, IsAntialias = true };
    private static readonly SKTextBlobBuilder Blobs = new();

    /// <summary>Null for a glyph that draws nothing.</summary>
    public static InkSpan? Of(SKTypeface typeface, ushort glyph)
    {
        if (glyph == 0) return null;

        lock (Drawing)
        {
            using var font = Fonts.Unhinted(typeface, Size);
            var run = Blobs.AllocatePositionedRun(font, 1);
            run.Glyphs[0] = glyph;
            run.Positions[0] = new SKPoint(Behind, 0);
            using var blob = Blobs.Build();
            Canvas.Clear(SKColors.Transparent);
            if (blob is not null) Canvas.DrawText(blob, 0, Baseline, Paint);

            var (left, right) = (Width, -1);
            var pixels = Pixels.GetPixelSpan();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (pixels[(y * Width + x) * 4 + 3] == 0) continue;

                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                }
            }

            return right < 0 ? null : new InkSpan((left - Behind) / (float)Size, (right - Behind) / (float)Size);
        }
    }
}
