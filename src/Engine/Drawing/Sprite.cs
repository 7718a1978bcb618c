using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>A vector picture. It is read when first needed, so a layout may name pictures that it rarely shows.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKPicture> picture;

    internal Sprite(string path, Func<SKPicture> read) => (Path, picture) = (path, new(read));

    /// <summary>The path that it was loaded by.</summary>
    public string Path { get; }

    public SizeF Size => new(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    /// <summary>Paints the picture into pixels of its own, which the caller disposes of.</summary>
    public SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.DrawPicture(picture.Value);
        return surface.Snapshot();
    }
}
