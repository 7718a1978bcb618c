namespace ThreeDoors.Game;

/// <summary>A friend of the player, from an acquaintance to a partner. Every generated person starts as one.</summary>
public sealed class FriendProperty : CharacterProperty
{
    public const int PartnerLevel = 5;
    public const int ActivitySlots = 25;

    public int feelingValue;
    public int faceIndex;
    public bool haveConfessioned;
    public bool haveProposed;

    /// <summary>By the activity's row: whether it has been done with this friend before.</summary>
    public List<bool> haveEnioyActives = [.. new bool[ActivitySlots]];

    public int friendLevel = 1;

    public FriendProperty()
    {
    }

    public FriendProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string jobName, string coupleName, string hometownArea, int incomePerMonth, string schoolName, int studyYears,
        SchoolStage schoolStage, int lastExamScore, string majorName, int jobKnowledge, int jobLevel, int jobAge)
        : base(
            name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue, jobName, coupleName, hometownArea,
            incomePerMonth, schoolName, studyYears, schoolStage, lastExamScore, majorName, jobKnowledge, jobLevel, jobAge)
    {
    }

    public FriendProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string hometownArea, int feelingValue, int friendLevel, string jobName)
        : base(name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue, hometownArea, jobName) =>
        (FeelingValue, FriendLevel) = (feelingValue, friendLevel);

    public FriendProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string schoolName, string jobName, int incomePerMonth, string coupleName, string hometownArea)
        : base(
            name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue,
            schoolName, jobName, incomePerMonth, coupleName, hometownArea)
    {
    }

    /// <summary>
    /// An heir's partner who comes along from the family: a boyfriend or girlfriend, as if courted and confessed to, and so
    /// with the friendship that a confession takes.
    /// </summary>
    public FriendProperty(RelativeProperty partner)
    {
        TakeOver(partner);
        (lastExamScore, jobOriginIncome, faceIndex) = (partner.lastExamScore, partner.jobOriginIncome, partner.faceIndex);
        (friendLevel, haveConfessioned, haveMate) = (PartnerLevel, true, true);
        feelingValue = RelationConfig.Instance.needFeelingValues[PartnerLevel - 2];
    }

    /// <summary>The feeling at which this friend's level is outgrown.</summary>
    public int NeededFeeling => RelationConfig.Instance.needFeelingValues[friendLevel - 1];

    /// <summary>Raises the level by one at most, however large the value.</summary>
    public int FeelingValue
    {
        get => feelingValue;
        set
        {
            feelingValue = value;
            if (value >= NeededFeeling) FriendLevel++;
            Publish(GameEvents.RefreshFriendUI);
            Publish(GameEvents.RefreshCharacterUI, true);
        }
    }

    /// <summary>Feeling alone stops at level 4; only a confession makes a partner.</summary>
    public int FriendLevel
    {
        get => friendLevel;
        set
        {
            if (value >= PartnerLevel) friendLevel = value > PartnerLevel || haveConfessioned ? PartnerLevel : PartnerLevel - 1;
            else
            {
                friendLevel = value;
                Tip("恭喜你，你们的关系提升了~Ta成为了你的" + GetRelationName());
            }

            Publish(GameEvents.RefreshFriendUI);
            Publish(GameEvents.RefreshFriendChoice);
        }
    }

    public int FaceIndex { get => faceIndex; set => faceIndex = value; }

    /// <summary>Setting it moves the friend into the family as the player's spouse.</summary>
    public bool HaveProposed
    {
        get => haveProposed;
        set
        {
            haveProposed = value;
            if (!value) return;

            var spouse = new RelativeProperty(this, IsMale ? Kin.Husband : Kin.Wife) { haveMarried = true };
            Life.friendProperList.Remove(this);
            Life.relativePropertyList.Add(spouse);
        }
    }

    public override string RelationWord => GetRelationName();

    public string GetRelationName() => (friendLevel, gender) switch
    {
        (1, _) => "熟人",
        (2, _) => "朋友",
        (3, _) => "密友",
        (4, Gender.female) => "好闺蜜",
        (4, Gender.male) => "好兄弟",
        (PartnerLevel, Gender.female) => "女朋友",
        (PartnerLevel, Gender.male) => "男朋友",
        _ => base.RelationWord,
    };

    // A friend's partner and children join no list: only their names live on.
    public override PersonalStory LoadMateStory(bool isPlaying)
    {
        FindMate();
        return Tell(MateStory + "可喜可贺，可喜可贺！" + Cheered, isPlaying);
    }

    public override PersonalStory LoadMarriedStory(bool isPlaying)
    {
        haveMarried = true;
        return Tell(MarriageStory, isPlaying, coupleName);
    }

    public override PersonalStory LoadGetChildStory(int coupleSurnnameL, bool isPlaying) =>
        Tell(BabyStory, isPlaying: true, HaveBaby(coupleSurnnameL).name);

    public override void LoadDieEvent() => TellDeath(DeathStory);

    protected override void RefreshRelationScreens()
    {
        Publish(GameEvents.RefreshCharacterUI, true);
        Publish(GameEvents.RefreshFriendUI);
    }
}
