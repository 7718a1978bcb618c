/*
 * Plays the skill screen from the outside: practising, searching for a special job, accepting or
 * declining it, and being refused. OpenSkills stages a life of twenty, lets the test alter the
 * player, and taps its way to SkillPanel. Search then goes through the question and the waiting
 * message until one dialog with the offer is left. The tests tap captions or control names and
 * compare the dialog texts with the numbers in Player, so what is shown and what is stored are
 * checked together.
 */
namespace ThreeDoors.Tests;

public sealed class SkillTests : GameTest
{
    private const double SearchSeconds = 5;

    /// <summary>
    /// The cast only holds while SkillPanel is on top, so read this before a dialog opens or after
    /// it has closed.
    /// </summary>
    private SkillPanel Screen => (SkillPanel)Play.Top!;

    [Fact]
    public void Every_practice_of_one_dialog_yields_the_same_until_power_runs_out()
    {
        // Two practices take 100 of the 149 power together, and the 49 left are too few for a
        // third.
        OpenSkills(player => (player.quietLevel, player.energyMaxLevel, player.powerValue) = (2, 4, 149));
        Play.Tap("PracticeBtn");

        Play.Tap("平静");
        // Taken from the first practice and expected again for the second skill below, which shows
        // that the gain is fixed for the dialog and not drawn per tap.
        var exp = Player.quietExp;
        Assert.InRange(exp, 130, 150);
        Assert.Equal($"经过了你的修行，你的[平静]经验值增加了{exp}！", Play.Description);
        Play.Tap("确定");
        Play.Tap("筑能");
        Play.Tap("确定");
        Play.Tap("筑能");
        Assert.StartsWith("你的体力不足！", Play.Description);
        Play.Tap("确定");
        Play.Tap("CloseButton");

        AssertOverMainScreen("SkillPanel");
        Assert.Equal(($"{exp}/200", $"{exp}/600"), (Play.Text("QuietExpValue"), Play.Text("EnergyExpValue")));
        Assert.Equal(49, Player.powerValue);
        // The float divisor matters: with two ints the quotient would be 0.
        Assert.Equal(exp / 600f, Screen.Image("EnergyExpBar").ScaleX);
    }

    [Fact]
    public void A_new_energy_level_shows_at_once_with_its_cap_filled()
    {
        // One practice from here is enough to reach level 2. Energy starts at 0, so the 100/100
        // below can only come from the new level filling it.
        OpenSkills(player => (player.energyMaxExp, player.energy) = (100, 0));
        Play.Tap("PracticeBtn");

        Play.Tap("筑能");
        AssertOverMainScreen("SkillPanel", Dialog, Dialog, Dialog);
        while (Play.Top is InteractionPanel) Play.Tap("CloseButton");

        string[] shown = ["EnergyMaxLevel", "EnergyExpValue", "EnergyValue"];
        Assert.Equal(["筑能等级：Lv2", "0/300", "100/100"], shown.Select(Play.Text));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void Special_jobs_open_at_sixteen(int age, bool isOpen)
    {
        OpenSkills(player => player.age = age);

        Assert.Equal(isOpen, Play.Has("GetSpecialJobBtn"));
    }

    [Theory]
    [InlineData(Lives.MindReader, "读心", "ReadMind")]
    [InlineData(Lives.TimeStopper, "时停", "StopTime")]
    public void A_special_job_replaces_the_income_and_then_works_like_any_job(int slot, string power, string folder)
    {
        // Job pay is a multiple of 1000, so if the old 777 were added to it instead of replaced,
        // the comparison with the pay would fail.
        OpenSkills(player => player.incomePerMonth = 777, slot);
        Assert.Equal(power, Play.Text("SkillText"));

        Search();
        // Read before accepting, because Description follows the top dialog and the tap replaces
        // the offer.
        var offer = Play.Description;
        Play.Tap("接受");

        AssertOverMainScreen("SkillPanel", Dialog);
        var jobs = ResManager.Instance.LoadAll<SO_SpecialJob>("SO/SpecialJob/" + folder);
        // Single also demands that the accepted job comes from the folder of this life's power and
        // that its name occurs there once.
        var job = jobs.Single(each => each.jobName == Player.jobName);
        var (level, pay) = (Player.jobLevel, Player.incomePerMonth);
        // The cast cuts the product before it is multiplied, so pay comes in whole thousands: a
        // product of 12.7 gives 12000.
        Assert.Equal((int)(Config.incomeRate[level] * job.incomePerMonth) * 1000, pay);
        Assert.EndsWith($"\n(Lv{level} 月薪：{pay} 消耗能量上限：{job.consumeEnergyMax})", offer);
        Assert.Equal((175, 0, 50), (Player.powerValue, Player.energy, Player.EnergyMax));

        Play.BackToMainScreen();
        Player.jobKnowledge = 10_000;
        Play.Tap("JobBtn");
        Play.Tap("LeveUpBtn");
        Play.Tap("确定");
        // Takes pay as proportional to 0.8 + 0.2 per level, so one level is worth 0.2 of the base.
        // For a pay of 12000 at level 2 that is 0.2 * 12000 / 1.2 = 2000, and a raise from 1798 to
        // 2202 passes.
        var step = 0.2 * pay / (0.8 + 0.2 * level);
        Assert.InRange(Player.incomePerMonth - pay, step * 0.9 - 2, step * 1.1 + 2);

        Play.Tap("ResignBtn");
        // Resigning need not bring the income to 0: up to 15 percent of the pay before the
        // promotion is accepted.
        Assert.InRange(Player.incomePerMonth, 0, pay * 0.15);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(6, 1)]
    public void The_lower_skill_decides_the_offer_and_declining_refunds_nothing(int quietLevel, int energyLevel)
    {
        OpenSkills(player => (player.quietLevel, player.energyMaxLevel) = (quietLevel, energyLevel));
        // Either row has one skill at level 1, so only jobs needing level 1 may be offered,
        // however high the other skill is.
        var easyJobs = Array.FindAll(Screen.sO_SpecialJobs, job => job.needSkillLevel == 1);

        for (var searches = 1; searches <= 6; searches++)
        {
            // A search uses up all 50 energy, so it is refilled for each round. Power is not: six
            // searches at 25 bring it from 200 down to 50.
            Player.energy = 50;
            Search();
            Assert.Contains(easyJobs, job => Play.Description.Contains(job.jobName, StringComparison.Ordinal));
            Play.Tap("拒绝");
            Assert.Equal((200 - 25 * searches, 0, ""), (Player.powerValue, Player.energy, Player.jobName));
        }
    }

    [Theory]
    [InlineData("厨师", 30, 50, "当前你还有一份工作，请先从当前工作离职！")]
    [InlineData("", 24, 50, "你的体力不足！")]
    [InlineData("", 30, 49, "你的能量值不足！")]
    public void A_refused_search_costs_nothing_and_leaves_the_question_open(string job, int power, int energy, string tip)
    {
        // Each row breaks one condition and meets the others: a job already held, 24 power where
        // 25 are needed, or 49 energy where 50 are needed.
        OpenSkills(player => (player.jobName, player.powerValue, player.energy) = (job, power, energy));

        Play.Tap("GetSpecialJobBtn");
        Play.Tap("确定");

        Assert.StartsWith(tip, Play.Description);
        // Two dialogs, because the tip lies on top of the question, which stays open.
        AssertOverMainScreen("SkillPanel", Dialog, Dialog);
        Assert.Equal((power, energy), (Player.powerValue, Player.energy));
    }

    [Fact]
    public void With_no_job_in_reach_a_tip_says_so_and_nothing_is_charged()
    {
        OpenSkills();
        // Leaves the panel only jobs above level 1. The tip then comes in place of the question,
        // so a single tap leads back to the panel.
        Screen.sO_SpecialJobs = Array.FindAll(Screen.sO_SpecialJobs, job => job.needSkillLevel > 1);

        Play.Tap("GetSpecialJobBtn");
        Assert.StartsWith("暂时没有适合你的特殊职业", Play.Description);
        Play.Tap("确定");

        AssertOverMainScreen("SkillPanel");
        Assert.Equal((200, 50), (Player.powerValue, Player.energy));
    }

    [Fact]
    public void The_genius_has_no_special_jobs()
    {
        // Staged without OpenSkills, whose default slot is the mind reader, a life that does have
        // special jobs.
        Play.StageLife(20);

        Assert.Empty(SkillPanel.SpecialJobsOf(Player.lifeIndex));
    }

    private void OpenSkills(Action<PlayerProperty>? arrange = null, int slot = Lives.MindReader)
    {
        Play.StageLife(20, slot, arrange: arrange);
        Play.Tap("SkillBtn");
    }

    private void Search()
    {
        Play.Tap("GetSpecialJobBtn");
        Play.Tap("确定");
        // Has to outlast the waiting message; otherwise that message, and not the offer, would be
        // the dialog counted next.
        Play.Wait(SearchSeconds);
        AssertOverMainScreen("SkillPanel", Dialog);
    }
}
