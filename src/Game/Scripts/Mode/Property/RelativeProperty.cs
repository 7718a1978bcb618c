namespace ThreeDoors.Game;

/// <summary>A member of the player's family.</summary>
public sealed class RelativeProperty : CharacterProperty
{
    private const int RedPacketShare = 25;
    private const int PlayDayEmotion = 50;

    /// <summary>One of the words of <see cref="Kin"/>.</summary>
    public string relationName = "";

    public int feelingValue;

    /// <summary>The feeling gained since the last reward.</summary>
    public int currFeelingValue;

    public int faceIndex;

    /// <summary>How often the player has tutored this relative, and how often is allowed.</summary>
    public int addIQOrTa;

    public int addIQandTaMax = 100;

    /// <summary>
    /// The <see cref="CharacterProperty.id"/>s of a baby's parents, as far as they were in the life at its birth, so that
    /// it stays their child whatever their words become. Empty for anybody born before babies kept them.
    /// </summary>
    public List<int> parentIds = [];

    public RelativeProperty()
    {
    }

    public RelativeProperty(CharacterProperty person, string relationName)
    {
        this.relationName = relationName;
        TakeOver(person);
    }

    public RelativeProperty(FriendProperty friendPro, string relationName)
        : this((CharacterProperty)friendPro, relationName) =>
        (faceIndex, haveMate, haveMarried) = (friendPro.faceIndex, friendPro.haveMate, friendPro.haveMarried);

    public RelativeProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string hometownArea, string relationName, int faceId, string jobName)
        : base(name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue, hometownArea, jobName) =>
        (RelationName, FaceIndex) = (relationName, faceId);

    public RelativeProperty(
        string name, Gender gender, int eQ, int iQ, int age, int emotion, int talent, int appeal, int money, int knowledgeValue,
        string schoolName, string jobName, int incomePerMonth, string coupleName, string hometownArea, string relationName)
        : base(
            name, gender, eQ, iQ, age, emotion, talent, appeal, money, knowledgeValue,
            schoolName, jobName, incomePerMonth, coupleName, hometownArea) =>
        RelationName = relationName;

    /// <summary>The feeling that fills the reward meter.</summary>
    public static int FeelingPerReward => RelationConfig.Instance.needFeelingValues[0];

    public KinGroup Group => Kin.GroupOf(relationName);
    public bool IsParent => Group == KinGroup.Parent;

    /// <summary>A son or a daughter, living or dead.</summary>
    public bool IsChild => Group == KinGroup.Child;

    /// <summary>A son's wife or a daughter's husband.</summary>
    public bool IsChildInLaw => relationName is Kin.DaughterInLaw or Kin.SonInLaw;

    /// <summary>The partner of a son or a daughter, under whatever word.</summary>
    public bool IsWithChild => FindPartner() is { IsChild: true };

    /// <summary>Of the player's own blood: a parent, a sibling, a child, a grandchild or a grandparent.</summary>
    public bool IsOwnKin => Group is KinGroup.Parent or KinGroup.Sibling or KinGroup.Child or KinGroup.Grandchild
        or KinGroup.Grandparent;

    public int FaceIndex { get => faceIndex; set => faceIndex = value; }
    public string RelationName { get => relationName; set => relationName = value; }

    public override string RelationWord => relationName;

    public override BigInteger Money
    {
        get => base.Money;
        set
        {
            base.Money = value;
            if (IsParent) Publish(GameEvents.RefreshParentMoney);
        }
    }

    public int FeelingValue
    {
        get => feelingValue;
        set
        {
            CurrFeelingValue += value - feelingValue;
            feelingValue = value;
            RefreshRelationScreens();
        }
    }

    /// <summary>A full meter gives its reward and starts again from nothing.</summary>
    public int CurrFeelingValue
    {
        get => currFeelingValue;
        set
        {
            var isFull = value >= FeelingPerReward;
            if (isFull) Reward();
            currFeelingValue = isFull ? 0 : value;
        }
    }

    public bool IsBabyOf(CharacterProperty parent) => parent.id != 0 && parentIds.Contains(parent.id);

    /// <summary>The partner, when that is a relative too.</summary>
    public RelativeProperty? FindPartner() => Life.relativePropertyList.Find(IsPartnerOf);

    /// <summary>The partner, when both are in the family and neither is dead or dying: only such a couple weds or has a baby.</summary>
    public RelativeProperty? CoupleHere() =>
        !haveDead && !IsDying && FindPartner() is { haveDead: false, IsDying: false } partner ? partner : null;

    /// <summary>
    /// Whether this one of a couple tells their wedding and their babies, and rolls for the babies: the player's own kin
    /// rather than one who joined the family, else the woman, who bears the babies.
    /// </summary>
    public bool SpeaksFor(RelativeProperty partner) => (IsOwnKin, partner.IsOwnKin) switch
    {
        (true, false) => true,
        (false, true) => false,
        _ when IsMale != partner.IsMale => !IsMale,
        _ => string.CompareOrdinal(name, partner.name) < 0,
    };

    public override PersonalStory LoadMateStory(bool isPlaying)
    {
        JoinFamily(FindMate(), Kin.Distant);
        return Tell(MateStory + "（可以去家庭界面查看对象的属性喔！）" + Cheered, isPlaying);
    }

    /// <summary>
    /// Rolled by either of a couple, it weds both, and never again: a married relative tells no more weddings. It is told
    /// by the one who speaks for the couple, so that a brother's wedding is told as his.
    /// </summary>
    public override PersonalStory LoadMarriedStory(bool isPlaying)
    {
        var teller = FindPartner() is { } partner && partner.SpeaksFor(this) ? partner : this;
        var story = teller.Tell(MarriageStory, isPlaying, teller.coupleName);
        MarryPartner();
        return story;
    }

    /// <summary>
    /// Marries this relative and the partner alike, who becomes a son's wife or a daughter's husband, whichever of the two
    /// is the child. A partner who is no relative is left as they are.
    /// </summary>
    public void MarryPartner()
    {
        haveMarried = true;
        if (FindPartner() is not { } partner) return;

        partner.haveMarried = true;
        if (IsChild) partner.relationName = Kin.InLawBy(relationName);
        else if (partner.IsChild) relationName = Kin.InLawBy(partner.relationName);
    }

    public override PersonalStory LoadGetChildStory(int coupleSurnnameL, bool isPlaying)
    {
        var baby = HaveBaby(coupleSurnnameL);

        // A son's partner's baby bears the family's surname as much as his own does, wed or not. The player's spouse's stays
        // a mere relative, as it always has.
        var word = this switch
        {
            { IsChild: true } or { IsChildInLaw: true } or { IsWithChild: true } => baby.IsMale ? Kin.Grandson : Kin.Granddaughter,
            { IsParent: true } => baby.IsMale ? Kin.YoungerBrother : Kin.YoungerSister,
            _ => Kin.Distant,
        };
        JoinFamily(baby, word, Couple());
        return Tell(BabyStory, isPlaying, baby.name);
    }

    public override void LoadDieEvent()
    {
        if (IsParent)
        {
            Player.Money += Money / 2;
            Money = 0;
        }

        TellDeath(IsParent ? DeathNews + "你继承了{0}一部分财产。\r\n{0}-1死亡" : DeathStory);
    }

    protected override void RefreshRelationScreens()
    {
        Publish(GameEvents.RefreshRelativeUI);
        Publish(GameEvents.RefreshCharacterUI, true);
    }

    private static void JoinFamily(FriendProperty person, string word, params CharacterProperty[] parents)
    {
        // In two steps: making a relative refreshes an open relation list, whose sorting replaces the family's list.
        var relative = new RelativeProperty(person, word) { parentIds = [.. parents.Select(Life.IdOf)] };
        Life.relativePropertyList.Add(relative);
    }

    /// <summary>This relative and the partner, when the two name each other: a relative too, or the player.</summary>
    private CharacterProperty[] Couple() => FindPartner() is { } partner ? [this, partner]
        : IsPartnerOf(Life.playerProperty) ? [this, Player]
        : [this];

    private void Reward()
    {
        if (IsParent && World.Current.Random.Next(0, 2) == 0) GiveRedPacket();
        else if (Group is not (KinGroup.Grandparent or KinGroup.Spouse or KinGroup.Unknown)) PlayForADay();
    }

    private void GiveRedPacket()
    {
        var amount = Money / RedPacketShare;
        Tip($"你的{relationName}非常开心，特意给了你一个超级大红包。" + RichText.Piece($"（你的存款+{amount}）"));
        Player.Money += amount;
        Money -= amount;
    }

    private void PlayForADay()
    {
        Tip($"你的{relationName}非常开心，和你快快乐乐，开开心心地玩了一天。" + RichText.Piece($"（你的心情+{PlayDayEmotion}）"));
        Player.Emotion += PlayDayEmotion;
        Emotion += PlayDayEmotion;
    }
}
