/*
 * Drives the story panels as a player would, in a quiet life that the constructor stages at age
 * 20. Ordinary and dice stories wait in two lists on Stories, one group of events per story.
 * QueueDice fills the dice list and opens the panel, and Roll takes a choice through its check.
 * The results are read from the screen and from the shared Player and Life, so a test sets those
 * up before it queues a story.
 */
namespace ThreeDoors.Tests;

public sealed class StoryPanelTests : LifeTest
{
    public StoryPanelTests() => StageQuietLife(20, arrange: player => player.eQ = player.iQ = player.talent = 100);

    [Fact]
    public void A_run_follows_the_choices_through_every_group_and_logs_them_without_the_effects()
    {
        Stories.currentMyEventsList.Add(StoryParser.Parse("Id:1 事件名：岔路 去哪？\n2.向左 3.向右\nId:2 左边。\nId:3 右边。\n你+1心情"));
        Stories.currentMyEventsList.Add(StoryParser.Parse("Id:1 到家。"));
        QueueDice("Id:1 事件名：门 门口。|2.进|Id:2 进了。");
        Assert.False(Play.Has("CloseButton"));

        List<string> titles = [];
        // Taking the last choice leads from event 1 to event 3 and skips event 2. The ordinary
        // groups come first, then the dice group.
        Play.FinishStories(open =>
        {
            titles.Add(Title);
            return open[^1];
        });

        Assert.Equal(["新事件：岔路", "新事件!", "新事件!", "检定事件：门", "检定事件!"], titles);
        // The log joins a description with the choice taken, but leaves out a lone 确定 and the
        // effect of event 3.
        Assert.Equal(["去哪？向右\n", "右边。\n", "到家。\n", "门口。进\n", "进了。\n"], SaveManager.Instance.Read(Lives.Genius).Log[20]);
        Assert.True(Life.IsSavingGame);
    }

    [Fact]
    public void A_failed_check_bars_its_choice_until_that_story_is_over()
    {
        QueueDice("Id:1 门。|2.撞19 3.推3|Id:2 破了。|Id:3 开了。", "Id:1 窗。|2.翻10 3.走|Id:2 甲。|Id:3 乙。");

        // Three dice give 3 to 18, so a need of 19 must fail and a need of 3 must succeed,
        // whatever the seed.
        Assert.Matches(@"^所需点数:19点\n总点数：\d+,检定失败！$", Roll("撞(19点)"));
        Assert.Equal("门。", Play.Description);
        Assert.Equal([false, true], Play.Choices.Select(choice => choice.Enabled));

        Assert.EndsWith("检定成功！", Roll("推(3点)"));
        Dismiss("开了。");
        // The bar belongs to the first story only: the second one starts with both choices open.
        Assert.Equal([true, true], Play.Choices.Select(choice => choice.Enabled));
    }

    [Fact]
    public void The_dice_cannot_be_left_while_they_roll()
    {
        QueueDice("Id:1 门。|2.推10 3.走|Id:2 甲。|Id:3 乙。");
        Play.Tap("推(10点)");

        // The dice are still rolling after 2.5 seconds, so this tap must change nothing.
        Play.Wait(2.5);
        Play.Tap("ConformBtn");

        AssertOverMainScreen("DiceStoryPanel");
        Assert.DoesNotContain(Play.Controls, control => control.Enabled);
    }

    [Fact]
    public void A_power_needs_its_energy_and_costs_it_only_on_success()
    {
        Player.energy = 20;
        QueueDice("Id:1 门。|2.读心3 3.时停19 4.读心久些3|Id:2 甲。|你-20能量|Id:3 乙。|你-5能量|Id:4 丙。|你-21能量");
        // The energy in a caption is the cost found in the event that the choice leads to: choice
        // 2 shows 20 because event 2 has 你-20能量.
        Assert.Equal(["读心(3点数20能量)", "时停(19点数5能量)", "读心久些(3点数21能量)"], Captions);
        // Having exactly the energy needed is enough: 20 pays for 20 but not for 21.
        Assert.Equal([true, true, false], Play.Choices.Select(choice => choice.Enabled));
        Assert.Contains(new TextSpan("21", Color: "red"), Play.Choices[2].Node.Find("Text").Get<Label>().Content.Spans);

        // The \1 demands a total equal to the throw, so no bonus is added for a power while the
        // quiet level is untouched.
        Assert.Matches(@"^所需点数:19点\n投掷点数：(\d+)\n总点数：\1,检定失败！$", Roll(Captions[1]));
        Assert.Equal(20, Player.energy);
        Roll(Captions[0]);
        Assert.Equal(0, Player.energy);
    }

    [Theory]
    [InlineData("读心", 9)]
    [InlineData("时停", 9)]
    [InlineData("硬闯", 0)]
    public void Calm_helps_only_a_power_and_a_total_that_just_reaches_the_need_succeeds(string choice, int bonus)
    {
        Player.quietLevel = 9;
        QueueDice($"Id:1 门。|2.{choice}10 3.走|Id:2 成了。|Id:3 走了。");
        Play.Tap(Play.Choice(choice));

        // Each draw moves the seed on by 20. After 56 more the last die has stopped, but the result is not in yet.
        var check = (DiceStoryPanel)Play.Top!;
        var lastDraw = Life.randomSeed + 56 * 20;
        // Steps of 0.02 seconds stop close behind the last draw, before the result is worked out.
        // The limit of 200 keeps a missed draw from looping forever.
        for (var frame = 0; frame < 200 && Life.randomSeed < lastDraw; frame++) Play.Wait(0.02);
        var dice = Enumerable.Range(1, 3).Sum(die => int.Parse(check.Label("DiceText" + die).Text));
        // Setting the need to the dice plus the bonus makes the total meet it exactly, whatever
        // was thrown. With "need more than" instead of "need at least", this would fail.
        check.needValue = dice + bonus;
        Play.Wait(1);

        var lines = bonus > 0 ? $"平静等级加成:{bonus}点\n投掷点数：{dice}\n" : "";
        Assert.Equal($"所需点数:{dice + bonus}点\n{lines}总点数：{dice + bonus},检定成功！", Play.Text("TotalDiceText"));
        Play.Tap("ConformBtn");
        Assert.Equal("成了。", Play.Description);
    }

    /// <summary>
    /// Values are held within limits while the text tells the full amount: talent 100+900 stops at
    /// 300 and mood stops at 0, but savings may go below zero. Raising the power limit by 10 also
    /// gives 10 power, so 200-30+10 is 180. An effect of +0 on 智商 is not mentioned, and 路人, who is
    /// nobody in this life, is still described.
    /// </summary>
    [Theory]
    [InlineData("你+5情商 你-3智商 你+900才华", "eQ=105 iQ=97 talent=300", "(你的情商+5)(你的智商-3)(你的才华+900)")]
    [InlineData("你-900心情 你+0智商", "emotion=0", "(你的心情-900)")]
    [InlineData("你-500存款 你+300月薪 你+7知识量", "money=-500 knowledgeValue=7 incomePerMonth=300", "(你的存款-500)(你的月薪+300)(你的知识量+7)")]
    [InlineData("你-30体力 你+10体力上限 你-20能量", "powerValue=180 extraPowerMax=10 energy=30", "(你的体力-30)(你的体力上限+10)(你的能量-20)")]
    [InlineData("你+0选课", "isScienceSubj=False", "(之后你的分数更多地由才华决定！)")]
    [InlineData("你+5好感度 父亲-5体力 路人+5心情", "", "(你的好感度+5)(父亲的体力-5)(路人的心情+5)")]
    [InlineData("爷爷-1死亡", "", "(爷爷离世了。)\n(祝愿爷爷在天堂也有幸福的生活！）")]
    public void Effects_change_what_they_name_and_are_described(string effects, string changes, string description)
    {
        static List<string> Fields() =>
            [.. typeof(PlayerProperty).GetFields().Select(field => $"{field.Name}={field.GetValue(Player)}")];
        var before = Fields();

        Tell("Id:1 有事。|" + effects);

        Assert.Equal("有事。" + description, Play.Description);
        // Comparing the public fields as text before and after leaves just the changed ones. An
        // empty list of changes therefore also proves that the player was not touched.
        Assert.Equal(changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Fields().Except(before).Order());
    }

    [Fact]
    public void An_effect_finds_a_parent_by_word_and_a_friend_before_a_relative()
    {
        // Friend and relative share a name on purpose, so that only the order of the search
        // decides who gets the 7.
        var (relative, friend) = (Driver.AddRelative(Kin.Distant, 20, Gender.male, "阿同"), Driver.AddFriend(Gender.male, "阿同"));

        Tell("Id:1 有事。|母亲+5好感度 阿同+7好感度");

        Assert.Equal((5, 0), (Life.monther!.feelingValue, Life.father!.feelingValue));
        Assert.Equal((7, 0), (friend.feelingValue, relative.feelingValue));
    }

    [Fact]
    public void Power_that_cannot_be_paid_is_refused_and_the_story_goes_on()
    {
        // The cost is one more than the 200 the player has. It is refused whole, not paid in part.
        Tell("Id:1 搬砖。|你-201体力");

        Dismiss(NoPower);
        AssertOverMainScreen("StoryPanel");
        Assert.Equal(200, Player.powerValue);
    }

    // Out of 750 marks: 375 for knowledge, 337 for ability, and the rest for the day's form.
    [Theory]
    [InlineData("+0.05", 2, true, 37 + 375 + 337)]
    [InlineData("+0", 0.5, true, 187 + 337)]
    [InlineData("-0.1", 0, false, -75 + 168)]
    public void An_exam_adds_up_form_knowledge_and_the_streams_ability(string form, double knowledge, bool isScience, int score)
    {
        // Science counts iQ, where 300 earns the full 337, and the other stream counts talent,
        // where half the maximum earns 168. Knowledge above the maximum earns no more than 375.
        // The parts are cut to whole marks before they are added: 37.5, 375 and 337.5 make 749,
        // not 750.
        var stage = Life.SchoolsOf(SchoolStage.Senior);
        Driver.Enrol(Player, SchoolStage.Senior, studyYears: 3);
        (Player.iQ, Player.talent, Player.isScienceSubj) = (300, stage.maxTalentOrIQ / 2, isScience);
        Player.knowledgeValue = (long)(knowledge * stage.maxKnowledge);

        QueueDice($"Id:1 交卷。|你{form}分数");

        Assert.Equal($"交卷。你的总分为{score}!(分数由知识量，{(isScience ? "智商" : "才华")}，考场发挥共同决定！)", Play.Description);
        // Getting a score ends the time at this school, and the tip on the school button calls for
        // the next choice.
        Assert.Equal(("", 0), (Player.schoolName, Player.studyYears));
        Assert.True(MainScreen.School.Find("SchoolBtn/SchoolTip").Active);
    }

    private void QueueDice(params string[] texts)
    {
        // A | stands for a line break, which keeps a story in one literal. Each argument becomes a
        // group of its own.
        Stories.currentDiceEventsList.AddRange(texts.Select(text => DiceEventParser.Parse(text.Replace('|', '\n'))));
        StoryPanel.Show(StoryType.Common);
        Play.Settle();
    }

    /// <summary>Takes a choice through its check and returns the result that was shown.</summary>
    private string Roll(string caption)
    {
        Play.Tap(caption);
        // The whole roll has to pass first, because the confirm button does nothing while the dice
        // move.
        Play.Wait(Driver.DiceSeconds);
        var result = Play.Text("TotalDiceText");
        Play.Tap("ConformBtn");
        return result;
    }
}
