namespace ThreeDoors.Game;

/// <summary>Owns the current life and the data assets for the whole run.</summary>
public sealed partial class GameManager : SingleNuvoBehavior<GameManager>, IEveryFrame
{
    public const float AutosaveSeconds = 0.2f;

    private const int SeedStep = 20;
    private const float DimmedAlpha = 0.5f;

    /// <summary>The chosen life slot; -1 before any choice.</summary>
    public int lifeIndex = -1;

    public PlayerProperty? playerProperty;
    public RelativeProperty? father;
    public RelativeProperty? monther;

    /// <summary>Despite its name, the autosave flag: on while the main screen is idle, off during stories.</summary>
    public bool isPlayingStory = true;

    // The dead stay in both lists. Loading and sorting replace the lists, so nobody keeps hold of one.
    public List<FriendProperty> friendProperList = [];
    public List<RelativeProperty> relativePropertyList = [];

    public List<SO_SchoolConfig> schoolConfigs = [];
    public SO_MajorAndJob[] sO_MajorAndJobs = [];
    public SO_Job[] sO_Jobs = [];
    public SO_Research[] sO_Research = [];
    public SO_ResearchLevel[] sO_ResearchLevel = [];

    public int randomSeed;

    /// <summary>The story log: the lines of each age.</summary>
    public Dictionary<int, List<string>> ageStoryRecords = [];

    private float timeCount;

    public bool IsSavingGame { get => isPlayingStory; set => isPlayingStory = value; }

    /// <summary>Sons and daughters, living or dead.</summary>
    public IEnumerable<RelativeProperty> Children => relativePropertyList.Where(relative => relative.IsChild);

    public SO_SchoolConfig SchoolsOf(SchoolStage stage) => schoolConfigs[(int)stage - 1];

    public SO_ResearchLevel ResearchLevel(int level) => sO_ResearchLevel[level - 1];

    public RelativeProperty? GetRelativeByRelationName(string relationName) =>
        relativePropertyList.Find(relative => relative.relationName == relationName);

    public FriendProperty? GetFriendByName(string name) => friendProperList.Find(friend => friend.name == name);

    public RelativeProperty? GetRelativeByName(string name) => relativePropertyList.Find(relative => relative.name == name);

    /// <summary>Grants a label, unless the player has it already.</summary>
    public void CreateLabel(string labelName)
    {
        if (Player.labelNames.Contains(labelName)) return;

        Player.labelNames.Add(labelName);
        Player.HaveNewLabel = true;
        Publish(GameEvents.CreateLabel, labelName);
    }

    public void PlayBGM()
    {
        if (Lives.Music.ElementAtOrDefault(Player.lifeIndex - 1) is { } music) MusicManager.Instance.PlayBkMusic(music);
    }

    /// <summary>A whole number from <paramref name="a"/> to just below <paramref name="b"/>.</summary>
    public int GetRandomNum(int a, int b, int seed) => Reseed(seed).Next(a, b);

    /// <summary>A real number, both bounds included.</summary>
    public float GetRandomRate(float a, float b, int seed) => Reseed(seed).NextFloat(a, b);

    public void UnInteractableColor(Image image) => image.Tint = image.Tint with { A = DimmedAlpha };

    /// <summary>
    /// Saves and ends the run. When the save fails and the player has not been told yet, the game stays to say so.
    /// </summary>
    public void Quit()
    {
        var knew = SaveManager.Instance.IsFailing;
        if (IsSavingGame) SaveManager.Instance.SaveAllData();
        if (knew || !SaveManager.Instance.IsFailing) World.Quit();
    }

    public void WhenFrame(float seconds)
    {
        if (!IsSavingGame) return;

        timeCount += seconds;
        if (timeCount < AutosaveSeconds) return;

        timeCount = 0;
        SaveManager.Instance.SavePartData();
    }

    protected override void WhenCreate()
    {
        base.WhenCreate();
        isPlayingStory = false;

        var content = ResManager.Instance;
        schoolConfigs.AddRange(Schooling.Stages.Select(stage => content.Require<SO_SchoolConfig>("SO/School/" + stage)));
        sO_MajorAndJobs = content.LoadAll<SO_MajorAndJob>("SO/MajorAndJob");
        sO_Jobs = content.LoadAll<SO_Job>("SO/Jobs");
        sO_ResearchLevel = content.LoadAll<SO_ResearchLevel>("SO/Research/Level");
        sO_Research = content.LoadAll<SO_Research>("SO/Research/Destinations");
    }

    protected override void WhenFirstFrame() => Open<StartPanel>();

    private int Millisecond => World.Clock.GetUtcNow().Millisecond;

    private Generator Reseed(int seed)
    {
        World.Random.Seed(unchecked(Millisecond + seed + randomSeed));
        randomSeed = unchecked(randomSeed + SeedStep) % int.MaxValue;
        return World.Random;
    }
}
