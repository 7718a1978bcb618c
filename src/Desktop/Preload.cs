namespace ThreeDoors.Desktop;

/// <summary>
/// Reads content on other threads before the game asks for it. The game finds it in the asset store, and meets any
/// fault in it there, so failures here need no handling.
/// </summary>
internal sealed class Preload(AssetStore assets) : IDisposable
{
    private readonly List<Task> tasks = [];

    /// <summary>
    /// Starts on all that the start screen needs while the window opens; the result is whether there is a Chinese font.
    /// </summary>
    public Task<bool> StartScreen()
    {
        Begin(() => ReadSprites("Sprite/Start"));
        Begin(() => assets.Load<Template>("UI/UIPanel/StartPanel"));
        Begin(() => assets.LoadAll<SO_SchoolConfig>("SO/School"));
        Begin(() => new TextBlock(GameEntry.Title, new TextStyle(1, Bold: true, Serif: true), World.CanvasWidth));
        var hasFont = Task.Run(HasChineseFont);
        tasks.Add(hasFont);
        return hasFont;
    }

    public void TheRest() => Begin(() =>
    {
        _ = SaveJson.Player;
        foreach (var effect in assets.LoadAll<AudioClip>("Music/Sound")) effect.Open(loop: false).Dispose();
        assets.LoadAll<Template>("UI");
        ReadSprites("Sprite");
    });

    /// <summary>Waits for the threads: one that is still inside Skia when the process ends makes it crash.</summary>
    public void Dispose() => Task.WhenAll(tasks).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private void Begin(Action read) => tasks.Add(Task.Run(read));

    private void ReadSprites(string folder)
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
