namespace ThreeDoors.Playtest;

/// <summary>A text as the player reads it, without markup. A fixed caption has no name.</summary>
public sealed record ShownText(string Name, string Text);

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
