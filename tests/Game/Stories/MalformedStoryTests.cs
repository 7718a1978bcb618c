/*
 * Plants a bad story for age 40 in a temporary copy of the content and lets a 39-year-old live on.
 * The cases are a text without events, a choice that leads to a missing event, and an amount too
 * big for an int.
 */
namespace ThreeDoors.Tests;

public sealed class MalformedStoryTests
{
    [Theory]
    [InlineData("只有一句话。")]
    [InlineData("Id:1 岔路。\n2.向左 3.向右\nId:2 左。")]
    [InlineData("Id:1 横财。\n你+99999999999存款")]
    public void A_malformed_story_is_logged_and_the_year_goes_on_without_it(string text)
    {
        using TempFolder content = new(), saves = new();
        content.CopyContent();
        content.Write("Text/FirstLife/40.txt", text);
        using var play = new Driver(saves.Path, assets: GameEntry.OpenAssets(content.Path));
        play.StageLife(39, arrange: player => player.incomePerMonth = 1000);

        // The logged error surfaces as an exception from the tap, yet the year has moved on: the
        // income story, there because of the monthly 1000, is already open.
        var logged = Assert.Throws<PlaytestException>(() => play.Tap("NextYearBtn"));

        Assert.StartsWith("The story Text/FirstLife/40 was skipped", logged.Message);
        Assert.Equal("新事件：收入", play.Text("TitleText"));
        play.FinishStories();
        Assert.Equal("40岁", play.Text("AgeText"));
    }
}
