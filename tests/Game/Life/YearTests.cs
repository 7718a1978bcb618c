/*
 * Checks what a passing year does: which stories it queues and in what order, what it pays, and
 * how it changes power, energy and the chance of death. Most tests stage a life one year before
 * the moment of interest, often a quiet one so that no other story interferes, and then tap the
 * next year or raise the year directly. The queues of StoryManager are read while the first story
 * is still open, before any has been played.
 */
using System.Numerics;

namespace ThreeDoors.Tests;

public sealed class YearTests : LifeTest
{
    /// <summary>The names of the year's stories, the ordinary ones first.</summary>
    private static IEnumerable<string> Queued =>
    [
        .. Stories.currentMyEventsList.Select(story => story[0].eventName),
        .. Stories.currentDiceEventsList.Select(story => story[0].eventName),
    ];

    [Fact]
    public void A_year_without_stories_leaves_the_main_screen_with_the_life_saved()
    {
        StageQuietLife(40);

        // Only a whole save writes the log.
        Life.ageStoryRecords[40] = ["一行"];
        Play.Tap("NextYearBtn");

        AssertOverMainScreen();
        Assert.True(Life.IsSavingGame);
        var saved = SaveManager.Instance.Read(Lives.Genius);
        // The line put in by hand is the only one in the saved log, so the year itself added none.
        Assert.Equal((41, 1), (saved.Player.age, saved.Log.Count));
    }

    [Fact]
    public void School_comes_first_then_the_lifes_own_stories_the_income_and_the_news()
    {
        Play.StageLife(26, arrange: player =>
        {
            Driver.Enrol(player, SchoolStage.Senior, studyYears: 0);
            player.novelProperties.Add(new("书", NovelProperty.LongScale, "推理", 9, 0));
            // Has to run before the next line, which it would otherwise undo. At 45 a parent lives
            // on, while the father and the partner, both at LastAge, account for the two deaths
            // expected below.
            Life.relativePropertyList.ForEach(parent => parent.age = 45);
            Life.father!.age = LastAge;
            var partner = Driver.AddFriend(Gender.male);
            partner.age = LastAge;
            Driver.Pair(player, partner, married: false);
        });

        Play.Tap("NextYearBtn");

        var builtIn = Stories.GetNextYearMyEvent(27, Lives.Genius)![0].eventName;
        Assert.Equal(["选课", builtIn, NameOf("FirstLife/27"), NameOf("FirstLife/Mate/27"), "收入", "松岩奖得主", "死亡", "死亡"], Queued);
        Assert.StartsWith("你的父亲", Stories.currentMyEventsList[^1][0].eventDescription);
    }

    /// <summary>
    /// The last number says how many of the player's own dice stories follow the exam: the plain
    /// one and the partner's, the plain one alone, or none for an heir.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 0)]
    public void The_exam_leads_the_dice_stories_and_an_heir_has_no_others(int generation, bool hasPartner, int ownStories)
    {
        Play.StageLife(34, Lives.MindReader, arrange: player =>
        {
            player.generations = generation;
            if (hasPartner) Driver.Pair(player, Driver.AddFriend(Gender.male, "某人"), married: false);
            Driver.Enrol(player, SchoolStage.Senior, studyYears: 2);
            Life.relativePropertyList.ForEach(parent => parent.haveDead = true);
        });

        Play.Tap("NextYearBtn");

        string[] own = [NameOf("SecondLife/DiceEvent/35"), NameOf("SecondLife/DiceEvent/Mate35")];
        Assert.Equal(["高考", .. own[..ownStories]], Queued);
        Assert.Equal("检定事件：高考", Title);
    }

    [Fact]
    public void The_built_in_stories_come_in_their_years_and_overtime_only_with_a_job()
    {
        StageQuietLife(23);
        // Covers the ages 0 to 79. A null from GetNextYearMyEvent means that the year has no
        // built-in story; without a slot it answers for the shared stories, with one for that
        // life's own.
        var years = Enumerable.Range(0, LastAge).ToList();
        List<int> OwnYears(int slot) => years.FindAll(year => Stories.GetNextYearMyEvent(year, slot) is not null);

        Assert.Equal([1, 2, 4, 5, 7, 8, 10, 12, 15], years.Where(year => Stories.GetNextYearMyEvent(year) is not null));
        Assert.Equal([3, 4, 7, 8, 10, 11, 13, 15, 16, 17, 18, 19, 21, 22, 27, 30, 35], OwnYears(Lives.Genius));
        Assert.Empty(OwnYears(Lives.MindReader));

        // The lookup goes by the current player, so the job alone opens year 24 without staging
        // again.
        Player.jobName = "厨师";
        Assert.Contains(24, OwnYears(Lives.Genius));
    }

    [Fact]
    public void An_exam_that_was_quit_comes_again_the_next_year()
    {
        StageQuietLife(17, arrange: player => Driver.Enrol(player, SchoolStage.Senior, studyYears: 2));
        Play.Tap("NextYearBtn");
        Play.Relaunch();
        Play.Continue();
        // Quitting in the middle of the exam keeps the birthday but not the graduation, which is
        // why the exam can return.
        Assert.Equal((18, true), (Player.age, Player.IsAtSchool));

        Play.Tap("NextYearBtn");
        Assert.Equal("检定事件：高考", Title);
        Play.FinishStories();

        Assert.False(Player.IsAtSchool);
        Play.Tap("NextYearBtn");
        AssertOverMainScreen();
    }

    /// <summary>
    /// The power follows the age being left: turning 50 still gives the 180 of 49, and only turning
    /// 51 gives 140. The extra 5 is added on top, and energy rises from 3 to its full 100.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    [InlineData(34, 200)]
    [InlineData(49, 180)]
    [InlineData(50, 140)]
    public void A_birthday_refills_energy_and_the_power_of_the_age_that_ends(int age, int power)
    {
        StageQuietLife(age, arrange: player => (player.extraPowerMax, player.energyMaxLevel, player.energy) = (5, 2, 3));

        TimeManager.Instance.Year++;

        Assert.Equal((power + 5, 100), (Player.powerValue, Player.energy));
    }

    /// <summary>
    /// Twelve months are paid first: -10000 + 12 × 1000 = 2000, so no debt is left to grow.
    /// Otherwise a quarter is added with its fraction dropped: -3 stays, as 0.75 counts as nothing,
    /// and a debt ending in 7 gains 1 from 1.75. The two billion a month overflows an int once
    /// multiplied.
    /// </summary>
    [Theory]
    [InlineData("-1000", 0, "-1250")]
    [InlineData("-3", 0, "-3")]
    [InlineData("-10000", 1000, "2000")]
    [InlineData("2000000000", 2_000_000_000, "26000000000")]
    [InlineData("-4000000000000000000000000000000000000007", 0, "-5000000000000000000000000000000000000008")]
    public void The_pay_comes_in_and_then_a_debt_grows_by_a_quarter(string before, long income, string after)
    {
        StageQuietLife(40, arrange: player => (player.money, player.incomePerMonth) = (BigInteger.Parse(before), income));

        Play.LiveYear();

        Assert.Equal($"存款：{after}元", Play.Text("StoreMoneyText"));
        Assert.Equal(Player.money >= 10_000_000_000, Player.labelNames.Contains("富可敌国"));
    }

    [Fact]
    public void The_income_story_lists_what_was_paid_however_much_it_is()
    {
        StageQuietLife(40, arrange: player =>
        {
            (player.incomePerMonth, player.talent) = (1000, 200);
            // Each novel earns 1,440,000, so 2000 of them bring 2,880,000,000, more than an int
            // can hold.
            for (var i = 0; i < 2000; i++) player.novelProperties.Add(new("书", NovelProperty.LongScale, "言情", 9, 0));
        });

        Play.Tap("NextYearBtn");

        Assert.Equal(
            "恭喜你，时间飞逝，不知不觉一年很快就过去了~以下是你的收入清单：\n你的薪资所得收入为：￥12000\n你的小说销售所带来收入为：￥2880000000\n总收入为：￥2880012000",
            Play.Description);
        Assert.Equal(2_880_012_000, Player.money);
    }

    [Fact]
    public void Each_award_of_a_year_is_a_story_of_its_own_and_pays_once()
    {
        // Holds the very words by which a story kills the player; inside a title they must remain
        // text.
        const string Typed = "2.x 你-1死亡";
        StageQuietLife(40, arrange: player =>
        {
            // Levels count from 1 and the list from 0. The result is the year before the award
            // falls due, so the next year is the one that grants it.
            int Eve(int level) => Awards.AwardYear(Life.sO_ResearchLevel[level - 1]) - 1;
            player.researchProperties =
                [new("物理学", "甲", 3, Eve(3), 0), new("数学", "乙", 4, Eve(4), 0), new("计算机科学", "丙", 4, Eve(4), 0)];
            player.novelProperties = [new("丁", 1, "科幻", 9, 0), new("戊", 2, "言情", 9, 0), new(Typed, 2, "科幻", 9, 0)];
        });

        Play.Tap("NextYearBtn");
        var earned = Player.money;
        Assert.Equal(["收入", "柯洛奖", "银核奖得主"], Queued);
        Play.Tap("确定");
        Assert.EndsWith("(你的标签柯洛奖得主+1)(你的存款+10000000)", Play.Description);
        Play.Tap("确定");
        Assert.Contains($"作品{Typed}拿下了科幻银核奖。", Play.Description);
        Play.Tap("确定");

        // Taken while the income story was open, earned already includes the income. The awards
        // add 10,000,000 and 800,000.
        Assert.Equal(earned + 10_800_000, Player.money);
        Assert.Equal(["柯洛奖得主", "银核奖得主"], Player.labelNames);
        Play.Tap("NextYearBtn");
        Assert.Equal(["收入"], Queued);
    }

    /// <summary>
    /// The odds rise by 0.04 for each year past 55, with extraAge deducted first: 65 gives 10 ×
    /// 0.04 = 0.4, 60 − 5 gives 0, and 85 − 5 gives 25 × 0.04 = 1.
    /// </summary>
    [Theory]
    [InlineData(55, 0, 0)]
    [InlineData(56, 0, 0.04)]
    [InlineData(65, 0, 0.4)]
    [InlineData(60, 5, 0)]
    [InlineData(85, 5, 1)]
    public void The_odds_of_death_grow_past_old_age(int age, int extraAge, double odds)
    {
        const int Birthdays = 4000;
        StageQuietLife(age, arrange: player => player.extraAge = extraAge);

        for (var i = 0; i < Birthdays; i++)
        {
            // The field puts the age back without a birthday; raising the property on the next
            // line is what has one. The stories pile up over the rounds, so their count is the
            // number of deaths.
            Player.age = age;
            Player.Age++;
            Publish(GameEvents.LoadFirstMyEvent);
        }

        Odds.AssertAbout(odds, Stories.currentMyEventsList.Count, Birthdays);
    }

    private static string NameOf(string file)
    {
        var text = ResManager.Instance.Require<string>("Text/" + file);
        return (file.Contains("Dice") ? DiceEventParser.Parse(text)[0] : StoryParser.Parse(text)[0]).eventName;
    }
}
