namespace ThreeDoors.Playtest;

/// <summary>Plays as somebody would who has understood the game and wants a good life, but works out no best move.</summary>
public sealed partial class SensibleBot : Bot
{
    /// <summary>How often a story's dice check is tried, when there is one. A failed check costs nothing.</summary>
    private const double DaringOdds = 0.8;

    /// <summary>The share of a school year's power that goes to study. It is the bot's nature, and lasts.</summary>
    private readonly float diligence;

    public SensibleBot(Driver play, int seed)
        : base(play, seed) => diligence = Between(0.3f, 0.7f);

    /// <summary>What it types for a child's name or a novel's title. An empty name leaves a child's to the game.</summary>
    public Func<string> Names { get; init; } = () => "";

    private static int Power => Player.powerValue;

    // In the order of importance, since each takes what it needs of the power that is left.
    public override void PlayYear()
    {
        ChooseSchool();
        FindWork();
        BuyHome();
        BuyCar();
        StartResearch();
        KeepSpiritsUp();
        Study();
        Train();
        Court();
        HaveChildren();
        Shop();
        StartNovel();
        Work();
        Explore();
        TurnYear(ChooseInStory);
    }

    /// <summary>The youngest of those who can still found a family: who are single, or bring a living spouse along.</summary>
    protected override RelativeProperty ChooseHeir(List<RelativeProperty> children) =>
        children.OrderBy(child => child.HasPartner && child.FindPartner() is not { haveMarried: true, haveDead: false })
            .ThenBy(child => child.age).First();

    private ShownControl ChooseInStory(List<ShownControl> choices)
    {
        if (choices.Find(choice => choice.Caption == (Player.iQ >= Player.talent ? "物理" : "历史")) is { } stream) return stream;

        var isExam = Player.IsAtSchool && choices[0].Caption.Contains("发挥", StringComparison.Ordinal);
        if (isExam) return choices[0];

        var checks = choices.FindAll(choice => choice.Caption.EndsWith("点)", StringComparison.Ordinal)
            || choice.Caption.EndsWith("能量)", StringComparison.Ordinal));
        return OneOf(checks.Count > 0 && Sometimes(DaringOdds) ? checks : choices);
    }
}
