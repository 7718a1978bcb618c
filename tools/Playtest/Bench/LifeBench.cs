namespace ThreeDoors.Playtest;

/// <summary>What a sensible player meets over whole lives: the wait after a tap, and the memory that stays in use.</summary>
public static class LifeBench
{
    private const double Megabyte = 1024 * 1024;

    public static void Run(Report report)
    {
        Taps(report);
        Heap(report);
    }

    /// <summary>From a cold start, as a player's first life is.</summary>
    private static void Taps(Report report)
    {
        using var game = new TimedGame();
        var taps = game.TimeTaps();
        var bot = new SensibleBot(game.Play, seed: 0);
        bot.Begin(Lives.MindReader);
        bot.PlayLife();

        report.AtMost("tap to finished picture at 1080x1920 over a life, 99%", taps.Worst99, Report.FrameMilliseconds, " ms");
        Report.Detail(taps.ToString());
    }

    private static void Heap(Report report)
    {
        using var saves = new TempFolder();
        using var play = new Driver(saves.Path);
        var bot = new SensibleBot(play, seed: 0);
        bot.Begin(Lives.MindReader);

        var early = After(2);
        var late = After(18);
        report.AtMost("managed heap after 20 lives against 2", 100 * Math.Abs(late - early) / early, 10, "% apart");
        Report.Detail($"{early / Megabyte:F2} MB, then {late / Megabyte:F2} MB");

        // Measured on a newborn each time, so that the size of a family does not pass for a leak.
        double After(int lives)
        {
            for (var life = 0; life < lives; life++)
            {
                bot.PlayLife();
                play.Tap("NextYearBtn");
                play.Tap("重新开始");
                play.NameLife();
            }

            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
