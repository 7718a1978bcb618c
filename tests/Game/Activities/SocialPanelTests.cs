/*
 * Plays the social screen: meeting strangers, the match maker, the large party and the search for
 * a friend by name. OpenSocial stages a woman of 25 and opens the panel, Search fills in the name
 * dialog, and NameOnCard looks a person up on the character card and returns to the dialog below.
 * Results are read from the top dialog and from Friends, the list of the life in play. Most
 * activities charge power at the tap, so the tests set or refill it where the amount matters.
 */
namespace ThreeDoors.Tests;

public sealed class SocialPanelTests : GameTest
{
    private const string Social = "SocialPanel";

    /// <summary>
    /// Asked for anew on every use, so after a relaunch it gives the list of the loaded life.
    /// </summary>
    private static List<FriendProperty> Friends => Life.friendProperList;

    private List<bool> Enabled => Play.Choices.ConvertAll(choice => choice.Enabled);

    /// <summary>
    /// The second text is a format string for the name. The third is a pattern, since the pronoun
    /// for a chance acquaintance varies; its anchors rule out any further text.
    /// </summary>
    [Theory]
    [InlineData("OnlineSocialBtn", "恭喜你与{0}成为朋友！", "^你拒绝与[他她]成为朋友！$")]
    [InlineData("MatchMateBtn", "你同意与{0}继续发展！", "^你拒绝与他继续发展！$")]
    public void A_stranger_becomes_a_friend_only_when_the_player_agrees(string button, string agreed, string refused)
    {
        OpenSocial();
        Play.Tap(button);
        Play.Tap("拒绝");
        Assert.Matches(refused, Play.Description);
        Play.Tap("确定");
        Play.Tap(button);
        // The close button declines as well, but without the message that the refusing choice
        // brings.
        Play.Tap("CloseButton");
        AssertOverMainScreen(Social);
        Assert.Empty(Friends);

        // Power is not refilled between the three rounds, so it has to cover the activity three
        // times: 150 for the match maker at 50 each.
        Play.Tap(button);
        var offer = Play.Description;
        var name = NameOnCard("查看属性");
        Assert.Contains($"名叫{name}的", offer);
        Play.Tap("同意");
        AssertOverMainScreen(Social, Dialog);
        Assert.Equal(string.Format(agreed, name), Play.Description);
        Assert.Equal(name, Assert.Single(Friends).name);
    }

    [Fact]
    public void Strangers_are_up_to_three_years_younger_and_a_good_impression_raises_them_one_level()
    {
        OpenSocial(player => player.eQ = 300);
        for (var chats = 0; chats < 40; chats++)
        {
            // Exactly the price of one chat, which leaves 0 and so has to be set again each round.
            Player.powerValue = 30;
            Play.Tap("OnlineSocialBtn");
            Play.Tap("同意");
            Play.Tap("确定");
            // The limit is inclusive: a feeling of 149 leaves the friend at level 1, while 150
            // gives level 2 and one more dialog, which must be dismissed before the panel is on
            // top again.
            var isWarm = Friends[^1].feelingValue >= 150;
            Assert.InRange(Friends[^1].feelingValue, 100, 598);
            Assert.Equal(isWarm ? 2 : 1, Friends[^1].friendLevel);
            if (isWarm) Dismiss("恭喜你，你们的关系提升了~Ta成为了你的朋友");
            AssertOverMainScreen(Social);
        }

        // From 25 - 3 to 25. Forty chats make a gap unlikely: if the four ages are drawn evenly,
        // one is missing about once in 25,000 runs.
        Assert.Equal([22, 23, 24, 25], Friends.Select(friend => friend.age).Distinct().Order());
        Assert.Equal(2, Friends.DistinctBy(friend => friend.gender).Count());
    }

    [Theory]
    [InlineData("OnlineSocial", false, 30)]
    [InlineData("MatchMate", false, 50)]
    [InlineData("LargeSocial", true, 60)]
    [InlineData("SearchFriend", true, 40)]
    public void An_activity_costs_the_power_shown_and_nothing_when_that_is_short(string activity, bool hasBestCar, int cost)
    {
        // One below the price, for example 29 for a chat at 30. Later the exact price is set, so
        // both sides of the limit are tried.
        OpenSocial(player => (player.haveCars[^1], player.powerValue) = (hasBestCar, cost - 1));
        var money = Player.Money;
        Assert.Equal($"{cost}体力", Play.Text(activity + "Power"));
        Play.Tap(activity + "Btn");
        Dismiss(NoPower);
        AssertOverMainScreen(Social);
        Assert.Equal((cost - 1, money), (Player.powerValue, Player.Money));

        Player.powerValue = cost;
        Play.Tap(activity + "Btn");
        // The whole price is gone right after the tap, before any offer is answered or name typed.
        Assert.Equal(0, Player.powerValue);
    }

    [Fact]
    public void The_match_maker_scolds_a_player_with_a_partner_for_free()
    {
        OpenSocial();
        // An unmarried partner is enough for the scolding.
        Driver.Pair(Player, Driver.AddFriend(Gender.male), married: false);
        var power = Player.powerValue;
        Play.Tap("MatchMateBtn");
        Dismiss("媒婆大声谴责了你，说有对象了居然还想着相亲，太可恶了！");
        AssertOverMainScreen(Social);
        Assert.Equal(power, Player.powerValue);
    }

    [Fact]
    public void Each_party_guest_is_answered_once_and_the_next_party_starts_afresh()
    {
        OpenSocial();
        Play.Tap("LargeSocialBtn");
        Assert.Equal(["朋友1属性", "同意朋友1", "拒绝朋友1", "朋友2属性", "同意朋友2", "拒绝朋友2"], Captions);
        var second = NameOnCard("朋友2属性");
        Play.Tap("同意朋友2");
        Dismiss($"你发送了你的联系方式给{second}！");
        // Choices come in threes per guest, so answering the second guest switches off indexes 3
        // to 5, the look at the card included.
        Assert.Equal([true, true, true, false, false, false], Enabled);

        // A disabled choice does nothing: no dialog gets in the way of the next tap, and the guest
        // is not added twice.
        Play.Tap("同意朋友2");
        Play.Tap("拒绝朋友1");
        Dismiss("你拒绝发送你的联系方式给他！");
        AssertOverMainScreen(Social, Dialog);
        Assert.Equal(new bool[6], Enabled);
        Assert.Equal(second, Assert.Single(Friends).name);

        Play.Tap("CloseButton");
        Play.Tap("LargeSocialBtn");
        Assert.Equal(6, Enabled.Count(enabled => enabled));
    }

    /// <summary>
    /// Blanks are dropped before names are compared, whether inside or around them, and the
    /// ideographic and no-break space count as blanks too. A name of blanks alone is therefore
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("周 越泽", "你想要搜寻的人和你朋友列表的好友同名。")]
    [InlineData("\u3000周越泽\u00A0", "你想要搜寻的人和你朋友列表的好友同名。")]
    [InlineData("林远山", "你想要搜寻的人和你亲戚列表的亲戚同名。")]
    [InlineData("林小满", "你想要搜寻的人与你同名。")]
    [InlineData("", "搜寻的好友名字不能为空。")]
    [InlineData(" \u3000", "搜寻的好友名字不能为空。")]
    public void A_refused_name_leaves_the_search_open_and_its_fee_paid(string typed, string reason)
    {
        OpenSocial(player => player.money = 5000);
        Driver.AddFriend(Gender.male, "周越泽");
        Driver.AddRelative("爷爷", 80, Gender.male, "林远山");
        Search(typed);
        Dismiss("搜寻失败！" + reason);
        AssertOverMainScreen(Social, Dialog);
        // 5000 - 20,000: the fee is kept although the search failed, and it may push the money
        // below zero.
        Assert.Equal(-15_000, Player.Money);

        // Goes into the same search dialog, which is still open, and leads to an offer without a
        // new tap on the search button.
        Play.Type("二");
        Play.Tap("确定");
        Play.Tap("拒绝");
        AssertOverMainScreen(Social);
        Assert.Single(Friends);
    }

    /// <summary>
    /// Markup, a format placeholder, a quote and a backslash have to survive the display as well as
    /// saving and loading unchanged.
    /// </summary>
    [Theory]
    [InlineData("沈苇舟", Gender.male, true)]
    [InlineData("<b>苇</b>舟{0}", Gender.female, false)]
    [InlineData("Id:2你+1死亡\"\\", Gender.female, false)]
    [InlineData("\u3000欧阳\u3000锋\u3000", Gender.male, false, "欧阳锋")]
    [InlineData("沈\u2002苇\u00A0舟", Gender.female, true, "沈苇舟")]
    public void Whoever_is_searched_for_is_found_under_the_name_as_typed_without_blanks(
        string typed, Gender gender, bool earnsLabel, string? name = null)
    {
        // Rows without a fourth value expect the name just as typed.
        name ??= typed;
        OpenSocial();
        Search(typed, gender);
        Assert.Equal(name, NameOnCard("查看属性"));
        Play.Tap("同意");
        AssertOverMainScreen(Social);

        Play.Wait(1);
        Play.Relaunch();
        Play.Continue();
        var friend = Assert.Single(Friends);
        // The surname counts as one character even for 欧阳锋. Someone searched for has the player's
        // age, 25, and starts with no feeling, unlike strangers, who start at 100 or more.
        Assert.Equal((name, 1, gender, 25, 0), (friend.name, friend.surnnameLength, friend.gender, friend.age, friend.feelingValue));
        Assert.Equal(earnsLabel, Player.labelNames.Contains("晴川鹤影"));
    }

    /// <summary>As a woman of 25 who is too awkward to raise anybody's level at first sight.</summary>
    private void OpenSocial(Action<PlayerProperty>? arrange = null)
    {
        // Combined delegates run from left to right, so the caller's changes come last and can
        // overwrite the 60. A null arrange leaves just the first.
        Play.StageLife(25, arrange: (player => player.eQ = 60) + arrange);
        Play.Tap("SocialBtn");
    }

    private void Search(string typed, Gender gender = Gender.female)
    {
        Play.Tap("SearchFriendBtn");
        Play.Type(typed);
        // Female needs no tap, as the dialog starts out with it.
        if (gender == Gender.male) Play.Tap("男性");
        Play.Tap("确定");
    }

    /// <summary>
    /// Needs a dialog with this choice on top, and closing the card puts that dialog on top again.
    /// </summary>
    private string NameOnCard(string choice)
    {
        Play.Tap(choice);
        Assert.Equal("CharacterProPanel", Play.TopName);
        var name = Play.Text("NameText");
        Play.Tap("CloseButton");
        return name;
    }
}
