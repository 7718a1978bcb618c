namespace ThreeDoors.Playtest;

/// <summary>
/// Somebody who plays the game. A bot may read the life to make up its mind, but acts only by tapping and typing, and
/// has a generator of its own, so that thinking changes none of the game's chances.
/// </summary>
public abstract class Bot
{
    /// <summary>
    /// How often an heir is one who has a living partner, married or courted, so that every way for a partner to come
    /// along is walked, whatever the bot would choose.
    /// </summary>
    private const double PartneredHeirOdds = 0.3;

    private readonly Generator mind = new();

    protected Bot(Driver play, int seed)
    {
        Play = play;
        mind.Seed(seed);
    }

    protected Driver Play { get; }

    /// <summary>From the start screen to the main screen of a newborn.</summary>
    public void Begin(int slot)
    {
        Play.ShowDoor(slot);
        Play.Tap("NewLifeBtn");
        NameNewborn();
    }

    /// <summary>From the idle main screen of a living player to that of the next year, in which the player may be dead.</summary>
    public abstract void PlayYear();

    public void PlayLife()
    {
        while (!Play.IsDead) PlayYear();
    }

    /// <summary>From the main screen of a dead player to that of a child, or of a newborn when no child is left.</summary>
    public virtual void GoOn()
    {
        var children = Life.Children.Where(child => !child.haveDead).ToList();
        if (children.Count == 0)
        {
            ChooseAfterDeath("重新开始");
            NameNewborn();
            return;
        }

        // The list has two buttons for each child, and two children may share a name.
        var heir = children.IndexOf(Sometimes(PartneredHeirOdds) && PartneredHeir(children) is { } partnered
            ? partnered
            : ChooseHeir(children));
        ChooseAfterDeath("选择孩子继续");
        Play.Tap(Play.Choices[heir * 2]);
        Play.BackToMainScreen();
    }

    protected virtual RelativeProperty ChooseHeir(List<RelativeProperty> children) => OneOf(children);

    /// <summary>A child who is married, or else one who is courting, with equal odds where there are both.</summary>
    private RelativeProperty? PartneredHeir(List<RelativeProperty> children)
    {
        var partnered = children.FindAll(child => child.FindPartner() is { haveDead: false });
        var married = partnered.FindAll(child => child.haveMarried || child.FindPartner()!.haveMarried);
        var courted = partnered.Except(married).ToList();
        var some = Sometimes(0.5) ? married : courted;
        if (some.Count == 0) some = some == married ? courted : married;
        return some.Count > 0 ? OneOf(some) : null;
    }

    protected virtual void NameNewborn() => Play.NameLife(gender: Sometimes(0.5) ? Gender.male : Gender.female);

    /// <summary>Confirms tips and results until something else is on top.</summary>
    protected void ReadTips()
    {
        while (Play.Top is InteractionPanel or RelationInteractPanel
            && Play.Choices is [var only] && (Play.Top is InteractionPanel || only.Caption == Screens.Ok))
        {
            Play.Tap(only);
        }
    }

    protected void TapAndRead(string target) => TapAndRead(Play.Control(target));

    protected void TapAndRead(ShownControl control)
    {
        Play.Tap(control);
        ReadTips();
    }

    /// <summary>Enters a school of the next stage, counted from the weakest, with any major of the player's stream.</summary>
    protected void Enrol(int school)
    {
        Play.Tap("SchoolBtn");
        if (!Player.IsAtSchool) TapAndRead(Play.ControlInRow(school, "ChoiceButton"));
        if (Player.NeedsMajor)
        {
            var majors = Life.sO_MajorAndJobs.Index().Where(major => major.Item.isScienceMajor == Player.isScienceSubj);
            TapAndRead(Play.ControlInRow(OneOf([.. majors]).Index, "ChoiceButton"));
        }

        Play.BackToMainScreen();
    }

    /// <summary>Takes one of the jobs whose demands the player meets.</summary>
    protected void Apply(Func<List<JobList>, JobList> choose)
    {
        Play.Tap("JobBtn");
        var open = Play.Rows<JobList>().FindAll(job => job.Offer.Accepts(Player));
        if (open.Count == 0) throw new PlaytestException("No job takes the player.");

        TapAndRead(new ShownControl(choose(open).Node.ActiveTree().Find(node => node.Name == "ChoiceButton")!.Get<Button>()));
        Play.BackToMainScreen();
    }

    protected void TurnYear(Func<List<ShownControl>, ShownControl> choose)
    {
        Play.Tap("NextYearBtn");
        Play.FinishStories(choose);
        Play.BackToMainScreen();
    }

    protected bool Sometimes(double odds) => mind.NextFloat(0, 1) < odds;

    protected float Between(float min, float max) => mind.NextFloat(min, max);

    protected T OneOf<T>(IReadOnlyList<T> things) => things[mind.Next(0, things.Count)];

    private void ChooseAfterDeath(string caption)
    {
        Play.Tap("NextYearBtn");
        Play.Tap(caption);
    }
}
