using System.Diagnostics;

namespace ThreeDoors.Desktop;

/// <summary>Runs the game in a window: sleeps until there is input or something is due, and paints only what has changed.</summary>
internal static class DesktopHost
{
    private const double FrameMilliseconds = 1000 / 60.0;

    /// <summary>The autosave counts frames' time, so it needs a frame this often.</summary>
    private const double LongestSleepMilliseconds = GameManager.AutosaveSeconds * 1000;

    private static string UserData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    private static string SaveFolder =>
        Environment.GetEnvironmentVariable("THREEDOORS_SAVES") is { Length: > 0 } folder
            ? folder
            : Path.Combine(UserData, "ThreeDoors");

    /// <summary>False when only the first screen was asked for and it did not come without an error.</summary>
    public static bool Run(bool firstScreenOnly)
    {
        var assets = GameEntry.OpenAssets(GameEntry.ContentFolder);
        using var preload = new Preload(assets);
        var hasFont = preload.StartScreen();
        using var window = new GameWindow();
        if (!hasFont.Result) throw window.Explain(CannotStartException.NoFont());

        var log = new FileLog(SaveFolder);
        using var sound = new SdlSound(log);
        using var world = GameEntry.Start(new Host(assets, TimeProvider.System, sound, SaveFolder, log));
        world.Guard(world, window.Present);
        if (firstScreenOnly) return !log.HasErrors;

        world.Guard(assets, each => window.SetIcon(each.Require<Sprite>("Sprite/AppIcon")));
        preload.TheRest();
        Loop(world, window);
        return true;
    }

    private static void Loop(World world, GameWindow window)
    {
        var input = new SdlInput(world, window);
        var frameStart = Stopwatch.GetTimestamp();
        while (!world.HasQuit)
        {
            var untilNextFrame = Math.Max(0, FrameMilliseconds - Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            var sleep = Math.Clamp(world.UntilNextDue.TotalMilliseconds, untilNextFrame, LongestSleepMilliseconds);
            input.WaitAndPost((int)Math.Ceiling(sleep));

            frameStart = Stopwatch.GetTimestamp();
            world.Settle();
            world.Guard(input, each => each.FollowUp());
            if (world.NeedsPaint) world.Guard(world, window.Present);
        }
    }
}
