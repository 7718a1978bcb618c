/*
 * Collects durations and ranks them afresh whenever a percentile is asked for.
 */
namespace ThreeDoors.Playtest;

/// <summary>Times in milliseconds.</summary>
public sealed class Samples
{
    private readonly List<double> times = [];

    public double Median => Percentile(50);
    public double Worst99 => Percentile(99);

    public void Add(TimeSpan time) => times.Add(time.TotalMilliseconds);

    public override string ToString() => $"median {Median:F2} ms, 99% {Worst99:F2} ms, n {times.Count}";

    /// <summary>
    /// Nearest rank: of 40 times, 99% takes ceil(39.6) = 40, the slowest. Without any times it
    /// throws.
    /// </summary>
    private double Percentile(int percent) => times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1);
}
