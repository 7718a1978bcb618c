namespace ThreeDoors.Game;

/// <summary>A developer's key, in Debug builds only: Q makes the family rich.</summary>
public sealed class Test : Component, IEveryFrame
{
    private const long Fortune = 10_000_000_000_000;

    public void WhenFrame(float seconds)
    {
        if (World.Router?.WentDown(Key.Q) != true) return;

        if (Life is { playerProperty: { } player })
        {
            player.Money += Fortune;
            Life.father?.Money += Fortune;
            Life.monther?.Money += Fortune;
        }

        World.Log.Note("成功按下！");
    }
}
