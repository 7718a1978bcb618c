namespace ThreeDoors.Desktop;

/// <summary>
/// Reads content on other threads before the game asks for it. The game finds it in the asset store, and meets any
/// fault in it there, so failures here need no handling.
/// </summary>
internal static class Preload
{
    /// <summary>Starts on all that the start screen needs while the window opens; the result is whether there is a Chinese font.</summary>
    public static Task<bool> StartScreen(AssetStore assets)
    {
        Task.Run(() => ReadSprites(assets, "Sprite/Start"));
        Task.Run(() => assets.Load<Template>("UI/UIPanel/StartPanel"));
        Task.Run(() => assets.LoadAll<SO_SchoolConfig>("SO/School"));
        Task.Run(() => new TextBlock(GameEntry.Title, new TextStyle(1, Bold: true, Serif: true), World.CanvasWidth));
        return Task.Run(HasChineseFont);
    }

    public static void TheRest(AssetStore assets) => Task.Run(() =>
    {
        assets.LoadAll<Template>("UI");
        ReadSprites(assets, "Sprite");
    });

    private static void ReadSprites(AssetStore assets, string folder)
    {
        foreach (var sprite in assets.LoadAll<Sprite>(folder)) _ = sprite.Size;
    }

    private static bool HasChineseFont()
    {
        try
        {
            return Fonts.HasChinese;
        }
        catch (Exception exception) when (exception.GetBaseException() is DllNotFoundException)
        {
            // Skia cannot even load without fontconfig.
            return false;
        }
    }
}
