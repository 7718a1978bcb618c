/*
 * Carries the main screen into a new year. IsStudying is asked before the year is raised.
 * OnNextYear then unlocks the year's activities, gathers its stories into the lists of
 * StoryManager and opens the story screen on them.
 */
namespace ThreeDoors.Game;

public sealed partial class GamePanel
{
    /// <summary>The school gate: false while the player must choose a school before the year can go on.</summary>
    public bool IsStudying(bool showTip)
    {
        // No reminder means that nothing holds the year back.
        if (SchoolGate.Reminder(Player) is not { } reminder) return true;

        if (showTip) Tip(reminder);
        return false;
    }

    /// <summary>
    /// The two events enclose the screen's own loading, so groups that a listener adds on the first
    /// come ahead of the groups loaded here, and those added on the second come after them.
    /// </summary>
    private static void LoadYourStory(int year)
    {
        StoryManager.Instance.InitStoryLoader();
        Publish(GameEvents.LoadFirstMyEvent);
        LoadAllMyEvents(year);
        LoadAllDiceEvents(year);
        Publish(GameEvents.LoadOtherMyEvent);
    }

    // A life's own stories belong to its first generation; heirs have only childhood and school.
    private static void LoadAllMyEvents(int year)
    {
        var stories = StoryManager.Instance;
        LoadMyEvents(stories.GetNextYearMyEvent(year));
        LoadMyEvents(stories.GetStudentEvent(Player.studyYears, Player.schoolStage));
        // The groups above are loaded for every generation, those below for the first alone.
        if (Player.generations != 1) return;

        LoadMyEvents(stories.GetNextYearMyEvent(year, Player.lifeIndex));
        foreach (var shelf in StoryShelf.For(Player, isDice: false)) LoadMyEvents(shelf.Read(year, StoryParser.Parse));
    }

    private static void LoadAllDiceEvents(int year)
    {
        var stories = StoryManager.Instance;
        LoadDiceEvents(stories.GetStudentDiceEvent(Player.studyYears, Player.schoolStage));
        if (Player.generations != 1) return;

        LoadDiceEvents(stories.GetNextYearDiceEvent(year, Player.lifeIndex));
        foreach (var shelf in StoryShelf.For(Player, isDice: true)) LoadDiceEvents(shelf.Read(year, DiceEventParser.Parse));
    }

    private static void LoadMyEvents(List<MyEvent>? group)
    {
        // Null stands for a source with nothing this year. Skipping it keeps null groups out of
        // the list.
        if (group is not null) StoryManager.Instance.currentMyEventsList.Add(group);
    }

    private static void LoadDiceEvents(List<DiceEvent>? group)
    {
        if (group is not null) StoryManager.Instance.currentDiceEventsList.Add(group);
    }

    /// <summary>
    /// The stories must be loaded before the story screen is shown.
    /// </summary>
    private void OnNextYear(int year)
    {
        UnlockButton(year);
        LoadYourStory(year);
        StoryPanel.Show(StoryType.Common);
    }
}
