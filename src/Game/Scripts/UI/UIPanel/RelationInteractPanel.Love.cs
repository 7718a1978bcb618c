/*
 * Takes a friend through confession, proposal and marriage, and removes a partner or spouse on
 * parting. SpendTimeWithFriend asks CanConfess or CanMerry first, so a refusal brings no gain in
 * feeling though the power is spent. BecomePartners, Marry and Part close a fixed number of
 * screens, so each count must match what is open at that moment. Parting clears the player's side
 * of the bond and then drops the other person from their list.
 */
namespace ThreeDoors.Game;

// From the confession to the wedding, and the two ways to part.
public sealed partial class RelationInteractPanel
{
    private const int ConfessionAge = 18;
    private const int ScoldingFeeling = 50;
    private const int IntimacyPower = 15;
    private const int IntimacyFeeling = 30;
    private const double PartnerBabyOdds = 0.25;
    private const double SpouseBabyOdds = 0.4;
    private const int PartingPower = 60;

    /// <summary>Leaving a partner of this many years earns a label.</summary>
    private const int HeartlessAfterYears = 30;

    private bool IsSameGender => friendProperty.gender == Player.gender;
    private bool IsFondEnough => friendProperty.feelingValue >= friendProperty.NeededFeeling;

    private void RefreshPartnerBtn()
    {
        CreatePowerBtn("互相亲热", IntimacyPower, CuddlePartner);
        CreatePartingBtn("分手", friendProperty, BreakUp);
        // CuddlePartner draws no birth for a couple of the same gender, so adoption is offered to
        // them here.
        if (IsSameGender) CreatePowerBtn("领养孩子", AdoptionPower, SeekAdoption);
    }

    private void RefreshSpouseBtn()
    {
        CreatePowerBtn("互相亲热", IntimacyPower, CuddleSpouse);
        CreatePartingBtn("离婚", relativeProperty, Divorce);
    }

    /// <summary>
    /// The first obstacle found decides the answer. Age comes before the player's own partner, so
    /// confessing to a friend of 17 costs that partner no feeling, and a friend of 15 tells the
    /// player to wait 3 years.
    /// </summary>
    private bool CanConfess()
    {
        var friend = friendProperty;
        if (friend.age < ConfessionAge)
        {
            return Refuse($"{friend.name}害羞地拒绝了你的表白，并说，现在我们还太年轻，还是再过{ConfessionAge - friend.age}年左右再考虑吧~");
        }

        if (Player.HasPartner)
        {
            BeScolded();
            return false;
        }

        if (friend.HasPartner)
        {
            return Refuse($"{friend.name}向你郑重地拒绝了你的表白，并明确表示自己已经有对象了，{friend.coupleName}是{friend.GetGenderStr()}最喜欢的人。");
        }

        if (!IsFondEnough) return Refuse($"表白失败!{friend.name}对你说，我们还是先慢慢来吧！");

        Tip(IsSameGender
            ? $"恭喜你和{friend.name}成为一对幸福的同性情侣！可喜可贺，可喜可贺！（同性情侣不可结婚，可以领养孩子。）"
            : $"恭喜你和{friend.name}成为一对幸福的情侣！可喜可贺，可喜可贺！");
        return true;
    }

    private bool CanMerry()
    {
        if (IsSameGender) return Refuse("由于某种特殊规定，同性暂不可结婚~");

        // Refuse runs only when the feeling falls short.
        return IsFondEnough || Refuse($"求婚失败!{friendProperty.name}对你说，我们还是先慢慢来吧！");
    }

    /// <summary>An heir's partner may be in neither list, and then has no feeling to lose.</summary>
    private static void BeScolded()
    {
        Tip($"你的对象{Player.coupleName}发现你在和别人表白，狠狠训斥了你一番。" + RichText.Piece($"({Player.coupleName}好感度-{ScoldingFeeling})"));
        // A partner is looked for among the friends, a spouse among the relatives, and at most one
        // of them loses feeling.
        if (Life.friendProperList.Find(Player.IsPartnerOf) is { } partner) partner.FeelingValue -= ScoldingFeeling;
        else if (Life.relativePropertyList.Find(Player.IsPartnerOf) is { } spouse) spouse.FeelingValue -= ScoldingFeeling;
    }

    private void BecomePartners()
    {
        var friend = friendProperty;
        friend.haveConfessioned = friend.haveMate = true;
        (friend.coupleName, Player.coupleName) = (Player.name, friend.name);
        friend.FriendLevel++;
        if (IsSameGender) Life.CreateLabel(Player.IsMale ? "同志中的同志" : "百合花开");

        // This screen and the card.
        Close(2);
    }

    /// <summary>
    /// Runs from the message about the accepted proposal, which is opened with canClose set to
    /// false.
    /// </summary>
    private void Marry()
    {
        friendProperty.HaveProposed = true;
        friendProperty.haveMarried = Player.haveMarried = true;

        // This screen, the card and the friends.
        Close(3);
        // The old list has just been closed, so a new one is opened and told to start with the
        // family.
        Open<RelationPanel>(list => list.RefreshRelativeUI());
    }

    private void CuddlePartner()
    {
        var gain = Vary(IntimacyFeeling);
        friendProperty.FeelingValue += gain;
        // The feeling is gained either way. When a baby is drawn, MadeChild gives the news in
        // place of this message, even if it only explains why there is no child.
        if (!IsSameGender && Chance(PartnerBabyOdds)) MadeChild(friendProperty.name, friendProperty.surnnameLength);
        else Tip("你们搂搂抱抱，相互亲热了一番，感情也升温了呢。" + RichText.Piece($"(好感度+{gain})"));
    }

    private void CuddleSpouse()
    {
        var gain = Vary(IntimacyFeeling);
        relativeProperty.FeelingValue += gain;
        if (Chance(SpouseBabyOdds)) MadeChild(relativeProperty.name, relativeProperty.surnnameLength);
        else Tip("你们搂搂抱抱，相互亲热了一番，享受一个刺激的良宵，感情也因此升温了呢。" + RichText.Piece($"(好感度+{gain})"));
    }

    /// <summary>
    /// The caption shows no cost; the question names it, and the power is taken only once the
    /// player confirms.
    /// </summary>
    private void CreatePartingBtn(string parting, CharacterProperty partner, Action leave)
    {
        var question = $"你是否要确定和{partner.name}{parting}({PartingPower}体力)？\n（{parting}之后连朋友也不是了喔`）";
        CreateChoiceBtn(RichText.Colored(parting, "red"), () => Confirm(question, Part));

        void Part()
        {
            // Without enough power nothing changes: the bond stays and no screen is closed.
            if (!Player.AddPowerValue(-PartingPower)) return;

            // Exactly 30 years already earns the label.
            if (partner.loveYears >= HeartlessAfterYears) Life.CreateLabel("负心人");
            (Player.haveMate, Player.coupleName) = (false, "");

            // The question, this screen and the card.
            Close(3);
            // Comes after the closings, so the card of the person being removed is no longer open
            // when the lists are refreshed.
            leave();
        }
    }

    private void BreakUp()
    {
        Life.friendProperList.Remove(friendProperty);
        Publish(GameEvents.RefreshFriendUI);
    }

    private void Divorce()
    {
        Player.haveMarried = false;
        Life.relativePropertyList.Remove(relativeProperty);
        Publish(GameEvents.RefreshFriendUI);
        // RelationPanel keeps only the last view it hears of, so the family is published second to
        // be the one shown.
        Publish(GameEvents.RefreshRelativeUI);
    }
}
