namespace ThreeDoors.Engine;

/// <summary>What the host reports of the player. Points are on the canvas.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(PointF Point) : InputEvent;

    public sealed record PointerDown(PointF Point) : InputEvent;

    public sealed record PointerUp(PointF Point) : InputEvent;

    public sealed record PointerLeft : InputEvent;

    /// <summary>Positive notches scroll towards the top.</summary>
    public sealed record Wheel(PointF Point, float Notches) : InputEvent;

    /// <summary>Finished text: typed, committed by the input method or pasted.</summary>
    public sealed record Typed(string Text) : InputEvent;

    /// <summary>The input method's unfinished text; empty when there is none any more.</summary>
    public sealed record Composing(string Text) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;
}

public enum Key
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Q,
}
