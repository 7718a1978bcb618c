namespace ThreeDoors.Engine;

/// <summary>
/// Sizes and places nodes. Widths flow down and heights flow up: a node is measured for a width limit, then given its
/// rectangle. Both answers are kept until something in the node changes.
/// </summary>
internal static partial class BoxLayout
{
    /// <summary>Puts a node into a slot of its parent, margin included, and arranges what it holds.</summary>
    public static void Place(Node node, RectangleF slot, Align x = Align.Stretch, Align y = Align.Stretch)
    {
        var box = node.Box;
        x = box.AlignX ?? x;
        y = box.AlignY ?? y;
        var room = box.Margin.Inset(slot);
        var natural = Measure(node, room.Width);
        var width = x == Align.Stretch ? box.Width ?? room.Width : natural.Width;
        var height = y == Align.Stretch ? room.Height : Math.Min(natural.Height, room.Height);
        height = box.Height ?? height;

        var bounds = new RectangleF(room.X + Lead(x, room.Width - width), room.Y + Lead(y, room.Height - height), width, height);
        var unchanged = node.IsArranged && bounds.Size == node.Bounds.Size;
        node.Bounds = bounds;
        if (unchanged) return;

        node.IsArranged = true;
        Arrange(node, box.Padding.Inset(new RectangleF(PointF.Empty, bounds.Size)));
    }

    /// <summary>The size a node would like within a width, its margin included.</summary>
    public static SizeF Outer(Node node, float limit)
    {
        var margin = node.Box.Margin;
        return Measure(node, Math.Max(0, limit - margin.Width)) + new SizeF(margin.Width, margin.Height);
    }

    /// <summary>How much of the spare room goes before something aligned that way.</summary>
    public static float Lead(Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    private static SizeF Measure(Node node, float limit)
    {
        var box = node.Box;
        limit = box.Width ?? limit;
        if (node.MeasuredFor == limit) return node.MeasuredSize;

        var inner = Math.Max(0, limit - box.Padding.Width);
        var content = box.Flow switch
        {
            Flow.Row => MeasureRow(node, inner),
            Flow.Column => MeasureColumn(node, inner),
            Flow.Grid => MeasureGrid(node, inner),
            _ => MeasureStack(node, inner),
        };

        node.MeasuredFor = limit;
        return node.MeasuredSize = new SizeF(
            box.Width ?? Math.Max(box.MinWidth, content.Width + box.Padding.Width),
            box.Height ?? Math.Max(box.MinHeight, content.Height + box.Padding.Height));
    }

    private static void Arrange(Node node, RectangleF inner)
    {
        if (node.TryGet<ScrollView>() is { } scroll) scroll.Arrange(inner);
        else if (node.Box.Flow == Flow.Row) ArrangeRow(node, inner);
        else if (node.Box.Flow == Flow.Column) ArrangeColumn(node, inner);
        else if (node.Box.Flow == Flow.Grid) ArrangeGrid(node, inner);
        else ArrangeStack(node, inner);
    }

    private static List<Node> Shown(Node node)
    {
        var shown = new List<Node>(node.Children.Count);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) shown.Add(node.Children[i]);
        }

        return shown;
    }

    private static float Gaps(Node node, int count) => node.Box.Gap * Math.Max(0, count - 1);
}
