/*
 * Drives the chance screen through taps on a staged game and checks lottery tickets, forest walks
 * and shop purchases. OpenChances stages a 25-year-old with 100,000,000 in savings, applies the
 * test's own changes and taps through to the panel. From there the tests tap buttons by name or
 * caption, read the dialog text and compare the player's money, power and other values with what
 * they were before. One test skips the screen and asks the lottery table for the prize of a given
 * draw.
 */
using System.Text.RegularExpressions;

namespace ThreeDoors.Tests;

public sealed class ChancePanelTests : GameTest
{
    private const string Chances = "ChancePanel";
    private const int Savings = 100_000_000;

    /// <summary>
    /// A range includes its upper bound: in kind 0 a draw of exactly 0.6 still wins nothing, while
    /// 0.600001 already wins 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(0, 0.6f, 0)]
    [InlineData(0, 0.600001f, 1000)]
    [InlineData(0, 0.9f, 1500)]
    [InlineData(0, 1f, 10_000)]
    [InlineData(4, 0.989f, 100_001)]
    [InlineData(4, 0.991f, 18_888_888)]
    public void A_draw_wins_the_prize_of_its_range_and_on_a_boundary_the_lower_one(int kind, float draw, int prize) =>
        Assert.Equal(prize, AssetConfig.Instance.lotteryProperties[kind].PrizeAt(draw));

    /// <summary>
    /// Each row lacks a single thing, so the refusal can have only one cause: 17 is a year too
    /// young for the 10,000 ticket, 19 is one power short of its cost of 20, and 49,999 is one
    /// short of 50,000. The two-year-old is turned away from the 500 ticket for money and not for
    /// age.
    /// </summary>
    [Theory]
    [InlineData(17, Savings, 50, "￥10000", "彩票金额过大，请18岁之后再来吧~")]
    [InlineData(24, Savings, 50, "￥50000", "彩票金额过大，请25岁之后再来吧~")]
    [InlineData(18, Savings, 19, "￥10000", NoPower)]
    [InlineData(25, 49_999, 50, "￥50000", NoMoney)]
    [InlineData(2, 300, 50, "￥500", NoMoney)]
    public void A_refused_ticket_costs_nothing(int age, int money, int power, string ticket, string refusal)
    {
        OpenChances(player => (player.age, player.money, player.powerValue) = (age, money, power));
        Play.Tap("LotteryBtn");
        Play.Tap(ticket);
        Dismiss(refusal);
        AssertOverMainScreen(Chances, Dialog);
        Assert.Equal((money, power), ((int)Player.Money, Player.powerValue));
    }

    [Theory]
    [InlineData(18, 10_000)]
    [InlineData(25, 50_000)]
    public void A_big_ticket_is_sold_from_the_age_that_its_refusal_names(int age, int price)
    {
        OpenChances(player => (player.age, player.powerValue) = (age, 50));
        Play.Tap("LotteryBtn");
        Play.Tap($"￥{price}");
        // The prize is random, so it is worked back from the balance by undoing the price:
        // 99,990,000 left after a 10,000 ticket means 99,990,000 - 100,000,000 + 10,000 = 0, a
        // blank.
        var prize = (int)Player.Money - Savings + price;
        Dismiss(prize > 0 ? $"恭喜你！本次你彩票中了￥{prize}元" : "很遗憾，你本次没有中奖~(心情-3)");
        AssertOverMainScreen(Chances, Dialog);
        Assert.Equal(30, Player.powerValue);
    }

    [Fact]
    public void Ticket_after_ticket_pays_what_its_tip_says_and_a_blank_spoils_the_mood()
    {
        OpenChances(player => player.haveCars[^1] = true);
        Play.Tap("LotteryBtn");
        Assert.Equal("请选择你想购买的彩票种类（13体力）：", Play.Description);
        var prizes = new HashSet<int>();
        // The money is reset to exactly the price before each ticket, so whatever is left
        // afterwards is the prize. Power of 13 likewise has to end at 0, and only a blank takes 3
        // from the mood.
        for (var tickets = 0; tickets < 100; tickets++)
        {
            (Player.money, Player.powerValue, Player.emotion) = (500, 13, 100);
            Play.Tap("￥500");
            var prize = (int)Player.Money;
            Dismiss(prize > 0 ? $"恭喜你！本次你彩票中了￥{prize}元" : "很遗憾，你本次没有中奖~(心情-3)");
            Assert.Equal((0, prize > 0 ? 100 : 97), (Player.powerValue, Player.emotion));
            prizes.Add(prize);
        }

        // The set must hold the blank and the three prizes, so this also fails if one of them does
        // not turn up within the 100 tickets.
        Assert.Equal([0, 1000, 1500, 10_000], prizes.Order());
    }

    [Theory]
    [InlineData("Forest", 16)]
    [InlineData("Shop", 20)]
    public void Without_the_power_shown_the_player_gets_nowhere(string place, int cost)
    {
        OpenChances(player => (player.haveCars[^1], player.powerValue) = (true, cost - 1));
        Assert.Equal($"({cost}体力)", Play.Text(place + "PowerText"));
        Play.Tap(place + "Btn");
        Dismiss(NoPower);
        AssertOverMainScreen(Chances);
        Assert.Equal((1, cost - 1), (Player.forestDepth, Player.powerValue));

        // One point below the cost was refused above and changed nothing; exactly the cost must be
        // enough and leave 0.
        Player.powerValue = cost;
        Play.Tap(place + "Btn");
        Assert.Equal(0, Player.powerValue);
    }

    [Fact]
    public void The_forest_unfolds_depth_by_depth_and_its_three_dreams_are_gift_codes()
    {
        // Patterns for consecutive walks, so their order matters. Depth starts at 1 and grows by
        // one a walk, which puts depth 5 in the fourth entry and depth 22 in the twenty-first. A
        // pattern ending in $ demands that nothing follows the depth.
        string[] sights =
        [
            "乞丐", "小小的.*连续学习", "小小的.*彩票店", "深度：5）$", "小小的.*关系划分", "梦", "深度：8）$", "猫耳的少年", "普通的.*信用卡", "中等的.*选课",
            "深度：12）$", "中等的.*找工作了", "梦", "深度：15）$", "深度：16）$", "高大的.*伴侣", "高大的.*创作", "深度：19）$", "高大的.*意义", "梦",
            "深度：22）.*没有更多故事",
        ];
        OpenChances();
        var codes = new List<string>();
        foreach (var sight in sights)
        {
            // Walking costs power, so it is refilled each time; otherwise a later walk would be
            // refused and the sights would slip out of step.
            Player.powerValue = 25;
            Play.Tap("ForestBtn");
            Play.Wait(10);
            Assert.Matches(sight, Play.Description);
            // The backreferences accept a dream only if it repeats the same word three times; that
            // word is kept as a code to redeem later.
            if (Regex.Match(Play.Description, @"回响：([a-z]+)，\1，\1，") is { Success: true } dream) codes.Add(dream.Groups[1].Value);
            // Some sights open a story that must be played to its end, others a plain dialog with
            // one button. Both have to lead back to the chance panel.
            if (Play.Top is StoryPanel) Play.FinishStories();
            else Play.Tap("确定");
            AssertOverMainScreen(Chances);
        }

        // The beggar's coins and the captive's gift.
        Assert.Equal(Savings + 70_000, Player.Money);
        Assert.Contains("ENTP", Player.labelNames);

        Play.Tap("CloseButton");
        foreach (var code in codes)
        {
            Play.Tap("GiftBtn");
            Play.Type(code);
            Play.Tap("确定");
            Play.BackToMainScreen();
        }

        Assert.Equal([true, true, true], Player.treeGiftCode);
        // The 70,000 from the walks was checked above, so the three codes together add 130,000.
        Assert.Equal(Savings + 200_000, Player.Money);
    }

    /// <summary>
    /// The purchases run in order because the merchant's favour builds up. Value is a function so
    /// that it can be read before and after the purchase, and ItemsThen is the number of captions
    /// on offer afterwards, growing from 4 to 8 as favour rises.
    /// </summary>
    [Fact]
    public void Purchases_win_the_merchant_over_and_each_item_does_what_it_says()
    {
        (string Name, int Price, Func<long> Value, int Gain, int ItemsThen)[] purchases =
        [
            ("红心丹药", 50_000, () => Player.emotion, 25, 4),
            ("蓝智药水", 500_000, () => Player.iQ, 5, 5),
            ("紫华药水", 500_000, () => Player.talent, 5, 5),
            ("情商丹药", 500_000, () => Player.eQ, 5, 5),
            ("财神雕塑", 800_000, () => Player.incomePerMonth, 9000, 5),
            ("红心丹药", 50_000, () => Player.emotion, 25, 5),
            ("红心丹药", 50_000, () => Player.emotion, 25, 8),
            ("体力药剂", 1_000_000, () => Player.extraPowerMax, 10, 8),
            ("长生丹药", 10_000_000, () => Player.extraAge, 5, 8),
            ("整容针", 3_000_000, () => Player.appeal, 5, 8),
        ];
        OpenChances(player => player.emotion = player.iQ = player.talent = player.eQ = 100);
        var power = Player.powerValue;
        Play.Tap("ShopBtn");
        foreach (var (name, price, value, gain, itemsThen) in purchases)
        {
            var (money, before) = (Player.Money, value());
            Play.Tap($"{name} ({price / 10_000}W)");
            Assert.StartsWith("你购买了" + name, Play.Description);
            Assert.False(Play.Has("CloseButton"));
            Play.Tap("ChoiceButton");
            Assert.Equal((money - price, before + gain), (Player.Money, value()));
            // The statue shows its effect in the first dialog, so the tap on ChoiceButton already
            // returns to the shop; other items show a second dialog to confirm.
            if (name != "财神雕塑") Play.Tap("确定");
            AssertOverMainScreen(Chances, Dialog);
            Assert.Equal(itemsThen, Captions.Count);
        }

        Assert.EndsWith("(目前商人好感度：100，关系等级：3)", Play.Description);
        // Entering the shop costs 30 once, however much is bought, and the power potion gives 10
        // back.
        Assert.Equal(power - 30 + 10, Player.powerValue);
    }

    [Fact]
    public void The_shop_sells_five_of_a_kind_and_nothing_on_credit()
    {
        // Four statues are already bought, so the next reaches the limit of five. Its price of
        // 800,000 leaves 49,999, one short of the cheapest pill used here.
        OpenChances(player => (player.ItemPurchaseTimes[4], player.MerchantFeeling, player.money) = (4, 40, 849_999));
        Play.Tap("ShopBtn");
        Play.Tap(Play.Choice("财神雕塑"));
        Assert.EndsWith("(限购：5/5次)(你的月薪+9000)", Play.Description);
        Play.Tap("确定");

        // The player can no longer afford a statue either, so this refusal shows that the limit is
        // checked before the money.
        Play.Tap(Play.Choice("财神雕塑"));
        Dismiss("不可购买，该商品已经超过最大购买次数！");
        Play.Tap(Play.Choice("红心丹药"));
        Dismiss(NoMoney);
        AssertOverMainScreen(Chances, Dialog);
        // Only the sale that went through counts: favour rises from 40 to 50 and the purchase
        // total stays at 5.
        Assert.Equal((49_999, 50, 5), ((int)Player.Money, Player.merchantFeeling, Player.ItemPurchaseTimes.Sum()));
    }

    private void OpenChances(Action<PlayerProperty>? arrange = null)
    {
        // Savings are set first so that a test's own arrangement can override them; adding a null
        // delegate leaves just the savings.
        Play.StageLife(25, arrange: (player => player.money = Savings) + arrange);
        Play.Tap("ChanceBtn");
    }
}
