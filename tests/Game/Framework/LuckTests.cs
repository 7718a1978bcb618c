namespace ThreeDoors.Tests;

public sealed class LuckTests : GameTest
{
    /// <param name="rollsPerDie">The dice panel keeps every 19th draw; other rules draw several times in a row.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(19)]
    public void Three_dice_show_all_216_outcomes_about_equally(int rollsPerDie)
    {
        const int Outcomes = 216, Expected = 100;
        int Die() => Enumerable.Range(0, rollsPerDie).Select(_ => Luck.DrawNumber(1, 7)).ToList()[^1];

        List<(int, int, int)> throws = [];
        while (throws.Count < Outcomes * Expected)
        {
            throws.Add((Die(), Die(), Die()));
            if (throws.Count % 10 == 0) Play.Wait(0.007);
        }

        var counts = throws.CountBy(dice => dice).Select(outcome => outcome.Value).ToList();
        Assert.Equal(Outcomes, counts.Count);

        // Fair dice exceed this chi-squared bound about once in a million runs.
        Assert.InRange(counts.Sum(count => Math.Pow(count - Expected, 2) / Expected), 0, 330);
    }
}
