namespace ThreeDoors.Playtest;

/// <summary>A text as the player reads it, without markup, and line by line as it is shown. A fixed caption has no name.</summary>
public sealed record ShownText(string Name, string Text, IReadOnlyList<string> Lines);

public sealed record ShownControl(Control Control)
{
    public Node Node => Control.Node;
    public string Name => Node.Name;
    public bool Enabled => Control.IsLive;

    public string Kind => Control switch { Toggle => "toggle", Slider => "slider", TextInput => "input", _ => "button" };

    /// <summary>The first text on it; of a text input, what has been typed.</summary>
    public string Caption => Control is TextInput input
        ? input.Text
        : Node.ActiveTree().Select(node => node.TryGet<Label>()?.Text).FirstOrDefault(text => text?.Length > 0) ?? "";

    /// <summary>Of a text input, where the caret stands in <see cref="Caption"/>, in its UTF-16 code units.</summary>
    public int? Caret => (Control as TextInput)?.CaretIndex;

    /// <summary>Of a text input, where the caret is drawn on the canvas: its left edge.</summary>
    public float? CaretX
    {
        get
        {
            if (Control is not TextInput input) return null;

            Node.World.LayOut();
            return input.CaretBounds.X;
        }
    }

    public PointF Centre
    {
        get
        {
            Node.World.LayOut();
            var bounds = Node.CanvasBounds;
            return new PointF(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        }
    }
}
