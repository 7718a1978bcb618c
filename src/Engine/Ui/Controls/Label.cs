namespace ThreeDoors.Engine;

/// <summary>A text that wraps within its node's width.</summary>
public sealed class Label : Visual
{
    private TextBlock? block;
    private float blockLimit;

    /// <summary>The text without styles. What is set here is shown to the letter; tags need <see cref="Content"/>.</summary>
    public string Text
    {
        get => Content.ToString();
        set => Content = value;
    }

    public RichText Content
    {
        get;
        set
        {
            if (field.SameAs(value)) return;

            field = value;
            Reflow();
        }
    } = RichText.Empty;

    public float FontSize
    {
        get;
        set
        {
            if (Change(ref field, value)) Reflow();
        }
    } = 20;

    public Rgba Color { get; set => Change(ref field, value); }

    /// <summary>Canvas units to one unit of <see cref="FontSize"/>.</summary>
    public float FontScale { get; init; } = 1;

    /// <summary>The font shrinks as far as this before the text wraps.</summary>
    public float MinFontSize { get; init; } = float.PositiveInfinity;

    public bool Bold { get; init; }
    public bool Serif { get; init; }
    public float LineHeight { get; init; } = 1.4f;
    public Align TextAlign { get; init; }

    /// <summary>Characters that are not shown at either end of the text.</summary>
    public string Trim { get; init; } = "";

    /// <summary>The colour within a toggle that is on.</summary>
    public Rgba? OnColor { get; init; }

    /// <summary>The text as it is set in the node's current bounds.</summary>
    public TextBlock Block => Typeset(Room.Width);

    /// <summary>Whether the text needs more room than the layout gave it.</summary>
    public bool Overflows => Block.Size.Width > Room.Width + 0.5f || Block.Size.Height > Room.Height + 0.5f;

    private RectangleF Room => Node.Box.Padding.Inset(Node.Bounds);

    internal TextBlock Typeset(float limit)
    {
        // Any limit between the width that the text took and the one it was given breaks it the same way.
        if (block is not null && limit <= blockLimit && limit + TextBlock.Tolerance >= block.Size.Width) return block;

        blockLimit = limit;
        var style = new TextStyle(FontSize * FontScale, Bold, Serif, LineHeight);
        return block = new TextBlock(Content, style, limit, MinFontSize, Trim);
    }

    internal override void PaintBelow(Brush brush, RectangleF bounds, Look look)
    {
        var color = brush.Theme.TextShade(look.IsOn ? OnColor ?? Color : Color);
        brush.Draw(Block, Node.Box.Padding.Inset(bounds), TextAlign, color.Faded(look.Opacity));
    }

    private void Reflow()
    {
        block = null;
        Node?.InvalidateLayout();
    }
}
