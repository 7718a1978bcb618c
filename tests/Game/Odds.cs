namespace ThreeDoors.Tests;

internal static class Odds
{
    /// <summary>Allows four standard deviations, which is nothing for odds of 0 or 1.</summary>
    public static void AssertAbout(double odds, int hits, int tries)
    {
        var slack = 4 * Math.Sqrt(tries * odds * (1 - odds));
        Assert.InRange(hits, odds * tries - slack, odds * tries + slack);
    }
}
