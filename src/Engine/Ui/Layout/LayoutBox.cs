namespace ThreeDoors.Engine;

/// <summary>How a node arranges its children.</summary>
public enum Flow
{
    /// <summary>On top of one another.</summary>
    Stack,
    Row,
    Column,

    /// <summary>In rows of equally wide cells.</summary>
    Grid,
}

public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>Four distances, or four corner radii, clockwise from the top (left).</summary>
public readonly record struct Edges(float Top, float Right, float Bottom, float Left)
{
    public float Width => Left + Right;
    public float Height => Top + Bottom;

    public RectangleF Inset(RectangleF rect) =>
        new(rect.X + Left, rect.Y + Top, Math.Max(0, rect.Width - Width), Math.Max(0, rect.Height - Height));
}

/// <summary>
/// A node's layout rules, shared by every node made from one template element. Each property is the layout attribute
/// of the same name.
/// </summary>
public sealed class LayoutBox
{
    public static readonly LayoutBox Default = new();

    public Flow Flow { get; init; }
    public int Columns { get; init; } = 1;

    /// <summary>Whether a grid with fewer cells than columns widens them to fill its row.</summary>
    public bool Spread { get; init; }

    public float Gap { get; init; }
    public Edges Padding { get; init; }
    public Edges Margin { get; init; }

    public float? Width { get; init; }
    public float? Height { get; init; }
    public float MinWidth { get; init; }
    public float MinHeight { get; init; }

    /// <summary>The node's share of the room left over in its row or column.</summary>
    public float Grow { get; init; }

    /// <summary>Whether the node gives way when its row or column is too small.</summary>
    public bool Shrink { get; init; }

    /// <summary>Where the children go, unless they say so themselves.</summary>
    public Align ItemsX { get; init; }

    public Align ItemsY { get; init; }
    public Align? AlignX { get; init; }
    public Align? AlignY { get; init; }

    /// <summary>For a node without a parent: a higher order is in front.</summary>
    public int Order { get; init; }

    /// <summary>A promise that the node hides the whole canvas, so that nothing behind it is painted.</summary>
    public bool Opaque { get; init; }

    /// <summary>
    /// Of the siblings that float only the frontmost is painted, so that one dialog never peeps out behind another.
    /// </summary>
    public bool Floats { get; init; }
}
