/*
 * Feeds damaged saves to the game and accepts two ends: it plays on, or it shows a tip and leaves
 * the file as it was. Each trial draws a rich life, has Damage spoil its bytes and hands them to
 * Continue, which writes them to a fresh folder and starts a Driver there. If the main screen
 * comes up, PlayOn visits people, activities and up to two years, then the game's own save must be
 * readable. The helpers that open something end in FindTheWayBack, so the next step starts from
 * the main screen.
 */
using Xunit.Abstractions;

namespace ThreeDoors.Tests;

public sealed class DamagedSaveTests(ITestOutputHelper output)
{
    private const int TapsAnActivity = 6;
    private const int LongestWayBack = 100;
    private const int Years = 2;

    private static readonly string[] Activities =
        ["HomeBtn", "FriendBtn", "SchoolBtn", "JobBtn", "SkillBtn", "ChanceBtn", "SocialBtn", "AssetBtn", "LabelBtn"];

    private enum Outcome
    {
        Played,
        RefusedAsDamaged,
        RefusedAsNewer,
    }

    [Fact]
    public async Task A_damaged_save_is_either_refused_and_left_alone_or_can_be_played()
    {
        // Built once and shared by the trials, which works because Damage copies or parses the
        // bytes and never writes into them.
        var lives = RichLives.All();
        var outcomes = await Trials.Run(share: 100, full: 10_000, random =>
        {
            var life = random.OneOf(lives);
            var (bytes, damage) = Damage.Inflict(life.Bytes, random);
            try
            {
                return Continue(life with { Bytes = bytes }, random);
            }
            catch (Exception exception)
            {
                // Trials wraps this again with the seed, so a failure names both the seed and the
                // damage.
                throw new InvalidOperationException("The damage: " + damage, exception);
            }
        });

        foreach (var (outcome, count) in outcomes) output.WriteLine($"{outcome}: {count}");
    }

    /// <summary>Without this, a game that refused every save would pass.</summary>
    [Fact]
    public void The_undamaged_saves_are_played() =>
        Assert.All(RichLives.All(), life => Assert.Equal(Outcome.Played, Continue(life, new Random(life.Slot))));

    private static Outcome Continue(SaveFile save, Random random)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(save.PathIn(folder.Path), save.Bytes);
        // Seeded from the trial's Random, so that a seed given again repeats the game too. It is
        // disposed of before the folder it plays in.
        using var play = new Driver(folder.Path, random.Next());
        play.Continue(save.Slot);
        if (play.IsOnMainScreen)
        {
            PlayOn(play, random);

            // What it has become must not be refused either.
            play.Relaunch();
            SaveManager.Instance.Read(save.Slot);
            return Outcome.Played;
        }

        Assert.Equal(["StartPanel", "InteractionPanel"], play.Panels);
        var tip = play.Description;
        Assert.Contains(tip, new[] { SaveManager.SaveDamaged, SaveManager.SaveTooNew });
        play.Tap(Screens.Ok);
        play.Wait(1);
        Assert.Equal(["StartPanel"], play.Panels);
        play.CloseWindow();
        // Compared after the window is closed, so that a write on the way out would be noticed as
        // well.
        Assert.Equal(save.Bytes, File.ReadAllBytes(save.PathIn(folder.Path)));
        return tip == SaveManager.SaveTooNew ? Outcome.RefusedAsNewer : Outcome.RefusedAsDamaged;
    }

    private static void PlayOn(Driver play, Random random)
    {
        Paint(play);
        LookAtEverybody(play, random);
        // The query is lazy: whether a button is there is asked just before its turn, after the
        // earlier activities have had their effect.
        foreach (var activity in Activities.Where(play.Has))
        {
            play.Tap(activity);
            Paint(play);
            TapAround(play, random);
        }

        for (var year = 0; year < Years && !play.IsDead; year++)
        {
            // Read anew each round, as the year must add exactly one: 36 has to become 37, even if
            // the life ends in it.
            var age = Player.age;
            play.LiveYear(random.OneOf);
            FindTheWayBack(play, random);
            Assert.Equal(age + 1, Player.age);
        }
    }

    private static void LookAtEverybody(Driver play, Random random)
    {
        foreach (var person in Life.relativePropertyList.Concat<CharacterProperty>(Life.friendProperList))
        {
            CharacterProPanel.Introduce(person);
            play.Settle();
            FindTheWayBack(play, random);
        }
    }

    private static void TapAround(Driver play, Random random)
    {
        for (var taps = 0; taps < TapsAnActivity && !play.IsOnMainScreen; taps++)
        {
            if (play.World.Router?.Focus is not null) play.Type("小满");
            var controls = play.Controls.FindAll(control => control.Enabled && control.Name != "CloseButton");
            // OneOf would fail on an empty list. CloseButton is left out above so that the taps
            // stay inside the activity.
            if (controls.Count == 0) break;

            play.Tap(random.OneOf(controls));
            play.FinishStories(random.OneOf);
        }

        FindTheWayBack(play, random);
    }

    /// <summary>Also through what has no close button: a waiting message, or the list of majors with its wrong answers.</summary>
    private static void FindTheWayBack(Driver play, Random random)
    {
        for (var moves = 0; !play.IsOnMainScreen; moves++)
        {
            // Turns an endless loop into a failure that names the panel: still off the main screen
            // after 100 moves, the test gives up.
            Assert.True(moves < LongestWayBack, $"There is no way back from {play.TopName}.");
            if (play.Has("CloseButton")) play.Tap("CloseButton");
            else if (play.Choices.FindAll(choice => choice.Enabled) is [_, ..] choices) play.Tap(random.OneOf(choices));
            else play.Wait(1);
        }
    }

    /// <summary>
    /// The picture is thrown away; what counts is that drawing the damaged state does not throw.
    /// </summary>
    private static void Paint(Driver play) => play.Picture(width: 54, height: 96).Dispose();
}
