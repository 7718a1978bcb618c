namespace ThreeDoors.Playtest;

/// <summary>Prints the benchmark's figures beside their targets.</summary>
public sealed class Report
{
    public const double FrameMilliseconds = 1000 / 60.0;

    public bool AllMet { get; private set; } = true;

    public static void Detail(string text) => Console.WriteLine("         " + text);

    public void AtMost(string what, double figure, double target, string unit) =>
        Holds($"{what}: {figure:0.##}{unit} (at most {target:0.##}{unit})", figure <= target);

    /// <summary>A figure that has no target of its own, such as one to be held against an earlier build.</summary>
    public void Measured(string what, double figure, string unit) => Console.WriteLine($"       {what}: {figure:0.###}{unit}");

    public void Holds(string what, bool isMet)
    {
        AllMet &= isMet;
        Console.WriteLine($"{(isMet ? "met   " : "MISSED")} {what}");
    }
}
