/*
 * Plays a friend's menu from first chats to confession, proposal and parting, and checks the
 * price, the answer and the screens left open. Tests often set power to exactly the price, so that
 * zero afterwards proves the payment, or to one less to provoke a refusal. Being a couple involves
 * fields on both the player and the partner, and several tests add namesakes to show that a name
 * alone does not make a partner. The last test also carries the state through a save and a
 * relaunch.
 */
namespace ThreeDoors.Tests;

public sealed class FriendshipTests : RelationTest
{
    /// <summary>
    /// Each line gives the slot of the life, the player's age, the friend's level, the number of
    /// entries and the last one. Pairs of lines cross a birthday: at 10 the mind reader's menu
    /// grows from 3 to 4 entries, and at 13 the time stopper's from 8 to 9.
    /// </summary>
    [Theory]
    [InlineData(Lives.Genius, 10, 3, 3, "玩泥巴(体力18)")]
    [InlineData(Lives.Genius, 11, 1, 4, "打麻将(体力21)")]
    [InlineData(Lives.Genius, 25, 4, 13, "表白(体力20)")]
    [InlineData(Lives.MindReader, 9, 3, 3, "玩泥巴(体力18)")]
    [InlineData(Lives.MindReader, 10, 3, 4, "读心交流(能量50)")]
    [InlineData(Lives.TimeStopper, 12, 2, 8, "爬山(体力30)")]
    [InlineData(Lives.TimeStopper, 13, 2, 9, "时停交流(能量50)")]
    public void What_is_offered_goes_by_age_friendship_and_power(int slot, int age, int level, int count, string last)
    {
        GrowUp(age, slot: slot);
        Visit(AddFriend(Gender.male, level, 0));

        Assert.Equal("你打算和朋友“周越泽”做点什么？", Play.Description);
        Assert.Equal((count, last), (Captions.Count, Captions[^1]));
    }

    [Fact]
    public void An_activity_counts_twice_the_first_time_and_a_new_level_offers_more()
    {
        GrowUp();
        var friend = AddFriend(Gender.male, 1, 60);
        var power = Player.powerValue;
        Visit(friend);

        Choose("聊天");
        var gain = friend.feelingValue - 60;
        // The first chat gives 54 to 78, exactly double the 27 to 39 of the second. It costs 15
        // power and lifts the mood from 100 by a quarter of the gain.
        Assert.InRange(gain, 54, 78);
        Assert.Equal((power - 15, 100 + gain / 4), (Player.powerValue, Player.emotion));
        AssertOverMainScreen(List, Card, Menu, Menu);
        Assert.Equal($"你们一起聊天了！(你的心情+{gain / 4}，好感度+{gain})", Play.Description);
        BackToMenu();

        // At 149 the friend is still on the first level, and even the smallest gain of 27 lifts
        // him to the second. The news of it appears as a dialog between the menu and the report.
        friend.feelingValue = 149;
        Choose("聊天");
        Assert.InRange(friend.feelingValue - 149, 27, 39);
        AssertOverMainScreen(List, Card, Menu, Dialog, Menu);
        BackToMenu();
        Assert.Equal((8, "爬山(体力30)"), (Captions.Count, Captions[^1]));

        // One less than the 30 the new entry asks for, so nothing may be spent or gained.
        Player.powerValue = 29;
        var feeling = friend.feelingValue;
        Choose("爬山");
        AssertTip(NoPower);
        Assert.Equal((29, feeling), (Player.powerValue, friend.feelingValue));
    }

    /// <summary>
    /// The bounds are a fifth around 90 for the mind reader and around 100 for the time stopper. A
    /// missing kinship word means that the talk is with a friend.
    /// </summary>
    [Theory]
    [InlineData(Lives.MindReader, "读心交流", 72, 108, "你使用读心隐约感受到了对方的想法，和朋友周越泽深入交流之后，你们", null)]
    [InlineData(Lives.TimeStopper, "时停交流", 80, 120, "你使用时间暂停，趁着这个时候，认真地了解了一下朋友周越泽。时间恢复，你们进行了一些交流，", null)]
    [InlineData(Lives.MindReader, "读心交流", 72, 108, "你使用读心隐约感受到了对方的想法，和奶奶深入交流之后，你们", Kin.Grandmother)]
    [InlineData(Lives.TimeStopper, "时停交流", 80, 120, "你使用时间暂停，趁着这个时候，认真地了解了一下姐姐。时间恢复，你们进行了一些交流，", Kin.ElderSister)]
    public void A_talk_by_superpower_trades_energy_for_feeling(int slot, string talk, int least, int most, string opening, string? kin)
    {
        GrowUp(slot: slot);
        // Exactly one of the two is set, which is what the null-forgiving uses of the relative
        // below rely on.
        var friend = kin is null ? AddFriend(Gender.male, 2, 0) : null;
        var relative = kin is null ? null : Driver.AddRelative(kin, 60, Gender.female);
        Player.energy = 50;
        Visit((CharacterProperty?)friend ?? relative!);

        Choose(talk);
        var gain = Feeling();
        Assert.InRange(gain, least, most);
        AssertTip($"{opening}互相的好感度大大增加了。(好感度+{gain}心情+{gain / 4})");

        // The first talk used up all 50 energy, so the second is refused and both the gain and the
        // mood stay as they were.
        Choose(talk);
        AssertTip("你的能量值不足！(下一年能量值将恢复至能量上限)");
        Assert.Equal((0, gain, 100 + gain / 4), (Player.energy, Feeling(), Player.emotion));

        int Feeling() => friend?.feelingValue ?? relative!.feelingValue;
    }

    /// <summary>
    /// The first two friends have the feeling that is needed but are too young or taken; the third
    /// is free and of age but one point short at 1199. All three still cost the full 20 power.
    /// </summary>
    [Theory]
    [InlineData(16, "", 1200, "周越泽害羞地拒绝了你的表白，并说，现在我们还太年轻，还是再过2年左右再考虑吧~")]
    [InlineData(18, "苏晴", 1200, "周越泽向你郑重地拒绝了你的表白，并明确表示自己已经有对象了，苏晴是他最喜欢的人。")]
    [InlineData(18, "", 1199, "表白失败!周越泽对你说，我们还是先慢慢来吧！")]
    public void A_refused_confession_costs_its_power_and_changes_nothing(int age, string rival, int feeling, string answer)
    {
        GrowUp();
        var friend = AddFriend(Gender.male, 4, feeling);
        (friend.age, friend.coupleName, Player.powerValue) = (age, rival, 20);
        Visit(friend);

        Choose("表白");

        AssertTip(answer);
        Assert.Equal((0, "", 4, feeling), (Player.powerValue, Player.coupleName, friend.friendLevel, friend.feelingValue));
    }

    [Theory]
    [InlineData("partner", -50, 0)]
    [InlineData("spouse", 0, -50)]
    [InlineData("nobody", 0, 0)]
    public void Confessing_to_another_angers_the_partner_and_no_namesake(string who, int friendsLoss, int relativesLoss)
    {
        GrowUp();
        // A small son, a friend and a relative all bear the name of the player's partner. Only the
        // one who is really paired with the player may lose 50, and in the "nobody" case none
        // does, though the tip is the same.
        var namesake = Driver.AddRelative(Kin.Son, 2, Gender.male, "陈默");
        var friend = who == "partner" ? AddPartner(Gender.male, 0, "陈默") : AddFriend(Gender.male, 1, 0, "陈默");
        var relative = who == "spouse" ? AddSpouse("陈默") : Driver.AddRelative(Kin.Distant, 30, Gender.male, "陈默");
        Player.coupleName = "陈默";
        var crush = AddFriend(Gender.male, 4, 1200);
        Visit(crush);

        Choose("表白");

        AssertTip("你的对象陈默发现你在和别人表白，狠狠训斥了你一番。(陈默好感度-50)");
        Assert.Equal((friendsLoss, relativesLoss), (friend.feelingValue, relative.feelingValue));
        // The confession is broken off by the scolding, so the feeling of the one confessed to
        // stays at 1200.
        Assert.Equal((0, 1200), (namesake.feelingValue, crush.feelingValue));
    }

    /// <summary>
    /// The first partner has the 1600 that suffices and is refused for gender alone. The second is
    /// one point short. Both refusals use up the 30 power.
    /// </summary>
    [Theory]
    [InlineData(Gender.female, 1600, "由于某种特殊规定，同性暂不可结婚~")]
    [InlineData(Gender.male, 1599, "求婚失败!周越泽对你说，我们还是先慢慢来吧！")]
    public void A_refused_proposal_costs_its_power(Gender gender, int feeling, string answer)
    {
        GrowUp();
        var partner = AddPartner(gender, feeling);
        Player.powerValue = 30;
        Visit(partner);

        Choose("求婚");

        AssertTip(answer);
        Assert.Equal((0, feeling, false), (Player.powerValue, partner.feelingValue, Player.haveMarried));
    }

    [Theory]
    [InlineData("互相亲热", 14)]
    [InlineData("领养孩子", 24)]
    public void A_partner_is_neither_cuddled_nor_joined_in_an_adoption_unpaid(string choice, int power)
    {
        GrowUp();
        var partner = AddPartner(Gender.female);
        Player.powerValue = power;
        Visit(partner);

        Choose(choice);

        AssertTip(NoPower);
        AssertOverMainScreen(List, Card, Menu);
        // Counts children in the family as well, since an unpaid adoption must not leave one
        // behind.
        Assert.Equal((power, 1600, 0), (Player.powerValue, partner.feelingValue, Life.relativePropertyList.Count(kin => kin.IsChild)));
    }

    [Theory]
    [InlineData("分手", 29, "朋友")]
    [InlineData("分手", 30, "朋友")]
    [InlineData("离婚", 30, "家庭")]
    public void Parting_must_be_confirmed_and_paid_and_ends_on_the_list(string parting, int years, string title)
    {
        GrowUp();
        CharacterProperty partner = parting == "分手" ? AddPartner(Gender.male) : AddSpouse();
        (partner.loveYears, Player.powerValue) = (years, 59);
        Visit(partner);

        Choose(parting);
        // Cancelling must lead back to a menu from which the same entry can be chosen again.
        Play.Tap("取消");
        Choose(parting);
        Assert.Equal($"你是否要确定和周越泽{parting}(60体力)？\n（{parting}之后连朋友也不是了喔`）", Play.Description);
        Play.Tap("确定");
        // Power is checked only on confirming. With 59 of 60 the dialog stays open and the two are
        // still a couple, so the confirmation can be repeated once the power is there.
        Dismiss(NoPower);
        AssertOverMainScreen(List, Card, Menu, Dialog);
        Assert.True(Player.IsPartnerOf(partner));

        Player.powerValue = 60;
        Play.Tap("确定");

        // The menu and the card belong to someone who is no longer known, so only the list
        // remains, and without the name.
        AssertOverMainScreen(List);
        Assert.Equal(title, Play.Text("TitleText"));
        Assert.DoesNotContain("周越泽", Names);
        Assert.Equal((0, "", false, false), (Player.powerValue, Player.coupleName, Player.haveMate, Player.haveMarried));
        // The label comes from thirty years together: 29 gives none, 30 does, for a breakup and a
        // divorce alike.
        Assert.Equal(years >= 30, Player.labelNames.Contains("负心人"));
    }

    [Theory]
    [InlineData(Kin.Wife, "HomeBtn")]
    [InlineData("女朋友", "FriendBtn")]
    public void A_widowed_player_is_single_again_and_free_to_court(string word, string list)
    {
        GrowUp(gender: Gender.male);
        CharacterProperty partner = word == Kin.Wife ? AddSpouse("老妻") : AddPartner(Gender.female, name: "老妻");
        partner.age = 80; // Death is certain on the next birthday.
        Play.LiveYear();

        Assert.True(partner.haveDead);
        Assert.Equal(("", false, false), (Player.coupleName, Player.haveMate, Player.haveMarried));
        Play.Tap(list);
        // The dead partner keeps a row in the list, found by reference, and is still described by
        // the old relation.
        var row = Play.Rows<RelationInfo>().Single(row => row.characterProperty == partner);
        Assert.Equal(("已离世", "关系：" + word), (row.Label("PositionText").Text, row.Label("FriendLevelText").Text));

        Play.BackToMainScreen();
        // Both the matchmaker and a confession must work again, which they would not if some trace
        // of the old couple were left.
        Play.Tap("SocialBtn");
        Play.Tap("MatchMateBtn");
        Assert.StartsWith("你在经过媒婆介绍之后，认识了一位名叫", Play.Description);

        var crush = AddFriend(Gender.female, 4, 1200, "新欢");
        Visit(crush);
        Choose("表白");
        AssertOverMainScreen(List, Dialog);
        Dismiss("恭喜你和新欢成为一对幸福的情侣！可喜可贺，可喜可贺！");

        // Waits for the autosave before relaunching, so that what follows is read from the save.
        // People are then looked up by name, because the objects held from before belong to the
        // life that was closed.
        Play.Wait(GameManager.AutosaveSeconds);
        Play.Relaunch();
        Play.Continue();
        Assert.Equal(("新欢", false), (Player.coupleName, Player.haveMarried));
        Assert.True((word == Kin.Wife ? Life.GetRelativeByName("老妻") : (CharacterProperty?)Life.GetFriendByName("老妻"))!.haveDead);
    }
}
