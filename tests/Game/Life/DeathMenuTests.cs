/*
 * Covers what follows a death: the closing message, the menu behind the restart button, and its
 * three ways on. The tests stage an old life, let it die, choose from the menu, and then look at
 * the panels and at the save files on disk. Each life slot has its own file, so the tests also
 * check that a choice touches only the slot just played.
 */
namespace ThreeDoors.Tests;

public sealed class DeathMenuTests : LifeTest
{
    [Fact]
    public void Death_comes_first_ends_the_year_and_is_not_saved()
    {
        // Income and a school year about to end would normally bring messages of their own; the
        // death message has to be the only one.
        StageQuietLife(LastAge, arrange: player =>
        {
            player.incomePerMonth = 1000;
            Driver.Enrol(player, SchoolStage.Primary, studyYears: 5);
        });

        Play.Tap("NextYearBtn");
        Dismiss("你在今年因为身体原因，不幸离世！\n(你已去世。点击右下角按钮进行选择吧。)");
        AssertOverMainScreen();
        Assert.Equal(["LabelBtn", "HelpBtn", "SettingBtn", "NextYearBtn"], Play.Controls.Select(control => control.Name));

        // The same NextYearBtn, now with another caption. Closing the menu does no harm, as the
        // button opens it again.
        Play.Tap("重启人生");
        Play.Tap("CloseButton");
        Play.Tap("重启人生");
        Assert.Equal(["重新开始", "返回主界面", "选择孩子继续"], Captions);

        Play.Relaunch();
        Play.Continue();
        // The year reached is kept but the death is not, so the loaded life is a year older and
        // alive.
        Assert.Equal((LastAge + 1, false), (Player.age, Play.IsDead));
    }

    [Fact]
    public void Starting_again_gives_a_fresh_life_in_the_same_slot()
    {
        Play.StageLife(60, Lives.MindReader, arrange: _ => Driver.AddFriend(Gender.male));
        DieAndOpenMenu();

        Play.Tap("重新开始");
        Play.Wait(1);
        Assert.False(File.Exists(SaveFile(Lives.MindReader)));
        Play.NameLife("周而复");
        Play.LiveYear();

        var saved = SaveManager.Instance.Read(Lives.MindReader);
        Assert.Equal(("周而复", 1), (saved.Player.name, saved.Player.age));
        // Just the first year of the new life; neither the log nor the friend of the old one may
        // remain.
        Assert.Equal([1], saved.Log.Keys);
        Assert.Empty(saved.Friends);
    }

    [Fact]
    public void Going_back_to_the_start_screen_empties_that_slot_alone()
    {
        Play.NewLife(Lives.TimeStopper);
        Play.Relaunch();
        var other = File.ReadAllBytes(SaveFile(Lives.TimeStopper));
        StageQuietLife(60);
        DieAndOpenMenu();

        Play.Tap("返回主界面");
        Play.Wait(1);
        // Closing the window must not write the finished life back, so the file is looked for only
        // afterwards.
        Play.CloseWindow();

        Assert.Equal(["StartPanel"], Play.Panels);
        Assert.False(Play.Control("ContinueLifeBtn").Enabled);
        Assert.False(File.Exists(SaveFile()));
        Assert.Equal(other, File.ReadAllBytes(SaveFile(Lives.TimeStopper)));
    }

    [Fact]
    public void Without_a_living_child_the_menu_stays()
    {
        // A dead son is in the list of relatives but does not count as a child to go on with.
        StageQuietLife(60, arrange: _ => Driver.AddRelative(Kin.Son, 30, Gender.male).haveDead = true);
        DieAndOpenMenu();

        Play.Tap("选择孩子继续");
        Dismiss("你在人间并没有留下后代喔~不能选择孩子继续人生~");

        Assert.Equal("请选择你的下一步：", Play.Description);
    }
}
