using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

/// <summary>What the balance wants to know of one first-generation life, noted while a bot lives it.</summary>
public sealed partial class Biography
{
    private readonly string[] specialJobs = Array.ConvertAll(SkillPanel.SpecialJobsOf(Player.lifeIndex), job => job.jobName);

    /// <summary>What the attributes would be if nothing but stories had moved them since birth.</summary>
    private readonly Dictionary<string, int> byStories = new()
    {
        [EffectWords.Emotion] = Player.emotion,
        [EffectWords.EQ] = Player.eQ,
        [EffectWords.IQ] = Player.iQ,
        [EffectWords.Talent] = Player.talent,
    };

    private StoryPanel? lastStory;

    public int Slot { get; } = Player.lifeIndex;
    public int AgeAtDeath { get; private set; }
    public BigInteger Savings { get; private set; }

    /// <summary>What salary, research and novels paid in the best year.</summary>
    public BigInteger BestIncome { get; private set; }

    public int? AgeAtFirstJob { get; private set; }
    public int? AgeAtFirstHome { get; private set; }
    public bool WentToUniversity { get; private set; }
    public bool CouldGoToBestUniversity { get; private set; }
    public bool HasDoctorate { get; private set; }
    public bool HasResearchAward { get; private set; }
    public bool HasChildren { get; private set; }

    /// <summary>The best monthly pay at level 1 of the ordinary jobs held, and of the special ones; 0 without any.</summary>
    public int OrdinaryPay { get; private set; }

    /// <inheritdoc cref="OrdinaryPay"/>
    public int SpecialPay { get; private set; }

    public HashSet<string> CappedByStories { get; } = [];

    public List<Goal> Goals { get; } = Goal.All();

    /// <summary>The names of the goals that were within reach at some time.</summary>
    public HashSet<string> Reached { get; } = [];

    [GeneratedRegex(@"\(你的(\w+)([+-]\d+)\)")]
    private static partial Regex OwnEffect { get; }

    public static Biography Live(int slot, int seed, Func<Driver, int, Bot> hire)
    {
        using var saves = new TempFolder();
        using var play = new Driver(saves.Path, seed);
        play.Settle();
        var bot = hire(play, seed);
        bot.Begin(slot);

        var life = new Biography();
        play.Moved += () => life.NoteStory(play);
        play.Moved += life.NoteCareer;
        while (!play.IsDead)
        {
            life.NoteYear();
            bot.PlayYear();
        }

        life.Close();
        return life;
    }

    private void NoteYear()
    {
        Reached.UnionWith(Goals.Where(goal => goal.IsWithinReach(Player)).Select(goal => goal.Name));

        var attraction = Player.researchProperties.Sum(project => project.Attraction)
            + Player.novelProperties.Sum(novel => novel.Attraction);
        var income = Player.incomePerMonth * CharacterProperty.MonthsAYear + DataCaculation.YearlyIncome(attraction);
        BestIncome = BigInteger.Max(BestIncome, income);
    }

    private void NoteCareer()
    {
        if (Player.haveHouse.Contains(true)) AgeAtFirstHome ??= Player.age;
        if (!Player.HasJob) return;

        AgeAtFirstJob ??= Player.age;
        if (specialJobs.Contains(Player.jobName)) SpecialPay = Math.Max(SpecialPay, Player.jobOriginIncome);
        else OrdinaryPay = Math.Max(OrdinaryPay, Player.jobOriginIncome);
    }

    /// <summary>Goes by what the story says, since the real attribute may be at its cap already for other reasons.</summary>
    private void NoteStory(Driver play)
    {
        if (play.Top is not StoryPanel story || story == lastStory) return;

        lastStory = story;
        foreach (var effect in OwnEffect.Matches(play.Description).Where(effect => byStories.ContainsKey(effect.Groups[1].Value)))
        {
            var word = effect.Groups[1].Value;
            byStories[word] = Math.Max(0, byStories[word] + int.Parse(effect.Groups[2].Value));
            if (byStories[word] >= Config.propertyMax) CappedByStories.Add(word);
        }
    }

    private void Close()
    {
        (AgeAtDeath, Savings) = (Player.age, Player.Money);
        WentToUniversity = Player.schoolStage >= SchoolStage.University;
        CouldGoToBestUniversity = Reached.Contains(Life.SchoolsOf(SchoolStage.University).schoolNames[^1]);
        HasDoctorate = Player.schoolStage == SchoolStage.Graduation;
        HasChildren = Life.Children.Any();
        HasResearchAward = Player.researchProperties.Exists(project =>
            project.level >= Awards.LowestResearchLevel && Awards.Disciplines.Contains(project.scienceName)
            && project.year >= Awards.AwardYear(Life.ResearchLevel(project.level)));
    }
}
