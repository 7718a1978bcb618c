/*
 * Checks the name lists by counting in how many rows each name stands. Surnames and hometowns must
 * not repeat, while repeated given names act as weights.
 */
namespace ThreeDoors.Tests;

public class NamePoolTests
{
    private readonly GameConfig config = new();

    [Fact]
    public void Surnames_are_single_characters_and_no_surname_or_hometown_repeats()
    {
        Assert.All(config.nameFirst, surname => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}$", surname));
        // One entry means that all 99 surnames stand in a single row; a repeat would add a second
        // number.
        Assert.Equal([99], NamesByRowCount(config.nameFirst));
        Assert.Equal([29], NamesByRowCount(config.hometowns));
    }

    [Theory]
    [InlineData(Gender.male, 6, new[] { 594, 84, 9 })]
    [InlineData(Gender.female, 4, new[] { 250, 110, 297, 17, 14, 4 })]
    public void Given_names_have_one_or_two_characters_and_keep_their_weights(Gender gender, int shortRows, int[] namesByRowCount)
    {
        var pool = gender == Gender.male ? config.maleNameLast : config.femaleNameLast;

        Assert.All(pool, name => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}{1,2}$", name));
        Assert.Equal(shortRows, pool.Count(name => name.Length == 1));
        // For men 594 names stand once, 84 twice and 9 three times, 789 rows together.
        Assert.Equal(namesByRowCount, NamesByRowCount(pool));
    }

    /// <summary>How many names stand in one row, how many in two, and so on.</summary>
    private static int[] NamesByRowCount(IEnumerable<string> pool)
    {
        var rowCounts = pool.CountBy(name => name).Select(name => name.Value).ToList();
        // Row counts that no name has still yield a zero, which keeps the positions right.
        return [.. Enumerable.Range(1, rowCounts.Max()).Select(rows => rowCounts.Count(count => count == rows))];
    }
}
