namespace ThreeDoors.Engine;

/// <summary>
/// SplitMix64. The game reseeds before every draw with seeds a few apart; <see cref="System.Random"/> answers such seeds
/// with related numbers (three dice showed 18 of their 216 outcomes), while this one scrambles each seed fully.
/// </summary>
public sealed class Generator
{
    private const int FloatSteps = 1 << 24;

    private ulong state;

    public void Seed(int seed) => state = unchecked((ulong)seed);

    /// <summary>
    /// A whole number from <paramref name="min"/> to just below <paramref name="max"/>; min when the range is empty.
    /// </summary>
    public int Next(int min, int max)
    {
        if (max <= min) return min;

        var span = (ulong)((long)max - min);
        return (int)(min + (long)Math.BigMul(NextBits(), span, out _));
    }

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float NextFloat(float min, float max) => (float)(min + ((double)max - min) * Next(0, FloatSteps + 1) / FloatSteps);

    private ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
