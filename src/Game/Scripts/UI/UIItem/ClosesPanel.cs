namespace ThreeDoors.Game;

/// <summary>Lets a layout bind a button to closing its panel.</summary>
public sealed class ClosesPanel : Component
{
    public bool closes = true;

    protected override void WhenCreate()
    {
        if (closes) Node.Get<Button>().Clicked += Close;
    }
}
