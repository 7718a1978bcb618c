namespace ThreeDoors.Game;

/// <summary>A developer's key, in Debug builds only: Q makes the family rich.</summary>
public sealed class Test : Component, IEveryFrame
{
    private const long Fortune = 10_000_000_000_000;

    public void WhenFrame(float seconds)
    {
        if (World.Router?.WentDown(Key.Q) != true) return;

        if (GameManager.Instance is { playerProperty: { } player } game)
        {
            player.Money += Fortune;
            game.father?.Money += Fortune;
            game.monther?.Money += Fortune;
        }

        World.Log.Note("成功按下！");
    }
}
