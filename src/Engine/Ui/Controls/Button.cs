/*
 * Turns a tap into Clicked, which comes after Control has raised Pointed.
 */
namespace ThreeDoors.Engine;

public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveClickActions() => Clicked = null;

    private protected override void WhenTapped(PointF point) => Clicked?.Invoke();
}
