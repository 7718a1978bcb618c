namespace ThreeDoors.Tests;

public sealed class WatchTests : GameTest
{
    private static readonly Dictionary<string, Action<Driver>> Breakages = new()
    {
        ["No panel is open"] = _ => Screens.Close(),
        ["no way on from InteractionPanel"] = play =>
        {
            Screens.Open<InteractionPanel>(dialog => dialog.ShowCloseButton(false));
            play.Wait(60);
        },
        ["The year is 7"] = _ => TimeManager.Instance.year = 7,
        ["The autosave is off"] = _ => Life.IsSavingGame = false,
        ["on purpose"] = play => play.World.Log.Error("Logged on purpose."),
        ["The save does not load: "] = _ => Player.merchantLevel = 9,
        ["in name: "] = _ => Life.father!.name = "half a character \ud83d",
        ["have not ended the year"] = play =>
        {
            for (var i = 0; i < Watch.MostMovesAYear; i++) play.Wait(0.01);
        },
        ["are wed a second time"] = play =>
        {
            var son = Driver.AddRelative(Kin.Son, 25, Gender.male);
            son.LoadMateStory(isPlaying: false);
            for (var wedding = 0; wedding < 2; wedding++)
            {
                StoryManager.Instance.Play(son.LoadMarriedStory(isPlaying: false).Parse());
                play.Wait(0.01);
            }
        },
    };

    /// <summary>What a succession might do wrong, done to a family of the player and the player's baby.</summary>
    private static readonly Dictionary<string, Action> BrokenSuccessions = new()
    {
        ["names 无人, who is not there"] = () => Driver.AddRelative(Kin.Distant, 30, Gender.female).coupleName = "无人",
        ["left behind 孙子孙"] = () => Life.relativePropertyList.RemoveAll(relative => relative.name == "孙"),
        ["starts at 体力 999"] = () => Player.powerValue = 999,
    };

    public static TheoryData<string> Complaints => [.. Breakages.Keys];

    public static TheoryData<string> SuccessionComplaints => [.. BrokenSuccessions.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void The_watch_notices_a_broken_game(string complaint)
    {
        var watch = new Watch(Play);
        Play.NewLife();
        Play.LiveYear();
        watch.CheckSave();

        var failure = Assert.Throws<PlaytestException>(() =>
        {
            Breakages[complaint](Play);
            watch.CheckSave();
        });

        Assert.Contains(complaint, failure.Message);
    }

    [Theory]
    [MemberData(nameof(SuccessionComplaints))]
    public void The_watch_notices_a_succession_that_loses_part_of_the_line(string complaint)
    {
        var watch = new Watch(Play);
        Play.StageLife(60, arrange: player => Driver.AddRelative(Kin.Grandson, 5, Gender.male, "孙").parentIds = [Life.IdOf(player)]);
        watch.BeforeSuccession();
        watch.CheckSuccession();

        var failure = Assert.Throws<PlaytestException>(() =>
        {
            BrokenSuccessions[complaint]();
            watch.CheckSuccession();
        });

        Assert.Contains(complaint, failure.Message);
    }

    [Fact]
    public void The_noted_moves_replay_a_life_in_drive()
    {
        var watch = new Watch(Play);
        var bot = new SensibleBot(Play, seed: 1);
        bot.Begin(Lives.MindReader);
        while (Player.age < 35) bot.PlayYear();
        Play.CloseWindow();
        Play.Dispose();

        using var replayed = new TempFolder();
        var moves = new StringReader(string.Join('\n', watch.Moves));
        Assert.True(DriveCommand.Run(new Arguments(["--saves", replayed.Path]), moves, TextWriter.Null));
        Assert.Equal(File.ReadAllText(Path.Combine(SaveFolder, "life2")), File.ReadAllText(Path.Combine(replayed.Path, "life2")));
    }
}
