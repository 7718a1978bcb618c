namespace ThreeDoors.Tests;

public sealed class SoakCommandTests
{
    /// <summary>
    /// A failure names the soak that plays its family again up to the failing life: the same seed, and so the same players
    /// and slot, first among the families that soak deals, with one life more than were lived.
    /// </summary>
    [Theory]
    [InlineData("--lives 3 --seed 101", 2)]
    [InlineData("--lives 16 --seed 40", 9)]
    [InlineData("--lives 20 --seed 101 --each 20", 10)]
    [InlineData("--lives 40 --seed 38 --each 20", 19)]
    public void The_soak_that_a_failure_names_plays_its_family_again_up_to_the_failing_life(string soak, int lived)
    {
        var family = SoakCommand.Families(new Arguments(soak.Split(' '))).First();

        var again = family.Again(lived).Split(' ');
        Assert.Equal("soak", again[0]);
        var replayed = SoakCommand.Families(new Arguments(again[1..]));

        Assert.Equal(family with { Lives = lived + 1 }, replayed[0]);
    }
}
