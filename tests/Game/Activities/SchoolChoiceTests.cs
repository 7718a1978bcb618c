/*
 * Enrols players in their next school and checks the score, the fee and the major. OpenSchools
 * stages a player who has just finished a stage with a score of 999 and opens the list of schools.
 * A choice there ends in a refusal, a payment notice, or for new university students a list of
 * majors that must be answered before classes start. Tests that need a tighter score or other
 * funds change them after the list is open.
 */
namespace ThreeDoors.Tests;

public sealed class SchoolChoiceTests : GameTest
{
    private const string ParentsPaid = "你的家人为你选择的学校交齐了学费！";
    private const string PlayerPaid = "你自己为自己选择的学校交齐了学费！！";

    [Fact]
    public void A_toddler_enrols_without_a_score_and_goes_to_class()
    {
        Play.StageLife(3);
        Play.Tap("SchoolBtn");
        Assert.Equal("", Play.Text("YourScoreText"));
        Assert.DoesNotContain(Play.Texts, text => text.Name == "ScoreText");

        Play.Tap("ChoiceButton");
        AssertOverMainScreen(Dialog);
        Play.Tap("确定");

        AssertOverMainScreen("SchoolActionPanel");
        Assert.Equal(Life.SchoolsOf(SchoolStage.Kindergarten).schoolNames[0], Play.Text("SchoolNameText"));
        Assert.Equal("年级：小班", Play.Text("GradeText"));
    }

    /// <summary>
    /// The father holds exactly the fee and the mother the spare amount. With 9001 to spare, the
    /// rest is split and rounded down to 4500 each; with 1 to spare, both end at 0. With nothing to
    /// spare they have just the fee, which is not enough, and the player pays.
    /// </summary>
    [Theory]
    [InlineData(1, ParentsPaid, 0, 0)]
    [InlineData(9001, ParentsPaid, 4500, 4500)]
    [InlineData(0, PlayerPaid, null, 0)]
    public void Parents_pay_only_when_they_have_more_than_the_fee(int spare, string tip, int? fatherKeeps, int motherKeeps)
    {
        OpenSchools(15, SchoolStage.Jnior);
        var schools = Life.SchoolsOf(SchoolStage.Senior);
        // School fees are stored in units of 10,000.
        var fee = schools.schoolConsume[^1] * 10_000;
        (Life.father!.Money, Life.monther!.Money, Player.Money) = (fee, spare, 1);

        Play.TapInRow(schools.schoolNames[^1], "ChoiceButton");

        Assert.Equal(tip, Play.Description);
        Assert.Equal((fatherKeeps ?? fee, motherKeeps), ((int)Life.father.Money, (int)Life.monther.Money));
        // A player who pays may go into debt: with 1 in hand, the balance becomes 1 - fee.
        Assert.Equal(tip == ParentsPaid ? 1 : 1 - fee, Player.Money);

        Play.Tap("CloseButton");
        AssertOverMainScreen();
        Assert.Equal((SchoolStage.Senior, schools.schoolNames[^1]), (Player.schoolStage, Player.schoolName));
    }

    [Fact]
    public void A_player_with_only_one_parent_pays()
    {
        // The mother alone could easily pay, so it is the missing father that passes the fee to
        // the player.
        OpenSchools(15, SchoolStage.Jnior);
        (Life.father, Life.monther!.Money) = (null, 100_000_000);

        Play.TapInRow(Life.SchoolsOf(SchoolStage.Senior).schoolNames[^1], "ChoiceButton");

        Assert.Equal(PlayerPaid, Play.Description);
        Assert.Equal(100_000_000, Life.monther.Money);
    }

    [Fact]
    public void A_school_takes_its_exact_score_and_not_a_point_less()
    {
        OpenSchools(15, SchoolStage.Jnior);
        var schools = Life.SchoolsOf(SchoolStage.Senior);
        // Kept to show that a refusal takes nothing from the player or the father.
        var savings = (Player.Money, Life.father!.Money);
        Player.lastExamScore = schools.schoolNeedScore[^1] - 1;

        Play.TapInRow(schools.schoolNames[^1], "ChoiceButton");
        Assert.Equal("你的考试分数不足！", Play.Description);
        AssertOverMainScreen("SchoolPanel", Dialog);
        Assert.Equal((SchoolStage.Jnior, "", savings), (Player.schoolStage, Player.schoolName, (Player.Money, Life.father.Money)));

        Play.Tap("确定");
        // Adds back the missing point, so the score now equals the demand exactly.
        Player.lastExamScore++;
        Play.TapInRow(schools.schoolNames[^1], "ChoiceButton");
        Assert.Equal(schools.schoolNames[^1], Player.schoolName);
    }

    [Theory]
    [InlineData(true, "你高中选择的是物理类科目，不可选择该专业！")]
    [InlineData(false, "你高中选择的是历史类科目，不可选择该专业！")]
    public void A_new_student_must_choose_a_major_of_the_same_stream(bool isScience, string refusal)
    {
        OpenSchools(18, SchoolStage.Senior);
        Player.isScienceSubj = isScience;
        Play.Tap("ChoiceButton");
        // The majors appear in the same panel as the schools, now without a close button, so the
        // player cannot leave before choosing one.
        AssertOverMainScreen("SchoolPanel");
        Assert.False(Play.Has("CloseButton"));

        // Picks a major of the other stream first; the refusal must leave the major empty and the
        // list open for a second choice.
        Play.TapInRow(Major(!isScience), "ChoiceButton");
        Assert.Equal((refusal, ""), (Play.Description, Player.majorName));
        Play.Tap("确定");

        Play.TapInRow(Major(isScience), "ChoiceButton");
        Assert.Equal($"你成功选择了{Major(isScience)}专业！", Play.Description);
        Play.Tap("确定");
        AssertOverMainScreen("SchoolActionPanel");
        Assert.Equal(Major(isScience), Play.Text("SubjectText"));
    }

    [Fact]
    public void A_student_who_quit_at_the_majors_gets_the_list_again()
    {
        // The player is already enrolled but has no major when the game is relaunched. SchoolBtn
        // must then bring back the majors, or the student would be left without one.
        OpenSchools(18, SchoolStage.Senior);
        Play.Tap("ChoiceButton");
        Play.Wait(1);
        Play.Relaunch();
        Play.Continue();

        Play.Tap("SchoolBtn");
        Play.TapInRow(Major(Player.isScienceSubj), "ChoiceButton");

        Assert.Equal((SchoolStage.University, Major(Player.isScienceSubj)), (Player.schoolStage, Player.majorName));
    }

    [Fact]
    public void A_postgraduate_keeps_the_major()
    {
        OpenSchools(22, SchoolStage.University);
        // Set by hand because the staged graduate has none; the choice of school must then lead
        // straight to class with no list of majors.
        Player.majorName = Major(isScience: true);

        Play.Tap("ChoiceButton");
        Play.Tap("确定");

        AssertOverMainScreen("SchoolActionPanel");
        Assert.Equal(("年级：研一", Major(isScience: true)), (Play.Text("GradeText"), Play.Text("SubjectText")));
    }

    private static string Major(bool isScience) => Life.sO_MajorAndJobs.First(major => major.isScienceMajor == isScience).majorName;

    private void OpenSchools(int age, SchoolStage finished)
    {
        Play.StageLife(age, arrange: player => (player.schoolStage, player.lastExamScore) = (finished, 999));
        Play.Tap("SchoolBtn");
    }
}
