namespace ThreeDoors.Engine;

public enum PointerEvent
{
    Entered,
    Left,
    Tapped,
}

/// <summary>Something that answers the pointer.</summary>
public abstract class Control : Visual
{
    private const float DisabledOpacity = 0.5f;
    private const float HoverStrength = 0.07f;
    private const float PressStrength = 0.18f;

    /// <summary>For feedback such as a sound: it comes before a tap takes effect, and outlives the control's own actions.</summary>
    public event Action<PointerEvent>? Pointed;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>The colour that is laid thinly over the control under the pointer, and more thickly when it is pressed.</summary>
    public Rgba Highlight { get; init; }

    /// <summary>Whether it takes input: it is interactable, shown, and in no group that is switched off.</summary>
    public bool IsLive => Interactable && FadeGroup.AllowsInput(Node);

    internal bool IsHovered
    {
        get;
        set
        {
            if (Change(ref field, value)) Pointed?.Invoke(value ? PointerEvent.Entered : PointerEvent.Left);
        }
    }

    internal bool IsPressed { get; set => Change(ref field, value); }

    internal virtual Look Restyle(Look look) => Interactable ? look : look with { Opacity = DisabledOpacity };

    internal void Tap(PointF point)
    {
        Pointed?.Invoke(PointerEvent.Tapped);
        WhenTapped(point);
    }

    internal override void PaintAbove(Brush brush, RectangleF bounds)
    {
        if (!(IsHovered || IsPressed) || !IsLive) return;

        brush.Fill(bounds, Highlight.Faded(IsPressed ? PressStrength : HoverStrength), Node.TryGet<Image>()?.Radius ?? default);
    }

    private protected abstract void WhenTapped(PointF point);
}
