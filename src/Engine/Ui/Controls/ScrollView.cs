namespace ThreeDoors.Engine;

/// <summary>Shows as much of its first child as fits, and scrolls it up and down. Further children stay in place.</summary>
public sealed class ScrollView : Visual
{
    private const float BarWidth = 5;
    private const float BarInset = 4;
    private const float BarReach = 16;
    private const float ShortestThumb = 36;

    private float offset;
    private float range;
    private bool wantsEnd;

    public Rgba BarColor { get; init; }

    /// <summary>
    /// How far the content is scrolled up. It is kept when the content is rebuilt, as far as the new content allows.
    /// </summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, range);
            Content.Shift = new SizeF(0, -offset);
            Content.TryGet<RowFeed>()?.BuildVisibleRows();
        }
    }

    public bool CanScroll => range > 0.5f;

    private Node Content => Node.Children[0];

    /// <summary>Shows the end of the content as it will be at the next layout.</summary>
    public void ScrollToEnd()
    {
        wantsEnd = true;
        Node.InvalidateLayout();
    }

    internal bool IsOnBar(PointF point) => CanScroll && point.X >= Node.CanvasBounds.Right - BarReach;

    /// <summary>How far the content moves for one unit of the thumb's way.</summary>
    internal float ThumbRatio => range / Math.Max(1, Node.Bounds.Height - 2 * BarInset - Thumb(Node.Bounds).Height);

    /// <summary>A press on the bar beside the thumb brings the thumb there.</summary>
    internal void PressBar(PointF point)
    {
        var thumb = Thumb(Node.CanvasBounds);
        if (point.Y < thumb.Top || point.Y > thumb.Bottom) Offset += (point.Y - thumb.Y - thumb.Height / 2) * ThumbRatio;
    }

    internal void Arrange(RectangleF inner)
    {
        var height = Math.Max(inner.Height, BoxLayout.Outer(Content, inner.Width).Height);
        BoxLayout.Place(Content, inner with { Height = height });
        foreach (var overlay in Node.Children.Skip(1).Where(child => child.Active)) BoxLayout.Place(overlay, inner);

        range = height - inner.Height;
        offset = wantsEnd ? range : Math.Min(offset, range);
        wantsEnd = false;
        Content.Shift = new SizeF(0, -offset);
    }

    internal override void PaintAbove(Brush brush, RectangleF bounds)
    {
        if (CanScroll) brush.Fill(Thumb(bounds), BarColor, BarWidth);
    }

    private RectangleF Thumb(RectangleF bounds)
    {
        var way = bounds.Height - 2 * BarInset;
        var length = Math.Max(ShortestThumb, way * bounds.Height / (bounds.Height + range));
        var top = bounds.Y + BarInset + (way - length) * offset / range;
        return new RectangleF(bounds.Right - BarInset - BarWidth, top, BarWidth, length);
    }
}
