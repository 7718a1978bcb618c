/*
 * Covers the screen on which a life is lived year by year: the reminder that holds back a child
 * who could enrol, the activity buttons, the log, the label marker and the way back to the start
 * screen. Tests drive it by taps and read texts, panels and the Player. Relaunching and continuing
 * in the middle of a test checks that what the screen shows is rebuilt from the save.
 */
namespace ThreeDoors.Tests;

public sealed class MainScreenTests : LifeTest
{
    private const string Compulsory = "你有可选择的学校，鉴于伟大的九年义务教育，请选择一个学校上学！";

    private const string Senior = "你有可选择的学校，能上高中就上高中，多学习能多一条路。请选择一个学校上学。";

    /// <param name="finished">The stage whose exam the child has sat; one that came late leaves the child older than the gate.</param>
    [Theory]
    [InlineData(3, 0, Compulsory)]
    [InlineData(6, 24, null)]
    [InlineData(6, 25, Compulsory)]
    [InlineData(7, 100, null)]
    [InlineData(12, 49, null)]
    [InlineData(12, 50, Compulsory)]
    [InlineData(15, 399, null)]
    [InlineData(15, 400, Senior)]
    [InlineData(7, 24, null, SchoolStage.Kindergarten)]
    [InlineData(7, 25, Compulsory, SchoolStage.Kindergarten)]
    [InlineData(9, 25, Compulsory, SchoolStage.Kindergarten)]
    [InlineData(13, 50, Compulsory, SchoolStage.Primary)]
    [InlineData(16, 399, null, SchoolStage.Jnior)]
    [InlineData(16, 400, Senior, SchoolStage.Jnior)]
    [InlineData(19, 999, null, SchoolStage.Senior)]
    public void The_year_waits_for_a_child_who_could_go_to_school(
        int age, int score, string? reminder, SchoolStage finished = SchoolStage.None)
    {
        // The rows straddle the score a stage asks for: 24 and 25 for primary school, 49 and 50
        // for the next, 399 and 400 for senior school. A child past the usual age is held back
        // only if the exam of the stage before was finished late: at 7 with no finished stage,
        // even a score of 100 brings no reminder.
        Play.StageLife(age, arrange: player => (player.schoolStage, player.lastExamScore) = (finished, score));

        Play.Tap("NextYearBtn");
        if (reminder is not null)
        {
            // The age must not have moved, since the reminder comes before the year is lived.
            Assert.Equal((reminder, age), (Play.Description, Player.age));
            Play.Tap("确定");
            Play.LiveYear();
        }

        Assert.Equal(age + 1, Player.age);
    }

    [Fact]
    public void A_kindergarten_exam_that_was_quit_comes_a_year_late_and_still_leads_to_a_primary_school()
    {
        StageQuietLife(5, arrange: player =>
        {
            // Knowledge and talent are set high enough for the late exam to yield 95, well above
            // the 25 that primary school asks for.
            Driver.Enrol(player, SchoolStage.Kindergarten, studyYears: 2);
            (player.knowledgeValue, player.talent) = (750, 300);
        });
        Play.Tap("NextYearBtn");
        Assert.Equal("检定事件：考试", Title);
        // Leaves while the exam is open, so it is never sat. At 6 the child has no score, and the
        // exam returns with the next year.
        Play.Relaunch();
        Play.Continue();

        Play.Tap("NextYearBtn");
        Play.FinishStories();
        Assert.Equal((7, false, 95), (Player.age, Player.IsAtSchool, Player.lastExamScore));

        // Pressing twice shows that the reminder is not used up: the child stays 7 as long as no
        // school is chosen.
        for (var tries = 0; tries < 2; tries++)
        {
            Play.Tap("NextYearBtn");
            Dismiss(Compulsory);
            Assert.Equal(7, Player.age);
        }

        Play.Tap("SchoolBtn");
        // The late child is offered the full list of primary schools.
        Assert.Equal(Life.SchoolsOf(SchoolStage.Primary).schoolNames, Play.TextsNamed("SchoolName"));
        Play.Tap("ChoiceButton");
        Play.BackToMainScreen();
        Play.LiveYear();
        Assert.Equal((8, SchoolStage.Primary, 1), (Player.age, Player.schoolStage, Player.studyYears));
    }

    [Theory]
    [InlineData(Lives.Genius, "Home1 Friend1 Chance2 School3 Job16 Social18 Asset20")]
    [InlineData(Lives.TimeStopper, "Home1 Friend1 Chance2 School3 Skill3 Job16 Social18 Asset20")]
    public void Activities_come_with_age_and_are_all_there_after_continuing(int slot, string expected)
    {
        string[] activities = ["Home", "Friend", "Chance", "School", "Skill", "Job", "Social", "Asset"];
        // Evaluated anew at each use, so the last assertion reads the buttons that exist after the
        // relaunch.
        IEnumerable<string> Shown() => activities.Where(activity => Play.Has(activity + "Btn"));

        OrderedDictionary<string, int> firstSeen = [];
        for (Play.NewLife(slot); Player.age <= 20; Play.LiveYear())
        {
            Play.BackToMainScreen();
            // TryAdd keeps the first age at which a button was seen. Buttons that appear in the
            // same year follow the order of the array above, which the expected text relies on.
            foreach (var activity in Shown()) firstSeen.TryAdd(activity, Player.age);
        }

        Assert.Equal(expected, string.Join(' ', firstSeen.Select(seen => seen.Key + seen.Value)));
        Play.Relaunch();
        Play.Continue(slot);
        Assert.Equal(firstSeen.Keys, Shown());
    }

    [Fact]
    public void The_log_shows_its_newest_line_after_each_entry_and_after_continuing()
    {
        void AssertShowsLast(string line)
        {
            // Positions are only valid after a layout, so this comes before any bounds are read.
            Play.World.LayOut();
            var (row, view) = (LogRows[^1], MainScreen.Content.Nearest<ScrollView>()!.Node.CanvasBounds);
            var text = row.Find("Text").Get<Label>();
            Assert.Equal((line, "40岁"), (text.Text.Trim(), row.Find("Text/AgeText").Get<Label>().Text));
            // The whole row has to lie inside the scroll view, not just touch it.
            Assert.True(view.Contains(row.CanvasBounds), $"{row.CanvasBounds} lies outside {view}.");

            // The blanks that lead the line take no room.
            Assert.InRange(text.Block.Size.Height, text.FontSize, 2 * text.FontSize);
            Assert.InRange(text.Block.Size.Width, text.FontSize, line.Length * text.FontSize);
        }

        StageQuietLife(40);
        for (var day = 1; day <= 20; day++)
        {
            Tell($"Id:1 第{day}天。");
            Play.Tap("确定");
            AssertShowsLast($"第{day}天。");
        }

        Play.Relaunch();
        Play.Continue();
        // The log itself is saved: all twenty rows return, and the view is again at the newest.
        Assert.Equal(20, LogRows.Count);
        AssertShowsLast("第20天。");
    }

    [Fact]
    public void A_new_label_is_marked_until_the_list_has_been_seen()
    {
        StageQuietLife(40);
        Assert.False(MainScreen.Image("LabelTip").Node.Active);

        // 好人 is given twice but may appear in the list only once.
        Tell("Id:1 好事。|你+1标签好人 你+1标签富二代 你+1标签好人");
        Play.Tap("确定");
        // The marker must outlive a restart. Only opening the list clears it.
        Play.Relaunch();
        Play.Continue();
        Assert.True(MainScreen.Image("LabelTip").Node.Active);

        Play.Tap("LabelBtn");
        Assert.Equal(["好人", "富二代"], Play.TextsNamed("CenterText"));
        Assert.False(MainScreen.Image("LabelTip").Node.Active);
    }

    [Fact]
    public void The_settings_lead_back_to_the_start_screen_and_keep_the_life()
    {
        StageQuietLife(40);
        Play.Tap("SettingBtn");
        Play.Tap("MainBtn");
        Play.Tap("确定");

        Assert.Equal(["StartPanel"], Play.Panels);
        // No music plays on the start screen.
        Assert.Null(Music);
        Play.Tap("SettingBtn");
        // There is no way back to the start screen from the start screen itself, so the button is
        // disabled.
        Assert.False(Play.Control("MainBtn").Enabled);
        Play.Tap("CloseButton");

        // Nothing waited for the autosave, so leaving through the settings must keep the life on
        // its own.
        Play.Continue();
        Play.LiveYear();
        Assert.Equal("41岁", Play.Text("AgeText"));
    }
}
