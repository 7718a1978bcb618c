/*
 * Plays scripted games through DriveCommand.Run, which reads one command a line and writes one
 * line of JSON for each answer. The Drive helper joins the commands, runs them and parses the
 * answers, so the tests find an answer by its command's place in the script. Where one run has to
 * build on another, both are given the same save folder.
 */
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
        // Both the file name and the name typed below hold a space, so a command's argument has to
        // run on to the end of its line.
        var picture = Path.Combine(folder.Path, "a shot.png");
        var (allWell, answers) =
            Drive([], "look", "", "tap 0", "type 王 小明", "tap 确定", "wait 0.5", "tap NextYearBtn", "shot " + picture);

        Assert.True(allWell);
        // Eight lines go in and seven answers come out, as the blank line gets none. So answers[2]
        // follows the typing and the last one follows the shot.
        Assert.Equal(7, answers.Count);
        Assert.Equal(["panels", "texts", "controls", "faults", "error"], answers[0].AsObject().Select(entry => entry.Key));
        Assert.All(answers, answer => Assert.Empty(answer["faults"]!.AsArray()));
        var continueButton = answers[0]["controls"]![1]!;
        Assert.Equal(("ContinueLifeBtn", false), ((string?)continueButton["name"], (bool)continueButton["enabled"]!));
        Assert.Equal(
            ["input", "toggle", "button"],
            answers[2]["controls"]!.AsArray().Select(control => (string)control!["kind"]!).Distinct());
        Assert.Equal("王 小明", (string?)answers[2]["controls"]![0]!["caption"]);
        Assert.Equal("""["GamePanel","StoryPanel"]""", answers[^1]["panels"]!.ToJsonString());
        Assert.Equal("新事件：出生", (string?)answers[^1]["texts"]![0]!["text"]);
        Assert.Equal(["新事件：出生"], answers[^1]["texts"]![0]!["lines"]!.AsArray().Select(line => (string?)line));
        var story = answers[^1]["texts"]!.AsArray().First(text => (string?)text!["name"] == "DescriptionText")!;
        var lines = story["lines"]!.AsArray().Select(line => (string)line!).ToList();
        Assert.True(lines.Count > 3, "The birth story takes several lines.");
        // The lines are the text as it was wrapped for drawing. Joined again they must give the
        // whole text without its line ends, so wrapping may drop no character.
        Assert.Equal(((string)story["text"]!).Replace("\n", ""), string.Concat(lines));
        Assert.Equal(270, (int)answers[^1]["controls"]![0]!["x"]!);
        using var shot = SKBitmap.Decode(picture);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }

    /// <summary>A text input tells where its caret stands in the caption and on the canvas, and the keys move it.</summary>
    [Fact]
    public void The_keys_move_the_caret_that_the_answers_tell_of()
    {
        var (allWell, answers) = Drive([], "tap NewLifeBtn", "type 林العربي", "key Home", "key Right", "key Right", "key Backspace");

        Assert.True(allWell);
        var fields = answers.Select(answer => answer["controls"]![0]!).ToList();
        // The typed name has seven characters, so the caret starts at 7, and Home takes it to 0.
        // Right passes 林 to 1, then steps over the letter drawn next to it, which is the last one
        // of the right-to-left run, to 6. Backspace there removes the character before it, ب, and
        // leaves 5.
        Assert.Equal([0, 7, 0, 1, 6, 5], fields.Select(field => (int)field["caret"]!));
        Assert.Equal("林العري", (string?)fields[^1]["caption"]);
        var places = fields.Select(field => (float)field["caretX"]!).ToList();
        // Positions 7 and 1 share one spot on the canvas: the Arabic ends at its left edge, which
        // is where 林 ends too.
        Assert.Equal(places[1], places[3]);
        Assert.True(places[2] < places[1] && places[1] < places[4], "Home goes left of 林, and Right twice goes into the Arabic.");
        // The second control is no text input, so it has no caret to tell of.
        Assert.Null(answers[0]["controls"]![1]!["caret"]);
    }

    /// <summary>
    /// The answer carries what the gallery's inspection finds on the top panel: here a name from a save that no font can
    /// draw, which the field would never have taken.
    /// </summary>
    [Fact]
    public void An_answer_tells_the_faults_of_the_top_panel()
    {
        var answers = Drive(["--saves", folder.Path], "tap NewLifeBtn", "type 王小明", "tap 确定").Answers;
        Assert.Empty(answers[^1]["faults"]!.AsArray());
        var save = Path.Combine(folder.Path, "life1");
        // This writes the escape sequence into the save and not the character, so the name gets
        // its undrawable character only when the save is read.
        File.WriteAllText(save, File.ReadAllText(save).Replace("王小明", "王\\u0378明"));

        var faults = Drive(["--saves", folder.Path], "tap 继续人生").Answers[0]["faults"]!.AsArray();

        Assert.Contains(faults, fault => ((string?)fault)!.Contains("NameText") && ((string?)fault)!.Contains("has no glyph"));
    }

    [Fact]
    public void The_seed_fixes_the_whole_run()
    {
        string Run(string seed) => string.Concat(Drive(["--seed", seed], "tap NewLifeBtn", "tap 确定", "tap NextYearBtn").Answers);

        Assert.Equal(Run("7"), Run("7"));
        // Without this, a game that ignored its seed and played the same life each time would
        // pass.
        Assert.NotEqual(Run("7"), Run("8"));
    }

    [Fact]
    public void A_life_is_continued_from_the_given_saves()
    {
        // No command asks for a save here, so starting the life must itself have written one for
        // the second run to find.
        Drive(["--saves", folder.Path], "tap NewLifeBtn", "type 王小明", "tap 确定");

        var answer = Drive(["--saves", folder.Path], "tap 继续人生").Answers[0];

        Assert.Contains("王小明", answer["texts"]!.AsArray().Select(text => (string?)text!["text"]));
    }

    /// <summary>
    /// NaN has a row beside -1 because it compares false with every number, so a test for less than
    /// zero alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("dance")]
    [InlineData("tap")]
    [InlineData("tap 99")]
    [InlineData("tap Nothing")]
    [InlineData("type 王")]
    [InlineData("key Q")]
    [InlineData("key left")]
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

    /// <summary>
    /// AllWell is the command's own verdict on the run. The script ends where its text ends,
    /// without a closing command, and a command that held a line end would count as two.
    /// </summary>
    private static (bool AllWell, List<JsonNode> Answers) Drive(string[] arguments, params string[] commands)
    {
        var output = new StringWriter();
        var allWell = DriveCommand.Run(new Arguments(arguments), new StringReader(string.Join('\n', commands)), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (allWell, [.. lines.Select(line => JsonNode.Parse(line)!)]);
    }
}
