/*
 * Breaks a running game on purpose and expects Watch to stop it with a PlaytestException. The
 * breakages are kept under a part of the complaint each must cause, so a key serves both as the
 * test case and as the expected words. A watch is made on the driver before the life begins, and
 * the sound game must pass the same check before it is broken, so the failure can only come from
 * the breakage. Many breakages reach into the game through static members such as Life and Player.
 * The last two tests run sound games: a succession after a repeated death, and a replay of the
 * noted moves.
 */
namespace ThreeDoors.Tests;

public sealed class WatchTests : GameTest
{
    /// <summary>
    /// The broken name ends in the first half of a surrogate pair, which is no character without
    /// its second half.
    /// </summary>
    private static readonly Dictionary<string, Action<Driver>> Breakages = new()
    {
        ["No panel is open"] = _ => Screens.Close(),
        ["no way on from InteractionPanel"] = play =>
        {
            // Without its close button the dialog leaves the player no way on.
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
            // Each short wait counts as a move, so the loop uses up a year's moves without ending
            // the year.
            for (var i = 0; i < Watch.MostMovesAYear; i++) play.Wait(0.01);
        },
        ["still names 伴, who has died"] = _ =>
        {
            var son = Driver.AddRelative(Kin.Son, 25, Gender.male);
            Driver.Pair(son, Driver.AddRelative(Kin.DaughterInLaw, 25, Gender.female, "伴"), married: true);
            // Only the flag is set, so the son stays married to her and goes on naming a dead
            // partner.
            Life.GetRelativeByName("伴")!.haveDead = true;
        },
        ["have a second baby this year"] = play =>
        {
            var son = Driver.AddRelative(Kin.Son, 25, Gender.male);
            son.LoadMateStory(isPlaying: false);
            StoryManager.Instance.InitStoryLoader();
            // The same couple gets a child story twice in one year, first through the son and then
            // through his partner.
            son.LoadGetChildStory(1, isPlaying: true);
            son.FindPartner()!.LoadGetChildStory(1, isPlaying: true);
            Publish(GameEvents.LoadOtherMyEvent);
            play.Wait(0.01);
        },
        ["are wed a second time"] = play =>
        {
            var son = Driver.AddRelative(Kin.Son, 25, Gender.male);
            son.LoadMateStory(isPlaying: false);
            for (var wedding = 0; wedding < 2; wedding++)
            {
                // Playing the wedding story again for the same pair is the fault. The wait after
                // each gives the watch a move in which to notice it.
                StoryManager.Instance.Play(son.LoadMarriedStory(isPlaying: false).Parse());
                play.Wait(0.01);
            }
        },
    };

    /// <summary>What a succession might do wrong, done to a family of the player and the player's baby.</summary>
    private static readonly Dictionary<string, Action> BrokenSuccessions = new()
    {
        ["names 无人, who is not there"] = () => Driver.AddRelative(Kin.Distant, 30, Gender.female).coupleName = "无人",
        ["left behind 孙子孙"] = () => Life.relativePropertyList.RemoveAll(relative => relative.name is "孙" or "伴"),
        ["parted 孙子孙 from 伴"] = () =>
        {
            // Making 孙 single as well keeps him from naming a partner who is gone, so what remains
            // to be noticed is the parting itself.
            Life.relativePropertyList.RemoveAll(relative => relative.name == "伴");
            Life.GetRelativeByName("孙")!.BecomeSingle();
        },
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

        // The breakage and the check both stand inside, because the watch may throw during the
        // moves that a breakage makes or only when the save is checked.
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
        Play.StageLife(60, arrange: player =>
        {
            var grandson = Driver.AddRelative(Kin.Grandson, 25, Gender.male, "孙");
            grandson.parentIds = [Life.IdOf(player)];
            Driver.Pair(grandson, Driver.AddRelative(Kin.Distant, 25, Gender.female, "伴"), married: false);
        });
        // Notes the family as it stands. With nothing changed the check must pass, and the second
        // check below is measured against the same notes.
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
    public void The_watch_checks_the_succession_that_follows_the_death_that_counts()
    {
        var watch = new Watch(Play);
        Play.StageLife(60, arrange: _ =>
        {
            var heir = Driver.AddRelative(Kin.Son, 30, Gender.male, "嗣");
            Driver.AddRelative(Kin.Grandson, 5, Gender.male, "孙").parentIds = [Life.IdOf(heir)];
        });
        // The first death is undone by the relaunch, and only the second leads to an heir. The
        // test calls BeforeSuccession after the first alone, and the check must still hold for the
        // succession that takes place.
        Die();
        watch.BeforeSuccession();

        // A death is not saved: quitting at the death menu brings the player back, to die again later.
        Play.Tap("重启人生");
        Play.Relaunch();
        Play.Continue();
        Die();
        Play.Tap("重启人生");
        Play.Tap("选择孩子继续");
        Play.Tap("嗣");
        Play.Tap("确定");

        watch.CheckSuccession();
        // The child was a grandson to the old player and has to be a son to the heir who is now
        // played, so the relation is expected to move up by one step.
        Assert.Contains("儿子孙", Life.relativePropertyList.Select(relative => relative.relationName + relative.name));

        // Kills the player through a story effect, then plays on until no story is left. The
        // assertion stops the test here if the death did not take hold.
        void Die()
        {
            StoryManager.Instance.Play(StoryParser.Parse("Id:1 完。\n你-1死亡"));
            Play.Settle();
            Play.FinishStories();
            Assert.True(Play.IsDead);
        }
    }

    [Fact]
    public void The_noted_moves_replay_a_life_in_drive()
    {
        var watch = new Watch(Play);
        var bot = new SensibleBot(Play, seed: 1);
        bot.Begin(Lives.MindReader);
        while (Player.age < 35) bot.PlayYear();
        // The first game has to be over before the replay starts, as both use the same static
        // state. The base class disposes Play again at the end, so Driver.Dispose must bear a
        // second call.
        Play.CloseWindow();
        Play.Dispose();

        using var replayed = new TempFolder();
        // The moves are noted in the form of drive commands, one to a line.
        var moves = new StringReader(string.Join('\n', watch.Moves));
        Assert.True(DriveCommand.Run(new Arguments(["--saves", replayed.Path]), moves, TextWriter.Null));
        // The seed above is the bot's. Neither game is handed one, so equal saves also need both
        // games to start from the same chance.
        Assert.Equal(File.ReadAllText(Path.Combine(SaveFolder, "life2")), File.ReadAllText(Path.Combine(replayed.Path, "life2")));
    }
}
