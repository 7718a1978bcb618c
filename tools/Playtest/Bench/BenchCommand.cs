/*
 * Runs the growth benchmark and returns whether it met its targets.
 */
namespace ThreeDoors.Playtest;

public static class BenchCommand
{
    public static bool Run(Arguments arguments)
    {
        arguments.End();
        var report = new Report();
        GrowthBench.Run(report);
        return report.AllMet;
    }
}
