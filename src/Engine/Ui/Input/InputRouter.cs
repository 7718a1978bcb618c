namespace ThreeDoors.Engine;

/// <summary>Takes the pointer to the control under it and the keyboard to the text input that has the focus.</summary>
public sealed class InputRouter : Component
{
    /// <summary>A press that travels this far up or down in a scroll view is a drag and no click.</summary>
    private const float DragThreshold = 10;

    private const float WheelStep = 72;

    private Control? hovered;
    private Press? press;
    private (Key Key, long Frame)? lastKey;

    /// <summary>While above zero, taps are ignored. Whoever raises it lowers it again.</summary>
    public int Holds { get; set; }

    public TextInput? Focus => Inputs.FindLast(input => input.IsLive);

    internal List<TextInput> Inputs { get; } = [];

    /// <summary>Controls that have not had their first frame are not wired up yet.</summary>
    private bool TakesTaps => Holds == 0 && !World.HasNewcomers;

    /// <summary>Whether a key went down in this frame, other than in a text input.</summary>
    public bool WentDown(Key key) => lastKey == (key, World.FrameNumber);

    internal void Deliver(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved moved: Move(moved.Point); break;
            case InputEvent.PointerDown down: Down(down.Point); break;
            case InputEvent.PointerUp up: Up(up.Point); break;
            case InputEvent.PointerLeft: Hover(null); break;
            case InputEvent.Wheel wheel: Turn(wheel); break;
            case InputEvent.Typed typed: Focus?.Type(typed.Text); break;
            case InputEvent.Composing composing: Compose(composing.Text); break;
            case InputEvent.KeyDown key when Focus is { } focus: focus.Press(key.Key); break;
            case InputEvent.KeyDown key: lastKey = (key.Key, World.FrameNumber); break;
        }
    }

    protected override void WhenCreate() => World.Router = this;

    private static Control? LiveControl(Node? node) => node?.Nearest<Control>() is { IsLive: true } control ? control : null;

    private static ScrollView? LiveScroll(Node? node) =>
        node?.Nearest<ScrollView>() is { CanScroll: true } scroll && FadeGroup.AllowsInput(scroll.Node) ? scroll : null;

    /// <summary>The frontmost node at a point that takes or stops the pointer.</summary>
    private static Node? Hit(IReadOnlyList<Node> nodes, PointF origin, PointF point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            var bounds = node.BoundsFrom(origin);
            if (!node.Active || !bounds.Contains(point)) continue;

            if (Hit(node.Children, bounds.Location, point) is { } inner) return inner;
            if (node.Components.Any(component => component is Control or ScrollView or FadeGroup)) return node;
        }

        return null;
    }

    private Node? Hit(PointF point)
    {
        World.LayOut();
        return Hit(World.Roots, PointF.Empty, point);
    }

    private void Hover(Control? control)
    {
        if (hovered == control) return;

        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    /// <summary>
    /// A field that was covered in mid-word must forget it, or it would go on leaving the keys to the input method.
    /// </summary>
    private void Compose(string text)
    {
        foreach (var input in Inputs) input.Compose(input == Focus ? text : "");
    }

    private void Turn(InputEvent.Wheel wheel)
    {
        LiveScroll(Hit(wheel.Point))?.Offset -= wheel.Notches * WheelStep;
        Hover(null);
    }

    private void Down(PointF point)
    {
        Release();
        if (!TakesTaps) return;

        var node = Hit(point);
        var scroll = LiveScroll(node);
        if (scroll is not null && scroll.IsOnBar(point))
        {
            scroll.PressBar(point);
            press = new Press(point, null, scroll, scroll.Offset, scroll.ThumbRatio);
            return;
        }

        var control = LiveControl(node);
        control?.IsPressed = true;
        (control as Slider)?.DragTo(point);
        press = new Press(point, control, scroll, scroll?.Offset ?? 0, -1);
    }

    private void Move(PointF point)
    {
        if (press is null) Hover(LiveControl(Hit(point)));
        else if (press.Control is Slider slider) slider.DragTo(point);
        else if (press.Scroll is { Exists: true } scroll && press.IsDragAt(point))
        {
            press.Control?.IsPressed = false;
            press = press with { Control = null };
            Hover(null);
            scroll.Offset = press.StartOffset + (point.Y - press.Start.Y) * press.ScrollRatio;
        }
        else press.Control?.IsPressed = LiveControl(Hit(point)) == press.Control;
    }

    private void Up(PointF point)
    {
        Move(point);
        var pressed = Release();
        Hover(LiveControl(Hit(point)));
        if (pressed is { IsLive: true } && TakesTaps && (pressed is Slider || pressed == hovered)) pressed.Tap(point);
    }

    private Control? Release()
    {
        var control = press?.Control;
        control?.IsPressed = false;
        press = null;
        return control;
    }

    /// <param name="ScrollRatio">How far the content scrolls for each unit that the pointer moves down.</param>
    private sealed record Press(PointF Start, Control? Control, ScrollView? Scroll, float StartOffset, float ScrollRatio)
    {
        public bool IsDragAt(PointF point) => Control is null || Math.Abs(point.Y - Start.Y) > DragThreshold;
    }
}
