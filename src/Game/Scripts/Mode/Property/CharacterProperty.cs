namespace ThreeDoors.Game;

/// <summary>
/// Every person of a life. The public fields are what is saved; the properties cap what they are given and tell the
/// screens, which a loaded life does not need.
/// </summary>
public partial class CharacterProperty
{
    private const int LifelongLoveYears = 40;

    /// <summary>
    /// Tells this person from everybody else of the life, whatever their name or word; it goes with them when they join
    /// another list. 0 until somebody needs it: a baby names its parents by it (see <see cref="GameManager.IdOf"/>).
    /// </summary>
    public int id;

    public string name = "";
    public int surnnameLength = 1;
    public Gender gender;
    public int eQ;
    public int iQ;
    public int appeal;
    public int age;
    public int emotion;
    public int talent;

    /// <summary>Savings in yuan; a debt is negative.</summary>
    public BigInteger money;

    public long knowledgeValue;

    /// <summary>Years spent in the current school stage.</summary>
    public int studyYears;

    public SchoolStage schoolStage;

    /// <summary>Empty when not at school. The job, the partner and the major are likewise empty when there is none.</summary>
    public string schoolName = "";

    public string jobName = "";
    public int jobKnowledge;
    public int jobLevel = 1;
    public int jobAge;

    /// <summary>The job's monthly pay at level 1, from which every raise is worked out.</summary>
    public int jobOriginIncome;

    public string coupleName = "";
    public string hometownArea = "";
    public long incomePerMonth;
    public int lastExamScore;
    public string majorName = "";

    /// <summary>The physics stream, as opposed to the history stream.</summary>
    public bool isScienceSubj = true;

    public bool haveDead;
    public bool haveMate;
    public bool haveMarried;

    /// <summary>Years as the player's partner.</summary>
    public int loveYears;

    public string Name { get => name; set => Store(ref name, value, GameEvents.RefreshPlayerStaticUI); }
    public Gender Gender { get => gender; set => Store(ref gender, value, GameEvents.RefreshPlayerStaticUI); }
    public string HometownArea { get => hometownArea; set => Store(ref hometownArea, value, GameEvents.RefreshPlayerStaticUI); }

    public int EQ { get => eQ; set => Store(ref eQ, Capped(value), GameEvents.RefreshPlayerRUI); }
    public int IQ { get => iQ; set => Store(ref iQ, Capped(value), GameEvents.RefreshPlayerRUI); }
    public int Talent { get => talent; set => Store(ref talent, Capped(value), GameEvents.RefreshPlayerRUI); }

    public int Emotion
    {
        get => emotion;
        set
        {
            Store(ref emotion, Math.Max(0, Capped(value)), GameEvents.RefreshPlayerRUI);
            RefreshRelationScreens();
        }
    }

    public virtual BigInteger Money { get => money; set => Store(ref money, value, GameEvents.RefreshPlayerLUI); }
    public long KnowledgeValue { get => knowledgeValue; set => Store(ref knowledgeValue, value, GameEvents.RefreshPlayerLUI); }

    public string JobName { get => jobName; set => StoreJob(ref jobName, value); }
    public int JobKnowledge { get => jobKnowledge; set => StoreJob(ref jobKnowledge, value); }
    public int JobAge { get => jobAge; set => StoreJob(ref jobAge, value); }

    /// <summary>A rise by exactly one is a promotion and brings a raise; any other change only stores.</summary>
    public int JobLevel
    {
        get => jobLevel;
        set
        {
            if (value == jobLevel + 1) RaisePay();
            StoreJob(ref jobLevel, value);
        }
    }

    public int LoveYears
    {
        get => loveYears;
        set
        {
            if (value == LifelongLoveYears) Life.CreateLabel("长相厮守");
            loveYears = value;
        }
    }

    public int Appeal { get => appeal; set => appeal = value; }
    public string CoupleName { get => coupleName; set => coupleName = value; }
    public long IncomePerMonth { get => incomePerMonth; set => incomePerMonth = value; }
    public string SchoolName { get => schoolName; set => schoolName = value; }
    public int StudyYears { get => studyYears; set => studyYears = value; }
    public SchoolStage SchoolStage { get => schoolStage; set => schoolStage = value; }
    public int LastExamScore { get => lastExamScore; set => lastExamScore = value; }
    public string MajorName { get => majorName; set => majorName = value; }

    public bool IsMale => gender != Gender.female;
    public Gender OtherGender => IsMale ? Gender.female : Gender.male;
    public string Surname => name.FirstCharacters(surnnameLength);
    public string GivenName => name.AfterCharacters(surnnameLength);
    public bool HasJob => jobName.Length > 0;
    public bool IsAtSchool => schoolName.Length > 0;
    public bool HasPartner => coupleName.Length > 0;

    public string GetGenderStr() => IsMale ? "他" : "她";

    /// <summary>Each must name the other, because a child may be given a name that somebody else already bears.</summary>
    public bool IsPartnerOf(CharacterProperty? other) =>
        other is not null && other != this && HasPartner && coupleName == other.name && other.coupleName == name;

    /// <summary>Without a partner, and so free to court, marry and have children.</summary>
    public void BecomeSingle() => (coupleName, haveMate, haveMarried) = ("", false, false);

    /// <summary>The pay factor of a job level.</summary>
    public static float PayRate(int level) => Config.incomeRate[level - 1];

    /// <summary>Tells the relation list and the card that this person's mood has changed.</summary>
    protected virtual void RefreshRelationScreens()
    {
    }

    /// <summary>Only the player's values are on the main screen.</summary>
    protected void Store<T>(ref T field, T value, string playerEvent)
    {
        field = value;
        if (this is PlayerProperty player) Publish(playerEvent, player);
    }

    private static int Capped(int attribute) => Math.Min(attribute, Config.propertyMax);

    private void StoreJob<T>(ref T field, T value)
    {
        field = value;
        if (this is PlayerProperty) Publish(GameEvents.RefreshJobPro);
    }

    private void RaisePay()
    {
        var luck = DrawRate(0.9f, 1.1f);
        long PayAt(int level) => (long)(luck * (PayRate(level) * jobOriginIncome));

        incomePerMonth += PayAt(jobLevel + 1) - PayAt(jobLevel);
        if (this is PlayerProperty) Tip($"恭喜你升职成功，月薪提升到￥{incomePerMonth}了!");
    }
}
