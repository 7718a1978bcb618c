namespace ThreeDoors.Playtest;

/// <summary>Prints the benchmark's figures beside their targets.</summary>
public sealed class Report
{
    public const double FrameMilliseconds = 1000 / 60.0;

    public bool AllMet { get; private set; } = true;

    public static void Detail(string text) => Console.WriteLine("         " + text);

    public void AtMost(string what, double figure, double target, string unit) =>
        Holds($"{what}: {figure:0.##}{unit} (at most {target:0.##}{unit})", figure <= target);

    public void Holds(string what, bool isMet)
    {
        AllMet &= isMet;
        Console.WriteLine($"{(isMet ? "met   " : "MISSED")} {what}");
    }
}
