namespace ThreeDoors.Engine;

/// <summary>The canvas scaled to fit a surface of pixels and centred on it.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float Scale => Math.Min(Width / World.CanvasWidth, Height / World.CanvasHeight);

    /// <summary>The canvas's top left corner, on a whole pixel.</summary>
    public PointF Origin =>
        new(MathF.Floor((Width - World.CanvasWidth * Scale) / 2), MathF.Floor((Height - World.CanvasHeight * Scale) / 2));

    public PointF ToCanvas(PointF pixel) => new((pixel.X - Origin.X) / Scale, (pixel.Y - Origin.Y) / Scale);

    public RectangleF ToPixels(RectangleF rect) =>
        new(Origin.X + rect.X * Scale, Origin.Y + rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);
}
