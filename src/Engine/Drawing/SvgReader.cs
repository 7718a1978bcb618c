/*
 * Turns a parsed SVG tree into a SkiaSharp picture by walking it once and drawing onto a recording
 * canvas. Read checks the attribute names and the viewBox, then starts Draw at the root, which
 * calls itself for the children of groups. For a shape, Outline builds the geometry and Paint
 * draws it twice, first the fill and then the stroke. Transforms, clips and opacity reach the
 * children through the canvas state, whereas paint attributes are looked up through the parent
 * elements. Input that it cannot read ends in a ContentException that points at the element or
 * attribute.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>
/// Records the plain SVG that our sprites are drawn in: paths, rectangles, circles and ellipses in groups, with
/// gradients, clip paths and transforms. Anything else is an error with its line. A full SVG library took longer to
/// start than the whole rest of the game.
/// </summary>
internal sealed class SvgReader
{
    /// <summary>
    /// A name listed here merely gets past the check in Read; it has no effect until one of the
    /// methods below reads it.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        "xmlns", "viewBox", "id", "d", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry", "x1", "y1", "x2", "y2",
        "fill", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin", "stroke-dasharray", "opacity",
        "transform", "clip-path", "offset", "stop-color", "stop-opacity",
    ];

    private readonly string file;
    private readonly XElement root;
    private readonly SKCanvas canvas;

    private SvgReader(string file, XElement root, SKCanvas canvas) => (this.file, this.root, this.canvas) = (file, root, canvas);

    public static SKPicture Read(XElement root, string file)
    {
        // This covers the contents of defs too, so an unknown attribute fails there even if
        // nothing refers to its element.
        var attributes = root.DescendantsAndSelf().Attributes();
        if (attributes.FirstOrDefault(each => !KnownAttributes.Contains(each.Name.LocalName)) is { } unknown)
        {
            throw ContentException.At(file, unknown, $"Unknown attribute \"{unknown.Name}\".");
        }

        // A missing viewBox yields an empty array and fails here as well, which is why the error
        // points at the root and not at the attribute.
        if (Numbers(file, root.Attribute("viewBox")) is not [0, 0, > 0 and var width, > 0 and var height])
        {
            throw ContentException.At(file, root, "The viewBox must be 0 0 width height.");
        }

        using var recorder = new SKPictureRecorder();
        // The recording uses viewBox units, and its rectangle becomes the picture's CullRect, from
        // which Sprite takes its size.
        new SvgReader(file, root, recorder.BeginRecording(SKRect.Create(width, height))).Draw(root);
        return recorder.EndRecording();
    }

    /// <summary>
    /// A missing attribute gives an empty array. The text argument lets Transform pass part of an
    /// attribute while errors still point at the whole of it. Units are not understood, so "10px"
    /// throws.
    /// </summary>
    private static float[] Numbers(string file, XAttribute? source, string? text = null) =>
        Array.ConvertAll((text ?? source?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), word =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw ContentException.At(file, source!, $"\"{word}\" is no number."));

    /// <summary>The attribute as the element has it or inherits it.</summary>
    private static XAttribute? Inherited(XElement element, string name) =>
        element.Attribute(name) ?? (element.Parent is { } parent ? Inherited(parent, name) : null);

    /// <summary>
    /// The fallback stands in unless there is exactly one number; a word that is no number throws
    /// instead.
    /// </summary>
    private float Number(XAttribute? attribute, float fallback) => Numbers(file, attribute) is [var number] ? number : fallback;

    private float Number(XElement element, string name, float fallback = 0) => Number(element.Attribute(name), fallback);

    private ContentException Unknown(XAttribute attribute) =>
        ContentException.At(file, attribute, $"Unknown {attribute.Name} \"{attribute.Value}\".");

    private ContentException Unknown(XElement element) =>
        ContentException.At(file, element, $"Unknown element <{element.Name.LocalName}>.");

    private void Draw(XElement element)
    {
        // Definitions are drawn through references. A gradient or clip path that sits outside defs
        // would reach Outline and fail as an unknown element.
        if (element.Name.LocalName == "defs") return;

        // The saved depth lets one call at the end undo the transform, the clip and the optional
        // layer together, so that none of them leaks into the next sibling.
        var depth = canvas.Save();
        // The transform must come before the clip, because the clip's coordinates are meant in the
        // element's own space.
        canvas.Concat(Transform(element));
        if (element.Attribute("clip-path") is { } clip) Clip(Referenced(clip));
        // The layer fades the element as one image. Two overlapping shapes in a group at 0.5
        // therefore don't show through each other, as they would if each were faded by itself.
        if (Number(element, "opacity", 1) is < 1 and var opacity)
        {
            using var faded = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
            canvas.SaveLayer(faded);
        }

        if (element.Name.LocalName is "svg" or "g")
        {
            foreach (var child in element.Elements()) Draw(child);
        }
        else
        {
            using var outline = Outline(element);
            Paint(element, outline, "fill");
            Paint(element, outline, "stroke");
        }

        canvas.RestoreToCount(depth);
    }

    private void Clip(XElement clipPath)
    {
        var shapes = clipPath.Elements().ToList();
        if (shapes is not [var shape]) throw ContentException.At(file, clipPath, "A clip path holds one shape.");

        using var outline = Outline(shape);
        // A clip's shape doesn't pass through Draw, so its own transform has to be applied to the
        // outline here.
        outline.Transform(Transform(shape));
        canvas.ClipPath(outline, antialias: true);
    }

    /// <summary>
    /// The path is in the shape's own coordinates, before its transform, and the caller disposes of
    /// it. Missing numbers count as 0.
    /// </summary>
    private SKPath Outline(XElement shape)
    {
        float Get(string name) => Number(shape, name);

        if (shape.Name.LocalName == "path")
        {
            var data = shape.Attribute("d");
            // The parser returns null for data that it cannot read, which becomes an error at the
            // attribute.
            return SKPath.ParseSvgPathData(data?.Value ?? "") ?? throw Unknown(data!);
        }

        using var path = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                // A rectangle with just rx="4" gets corners of 4 by 4, as ry falls back to rx.
                path.AddRoundRect(box, Get("rx"), Number(shape, "ry", Get("rx")));
                break;
            case "circle":
                path.AddCircle(Get("cx"), Get("cy"), Get("r"));
                break;
            case "ellipse":
                var (rx, ry) = (Get("rx"), Get("ry"));
                // The oval is given by its box: cx 50 with rx 20 starts at 30 and is 40 wide.
                path.AddOval(SKRect.Create(Get("cx") - rx, Get("cy") - ry, 2 * rx, 2 * ry));
                break;
            default:
                throw Unknown(shape);
        }

        return path.Detach();
    }

    private void Paint(XElement shape, SKPath outline, string part)
    {
        var source = Inherited(shape, part);
        // As SVG has it, a shape without a fill anywhere above it is painted black, and one
        // without a stroke gets no line.
        if (source?.Value == "none" || (source is null && part == "stroke")) return;

        var gradient = source?.Value.StartsWith("url", StringComparison.Ordinal) == true ? Referenced(source) : null;
        // The bounds are those of the outline without its stroke's width, so a gradient on a
        // stroke is clamped to its end colours beyond them.
        using var shader = gradient is null ? null : Gradient(gradient, outline.TightBounds);
        var lengths = Inherited(shape, "stroke-dasharray");
        using var dashes = lengths is null ? null : SKPathEffect.CreateDash(Numbers(file, lengths), 0);
        // With a shader, the paint's alpha still scales the result, so opaque black leaves the
        // gradient's colours as they are.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = source is null || shader is not null ? SKColors.Black : Color(source),
            Shader = shader,
            IsStroke = part == "stroke",
            PathEffect = part == "stroke" ? dashes : null,
            StrokeWidth = Number(Inherited(shape, "stroke-width"), 1),
            StrokeCap = Keyword(Inherited(shape, "stroke-linecap"), SKStrokeCap.Butt),
            StrokeJoin = Keyword(Inherited(shape, "stroke-linejoin"), SKStrokeJoin.Miter),
        };
        canvas.DrawPath(outline, paint);
    }

    /// <summary>A gradient's own coordinates run from 0 to 1 across the shape that it paints.</summary>
    private SKShader Gradient(XElement gradient, SKRect bounds)
    {
        float Get(string name, float fallback) => Number(gradient, name, fallback);

        var stops = gradient.Elements().ToArray();
        var offsets = Array.ConvertAll(stops, stop => Number(stop, "offset"));
        var colors = Array.ConvertAll(stops, StopColor);
        // Maps the unit square onto the shape: with a left edge of 20 and a width of 40, 0.5 lands
        // on 40. A radial gradient is stretched to an ellipse if the shape isn't square.
        var across = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        return gradient.Name.LocalName switch
        {
            "linearGradient" => SKShader.CreateLinearGradient(
                new(Get("x1", 0), Get("y1", 0)), new(Get("x2", 1), Get("y2", 0)), colors, offsets, SKShaderTileMode.Clamp, across),
            "radialGradient" => SKShader.CreateRadialGradient(
                new(Get("cx", 0.5f), Get("cy", 0.5f)), Get("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, across),
            _ => throw Unknown(gradient),
        };
    }

    private SKColor StopColor(XElement stop)
    {
        var color = Color(stop.Attribute("stop-color") ?? throw Unknown(stop));
        // The opacity replaces any alpha from the colour itself: 0.5 gives 127.5, rounded to 128.
        return color.WithAlpha((byte)MathF.Round(255 * Number(stop, "stop-opacity", 1)));
    }

    private SKMatrix Transform(XElement element)
    {
        var total = SKMatrix.Identity;
        if (element.Attribute("transform") is not { } transform) return total;

        // Splitting at the closing bracket turns "translate(10 5) scale(2)" into "translate(10 5"
        // and "scale(2". A comma between two steps would stick to the next name and be refused.
        foreach (var step in transform.Value.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (step.Split('(') is not [var name, var arguments]) throw Unknown(transform);

            // PreConcat makes the rightmost step act first, as SVG demands: in that example the
            // point 3, 3 is scaled to 6, 6 and then moved to 16, 11. SVG lists a matrix by columns
            // but SKMatrix takes rows, hence the order a, c, e, b, d, f.
            total = total.PreConcat((name, Numbers(file, transform, arguments)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw Unknown(transform),
            });
        }

        return total;
    }

    /// <summary>
    /// The link must match url(#id) to the letter, without quotes or spaces. If an id occurs twice,
    /// the first in document order is taken.
    /// </summary>
    private XElement Referenced(XAttribute link) =>
        root.Descendants().FirstOrDefault(each => link.Value == $"url(#{each.Attribute("id")?.Value})") ?? throw Unknown(link);

    /// <summary>
    /// SKColor also parses digits without the #, so that is checked first. Names such as "red" are
    /// refused. Eight digits put alpha first here, unlike in Rgba.FromHex.
    /// </summary>
    private SKColor Color(XAttribute source) =>
        source.Value.StartsWith('#') && SKColor.TryParse(source.Value, out var color) ? color : throw Unknown(source);

    /// <summary>
    /// SVG's words match the names of Skia's enum members but for their case, so "round" gives
    /// SKStrokeCap.Round.
    /// </summary>
    private T Keyword<T>(XAttribute? source, T fallback) where T : struct, Enum =>
        source is null ? fallback : Enum.TryParse<T>(source.Value, ignoreCase: true, out var value) ? value : throw Unknown(source);
}
