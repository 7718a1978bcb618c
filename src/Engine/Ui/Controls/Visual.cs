namespace ThreeDoors.Engine;

/// <summary>A component that is painted. Its settable properties are the layout attributes of the same names.</summary>
public abstract class Visual : Component
{
    /// <summary>Paints before the node's children.</summary>
    internal virtual void PaintBelow(Brush brush, RectangleF bounds, Look look)
    {
    }

    /// <summary>Paints after the node's children.</summary>
    internal virtual void PaintAbove(Brush brush, RectangleF bounds)
    {
    }

    /// <summary>Stores a value that shows, and asks for painting when it differs.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;

        field = value;

        // A template's prototype has no node.
        Node?.World.NeedsPaint = true;
        return true;
    }
}
