/*
 * Paints shapes, sprites and text onto a Skia canvas. Begin must come first, because it sets the
 * canvas, viewport and theme that the drawing methods use to turn canvas units into pixels. Those
 * methods share one paint, font, blob builder and round rectangle, so whoever sets a stroke or a
 * colour filter must put it back before returning. Sprites are rasterized once for each pixel size
 * and kept between frames.
 */
using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>
/// Draws shapes, sprites and text, given in canvas units, onto pixels. Edges are put on whole pixels to stay sharp.
/// </summary>
internal sealed class Brush : IDisposable
{
    /// <summary>How far below the middle of its line a Chinese font's baseline lies, in units of the font size.</summary>
    private const float Baseline = 0.37f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKFont font = Fonts.Unhinted();
    private readonly SKTextBlobBuilder blobs = new();
    private readonly SKRoundRect shape = new();
    private readonly Dictionary<(Sprite, SKSizeI), SKImage> rasters = [];
    private SKCanvas canvas = null!;
    private Viewport viewport;

    public Theme Theme { get; private set; } = null!;

    public void Begin(SKCanvas target, Viewport view, Theme theme)
    {
        // Pixel sizes follow the scale, so rasters made for another scale would mostly lie unused
        // and hold memory.
        if (view.Scale != viewport.Scale) DropRasters();
        (canvas, viewport, Theme) = (target, view, theme);
    }

    /// <summary>
    /// Saves the canvas state, so each call needs its Unclip; a nested clip can only narrow the one
    /// around it.
    /// </summary>
    public void Clip(RectangleF rect)
    {
        canvas.Save();
        canvas.ClipRect(Snap(rect));
    }

    public void Unclip() => canvas.Restore();

    public void Fill(RectangleF rect, Rgba color, float radius = 0) => Fill(rect, color, new Edges(radius, radius, radius, radius));

    public void Fill(RectangleF rect, Rgba color, Edges radii)
    {
        if (color.A <= 0) return;

        paint.Color = color.ToSkia();
        if (radii == default) canvas.DrawRect(Snap(rect), paint);
        else canvas.DrawRoundRect(Round(Snap(rect), radii, 0), paint);
    }

    public void Outline(RectangleF rect, Rgba color, Edges radii, float width)
    {
        if (color.A <= 0) return;

        // Never thinner than a pixel: a width of 1 at scale 0.5 is still drawn 1 pixel wide.
        var pixels = Math.Max(1, width * viewport.Scale);
        paint.Color = color.ToSkia();
        paint.StrokeWidth = pixels;
        paint.IsStroke = true;
        // A stroke is centred on its path, so moving the path in by half the width keeps the outer
        // edge on the rectangle.
        canvas.DrawRoundRect(Round(Snap(rect), radii, pixels / 2), paint);
        paint.IsStroke = false;
    }

    /// <summary>Draws a sprite as large as fits, centred, multiplied by a tint.</summary>
    public void Draw(Sprite sprite, RectangleF rect, Rgba tint)
    {
        var target = Snap(rect);
        var scale = Math.Min(target.Width / sprite.Size.Width, target.Height / sprite.Size.Height);
        // The 0.01 absorbs float error: 100.004 gives 100 pixels, not 101, while 100.3 still gives
        // 101.
        int Pixels(float length) => (int)MathF.Ceiling(length * scale - 0.01f);
        var size = new SKSizeI(Pixels(sprite.Size.Width), Pixels(sprite.Size.Height));
        if (size.Width <= 0 || size.Height <= 0) return;

        if (!rasters.TryGetValue((sprite, size), out var raster))
        {
            rasters[(sprite, size)] = raster = sprite.Rasterize(size.Width, size.Height);
        }

        // The tint is split: its colour multiplies through the filter, which white does not need,
        // and its alpha goes on the paint.
        var hue = tint with { A = 1 };
        using var filter = hue == Rgba.White ? null : SKColorFilter.CreateBlendMode(hue.ToSkia(), SKBlendMode.Modulate);
        paint.Color = Rgba.White.Faded(tint.A).ToSkia();
        paint.ColorFilter = filter;
        var (x, y) = (MathF.Floor(target.MidX - size.Width / 2f), MathF.Floor(target.MidY - size.Height / 2f));
        canvas.DrawImage(raster, x, y, SKSamplingOptions.Default, paint);
        paint.ColorFilter = null;
    }

    /// <summary>Draws a block of text, centred on the rectangle's height.</summary>
    public void Draw(TextBlock text, RectangleF rect, Align align, Rgba color)
    {
        var lineHeight = text.Style.Size * text.Style.LineHeight;
        // The first baseline. In a rectangle 40 high at 0, a block 30 high with one line of size
        // 20 has its middle at 20 and its baseline at 27.4.
        var y = rect.Y + (rect.Height - text.Size.Height + lineHeight) / 2 + Baseline * text.Style.Size;
        font.Size = text.Style.Size * viewport.Scale;
        foreach (var line in text.Lines)
        {
            var start = viewport.ToPixels(new RectangleF(rect.X + BoxLayout.Lead(align, rect.Width - line.Width), y, 0, 0));
            var x = start.X;
            for (var rest = text.ShownLetters(line); !rest.IsEmpty;)
            {
                // DrawRun takes at least one letter and moves x on, so the loop ends and the next
                // run starts where this one stopped.
                rest = rest[DrawRun(rest, ref x, MathF.Round(start.Y), color)..];
            }

            y += lineHeight;
        }
    }

    public void Dispose()
    {
        DropRasters();
        paint.Dispose();
        font.Dispose();
        blobs.Dispose();
        shape.Dispose();
    }

    /// <summary>Draws the leading letters that share a typeface and a colour, and says how many they were.</summary>
    private int DrawRun(ReadOnlySpan<Letter> letters, ref float x, float y, Rgba color)
    {
        var first = letters[0];
        bool Matches(Letter letter) =>
            letter.Glyph.Typeface == first.Glyph.Typeface
            && letter.Glyph.Embolden == first.Glyph.Embolden
            && letter.Color == first.Color;
        var count = 1;
        while (count < letters.Length && Matches(letters[count])) count++;

        // A letter may have several glyphs, and the run's buffers need the total before they are
        // filled.
        var glyphs = 0;
        foreach (var letter in letters[..count]) glyphs += letter.Glyph.Ids.Length;

        font.Typeface = first.Glyph.Typeface;
        font.Embolden = first.Glyph.Embolden;
        var size = font.Size;
        var run = blobs.AllocatePositionedRun(font, glyphs);
        var ids = run.Glyphs;
        var places = run.Positions;
        var next = 0;
        foreach (var letter in letters[..count])
        {
            var glyph = letter.Glyph;
            for (var i = 0; i < glyph.Ids.Length; i++, next++)
            {
                ids[next] = glyph.Ids[i];
                // Only the drawn place is rounded, while x keeps its fraction. Advances of 10.4
                // pixels from 0 give 0, 10 and 21, so errors do not add up.
                places[next] = new SKPoint(MathF.Round(x + glyph.Places[i].X * size), glyph.Places[i].Y * size);
            }

            x += letter.Advance * size;
        }

        using var blob = blobs.Build();
        // A letter's own colour takes the block's alpha; a name that the theme does not know falls
        // back to the block's colour.
        var own = first.Color is null ? null : Theme.TryColor(first.Color);
        paint.Color = (own?.Faded(color.A) ?? color).ToSkia();
        canvas.DrawText(blob, 0, y, paint);
        return count;
    }

    private SKRect Snap(RectangleF rect)
    {
        var pixels = viewport.ToPixels(rect);
        // Rounds the edges, not the size, so rectangles that share an edge still meet without a
        // gap.
        return new SKRect(MathF.Round(pixels.Left), MathF.Round(pixels.Top), MathF.Round(pixels.Right), MathF.Round(pixels.Bottom));
    }

    private SKRoundRect Round(SKRect rect, Edges radii, float inset)
    {
        SKPoint Corner(float radius)
        {
            // Capped at half the shorter side, then reduced by the inset: radius 8 at scale 2 on
            // 100 by 20 pixels is cut from 16 to 10, and an inset of 1 leaves 9.
            var pixels = Math.Max(0, Math.Min(radius * viewport.Scale, Math.Min(rect.Width, rect.Height) / 2) - inset);
            return new SKPoint(pixels, pixels);
        }

        // Skia goes clockwise from the top left, so Top stands for the top left corner, Right for
        // the top right, and so on.
        SKPoint[] corners = [Corner(radii.Top), Corner(radii.Right), Corner(radii.Bottom), Corner(radii.Left)];
        shape.SetRectRadii(SKRect.Inflate(rect, -inset, -inset), corners);
        // The shared object, so it holds only until the next call.
        return shape;
    }

    private void DropRasters()
    {
        foreach (var raster in rasters.Values) raster.Dispose();
        rasters.Clear();
    }
}
