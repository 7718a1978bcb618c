namespace ThreeDoors.Engine;

public sealed class Toggle : Control
{
    public event Action<bool>? Changed;

    /// <summary>In a group only one toggle is on, and a tap cannot switch it off.</summary>
    public ToggleGroup? Group { get; set; }

    /// <summary>Whether a toggle that a layout holds joins the nearest group above it.</summary>
    public bool Grouped { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (!Change(ref field, value)) return;

            if (value) Group?.Choose(this);
            Changed?.Invoke(value);
        }
    }

    internal override Look Restyle(Look look) => base.Restyle(look) with { IsOn = IsOn };

    protected override void WhenCreate()
    {
        if (!Grouped) return;

        Group = Node.Nearest<ToggleGroup>();
        if (IsOn) Group?.Choose(this);
    }

    private protected override void WhenTapped(PointF point) => IsOn = Group is not null || !IsOn;
}

public sealed class ToggleGroup : Component
{
    private Toggle? chosen;

    internal void Choose(Toggle toggle)
    {
        var previous = chosen;
        chosen = toggle;
        if (previous != toggle) previous?.IsOn = false;
    }
}
