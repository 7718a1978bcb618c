namespace ThreeDoors.Engine;

public sealed partial class Node
{
    /// <summary>How the node is sized and how it arranges its children.</summary>
    public LayoutBox Box { get; }

    /// <summary>The node's place within its parent, as of the last <see cref="World.LayOut"/>.</summary>
    public RectangleF Bounds { get; internal set; }

    /// <summary>A movement on top of the layout, for animation and scrolling.</summary>
    public SizeF Shift
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            World.NeedsPaint = true;
        }
    }

    /// <summary>The node's place on the canvas.</summary>
    public RectangleF CanvasBounds => BoundsFrom(Parent?.CanvasBounds.Location ?? PointF.Empty);

    /// <summary>The width limit for which <see cref="MeasuredSize"/> holds; NaN when it must be measured again.</summary>
    internal float MeasuredFor { get; set; } = float.NaN;

    internal SizeF MeasuredSize { get; set; }

    internal bool IsArranged { get; set; }

    /// <summary>The node's place on the canvas, given its parent's top left corner there.</summary>
    internal RectangleF BoundsFrom(PointF origin) => new(origin + Shift + new SizeF(Bounds.Location), Bounds.Size);

    internal void InvalidateLayout()
    {
        World.NeedsPaint = true;
        for (var node = this; node is not null; node = node.Parent)
        {
            node.MeasuredFor = float.NaN;
            node.IsArranged = false;
        }
    }
}
