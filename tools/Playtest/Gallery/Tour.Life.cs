/*
 * Walks that picture a life from the start screen through birth, growing up, its stories and death
 * to the choice of an heir. StartScreen and Infancy get there by tapping, and GrowingUp lives year
 * after year, while Stories, Tools and Death begin from a life set up by Stage. WalkAll gives each
 * walk a driver and save folder of its own, so none needs another to have run, but within a walk
 * each tap counts on the screen that the one before it left open.
 */
namespace ThreeDoors.Playtest;

// From the start screen to the heir.
internal sealed partial class Tour
{
    private const int GrownUp = 26;

    private void StartScreen()
    {
        Take("start-genius");
        Show("SettingBtn", "settings-at-start");
        Show("ExitBtn", "settings-exit");
        play.Tap(Screens.Cancel);
        play.Tap("CloseButton");
        Show("LeftArrow", "start-time-stopper");

        // With a life to continue.
        play.Relaunch();
        play.NewLife(Lives.MindReader);
        play.Relaunch();
        Show("RightArrow", "start");
    }

    private void Infancy()
    {
        play.Tap("NewLifeBtn");
        Take("new-life");
        Type(Name("林小满"));
        Take("new-life-typed");
        Show(Screens.Ok, "main-newborn");
        Show("LabelBtn", "labels-empty");
        play.Tap("CloseButton");
        Show("NextYearBtn", "story-birth");
        play.FinishStories();
        Take("main-first-year");
        Show("FriendBtn", "friends-empty");
    }

    /// <summary>A life that is really lived, for a log and a family as a player has them.</summary>
    private void GrowingUp()
    {
        play.NewLife(Lives.MindReader, "林听枫");
        while (Player.age < GrownUp)
        {
            // One visit a year at most, and school comes first, so a student of 18 or more is not
            // sent to look for a job.
            if (Player.IsAtSchool) Visit("SchoolBtn", "ChoiceButton");
            else if (Player is { age: >= 18, HasJob: false }) Visit("JobBtn", "OtherToggle", "ChoiceButton");
            play.LiveYear(open => open[0]);
        }

        play.Wait(ToastSeconds);
        Take("main");
        Show("LabelBtn", "labels");
        play.Tap("CloseButton");

        play.Tap("NextYearBtn");
        while (PowerChoice() is null)
        {
            // Without this check, a player who died before such a choice came up would leave the
            // loop tapping on.
            Expect(!play.IsDead, "a choice of the power");
            // Any page without a usable power choice is passed by its last open choice, until the
            // main screen is back and another year can begin.
            if (play.IsOnMainScreen) play.Tap("NextYearBtn");
            else play.Tap(play.Choices.FindLast(choice => choice.Enabled)!);
        }

        play.Wait(ToastSeconds);
        Take("dice-story");

        // The bonus of calm adds a line to the result.
        Player.quietLevel = Config.skillProperties.Count;
        play.Tap(PowerChoice()!);
        // Half the time of a roll catches the dice in motion. The full time waited next makes one
        // and a half, which is past the end.
        play.Wait(Driver.DiceSeconds / 2);
        Take("dice-rolling");
        play.Wait(Driver.DiceSeconds);
        Take("dice-result");

        // Reads the panel anew at each call, so the loop above sees every page as it comes. A
        // power choice that is disabled does not count.
        ShownControl? PowerChoice() => play.Choices.Find(choice => choice.Enabled && UsesPower(choice.Caption));
    }

    private static bool UsesPower(string choice) => DiceStoryPanel.TypeOf(choice) != DiceStoryPanel.DiceStoryType.Default;

    private void Visit(params string[] taps)
    {
        foreach (var target in taps) play.Tap(target);
        play.BackToMainScreen();
    }

    /// <summary>The events that ask the most of the story panel, whichever they are at present.</summary>
    private void Stories()
    {
        // Keeps each event beside the whole group it was parsed with, since Tell queues the group
        // and not the event alone.
        var events = (
            from story in StoryCheck.AllStories(GameEntry.ContentFolder)
            let read = story.IsDice ? [.. DiceEventParser.Parse(story.Text)] : new PersonalStory(story.Text, "林小满").Parse()
            from shown in read
            select (Group: read, Shown: shown)).ToList();
        (string Picture, Func<MyEvent, int> Size)[] records =
        [
            ("story-longest", shown => shown.eventDescription.Length),
            ("story-longest-title", shown => shown.eventName.Length),
            ("story-longest-choice", shown => shown.choiceAndGoto.Values.Max(choice => choice.Length)),
            ("story-most-choices", shown => shown.choiceAndGoto.Count),
            ("story-most-effects", shown => shown.buffAndTargetList.Count),
            ("story-longest-label", shown => shown is DiceEvent ? 0 : LongestLabel(shown)),
            ("dice-story-no-energy", shown => shown.choiceAndGoto.Values.Where(UsesPower).Sum(choice => choice.Length)),
        ];
        foreach (var (picture, size) in records)
        {
            // The first of equals wins. For the picture without energy, the size is the summed
            // length of the captions that use a power: two of 9 and 12 characters score 21, and an
            // event with none scores 0.
            var (group, shown) = events.MaxBy(each => size(each.Shown));
            play.Relaunch();
            Stage(30);
            Tell(group, shown);
            play.Wait(ToastSeconds);
            Take(picture);
        }
    }

    /// <summary>How long the longest label is that an event grants, 0 where it grants none.</summary>
    private static int LongestLabel(MyEvent shown) =>
        shown.buffAndTargetList.Select(effect => effect.propertyName)
            .Where(word => word.StartsWith(EffectWords.Label, StringComparison.Ordinal))
            .Select(word => word.Length)
            .DefaultIfEmpty()
            .Max();

    /// <summary>Has the next year begin with that event and no other, and without the energy for a power.</summary>
    private void Tell(List<MyEvent> group, MyEvent shown)
    {
        // By then the main screen has loaded the year's own stories, and the story panel is yet to arrive.
        EventManager.Instance.AddListener<int>(GameEvents.NextYear, _ =>
        {
            var run = StoryManager.Instance;
            run.InitStoryLoader();
            if (shown is DiceEvent) run.currentDiceEventsList.Add([.. group.Cast<DiceEvent>()]);
            else run.currentMyEventsList.Add(group);
            // The event wanted need not be the first of its group, so it is picked by its id.
            run.currEventId = shown.eventId;
            Player.energy = 0;
        });
        play.Tap("NextYearBtn");
        // Breaks the walk off if another event came up. Only the beginning is compared, so text
        // may follow the description.
        Expect(play.Description.StartsWith(shown.eventDescription, StringComparison.Ordinal), "the staged event");
    }

    private void Tools()
    {
        Stage(30);
        Take("main-all-activities");
        Show("HelpBtn", "help");
        play.Tap(Screens.Ok);
        Show("GiftBtn", "gift-code");
        // Typed as it is and not through Name, whose padding under stress would turn it into
        // another code.
        Type(AssetConfig.Instance.SpecialGiftCode[0]);
        Show(Screens.Ok, "gift");
        play.BackToMainScreen();
        Show("SettingBtn", "settings");
    }

    private void Death()
    {
        Stage(70, arrange: _ =>
        {
            foreach (var (i, name) in new[] { "林知夏", "林远山", "林清和", "林望舒", "林念安" }.Index())
            {
                // Daughters and sons take turns, aged 40, 38, 36, 34 and 32.
                Driver.AddRelative(i % 2 == 0 ? Kin.Daughter : Kin.Son, 40 - 2 * i, i % 2 == 0 ? Gender.female : Gender.male, name);
            }
        });
        Player.PlayerDieEvent();
        Show("NextYearBtn", "story-death");
        Show(Screens.Ok, "main-dead");
        Show("NextYearBtn", "death-menu");
        Show("选择孩子继续", "heirs-ten-choices");
        // Five children with two choices each, one to view the child and one to go on as the
        // child.
        Expect(play.Choices.Count == 10, "ten choices");
        ShowChoice("查看林知夏", "card-heir");
        play.Tap("CloseButton");
        // Choices are found by how they begin, so this does not hit the one that begins with 查看,
        // and a name padded under stress is still found.
        ShowChoice("林知夏", "label-toast");
    }
}
