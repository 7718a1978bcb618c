using System.Globalization;

namespace ThreeDoors.Game;

/// <summary>What a host needs to run the game.</summary>
public static class GameEntry
{
    public const string Title = "三扇门";

    public static string Version => typeof(GameEntry).Assembly.GetName().Version!.ToString(3);

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    public static AssetStore OpenAssets(string folder) => new(folder, typeof(GameEntry).Assembly, () => DataJson.Default);

    /// <summary>Starts a run on this thread and plays it up to the start screen.</summary>
    public static World Start(Host host)
    {
        // Every number on screen is plain decimal, whatever the system's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var world = new World(host);
        world.LoadScene(SceneController.StartScene);
#if DEBUG
        var developer = world.CreateNode(nameof(Test));
        developer.SurvivesSceneLoads = true;
        developer.Add(new Test());
#endif
        world.Settle();
        return world;
    }
}
