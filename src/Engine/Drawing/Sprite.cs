using SkiaSharp;
using Svg.Skia;

namespace ThreeDoors.Engine;

/// <summary>A vector picture. It is read when first needed, so a layout may name pictures that it rarely shows.</summary>
public sealed class Sprite(string path, string file)
{
    // The document owns its picture, so it is the document that is kept.
    private readonly Lazy<SKSvg> document = new(() => Read(path, file));

    /// <summary>The path that it was loaded by.</summary>
    public string Path => path;

    public SizeF Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture => document.Value.Picture!;

    /// <summary>Paints the picture into pixels of its own, which the caller disposes of.</summary>
    public SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    private static SKSvg Read(string path, string file)
    {
        var svg = new SKSvg();
        try
        {
            using var stream = File.OpenRead(file);
            return svg.Load(stream) is { CullRect.IsEmpty: false } ? svg : throw new ContentException(path + ".svg", 1, "It has no size.");
        }
        catch (System.Xml.XmlException exception)
        {
            throw new ContentException(path + ".svg", exception.LineNumber, exception.Message);
        }
    }
}
