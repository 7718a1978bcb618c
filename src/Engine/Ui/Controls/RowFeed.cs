namespace ThreeDoors.Engine;

/// <summary>
/// Builds the rows of a scrolling column only as far down as the player has looked, so that a list of a thousand
/// opens as quickly as a list of ten.
/// </summary>
public sealed class RowFeed : Component
{
    private Action<int>? buildRow;
    private int count;
    private int built;

    /// <summary>The least height of a row. Rows that are not built yet take this much room.</summary>
    public float RowHeight { get; init; } = 1;

    internal float UnbuiltHeight => (count - built) * Pitch;

    private float Pitch => RowHeight + Node.Box.Gap;

    /// <summary>Replaces the rows. <paramref name="build"/> adds the row of an index, and is called in order of index.</summary>
    public void Fill(int rows, Action<int> build)
    {
        Node.DestroyChildren();
        (count, built, buildRow) = (rows, 0, build);
        BuildVisibleRows();
    }

    public void BuildAllRows() => BuildUpTo(count);

    internal void BuildVisibleRows()
    {
        var seenDownTo = (Node.Nearest<ScrollView>()?.Offset ?? 0) + World.CanvasHeight;
        BuildUpTo((int)(seenDownTo / Pitch) + 1);
    }

    private void BuildUpTo(int rows)
    {
        while (built < Math.Min(rows, count)) buildRow!(built++);
    }
}
