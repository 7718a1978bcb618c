namespace ThreeDoors.Game;

/// <summary>The stories of the current run, the place reached in them, and the choice of the built-in ones.</summary>
public sealed class StoryManager : SingleClass<StoryManager>
{
    /// <summary>The genius's story of this year needs a job.</summary>
    public const int OvertimeYear = 24;

    private const int BirthYear = 1;
    private const int GamesYear = 10;

    // A run shows every ordinary group of events, then every dice group.
    public readonly List<List<MyEvent>> currentMyEventsList = [];
    public readonly List<List<DiceEvent>> currentDiceEventsList = [];

    /// <summary>By button position: false once a check there has failed in the current dice group.</summary>
    public List<bool> DiceBtnCanClicks = AllClickable();

    /// <summary>The event to show next, counted from 1 within its group.</summary>
    public int currEventId = 1;

    /// <summary>The current group of the queue being shown.</summary>
    public int eventIndex;

    public static List<bool> AllClickable() => [.. Enumerable.Repeat(true, DiceEvent.MaxChoices)];

    public void InitStoryLoader()
    {
        currentMyEventsList.Clear();
        currentDiceEventsList.Clear();
        (eventIndex, currEventId) = (0, 1);
    }

    /// <summary>Shows one story between the years, as a run of its own.</summary>
    public void Play(List<MyEvent> story)
    {
        InitStoryLoader();
        currentMyEventsList.Add(story);
        StoryPanel.Show(StoryType.Common);
    }

    /// <summary>The childhood story that every life and generation has in that year, if any.</summary>
    public List<MyEvent>? GetNextYearMyEvent(int year) => year switch
    {
        BirthYear => [Birth()],
        GamesYear => [Games()],
        _ => OneOf(BuiltInStories.Childhood(year)),
    };

    /// <summary>The life slot's own built-in story of that year, if any.</summary>
    public List<MyEvent>? GetNextYearMyEvent(int year, int lifeIndex)
    {
        if (lifeIndex != Lives.Genius || (year == OvertimeYear && !Player.HasJob)) return null;

        return OneOf(BuiltInStories.FirstLife(year, Player.gender));
    }

    public List<DiceEvent>? GetNextYearDiceEvent(int year, int lifeIndex) =>
        lifeIndex == Lives.Genius && BuiltInStories.FirstLifeDice(year) is { } text ? DiceEventParser.Parse(text) : null;

    /// <summary>The choice of a stream, or the end of the doctorate, which takes effect here and now.</summary>
    public List<MyEvent>? GetStudentEvent(int studyYear, SchoolStage schoolStage)
    {
        if (schoolStage == SchoolStage.Senior && studyYear == 1) return StoryParser.Parse(BuiltInStories.SubjectChoice);
        if (schoolStage != SchoolStage.Doctoral || studyYear < schoolStage.Years()) return null;

        Publish(GameEvents.HideSchoolBtn);
        Life.CreateLabel("学富五车");
        Player.schoolStage = SchoolStage.Graduation;
        return StoryParser.Parse(BuiltInStories.DoctoralGraduation);
    }

    /// <summary>The stage's exam. It stays due until it is taken, so quitting in the middle of a year only puts it off.</summary>
    public List<DiceEvent>? GetStudentDiceEvent(int studyYear, SchoolStage schoolStage) =>
        schoolStage.ExamIsDue(studyYear) ? DiceEventParser.Parse(BuiltInStories.Exam(schoolStage)!) : null;

    private static List<MyEvent>? OneOf(IReadOnlyList<string> variants)
    {
        if (variants.Count == 0) return null;
        var text = variants.Count == 1 ? variants[0] : Pick(variants);
        return new PersonalStory(text, Player.name).Parse();
    }

    private static MyEvent Birth()
    {
        return BuiltInStories.Birth(Player.name, Player.hometownArea, Describe(Life.father), Describe(Life.monther));

        static BuiltInStories.Parent? Describe(RelativeProperty? parent) =>
            parent is null ? null : new(parent.name, parent.hometownArea, parent.jobName, parent.incomePerMonth);
    }

    private static MyEvent Games()
    {
        var friends = Life.friendProperList;
        return BuiltInStories.Games(friends.Count > 0 ? Pick(friends) : null, Pick(BuiltInStories.GameTitles));
    }
}
