/*
 * Sizes and places children for each kind of flow. A measuring method returns the size of a node's
 * content without padding, and its arranging partner hands the active children their slots through
 * Place. Slots include margins, because children are sized with Outer, which leads back through
 * Measure into these methods for nested nodes. Both halves must reckon alike, or children would
 * not fit the size that was reported for them.
 */
namespace ThreeDoors.Engine;

internal static partial class BoxLayout
{
    /// <summary>
    /// The largest width and the largest height may come from different children, and the node's
    /// own label counts as one more layer.
    /// </summary>
    private static SizeF MeasureStack(Node node, float limit)
    {
        var size = node.TryGet<Label>()?.Typeset(limit).Size ?? SizeF.Empty;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (!node.Children[i].Active) continue;

            var outer = Outer(node.Children[i], limit);
            size = new SizeF(Math.Max(size.Width, outer.Width), Math.Max(size.Height, outer.Height));
        }

        return size;
    }

    private static void ArrangeStack(Node node, RectangleF inner)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) Place(node.Children[i], inner, node.Box.ItemsX, node.Box.ItemsY);
        }
    }

    private static SizeF MeasureColumn(Node node, float limit)
    {
        var children = Shown(node);
        // Rows not yet built count as height, so ArrangeColumn does not share out their room as
        // spare.
        var size = new SizeF(0, Gaps(node, children.Count) + (node.TryGet<RowFeed>()?.UnbuiltHeight ?? 0));
        foreach (var child in children)
        {
            var outer = Outer(child, limit);
            size = new SizeF(Math.Max(size.Width, outer.Width), size.Height + outer.Height);
        }

        return size;
    }

    private static void ArrangeColumn(Node node, RectangleF inner)
    {
        var children = Shown(node);
        var spare = inner.Height - MeasureColumn(node, inner.Width).Height;
        // This has to come before spare is clamped, since a negative spare is the height that is
        // lacking.
        var ceiling = spare < 0 ? Ceiling(children, inner.Width, -spare) : float.PositiveInfinity;
        var growth = children.Sum(child => child.Box.Grow);
        spare = Math.Max(0, spare);

        // Growing children use up the spare height, so nothing is left to align. With 60 spare,
        // children that grow by 1 and 2 get 20 and 40 on top of their natural heights.
        var y = inner.Y + (growth > 0 ? 0 : Lead(node.Box.ItemsY, spare));
        foreach (var child in children)
        {
            var height = Outer(child, inner.Width).Height + (growth > 0 ? spare * child.Box.Grow / growth : 0);
            if (child.Box.Shrink) height = Math.Min(height, ceiling);
            Place(child, new RectangleF(inner.X, y, inner.Width, height), node.Box.ItemsX);
            y += height + node.Box.Gap;
        }
    }

    /// <summary>
    /// The height to cut the shrinking children down to. The tallest gives way first, so a short one stays whole.
    /// </summary>
    private static float Ceiling(List<Node> children, float width, float lack)
    {
        // Ascending order lets a short child leave its unused share to the taller ones. For
        // heights 30, 50 and 100 with 60 lacking, room is 120: 30 fits the first share of 40, then
        // 90 / 2 = 45 is less than 50, so the ceiling is 45.
        var heights = children.Where(child => child.Box.Shrink).Select(child => Outer(child, width).Height).Order().ToList();
        var room = Math.Max(0, heights.Sum() - lack);
        for (var i = 0; i < heights.Count; i++)
        {
            var share = room / (heights.Count - i);
            if (heights[i] > share) return share;
            room -= heights[i];
        }

        return float.PositiveInfinity;
    }

    /// <summary>Shares out a row: first the rigid children, then those that shrink, and what is left to those that grow.</summary>
    private static float[] ShareRow(Node node, List<Node> children, float limit)
    {
        var widths = new float[children.Count];
        var left = limit - Gaps(node, children.Count);
        var growth = 0f;
        // A growing child takes nothing in these passes, whatever its content. With a limit of
        // 300, a gap of 10, a rigid child of 80 and a shrinking one of 150, left goes from 280 to
        // 200 to 50, which a third, growing child receives.
        foreach (var shrinking in (ReadOnlySpan<bool>)[false, true])
        {
            for (var i = 0; i < children.Count; i++)
            {
                var box = children[i].Box;
                if (box.Shrink != shrinking) continue;

                growth += box.Grow;
                if (box.Grow == 0) left -= widths[i] = Outer(children[i], shrinking ? Math.Max(0, left) : limit).Width;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Box.Grow > 0) widths[i] = Math.Max(0, left) * children[i].Box.Grow / growth;
        }

        return widths;
    }

    private static SizeF MeasureRow(Node node, float limit)
    {
        var children = Shown(node);
        var widths = ShareRow(node, children, limit);
        var height = 0f;
        // Heights wait until the widths are settled, because a child's height can depend on its
        // width.
        for (var i = 0; i < children.Count; i++) height = Math.Max(height, Outer(children[i], widths[i]).Height);

        return new SizeF(widths.Sum() + Gaps(node, children.Count), height);
    }

    private static void ArrangeRow(Node node, RectangleF inner)
    {
        var children = Shown(node);
        var widths = ShareRow(node, children, inner.Width);
        var x = inner.X + Lead(node.Box.ItemsX, inner.Width - widths.Sum() - Gaps(node, children.Count));
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], new RectangleF(x, inner.Y, widths[i], inner.Height), Align.Stretch, node.Box.ItemsY);
            x += widths[i] + node.Box.Gap;
        }
    }

    private static float CellWidth(Node node, float limit)
    {
        // Fewer children than columns make a single row, so the smaller count still agrees with
        // Chunk. Two children in four spread columns, 300 wide with a gap of 10, get 145 each; the
        // lower bound of 1 prevents a division by zero.
        var columns = node.Box.Spread ? Math.Clamp(Shown(node).Count, 1, node.Box.Columns) : node.Box.Columns;
        return (limit - Gaps(node, columns)) / columns;
    }

    private static SizeF MeasureGrid(Node node, float limit)
    {
        var cell = CellWidth(node, limit);
        var heights = Shown(node).Chunk(node.Box.Columns).Select(row => row.Max(child => Outer(child, cell).Height)).ToList();
        return new SizeF(limit, heights.Sum() + Gaps(node, heights.Count));
    }

    private static void ArrangeGrid(Node node, RectangleF inner)
    {
        var box = node.Box;
        var cell = CellWidth(node, inner.Width);
        var y = inner.Y;
        foreach (var row in Shown(node).Chunk(box.Columns))
        {
            // The same cell width as in MeasureGrid gives the same row heights.
            var height = row.Max(child => Outer(child, cell).Height);
            for (var i = 0; i < row.Length; i++)
            {
                Place(row[i], new RectangleF(inner.X + i * (cell + box.Gap), y, cell, height), box.ItemsX, box.ItemsY);
            }

            y += height + box.Gap;
        }
    }
}
