/*
 * Drives the asset screens as a player would, by tapping, typing and reading captions, and checks
 * the player's state behind them: homes and cars bought and sold, novels and research started,
 * worked on and rewarded. Each test enters through OpenList, which stages a life with ample money
 * and opens one list. Tests that need a shortage or a family set it afterwards, with the list
 * already open. Outcomes are judged by the dialog's text, by the stack of panels left over the
 * main screen, and by the player's fields.
 */
namespace ThreeDoors.Tests;

public sealed class AssetPanelTests : GameTest
{
    /// <summary>
    /// The menu and the lists opened from it share this name, so a stack of two means a list over
    /// the menu, and a third is one step deeper.
    /// </summary>
    private const string Assets = "AssetPanel";
    /// <summary>
    /// Covers the dearest home tested: at most 11,000 ten-thousands, or 110,000,000.
    /// </summary>
    private const int Savings = 200_000_000;

    [Theory]
    [InlineData("HouseBtn", "房产", "檀宫", 10_000, "房屋")]
    [InlineData("CarsBtn", "汽车", "劳斯莱斯汽车", 1200, "汽车")]
    public void What_is_bought_at_the_shown_price_sells_at_the_table_price(
        string list, string title, string name, int tablePrice, string kind)
    {
        OpenList(list);
        var owned = list == "HouseBtn" ? Player.haveHouse : Player.haveCars;
        // The caption gives the price in ten-thousands, hence the factor of 10,000 wherever it
        // meets Player.Money.
        var price = int.Parse(Offer(name).Caption.Trim('￥', 'W'));
        // The asking price may stray a tenth either way from the table, and the extra 1 allows for
        // rounding down: a table price of 1200 admits 1079 to 1320.
        Assert.InRange(price, tablePrice * 0.9 - 1, tablePrice * 1.1);
        Assert.Equal(title, Play.Text("TitleText"));
        Assert.False(Play.Has("HouseBtn"));

        Play.Tap(Offer(name));
        Assert.StartsWith($"购买成功！恭喜你全款买下{name}~", Play.Description);
        Assert.Equal(Savings - price * 10_000, Player.Money);
        // Both names stand at index 10 of their own list; finding the first true there also shows
        // that nothing before it was acquired.
        Assert.Equal(10, owned.IndexOf(true));
        Play.Tap("确定");
        Assert.Equal("出售", Offer(name).Caption);

        // The list was built anew at the place to which it had been scrolled.
        var scroll = ((AssetPanel)Play.Top!).Content.Nearest<ScrollView>()!;
        Assert.True(scroll.Offset > 0);
        Assert.InRange(Offer(name).Centre.Y, 0, World.CanvasHeight);

        Play.Tap(Offer(name));
        Play.Tap("取消");
        Assert.True(owned[10]);

        Play.Tap(Offer(name));
        Assert.Equal($"你确定是否要出售该{kind}？出售将获得{tablePrice}万元", Play.Description);
        Play.Tap("确定");
        AssertOverMainScreen(Assets, Assets);
        // The sale pays the table price whatever was paid, so a car bought at 1100 and sold at
        // 1200 leaves the player 1,000,000 richer.
        Assert.Equal(Savings + (tablePrice - price) * 10_000, Player.Money);
        Assert.DoesNotContain(true, owned);
        Assert.StartsWith("￥", Offer(name).Caption);

        Play.Tap("CloseButton");
        AssertOverMainScreen(Assets);
        Assert.Empty(Play.Choices);
    }

    [Fact]
    public void A_purchase_without_the_money_changes_nothing_not_even_the_prices()
    {
        OpenList("HouseBtn");
        Player.Money = 400_000;
        // Taken before the refused purchase, so that a list built again with other prices would
        // show as a difference.
        var prices = Captions;
        Play.Tap(Offer("连诚国际"));
        DismissLeaving(NoMoney, Assets, Assets);
        Assert.Equal(prices, Captions);
        Assert.Equal(400_000, Player.Money);
        Assert.DoesNotContain(true, Player.haveHouse);
    }

    /// <summary>
    /// The first child is dead and needs no room: with one child the last home may go, with two it
    /// may not. With five, four are living; 檀宫 can hold them without 天街苑, but not the other way
    /// round.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 }, "连诚国际", true)]
    [InlineData(2, new[] { 0 }, "连诚国际", false)]
    [InlineData(5, new[] { 3, 10 }, "天街苑", true)]
    [InlineData(5, new[] { 3, 10 }, "檀宫", false)]
    public void A_home_is_sold_only_if_the_children_still_have_room(int children, int[] homes, string name, bool sells)
    {
        OpenList("HouseBtn");
        foreach (var home in homes) Player.HaveHouse(home, true);
        for (var i = 0; i < children; i++) Driver.AddRelative(i == 0 ? "儿子" : "女儿", 5, Gender.female).haveDead = i == 0;
        Play.Settle();

        Play.Tap(Offer(name));
        Assert.StartsWith(sells ? "你确定是否要出售" : "你不能卖出此房子！", Play.Description);
        // The same button confirms a sale and closes a refusal, so the count of homes below tells
        // the two apart.
        Play.Tap("确定");
        AssertOverMainScreen(Assets, Assets);
        Assert.Equal(homes.Length - (sells ? 1 : 0), Player.haveHouse.Count(owned => owned));
    }

    [Fact]
    public void The_grades_are_explained_once_however_often_the_cars_were_listed()
    {
        // Buying a car makes the list build itself again. Were the info button then wired twice,
        // one tap would stack two dialogs, which the exact panel check would catch.
        OpenList("CarsBtn");
        Play.Tap(Offer("五菱宏光"));
        Play.Tap("确定");
        Play.Tap("InfoBtn");
        AssertOverMainScreen(Assets, Assets, Dialog);
        Assert.StartsWith("注：", Play.Description);
    }

    [Fact]
    public void A_novel_keeps_its_title_to_the_letter_from_the_first_page_to_its_prize()
    {
        // Holds markup, a format slot, a signed number, the word for death and an id, none of
        // which may be acted on when the title is put into stories and labels.
        const string Title = "<b>{0}</b> 你-1死亡 Id:2";
        OpenList("ComposeBtn");
        Player.powerValue = 249;
        Play.Tap("开始");
        Play.Tap("长篇小说(250体力)");
        // One point short of 250 is refused, and the choice of length stays open, so the next
        // attempt starts from there.
        DismissLeaving(NoPower, Assets, Assets, Dialog);

        Player.powerValue = 250;
        Play.Tap("长篇小说(250体力)");
        Assert.False(Play.Has("CloseButton"));
        Play.Type(Title);
        Play.Tap("科幻");
        Play.Tap("确定");
        DismissLeaving($"你正式开始了{Title}的写作！(心情-20)", Assets, Assets);
        Assert.Equal((0, 180), (Player.powerValue, Player.Emotion));
        Assert.Contains(Play.Texts, text => text is { Name: "CenterText", Text: Title + "(长篇科幻)" });

        Assert.Contains($"凭借作品{Title}拿下了科幻银核奖", Assert.Single(LiveYears(9), story => story.Contains("银核奖")));
        Assert.Contains("银核奖得主", Player.labelNames);
        Assert.False(Play.IsDead);
    }

    [Fact]
    public void A_research_project_runs_from_the_choice_of_its_direction_to_its_prize()
    {
        OpenList("ResearchBtn");
        // The player gets exactly what this level asks, so meeting a requirement must suffice, and
        // power and money must both end at zero.
        var needs = Life.sO_ResearchLevel[3];
        (Player.powerValue, Player.Money, Player.iQ) = (needs.consumerPower, needs.consumerMoney * 10_000, needs.needIQ);
        ChooseGravityWaves();
        DismissLeaving("你正式开始了对引力波探测方向的研究！(心情-20)", Assets, Assets);
        Assert.Equal((0, 0, 180), (Player.powerValue, (int)Player.Money, Player.Emotion));
        Assert.Contains(Play.Texts, text => text is { Name: "CenterText", Text: "物理学——引力波探测" });

        Assert.Single(LiveYears(Awards.AwardYear(needs) - 1), story => story.Contains("在引力波探测方向有了巨大的突破"));
        Assert.Contains("维斯坦物理奖得主", Player.labelNames);
    }

    // Each row lacks all that the rows below it lack, which shows the order of the checks.
    [Theory]
    [InlineData(true, 100, 10, "该方向已经在研究了！")]
    [InlineData(false, 100, 10, "你的智商不足以开展此研究，换一个研究试试吧！")]
    [InlineData(false, 300, 10, NoPower)]
    [InlineData(false, 300, 190, NoMoney)]
    public void Refused_research_costs_nothing_and_leaves_the_disciplines_open(bool running, int iQ, int power, string refusal)
    {
        OpenList("ResearchBtn");
        (Player.iQ, Player.powerValue, Player.Money) = (iQ, power, 1000);
        // Filed under another discipline than the one the test goes through, so the refusal must
        // go by the direction's name alone.
        if (running) Player.researchProperties.Add(new ResearchProperty("天文学", "引力波探测", 1, 1, 0));
        ChooseGravityWaves();
        DismissLeaving(refusal, Assets, Assets, Assets);
        Assert.Equal("请选择研究学科：", Play.Text("TitleText"));
        Assert.Equal((power, 1000, 200), (Player.powerValue, (int)Player.Money, Player.Emotion));
        Assert.Equal(running ? 1 : 0, Player.researchProperties.Count);
    }

    [Theory]
    [InlineData("ComposeBtn", 30, 0.05f, 0)]
    [InlineData("ResearchBtn", 35, 0, 0.02f)]
    public void Extra_work_raises_the_rate_of_its_own_project_while_the_power_lasts(
        string list, int power, float novel, float research)
    {
        OpenList(list, AddTwoOfEachProject);
        // Enough for one session but one short of two: with 30 a session, 59 falls to 29 and the
        // second is refused. Mood drops by 10 once, and 甲 and the other kind of project keep a
        // rate of 0.
        Player.powerValue = 2 * power - 1;
        Play.TapInRow("乙", "ActionBtn");
        Play.Tap("确定");
        AssertOverMainScreen(Assets, Assets);

        Play.TapInRow("乙", "ActionBtn");
        Play.Tap("确定");
        DismissLeaving(NoPower, Assets, Assets, Dialog);
        Assert.Equal((power - 1, 190), (Player.powerValue, Player.Emotion));
        Assert.Equal([0, novel], Player.novelProperties.Select(each => each.extraRate));
        Assert.Equal([0, research], Player.researchProperties.Select(each => each.extraRate));
    }

    [Fact]
    public void The_dots_of_a_running_project_start_again_after_four_to_nine()
    {
        OpenList("ComposeBtn", AddTwoOfEachProject);
        var dots = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            dots.Add(Play.Text("TopText").Length - "创作中".Length);
            // One wait must match one step of the animation, since each sample has to show one dot
            // more than the last, or a single dot after at least four.
            Play.Wait(0.75);
        }

        Assert.InRange(dots.Max(), 5, 9);
        Assert.All(dots.Zip(dots.Skip(1)), step => Assert.True(step.Second == step.First + 1 || step is ( >= 4, 1)));
    }

    private static void AddTwoOfEachProject(PlayerProperty player)
    {
        player.novelProperties = [new("甲", 0, "武侠", 1, 0), new("乙", 1, "武侠", 1, 0)];
        player.researchProperties = [new("数学", "甲", 1, 1, 0), new("数学", "乙", 2, 1, 0)];
    }

    /// <summary>
    /// The arrange step runs while the life is staged, before the panel reads the player; money and
    /// mood are set after it and override whatever it gave them.
    /// </summary>
    private void OpenList(string button, Action<PlayerProperty>? arrange = null)
    {
        Play.StageLife(30, arrange: arrange);

        // An heir's years have no book of stories, whose effects would get in the way.
        (Player.generations, Player.schoolStage) = (2, SchoolStage.Graduation);
        (Player.Money, Player.Emotion) = (Savings, 200);
        Play.Tap("AssetBtn");
        Play.Tap(button);
    }

    /// <summary>
    /// Looks the button up afresh on each call, as a purchase or sale replaces the list and changes
    /// the caption between a price and 出售.
    /// </summary>
    private ShownControl Offer(string name) => Play.ControlInRow(name, "ChoiceButton");

    private void ChooseGravityWaves()
    {
        Play.Tap("开始");
        Play.TapInRow("物理学", "ChoiceButton");
        // Matches the start of the caption, which may say more after the name, and fails unless
        // exactly one control fits.
        Play.Tap(Play.Controls.Single(control => control.Caption.StartsWith("引力波探测方向", StringComparison.Ordinal)));
        Play.Tap("确定");
    }

    private void DismissLeaving(string tip, params string[] panelsLeft)
    {
        Dismiss(tip);
        AssertOverMainScreen(panelsLeft);
    }

    /// <summary>Returns the stories that were told.</summary>
    private List<string> LiveYears(int years)
    {
        Play.BackToMainScreen();
        var told = new List<string>();
        for (var i = 0; i < years; i++)
        {
            Play.LiveYear(choices =>
            {
                told.Add(Play.Description);
                return choices[^1];
            });
        }

        return told;
    }
}
