using System.Text.Json.Nodes;
using SkiaSharp;

namespace ThreeDoors.Tests;

public sealed class DriveCommandTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_command_is_answered_with_a_line_about_the_top_panel()
    {
        var picture = Path.Combine(folder.Path, "a shot.png");
        var (allWell, answers) =
            Drive([], "look", "", "tap 0", "type 王 小明", "tap 确定", "wait 0.5", "tap NextYearBtn", "shot " + picture);

        Assert.True(allWell);
        Assert.Equal(7, answers.Count);
        Assert.Equal(["panels", "texts", "controls", "error"], answers[0].AsObject().Select(entry => entry.Key));
        var continueButton = answers[0]["controls"]![1]!;
        Assert.Equal(("ContinueLifeBtn", false), ((string?)continueButton["name"], (bool)continueButton["enabled"]!));
        Assert.Equal(
            ["input", "toggle", "button"],
            answers[2]["controls"]!.AsArray().Select(control => (string)control!["kind"]!).Distinct());
        Assert.Equal("王 小明", (string?)answers[2]["controls"]![0]!["caption"]);
        Assert.Equal("""["GamePanel","StoryPanel"]""", answers[^1]["panels"]!.ToJsonString());
        Assert.Equal("新事件：出生", (string?)answers[^1]["texts"]![0]!["text"]);
        Assert.Equal(270, (int)answers[^1]["controls"]![0]!["x"]!);
        using var shot = SKBitmap.Decode(picture);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }

    [Fact]
    public void The_seed_fixes_the_whole_run()
    {
        string Run(string seed) => string.Concat(Drive(["--seed", seed], "tap NewLifeBtn", "tap 确定", "tap NextYearBtn").Answers);

        Assert.Equal(Run("7"), Run("7"));
        Assert.NotEqual(Run("7"), Run("8"));
    }

    [Fact]
    public void A_life_is_continued_from_the_given_saves()
    {
        Drive(["--saves", folder.Path], "tap NewLifeBtn", "type 王小明", "tap 确定");

        var answer = Drive(["--saves", folder.Path], "tap 继续人生").Answers[0];

        Assert.Contains("王小明", answer["texts"]!.AsArray().Select(text => (string?)text!["text"]));
    }

    [Theory]
    [InlineData("dance")]
    [InlineData("tap")]
    [InlineData("tap 99")]
    [InlineData("tap Nothing")]
    [InlineData("type 王")]
    [InlineData("wait -1")]
    [InlineData("wait NaN")]
    [InlineData("shot no/such/folder.png")]
    public void A_bad_command_is_an_error_that_fails_the_run_but_does_not_end_it(string command)
    {
        var (allWell, answers) = Drive([], command, "look");

        Assert.False(allWell);
        Assert.NotNull(answers[0]["error"]);
        Assert.Null(answers[1]["error"]);
        Assert.Equal("""["StartPanel"]""", answers[1]["panels"]!.ToJsonString());
    }

    private static (bool AllWell, List<JsonNode> Answers) Drive(string[] arguments, params string[] commands)
    {
        var output = new StringWriter();
        var allWell = DriveCommand.Run(new Arguments(arguments), new StringReader(string.Join('\n', commands)), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (allWell, [.. lines.Select(line => JsonNode.Parse(line)!)]);
    }
}
