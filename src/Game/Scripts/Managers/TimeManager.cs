namespace ThreeDoors.Game;

/// <summary>Keeps the year, which is the player's age, and steps everybody into the next one.</summary>
public sealed class TimeManager : SingleClass<TimeManager>
{
    /// <summary>Set directly when a life begins or is continued, which must not age anybody.</summary>
    public int year;

    private PlayerProperty? playerProperty;

    // Subscribed before any person can be, so the income comes first of the stories that follow the built-in ones.
    public TimeManager() => EventManager.Instance.AddListener(GameEvents.LoadOtherMyEvent, ShowIncome);

    /// <summary>A rise by exactly one runs the year step; any other change only stores.</summary>
    public int Year
    {
        get => year;
        set
        {
            if (value == year + 1) Step(value);
            year = value;
        }
    }

    /// <summary>Only reports: the money was paid on the birthday.</summary>
    public void ShowIncome()
    {
        if (playerProperty is not { } player) return;
        if (player.incomePerMonth <= 0 && player.researchProperties.Count + player.novelProperties.Count == 0) return;

        var salary = (BigInteger)player.incomePerMonth * CharacterProperty.MonthsAYear;
        var research = YearlyIncome(player.researchProperties.Select(project => project.Attraction));
        var novels = YearlyIncome(player.novelProperties.Select(novel => novel.Attraction));
        var report = "恭喜你，时间飞逝，不知不觉一年很快就过去了~以下是你的收入清单：\n"
            + Line("你的薪资所得收入为：￥", salary)
            + Line("你的科研项目所带来收入为：￥", research)
            + Line("你的小说销售所带来收入为：￥", novels)
            + $"总收入为：￥{salary + research + novels}";
        StoryManager.Instance.currentMyEventsList.Add([MyEvent.Notice("收入", report)]);

        static string Line(string caption, BigInteger amount) => amount > 0 ? $"{caption}{amount}\n" : "";
    }

    private static BigInteger YearlyIncome(IEnumerable<long> attractions) =>
        attractions.Aggregate(BigInteger.Zero, (sum, attraction) => sum + DataCaculation.YearlyIncome(attraction));

    /// <summary>By index, because partners and babies who join during the year live it too.</summary>
    private static void AgeTheLiving(IReadOnlyList<CharacterProperty> people)
    {
        for (var i = 0; i < people.Count; i++)
        {
            if (!people[i].haveDead) people[i].Age++;
        }
    }

    private void Step(int newYear)
    {
        playerProperty = Player;
        playerProperty.PowerValue = 0;
        playerProperty.Age++;
        AgeTheLiving(Life.friendProperList);
        AgeTheLiving(Life.relativePropertyList);
        Publish(GameEvents.NextYear, newYear);
    }
}
