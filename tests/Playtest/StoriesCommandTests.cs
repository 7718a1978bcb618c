/*
 * Runs StoriesCommand into a string writer and reads back the life it tells, where a story's line
 * starts with the age and the lines under it, indented by four spaces, hold choices and dice
 * rolls.
 */
namespace ThreeDoors.Tests;

public sealed class StoriesCommandTests
{
    [Fact]
    public void A_life_is_told_year_by_year_with_one_choice_taken_at_each_story()
    {
        var output = new StringWriter();
        Assert.True(StoriesCommand.Run(new Arguments(["--slot", "2", "--seed", "3"]), output));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // An age takes two columns, and int.Parse ignores the blank beside a single digit.
        var ages = lines.Where(line => !line.StartsWith("    ")).Select(line => int.Parse(line[..2])).ToList();
        Assert.Equal(ages.Order(), ages);
        Assert.Contains(3, ages);
        Assert.EndsWith("(你已去世。点击右下角按钮进行选择吧。)", lines[^2]);
        // Dice lines are indented too but offer no choices, so they are left out.
        Assert.All(lines.Where(line => line.StartsWith("    ") && !line.StartsWith("    掷骰")), choices =>
            Assert.Single(choices.Trim().Split(" / "), choice => choice.StartsWith('▶')));
        Assert.Contains(lines, line => line.Contains("▶读心", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("    掷骰：所需点数", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_that_is_no_life_is_refused() =>
        Assert.Throws<UsageException>(() => StoriesCommand.Run(new Arguments(["--slot", "4"]), TextWriter.Null));
}
