namespace ThreeDoors.Game;

public sealed class SceneController : SingleClass<SceneController>
{
    public const string StartScene = "StartScene";
    public const string GameScene = "GameScene";

    /// <summary>The switch happens at the next frame. It closes no panel.</summary>
    public void LoadScene(string name, Action? fun = null)
    {
        World.Current.LoadScene(name);
        fun?.Invoke();
    }

    public void LoadSceneAsyn(string name, Action fun) => NuvoManager.Instance.StartRoutine(LoadThen(name, fun));

    private static IEnumerable<Wait> LoadThen(string name, Action fun)
    {
        var load = World.Current.LoadScene(name);
        while (!load.IsDone)
        {
            // Progress is reported in whole numbers, so it is 0 until the load is done.
            Publish(GameEvents.SceneProgress, 0);
            yield return Wait.NextFrame;
        }

        fun();
    }
}
