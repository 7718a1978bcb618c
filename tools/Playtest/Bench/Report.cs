namespace ThreeDoors.Playtest;

/// <summary>Times in milliseconds.</summary>
public sealed class Samples
{
    private readonly List<double> times = [];

    public double Median => Percentile(50);
    public double Worst99 => Percentile(99);

    public void Add(TimeSpan time) => times.Add(time.TotalMilliseconds);

    public override string ToString() => $"median {Median:F2} ms, 99% {Worst99:F2} ms, n {times.Count}";

    private double Percentile(int percent) => times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1);
}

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
