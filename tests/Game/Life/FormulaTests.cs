/*
 * Pins the numbers behind the game's balance: outing costs, feelings, research and novel income,
 * pay, knowledge, the draw of schools and jobs, and promotions. xUnit builds a new instance for
 * each case, so the constructor stages a fresh life at 20 with fixed values before the test calls
 * DataCaculation or Life. Several tests first replace the table that the formula reads. Drawn
 * results are checked by range or by gathering many draws.
 */
namespace ThreeDoors.Tests;

public sealed class FormulaTests : LifeTest
{
    /// <summary>
    /// Emotion starts at 0 so that a mood change can be read later as the plain total.
    /// </summary>
    public FormulaTests() => StageQuietLife(20, arrange: player => (player.iQ, player.talent, player.emotion) = (150, 200, 0));

    private static DataCaculation Formulas => DataCaculation.Instance;

    [Theory]
    [InlineData(null, 10, 11, 20, 21, 30)]
    [InlineData("普通", 10, 10, 19, 20, 29)]
    [InlineData("中等", 10, 10, 19, 19, 28)]
    [InlineData("高级", 10, 9, 18, 19, 28)]
    [InlineData("优秀", 8, 8, 16, 16, 24)]
    [InlineData("史诗", 7, 8, 15, 15, 22)]
    [InlineData("传说", 6, 7, 13, 14, 20)]
    public void The_dearest_car_eases_an_outing(string? grade, params int[] costs)
    {
        var cars = AssetConfig.Instance.carProperties.ToList();
        // The car at index 0 is owned as well, so the formula must choose between owned cars
        // rather than stop at the first. With a 传说 car, an outing of 10 costs 6 and one of 30
        // costs 20.
        if (grade is not null) Player.haveCars[0] = Player.haveCars[cars.FindLastIndex(car => car.carLevel == grade)] = true;

        Assert.Equal(costs, new[] { 10, 11, 20, 21, 30 }.Select(Formulas.CaculatePowerByCar));
    }

    /// <summary>
    /// The expected values fit feeling × EQ / 150, cut to a whole number: 40 at EQ 100 gives 26,
    /// and EQ 150 leaves it at 40.
    /// </summary>
    [Fact]
    public void EQ_scales_a_feeling() =>
        Assert.Equal([20, 26, 40, 80], new[] { 75, 100, 150, 300 }.Select(eq => Formulas.CacluateFeelingWithEQ(eq, 40)));

    [Fact]
    public void A_friend_activity_counts_twice_the_first_time()
    {
        var friend = Driver.AddFriend(Gender.male);
        friend.emotion = 0;

        var firstMood = Formulas.AddFeelingAndEm(12, 3, friend);
        // Read before the second call, because feelingValue accumulates and the second gain is
        // found by subtraction.
        var first = friend.feelingValue;
        var secondMood = Formulas.AddFeelingAndEm(12, 3, friend);
        var second = friend.feelingValue - first;

        Assert.InRange(first, 21, 31);
        Assert.InRange(second, 10, 15);
        Assert.Equal((first / 4, second / 3), (firstMood, secondMood));
        Assert.Equal((firstMood + secondMood, firstMood + secondMood), (Player.emotion, friend.emotion));
    }

    [Theory]
    [InlineData(5, 0, 250_000)]
    [InlineData(10, 0.25f, 625_000)]
    [InlineData(12, 0, 450_000)]
    [InlineData(30, 0, 150_000)]
    [InlineData(30, 0.5f, 250_000)]
    public void Research_rises_to_its_peak_and_falls_to_a_floor(int year, float extraRate, long attraction)
    {
        // One level with known rates replaces the table, so the expected sums depend on no other
        // level.
        Life.sO_ResearchLevel = [new() { level = 1, difficultyRate = 0.1f, rewardRate = 0.5f }];

        Assert.Equal(attraction, Formulas.CaculateResAttraction(1, year, extraRate));
    }

    [Theory]
    [InlineData(0, 5, 0, 50_000)]
    [InlineData(1, 10, 0, 300_000)]
    [InlineData(2, 10, 0, 1_200_000)]
    [InlineData(2, 20, 0.5f, 1_200_000)]
    [InlineData(2, 40, 0, 60_000)]
    public void A_novel_rises_for_ten_years_and_falls_to_a_floor(int scale, int year, float extraRate, long attraction) =>
        Assert.Equal(attraction, Formulas.CaculateNovAttraction(scale, year, extraRate));

    [Theory]
    [InlineData(14)]
    [InlineData(10, 19)]
    [InlineData(8, 14, 21)]
    [InlineData(8, 12, 18, 24)]
    [InlineData(7, 12, 15, 20, 26)]
    public void A_graduates_pay_lies_within_a_tenth_of_the_jobs(params int[] thousands)
    {
        foreach (var (job, usual) in thousands.Append(0).Index())
        {
            // An even draw over a span of 200 per thousand lands in its lowest or highest 10 once
            // in twenty, so 300 draws almost surely reach both ends. The appended 0 asks for a job
            // index past the last one, which must pay nothing.
            var offers = Enumerable.Range(0, 300).Select(_ => Formulas.CaculateIncome(job, thousands.Length)).ToList();
            Assert.InRange(offers.Min(), usual * 900 - 1, usual * 910);
            Assert.InRange(offers.Max(), usual * 1090, usual * 1100);
        }
    }

    [Theory]
    [InlineData(SchoolStage.None, "", 0)]
    [InlineData(SchoolStage.Primary, "丙", 1500)]
    [InlineData(SchoolStage.Primary, "庚", 3000)]
    [InlineData(SchoolStage.Primary, "无", 0)]
    [InlineData(SchoolStage.Doctoral, "", 23_750)]
    [InlineData(SchoolStage.Graduation, "", 18_750)]
    public void An_heir_knows_what_the_school_has_taught(SchoolStage stage, string school, int knowledge)
    {
        // With 6000 as the maximum and three years studied, the last school 庚 gives 3000 and the
        // third, 丙, half of that. A school missing from the list gives 0.
        UsePrimarySchools("甲乙丙丁戊己庚");
        Player.studyYears = 3;

        Assert.Equal(knowledge, Formulas.CaculateKnowledge(school, stage, Player.studyYears));
    }

    [Theory]
    [InlineData(149, "0123")]
    [InlineData(150, "3456")]
    [InlineData(219, "3456")]
    [InlineData(220, "6789")]
    public void Ability_picks_the_third_of_the_schools(int ability, string schools)
    {
        UsePrimarySchools("0123456789");

        // Ten schools form three runs of four that share schools 3 and 6. With 200 draws, each
        // school of a run is practically certain to turn up.
        var drawn = Enumerable.Range(0, 200).Select(_ => Life.GetSchoolName(SchoolStage.Primary, ability));

        Assert.Equal(schools, string.Concat(drawn.Distinct().Order()));
    }

    [Fact]
    public void Ability_picks_the_job_of_a_major()
    {
        var major = new SO_MajorAndJob { JobNames = ["1", "2", "3", "4", "5"] };

        // The values sit on both sides of the edges at 60 and 240, with one far below and one far
        // above to show that the ends are clamped.
        int[] abilities = [-99, 60, 61, 240, 241, 300];
        Assert.Equal("112455", string.Concat(abilities.Select(ability => Life.GetJobName(ability, major))));
    }

    [Fact]
    public void Promotions_are_worked_out_from_the_first_pay_and_a_jump_brings_nothing()
    {
        (Player.jobOriginIncome, Player.incomePerMonth, Player.jobLevel) = (10_000, 50_000, 2);

        // One step up adds about a fifth of the first pay, 2000 give or take a tenth, to the
        // current 50,000. The jump from 3 to 5 must leave that sum alone.
        Player.JobLevel = 3;
        Player.JobLevel = 5;
        Play.Settle();

        Assert.InRange(Player.incomePerMonth, 51_799, 52_201);
        AssertOverMainScreen(Dialog);
        Assert.Equal($"恭喜你升职成功，月薪提升到￥{Player.incomePerMonth}了!", Play.Description);
    }

    private static void UsePrimarySchools(string names) =>
        Life.schoolConfigs[1] = new() { maxKnowledge = 6000, schoolNames = [.. names.Select(name => $"{name}")] };
}
