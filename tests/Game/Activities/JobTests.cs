/*
 * Plays through the job screens: choosing an offer, then studying, working overtime, being
 * promoted and resigning. JobBtn leads to the list of offers while the player has no job and to
 * the action panel once there is one, so OpenJobs stages an unemployed player and GoToWork one who
 * is already a cook. Offers vary at random, so the tests read the built rows for exact demands and
 * check ranges elsewhere.
 */
namespace ThreeDoors.Tests;

public sealed class JobTests : GameTest
{
    /// <summary>
    /// Reads the rows afresh at each use and needs the job list to be the top panel, since the cast
    /// throws on any other.
    /// </summary>
    private List<JobList> BuiltRows => [.. ((JobPanel)Play.Top!).Content.Children.Select(row => row.Get<JobList>())];

    private List<string> JobNames => Play.TextsNamed("JobName");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_is_hired_studies_is_promoted_and_resigns(bool isGraduate)
    {
        // Abilities and knowledge are set high so that no demand stands in the way. The 3000 of
        // earlier income shows that a salary is added to it and does not replace it.
        OpenJobs(player =>
        {
            (player.iQ, player.talent, player.knowledgeValue, player.incomePerMonth) = (300, 300, 99_999, 3000);
            player.majorName = isGraduate ? Life.sO_MajorAndJobs[0].majorName : "";
        });
        if (!isGraduate) Play.Tap("OtherToggle");
        var offer = BuiltRows[0].Offer;
        var pay = offer.incomePerMonth;

        Play.Tap("ChoiceButton");
        Assert.Equal($"入职成功！恭喜你成功成为了一名{offer.jobName}!", Play.Description);
        Play.Tap("确定");
        AssertOverMainScreen("JobActionPanel");
        Assert.Equal((offer.jobName, $"￥{3000 + pay}"), (Play.Text("JobNameText"), Play.Text("MonthlySalaryText")));

        Play.Tap("StudyBtn");
        Assert.False(Play.Has("CloseButton"));
        Play.Tap("确定");
        Assert.InRange(Player.jobKnowledge, 900, 1100);
        Assert.Equal(($"{Player.jobKnowledge}/2100", 125), (Play.Text("JobKnowledgeText"), Player.powerValue));

        // Exactly 2100 is enough for promotion, and it is kept: the next level shows 2100/4400 and
        // does not start again from 0.
        Player.jobKnowledge = 2100;
        Play.Tap("LeveUpBtn");
        Play.Tap("确定");
        Assert.Equal(("Lv2", "2100/4400"), (Play.Text("LevelText"), Play.Text("JobKnowledgeText")));
        // The raise is 18 to 22 percent of the starting pay, with 1 allowed for rounding. For a
        // pay of 5000 that is 899 to 1101.
        Assert.InRange(Player.incomePerMonth - 3000 - pay, pay * 0.18 - 1, pay * 0.22 + 1);
        Assert.Equal($"￥{Player.incomePerMonth}", Play.Text("MonthlySalaryText"));

        var income = Player.incomePerMonth;
        Player.jobAge = 3;
        Play.Tap("ResignBtn");
        AssertOverMainScreen(Dialog);
        // Resigning takes away 90 to 110 percent of the pay after an average raise. For a starting
        // pay of 5000, 1.2 times that is 6000, so the loss lies between 5399 and 6600.
        Assert.InRange(income - Player.incomePerMonth, pay * 1.2 * 0.9 - 1, pay * 1.2 * 1.1);
        Assert.Equal(("", 1), (Player.jobName, Player.jobLevel));
        Assert.Equal((0, 0, 0), (Player.jobKnowledge, Player.jobAge, Player.jobOriginIncome));

        Play.Tap("确定");
        Play.Tap("JobBtn");
        AssertOverMainScreen("JobPanel");
    }

    /// <summary>
    /// A null major stands for the one the offer asks for, and -1 puts the player one point short.
    /// Each of the first three rows misses one demand; the last meets them exactly and must be
    /// hired.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "要求专业")]
    [InlineData(null, -1, 0, "所需智商")]
    [InlineData(null, 0, -1, "所需知识量")]
    [InlineData(null, 0, 0, null)]
    public void Each_demand_must_be_met_exactly_and_a_missed_one_is_red(
        string? major, int iqOver, int knowledgeOver, string? missed)
    {
        OpenJobs();
        Play.Tap("PhysicToggle");
        var (row, offer) = (BuiltRows[0], BuiltRows[0].Offer);
        (Player.majorName, Player.talent) = (major ?? offer.majorName, 0);
        (Player.iQ, Player.knowledgeValue) = (offer.needIQorTalent + iqOver, offer.needKnowledge + knowledgeOver);
        // The row was drawn before the player's values changed, so it is shown again to recolour
        // its demands.
        row.Show(offer);

        var red = row.Label("RequirementText").Content.Spans.Where(span => span.Color == "red");
        // SingleOrDefault throws on two red spans, so this also proves that no second demand is
        // marked as missed.
        Assert.Equal(missed, red.Select(span => span.Text.Split('：')[0]).SingleOrDefault());

        Play.Tap("ChoiceButton");
        Assert.Equal(missed is null ? offer.jobName : "", Player.jobName);
        AssertOverMainScreen(missed is null ? [Dialog] : ["JobPanel", Dialog]);
    }

    [Fact]
    public void Graduate_jobs_ask_more_by_their_place_and_plain_jobs_ask_for_talent()
    {
        OpenJobs();
        Assert.NotEmpty(JobNames);
        // Taken after JobNames has been read, because the list opens with only a few rows while
        // the filter test shows that JobNames yields the full list. The ladder below needs five
        // rows of one major.
        var offers = BuiltRows.ConvertAll(row => row.Offer);

        var major = Life.sO_MajorAndJobs.First(each => each.JobNames.Count == 5);
        var ladder = offers.FindAll(offer => offer.majorName == major.majorName);
        // The first job of a major asks for an IQ of about 100 and the fifth for about 250, each
        // give or take 10 percent.
        Assert.InRange(ladder[0].needIQorTalent, 90, 110);
        Assert.InRange(ladder[4].needIQorTalent, 225, 275);
        Assert.InRange(ladder[0].needKnowledge, 7625, 8875);
        Assert.InRange(ladder[4].needKnowledge, 30_125, 36_375);
        Assert.InRange(ladder[4].incomePerMonth, 23_400, 28_600);

        // Plain jobs close the list, so the last one in the data belongs to the last text on
        // screen. Its needIQ is shown as a demand for talent, and its income is stored in
        // thousands.
        var (plain, shown) = (Life.sO_Jobs[^1], Play.Texts.Last(text => text.Name == "RequirementText").Text);
        Assert.StartsWith($"要求专业：无  所需才华：{plain.needIQ}+\n", shown);
        Assert.EndsWith($"月薪：￥{plain.incomePerMonth}000  ", shown);
    }

    [Fact]
    public void The_list_builds_few_rows_at_first_and_each_filter_starts_at_the_top()
    {
        OpenJobs();
        Assert.InRange(BuiltRows.Count, 5, 12);
        var scroll = ((JobPanel)Play.Top!).Content.Nearest<ScrollView>()!;
        var (physics, history, plain) = (GraduateJobs(true), GraduateJobs(false), Life.sO_Jobs.Select(job => job.jobName));
        Assert.Equal("AllToggle", ToggleOn());

        AssertFilter("HistoryToggle", history);
        AssertFilter("OtherToggle", plain);
        AssertFilter("PhysicToggle", physics);
        AssertFilter("AllToggle", Life.sO_MajorAndJobs.SelectMany(major => major.JobNames).Concat(plain));

        void AssertFilter(string toggle, IEnumerable<string> jobs)
        {
            // Scrolls away first; without this the offset would be 0 anyway and the check would
            // prove nothing.
            scroll.Offset = 800;
            Play.Tap(toggle);
            Assert.Equal(0, scroll.Offset);
            Assert.Equal(jobs, JobNames);
            Assert.Equal(toggle, ToggleOn());
        }

        // Single throws unless exactly one toggle is on, so a filter that left the previous one
        // lit would fail here.
        string ToggleOn() => Play.Controls.Single(each => each.Control is Toggle { IsOn: true }).Name;

        static IEnumerable<string> GraduateJobs(bool isScience) =>
            Life.sO_MajorAndJobs.Where(major => major.isScienceMajor == isScience).SelectMany(major => major.JobNames);
    }

    /// <summary>
    /// At 4,000,000,000,000,000,000 a month even the lowest pay of 2.4 months, 9.6 quintillion, is
    /// beyond the 9.22 quintillion that a long can hold, so this row catches an overflow.
    /// </summary>
    [Theory]
    [InlineData(10_000)]
    [InlineData(4_000_000_000_000_000_000)]
    public void Overtime_pays_a_few_months_of_any_income(long income)
    {
        GoToWork(player => player.incomePerMonth = income);

        Play.Tap("OvertimeBtn");

        Assert.InRange((double)Player.Money, income * 2.4, income * 4.2);
        Assert.Equal($"你努力工作，不断加班，成功赚到了整整￥{Player.Money}！可喜可贺，可喜可贺！", Play.Description);
        Assert.Equal(160, Player.powerValue);
    }

    [Fact]
    public void Resigning_never_leaves_a_negative_income()
    {
        // The job's pay of 8000 is more than the whole income of 7000, so taking it away has to
        // stop at 0.
        GoToWork(player => player.incomePerMonth = 7000);

        Play.Tap("ResignBtn");

        Assert.Equal(0, Player.incomePerMonth);
    }

    /// <summary>
    /// The first two rows are one power short of the costs of 40 and 75. The third has power
    /// enough, so only the knowledge of 2099, one below 2100, can stop the promotion.
    /// </summary>
    [Theory]
    [InlineData("OvertimeBtn", 39, "你的体力不足！")]
    [InlineData("StudyBtn", 74, "你的体力不足！")]
    [InlineData("LeveUpBtn", 200, "你积累的知识还不够喔，暂时不能升职~")]
    public void A_refusal_at_work_changes_nothing(string button, int power, string tip)
    {
        GoToWork(player => (player.powerValue, player.jobKnowledge) = (power, 2099));

        Play.Tap(button);
        Assert.StartsWith(tip, Play.Description);
        Play.Tap("确定");

        AssertOverMainScreen("JobActionPanel");
        Assert.Equal((power, 2099, 1, 0), (Player.powerValue, Player.jobKnowledge, Player.jobLevel, (int)Player.Money));
    }

    private void OpenJobs(Action<PlayerProperty>? arrange = null)
    {
        Play.StageLife(25, arrange: arrange);
        Play.Tap("JobBtn");
    }

    /// <summary>
    /// The job is set before the caller's changes, so a test can override the income; having a job
    /// name is what makes JobBtn open the action panel.
    /// </summary>
    private void GoToWork(Action<PlayerProperty> arrange) => OpenJobs(player =>
    {
        (player.jobName, player.jobOriginIncome, player.incomePerMonth) = ("厨师", 8000, 8000);
        arrange(player);
    });
}
