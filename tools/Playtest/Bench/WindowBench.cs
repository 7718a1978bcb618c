/*
 * Measures the published game as a separate process on a virtual desktop. Launch compares the time
 * it takes to start, paint and exit with that of a bare window. PlayAndIdle lets a bot raise a
 * life inside this process, hands its save to the real game and drives that game with the guide
 * beside it; Idle then checks processor time, painting, saving and memory. The save must be copied
 * before the real game is told to continue.
 */
using System.Diagnostics;

namespace ThreeDoors.Playtest;

/// <summary>The published game in its real window under Xvfb. Linux only.</summary>
public static class WindowBench
{
    private const int Launches = 30;
    private const int PlayedAge = 40;
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);

    /// <summary>Long enough for the last toast to leave and the last change to be saved.</summary>
    private static readonly TimeSpan CalmingTime = TimeSpan.FromSeconds(10);

    public static void Run(Report report, string gameFolder, string bareFolder)
    {
        using var desktop = new VirtualDesktop();
        Launch(report, desktop, gameFolder, bareFolder);
        PlayAndIdle(report, desktop, gameFolder);
    }

    /// <summary>Each program paints its first picture and ends; they take turns, so that both meet the same machine.</summary>
    private static void Launch(Report report, VirtualDesktop desktop, string gameFolder, string bareFolder)
    {
        using var saves = new TempFolder();
        var (game, bare) = (new Samples(), new Samples());
        for (var i = 0; i < Launches; i++)
        {
            game.Add(Time(() => RealGame.Start(gameFolder, ["--smoke"], desktop.Display, ("THREEDOORS_SAVES", saves.Path))));
            bare.Add(Time(() => new Subprocess(Path.Combine(bareFolder, "BareWindow"), [], desktop.Display)));
        }

        report.AtMost("launch to the start screen against a bare window", game.Median / bare.Median, 2, " times");
        Report.Detail($"game: {game}; bare: {bare}");

        // Times from start to exit. A program that fails throws with its errors, so a crash cannot
        // pass as a quick launch.
        static TimeSpan Time(Func<Subprocess> launch)
        {
            var start = Stopwatch.GetTimestamp();
            using var program = launch();
            return program.WaitForExit() == 0 ? Stopwatch.GetElapsedTime(start) : throw new PlaytestException(program.Errors);
        }
    }

    private static void PlayAndIdle(Report report, VirtualDesktop desktop, string gameFolder)
    {
        using var guideSaves = new TempFolder();
        using var saves = new TempFolder();
        using var guide = new Driver(guideSaves.Path);
        var bot = new SensibleBot(guide, seed: 0);
        bot.Begin(Lives.Genius);
        while (Player.age < PlayedAge) bot.PlayYear();
        File.Copy(Path.Combine(guideSaves.Path, "life1"), Path.Combine(saves.Path, "life1"));
        // Brings the guide back to the start, where the real game opens as well.
        guide.Relaunch();

        using var game = new RealGame(desktop, guide, saves.Path, gameFolder, soundDriver: "dummy");
        game.Tap("ContinueLifeBtn");
        // Opens each screen once, so that the peak memory read later includes them.
        foreach (var screen in new[] { "HomeBtn", "FriendBtn", "ChanceBtn", "JobBtn", "SocialBtn", "AssetBtn" })
        {
            game.Tap(screen);
            game.Tap("CloseButton");
        }

        for (var year = 0; year < 10; year++) game.LiveYear();

        Thread.Sleep(CalmingTime);
        Idle(report, game, Path.Combine(saves.Path, "life1"));
    }

    private static void Idle(Report report, RealGame game, string saveFile)
    {
        using var process = Process.GetProcessById(game.ProcessId);
        // Both are read before the wait, so that the figures below are differences over the idle
        // time.
        var (time, savedAt) = (process.TotalProcessorTime, File.GetLastWriteTimeUtc(saveFile));
        var painted = game.PaintsDuring(() => Thread.Sleep(IdleTime));
        var saved = File.GetLastWriteTimeUtc(saveFile) != savedAt;
        // Process may hand out remembered figures until it is refreshed.
        process.Refresh();

        var idle = $"main screen idle for {IdleTime.TotalSeconds} s with music";
        // Processor time over idle time: 0.6 s in 30 s is 2%, the limit. Threads add up, so
        // several busy ones could pass 100%.
        report.AtMost(idle + ", share of a core", 100 * ((process.TotalProcessorTime - time) / IdleTime), 2, "%");
        report.Holds(idle + ": no painting", !painted);
        report.Holds(idle + ": no save written", !saved);
        report.AtMost("memory of the real window at its highest", process.PeakWorkingSet64 / 1e6, 150, " MB");

        // Tests the probes themselves: a lived year must both paint and change the save's time, or
        // finding neither while idle would mean nothing.
        var seesAYear = game.PaintsDuring(game.LiveYear) && File.GetLastWriteTimeUtc(saveFile) != savedAt;
        if (!seesAYear) throw new PlaytestException("The idle figures prove nothing: a whole year went by unnoticed too.");
    }
}
