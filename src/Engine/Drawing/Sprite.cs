using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>A vector picture. It is read when first needed, so a layout may name pictures that it rarely shows.</summary>
public sealed class Sprite
{
    private const int BandHeight = 256;

    private readonly Lazy<SKPicture> picture;

    internal Sprite(string path, Func<SKPicture> read) => (Path, picture) = (path, new(read));

    /// <summary>The path that it was loaded by.</summary>
    public string Path { get; }

    public SizeF Size => new(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    /// <summary>Paints the picture into pixels of its own, which the caller disposes of.</summary>
    public SKImage Rasterize(int width, int height)
    {
        var scale = new SKPoint(width / Size.Width, height / Size.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

        // The start screen's sky takes a tenth of a second at 1080 by 1920, so tall pictures are shared among the cores.
        Parallel.For(0, (height + BandHeight - 1) / BandHeight, band =>
        {
            var top = band * BandHeight;
            var format = bitmap.Info.WithSize(width, Math.Min(BandHeight, height - top));
            using var surface = SKSurface.Create(format, bitmap.GetAddress(0, top), bitmap.RowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(0, -top);
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawPicture(picture.Value);
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
