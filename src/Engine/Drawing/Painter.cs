using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>What a node's looks take from the controls around it.</summary>
/// <param name="Opacity">The most that anything here may have.</param>
/// <param name="IsOn">Whether it is part of a toggle that is on.</param>
internal readonly record struct Look(float Opacity, bool IsOn);

/// <summary>
/// Paints a world. It keeps the sprites as pixels, so one painter should serve a surface for as long as that lives.
/// </summary>
public sealed class Painter : IDisposable
{
    private static readonly RectangleF Canvas = new(0, 0, World.CanvasWidth, World.CanvasHeight);

    private readonly Brush brush = new();
    private Node? firstVisible;

    public void Paint(World world, SKCanvas canvas, Viewport viewport)
    {
        world.LayOut();
        var theme = world.Assets.Theme;
        brush.Begin(canvas, viewport, theme);
        firstVisible = FrontmostOpaque(world.Roots);

        var depth = canvas.Save();
        try
        {
            ClearAround(canvas, viewport, theme.Backdrop);
            brush.Clip(Canvas);
            foreach (var root in world.Roots) Paint(root, PointF.Empty, Canvas, new Look(1, false));
        }
        finally
        {
            canvas.RestoreToCount(depth);
            world.NeedsPaint = false;
        }
    }

    public void Dispose() => brush.Dispose();

    /// <summary>Only nodes that fill the canvas can hide it, so the search does not go below the others.</summary>
    private static Node? FrontmostOpaque(IReadOnlyList<Node> nodes)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (!nodes[i].Active || nodes[i].Bounds != Canvas) continue;
            if (FrontmostOpaque(nodes[i].Children) is { } inner) return inner;
            if (nodes[i].Box.Opaque) return nodes[i];
        }

        return null;
    }

    private static Node? FrontmostFloating(Node parent) =>
        parent.Children.LastOrDefault(child => child is { Active: true, Box.Floats: true });

    private void ClearAround(SKCanvas canvas, Viewport viewport, Rgba backdrop)
    {
        canvas.Save();
        if (firstVisible is not null)
        {
            var hidden = viewport.ToPixels(Canvas);
            var inside = new SKRect(hidden.Left + 1, hidden.Top + 1, hidden.Right - 1, hidden.Bottom - 1);
            canvas.ClipRect(inside, SKClipOperation.Difference);
        }

        canvas.Clear(backdrop.ToSkia());
        canvas.Restore();
    }

    private void Paint(Node node, PointF origin, RectangleF clip, Look look)
    {
        var bounds = node.BoundsFrom(origin);
        if (!node.Active || bounds.Bottom < clip.Top || bounds.Top > clip.Bottom) return;

        if (node == firstVisible) firstVisible = null;
        if (firstVisible is not null)
        {
            // Still behind the opaque node, which may be further down.
            if (bounds == Canvas) PaintChildren(node, bounds, clip, look);
            return;
        }

        if (node.TryGet<Control>() is { } control) look = control.Restyle(look);
        foreach (var component in node.Components) (component as Visual)?.PaintBelow(brush, bounds, look);

        var scrolls = node.TryGet<ScrollView>() is not null;
        if (scrolls) brush.Clip(bounds);
        PaintChildren(node, bounds, scrolls ? RectangleF.Intersect(clip, bounds) : clip, look);
        if (scrolls) brush.Unclip();

        foreach (var component in node.Components) (component as Visual)?.PaintAbove(brush, bounds);
    }

    private void PaintChildren(Node node, RectangleF bounds, RectangleF clip, Look look)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Box.Floats || child == FrontmostFloating(node)) Paint(child, bounds.Location, clip, look);
        }
    }
}
