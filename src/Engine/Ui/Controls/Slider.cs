/*
 * Turns a pointer position into a value and paints it. Taps and drags both go through DragTo,
 * which shares Track with the painting, so the knob's centre lands under the pointer.
 */
namespace ThreeDoors.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along a track.</summary>
public sealed class Slider : Control
{
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            // Clamped before the comparison, so dragging on past an end raises no further Changed.
            if (Change(ref field, Math.Clamp(value, 0, 1))) Changed?.Invoke(field);
        }
    }

    public Rgba TrackColor { get; init; }
    public Rgba ValueColor { get; init; }
    public Rgba KnobColor { get; init; }
    public float TrackHeight { get; init; } = 10;
    public float KnobSize { get; init; } = 28;

    internal void DragTo(PointF point)
    {
        var track = Track(Node.CanvasBounds);
        // With bounds 228 wide and a knob of 28, the track is 200 wide and starts 14 in, so a
        // press 64 in gives 0.25.
        Value = (point.X - track.X) / track.Width;
    }

    internal override void PaintBelow(Brush brush, RectangleF bounds, Look look)
    {
        var track = Track(bounds);
        brush.Fill(track, TrackColor, TrackHeight);
        brush.Fill(track with { Width = track.Width * Value }, ValueColor, TrackHeight);

        var knob = new RectangleF(bounds.X + track.Width * Value, bounds.Y + (bounds.Height - KnobSize) / 2, KnobSize, KnobSize);
        var ring = KnobSize * (IsPressed ? 0.3f : IsHovered ? 0.2f : 0.14f);
        brush.Fill(knob, ValueColor, KnobSize);
        brush.Fill(RectangleF.Inflate(knob, -ring, -ring), KnobColor, KnobSize);
    }

    private protected override void WhenTapped(PointF point) => DragTo(point);

    /// <summary>The way that the knob's centre travels.</summary>
    private RectangleF Track(RectangleF bounds) => RectangleF.Inflate(bounds, -KnobSize / 2, (TrackHeight - bounds.Height) / 2);
}
