namespace ThreeDoors.Engine;

/// <summary>A rounded shape, a sprite, or a sprite on a shape.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Multiplies the sprite and the shape.</summary>
    public Rgba Tint { get; set => Change(ref field, value); } = Rgba.White;

    /// <summary>
    /// The share of its width that is drawn, from the left. A bar never leaves its track: it is drawn from 0 to 1.
    /// </summary>
    public float ScaleX { get; set => Change(ref field, value); } = 1;

    public Rgba Fill { get; init; }
    public Rgba Stroke { get; init; }
    public float StrokeWidth { get; init; } = 1.5f;
    public Edges Radius { get; init; }

    /// <summary>The colour of a lip below the shape.</summary>
    public Rgba Shadow { get; init; }

    public float ShadowDepth { get; init; } = 3;

    /// <summary>The fill and the stroke within a toggle that is on.</summary>
    public Rgba? OnFill { get; init; }

    public Rgba? OnStroke { get; init; }

    internal override void PaintBelow(Brush brush, RectangleF bounds, Look look)
    {
        if (ScaleX is not > 0) return;

        bounds.Width *= Math.Min(ScaleX, 1);
        var tint = brush.Theme.PictureShade(Tint) with { A = Math.Min(Tint.A, look.Opacity) };
        if (tint.A == 1) brush.Fill(bounds with { Y = bounds.Y + ShadowDepth }, Shadow, Radius);
        brush.Fill(bounds, (look.IsOn ? OnFill ?? Fill : Fill) * tint, Radius);
        brush.Outline(bounds, (look.IsOn ? OnStroke ?? Stroke : Stroke) * tint, Radius, StrokeWidth);
        if (Sprite is not null) brush.Draw(Sprite, Node.Box.Padding.Inset(bounds), tint);
    }
}
