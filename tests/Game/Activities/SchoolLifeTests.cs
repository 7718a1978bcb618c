/*
 * Checks life at school: the timetable, the grade shown, what studying yields and costs, and
 * making friends. GoToClass enrols a 16-year-old at the last school of a stage, lets the test
 * adjust the player and opens the school screen; AssertLearnt later measures the knowledge gained
 * against that same school. Yields vary at random, so they are checked as ranges, while power is
 * checked exactly from a full 200.
 */
namespace ThreeDoors.Tests;

public sealed class SchoolLifeTests : GameTest
{
    private const string Major = "建筑学";

    /// <summary>
    /// Years count from 0, so 5 is the sixth grade, and 6 stays there. First-year seniors have all
    /// nine subjects whatever their stream; from the second year the stream drops three of them. A
    /// doctoral student studies only the major.
    /// </summary>
    [Theory]
    [InlineData(SchoolStage.Primary, 5, true, "小学六年级", "语文20 数学20 英语10")]
    [InlineData(SchoolStage.Primary, 6, true, "小学六年级", "语文20 数学20 英语10")]
    [InlineData(SchoolStage.Senior, 0, false, "高一", "语文20 数学20 英语10 物理20 化学10 生物10 政治10 历史10 地理10")]
    [InlineData(SchoolStage.Senior, 1, true, "高二", "语文20 数学20 英语10 物理20 化学10 生物10")]
    [InlineData(SchoolStage.Senior, 2, false, "高三", "语文20 数学20 英语10 历史20 政治10 地理10")]
    [InlineData(SchoolStage.Doctoral, 3, true, "博四", Major + "30")]
    [InlineData(SchoolStage.Doctoral, 4, true, "显示异常！", Major + "30")]
    public void The_timetable_follows_the_year_and_the_stream(
        SchoolStage stage, int years, bool isScience, string grade, string subjects)
    {
        GoToClass(stage, arrange: player => (player.studyYears, player.isScienceSubj) = (years, isScience));

        Assert.Equal("年级：" + grade, Play.Text("GradeText"));
        var rows = Play.Texts.Where(text => text.Name is "SubjectText" or "ConsumePowerText").Select(text => text.Text);
        // Subject and cost texts alternate, so joining them and turning the power unit into a
        // space gives a line such as 语文20 数学20.
        Assert.Equal(subjects, string.Concat(rows).Replace("体力", " ").TrimEnd());
    }

    [Theory]
    [InlineData(SchoolStage.Kindergarten, 5, 1, "大班")]
    [InlineData(SchoolStage.Kindergarten, 5, 2, "大班")]
    [InlineData(SchoolStage.Primary, 11, 1, "小学六年级")]
    [InlineData(SchoolStage.Jnior, 14, 2, "初三")]
    public void A_student_who_quit_the_exam_year_is_still_in_the_last_year(SchoolStage stage, int age, int quits, string grade)
    {
        // Starts in the stage's last year, so the next year brings the exam. Each relaunch
        // abandons it, which must add a year to the age but not move the grade: a primary pupil of
        // 11 becomes 12 and is still in the sixth grade.
        Play.StageLife(age, arrange: player => Driver.Enrol(player, stage, studyYears: stage.Years() - 1));
        for (var quit = 0; quit < quits; quit++)
        {
            Play.Tap("NextYearBtn");
            Play.Relaunch();
            Play.Continue();
        }

        Play.Tap("SchoolBtn");
        Assert.Equal(("年级：" + grade, age + quits), (Play.Text("GradeText"), Player.age));
    }

    // Past the stage's years there is only the exam to wait for, and a doctorate has none.
    [Theory]
    [InlineData(SchoolStage.Kindergarten, 3, "大班")]
    [InlineData(SchoolStage.Kindergarten, 4, "大班")]
    [InlineData(SchoolStage.Primary, 7, "小学六年级")]
    [InlineData(SchoolStage.Jnior, 4, "初三")]
    [InlineData(SchoolStage.Senior, 3, "高三")]
    [InlineData(SchoolStage.University, 5, "大四")]
    [InlineData(SchoolStage.Postgraduate, 3, "研三")]
    [InlineData(SchoolStage.Doctoral, 4, "显示异常！")]
    [InlineData(SchoolStage.Primary, -1, "显示异常！")]
    [InlineData(SchoolStage.Graduation, 0, "显示异常！")]
    public void Past_its_years_a_stage_keeps_its_last_grade_while_its_exam_waits(SchoolStage stage, int years, string grade) =>
        Assert.Equal(grade, Curriculum.Grade(stage, years));

    // Talent 100 halves a subject, and IQ 300 makes it one and a half times as rich.
    [Theory]
    [InlineData(SchoolStage.Primary, "语文", 150, 20, 2 * 0.5)]
    [InlineData(SchoolStage.Primary, "数学", 150, 20, 2 * 1.5)]
    [InlineData(SchoolStage.Primary, "数学", 0, 20, 2 * 1.5 * 0.5)]
    [InlineData(SchoolStage.Jnior, "生物", 300, 10, 0.5 * 1.5)]
    [InlineData(SchoolStage.Jnior, "地理", 150, 10, 1.5)]
    [InlineData(SchoolStage.University, Major, 150, 25, 2.5)]
    public void Study_yields_by_subject_ability_and_mood(SchoolStage stage, string subject, int mood, int power, double units)
    {
        // Mood scales the yield as well: 150 leaves it unchanged, 0 halves it and 300 makes it one
        // and a half times as much. Maths at mood 0 therefore gives 2 * 1.5 * 0.5 = 1.5 units.
        GoToClass(stage, arrange: player => (player.talent, player.iQ, player.emotion) = (100, 300, mood));

        Play.TapInRow(subject, "ChoiceButton");

        AssertLearnt(units);
        Assert.Equal(200 - power, Player.powerValue);
        // A lesson costs 2 to 4 mood but never takes it below 0, so at mood 0 the only value
        // allowed is 0.
        Assert.InRange(Player.emotion, Math.Max(0, mood - 4), Math.Max(0, mood - 2));
        Assert.StartsWith($"你成功学习了一会{subject}！(知识量+{Player.knowledgeValue}，体力-{power},心情-", Play.Description);
        AssertOverMainScreen("SchoolActionPanel", Dialog);
    }

    [Theory]
    [InlineData(Lives.Genius, 7, 13)]
    [InlineData(Lives.MindReader, 14, 27)]
    public void Intensive_study_ignores_ability_and_tires_the_genius_least(int slot, int leastStrain, int mostStrain)
    {
        // With talent and IQ at 1, a yield that depended on ability would fall far below the
        // expected one.
        GoToClass(SchoolStage.Primary, slot, player => (player.talent, player.iQ, player.emotion) = (1, 1, 300));

        Play.Tap("StudyHardBtn");

        var strain = 300 - Player.emotion;
        // At the rate of an ordinary lesson, 2 units for 20 power, the 75 power spent here is
        // worth 7.5 units; 1.4 is the factor on top.
        AssertLearnt(7.5 * 1.4);
        Assert.InRange(strain, leastStrain, mostStrain);
        Assert.Equal(125, Player.powerValue);
        Assert.Equal($"你花了不少时间，进行了多次针对性的学习！（知识量+{Player.knowledgeValue}，体力-75，心情-{strain}）", Play.Description);
    }

    /// <summary>
    /// Each row is one power short of the cost: 20 for a lesson, 75 for intensive study and 40 for
    /// meeting a classmate.
    /// </summary>
    [Theory]
    [InlineData("ChoiceButton", 19)]
    [InlineData("StudyHardBtn", 74)]
    [InlineData("MakeFriendBtn", 39)]
    public void Too_little_power_changes_nothing(string button, int power)
    {
        GoToClass(SchoolStage.Primary, arrange: player => (player.powerValue, player.emotion) = (power, 100));

        Play.Tap(button);

        Assert.StartsWith("你的体力不足！", Play.Description);
        AssertOverMainScreen("SchoolActionPanel", Dialog);
        Assert.Equal((power, 100, 0L), (Player.powerValue, Player.emotion, Player.knowledgeValue));
    }

    [Fact]
    public void A_classmate_can_be_turned_down_or_looked_at_and_befriended()
    {
        GoToClass(SchoolStage.Senior);
        Play.Tap("MakeFriendBtn");
        Play.Tap("取消");
        Assert.Matches("^你拒绝与[他她]成为朋友！$", Play.Description);
        Assert.Empty(Life.friendProperList);
        Play.Tap("确定");

        Play.Tap("MakeFriendBtn");
        Play.Tap("查看属性");
        AssertOverMainScreen("SchoolActionPanel", Dialog, "CharacterProPanel");
        // The name is read while the character's panel is open, because the later message and the
        // friend list are checked against it.
        var name = Play.Text("NameText");
        Play.Tap("CloseButton");
        Play.Tap("确定");

        Assert.Equal($"恭喜你与{name}成为朋友！", Play.Description);
        AssertOverMainScreen("SchoolActionPanel", Dialog);
        var friend = Assert.Single(Life.friendProperList);
        // Power is down by 80, two meetings at 40 each, so the classmate who was turned down cost
        // as much as the one befriended.
        Assert.Equal((name, Player.age, SchoolStage.Senior, 120), (friend.name, friend.age, friend.schoolStage, Player.powerValue));
    }

    [Fact]
    public void A_student_older_than_all_others_still_finds_a_classmate()
    {
        // Far above the usual student age, so the classmate has to be given the player's own age.
        GoToClass(SchoolStage.University, arrange: player => player.age = 30);

        Play.Tap("MakeFriendBtn");
        Play.Tap("确定");

        var friend = Assert.Single(Life.friendProperList);
        Assert.Equal((30, SchoolStage.University, Player.schoolName), (friend.age, friend.schoolStage, friend.schoolName));
    }

    /// <summary>A study goes from 5% worse to 10% better than usual, and is rounded down twice.</summary>
    private static void AssertLearnt(double units)
    {
        var usual = units * Life.SchoolsOf(Player.schoolStage).unitKnowledges[^1];
        // The 2.5 below the range leaves room for the rounding: a usual gain of 100 may come out
        // anywhere from 92.5 to 110.
        Assert.InRange(Player.knowledgeValue, usual * 0.95 - 2.5, usual * 1.1);
    }

    /// <summary>Opens the screen of a 16-year-old at the stage's best school.</summary>
    private void GoToClass(SchoolStage stage, int slot = Lives.Genius, Action<PlayerProperty>? arrange = null)
    {
        // The age stays 16 whatever the stage, and the major is set even for stages that do not
        // use one. The caller's changes come last so that they can override these values.
        Play.StageLife(16, slot, arrange: player =>
        {
            (player.schoolStage, player.schoolName, player.majorName) = (stage, Life.SchoolsOf(stage).schoolNames[^1], Major);
            arrange?.Invoke(player);
        });
        Play.Tap("SchoolBtn");
    }
}
