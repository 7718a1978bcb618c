namespace ThreeDoors.Engine;

/// <summary>Fades and disables all that a node holds, and keeps the pointer from whatever lies behind it.</summary>
public sealed class FadeGroup : Visual
{
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// The group fades towards the backdrop, not towards the nodes behind it: screens that showed through one another
    /// would be a muddle, and a layer for each would cost most of a frame.
    /// </summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    internal static bool AllowsInput(Node node)
    {
        for (var each = node; each is not null; each = each.Parent)
        {
            if (!each.Active || each.TryGet<FadeGroup>() is { Interactable: false }) return false;
        }

        return !node.IsDestroyed;
    }

    internal override void PaintAbove(Brush brush, RectangleF bounds) => brush.Fill(bounds, brush.Theme.Backdrop.Faded(1 - Alpha));
}
