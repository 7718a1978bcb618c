/*
 * Runs the text, life and growth benches into one shared Report, adds the window bench when both
 * builds are named, and returns whether all targets were met.
 */
namespace ThreeDoors.Playtest;

/// <summary>Measures speed and memory against their targets. The real window's figures need published builds.</summary>
public static class BenchCommand
{
    public static bool Run(Arguments arguments)
    {
        var (game, bare) = (arguments.Option("--game"), arguments.Option("--bare"));
        arguments.End();
        // True when exactly one is given, so WindowBench gets both or is skipped.
        if (game is null != bare is null) throw new UsageException("--game and --bare go together.");

        var report = new Report();
        TextBench.Run(report);
        LifeBench.Run(report);
        GrowthBench.Run(report);
        if (game is not null && bare is not null) WindowBench.Run(report, game, bare);
        else Console.WriteLine("Not measured: the launch, and the real window's idle cost and memory. scripts/bench.sh measures those too.");
        return report.AllMet;
    }
}
