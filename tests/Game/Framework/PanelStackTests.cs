/*
 * Tests how UIManager stacks panels: which one is live, how pending pushes behave, and what
 * happens on failure. A push only takes effect as the game runs on, so Play.Settle separates
 * asking for a panel from having it. Several tests leave that call out on purpose, to act while a
 * panel is still on its way.
 */
using static ThreeDoors.Game.Screens;

namespace ThreeDoors.Tests;

public sealed class PanelStackTests : GameTest
{
    /// <summary>
    /// Worked out anew at each use, from the bottom panel to the top one.
    /// </summary>
    private static IEnumerable<(bool, float)> Groups =>
        UIManager.Instance.OpenPanels.Select(panel => panel.Node.Get<FadeGroup>())
            .Select(group => (group.Interactable, group.Alpha));

    [Fact]
    public void Only_the_top_panel_is_live_and_undimmed()
    {
        Tip("一");
        Tip("二");
        // Both tips are only queued so far, so the start panel is still alone.
        Assert.Equal(["StartPanel"], Play.Panels);
        Play.Settle();
        Assert.Equal([(false, 0.9f), (false, 0.9f), (true, 1)], Groups);

        var closed = Play.Top!;
        Play.Tap(Ok);
        Assert.Equal([(false, 0.9f), (true, 1)], Groups);
        Assert.Equal("一", Play.Description);
        Assert.False(closed.Exists);
    }

    [Fact]
    public void A_pending_push_outlives_any_closing_and_a_scene_switch()
    {
        Play.Tap("SettingBtn");
        Tip("还在");
        // No settling before this: the dialog would then be open, and be closed along with the
        // rest, instead of pending.
        UIManager.Instance.Pop(popAll: true);
        Close();
        SceneController.Instance.LoadScene(SceneController.GameScene);
        Play.Settle();

        Assert.Equal([Dialog], Play.Panels);
    }

    [Fact]
    public void Loading_the_start_scene_again_keeps_the_first_game_manager_and_opens_nothing()
    {
        var first = Life;
        SceneController.Instance.LoadScene(SceneController.StartScene);
        Play.Settle();

        // The start scene brings a manager of its own on every load, so the newcomer has to give
        // way to the one holding the life.
        Assert.Same(first, Life);
        Assert.Single(Play.World.Roots, root => root.Name == "GameManager");
        Assert.Equal(["StartPanel"], Play.Panels);
    }

    [Fact]
    public void A_tap_is_ignored_while_a_panel_is_on_its_way()
    {
        Play.NewLife();

        // Both taps go in one batch, with their positions taken beforehand, so the second arrives
        // before the help dialog is open. The age staying at 0 shows that no year was lived.
        Play.Send([.. Tap("HelpBtn"), .. Tap("NextYearBtn")]);

        Assert.Equal(0, Player.age);
        AssertOverMainScreen(Dialog);

        InputEvent[] Tap(string name) =>
            [new InputEvent.PointerDown(Play.Control(name).Centre), new InputEvent.PointerUp(Play.Control(name).Centre)];
    }

    [Fact]
    public void A_panel_that_cannot_be_opened_is_reported_and_blocks_nothing()
    {
        // Three ways to fail: a name with no panel, a panel that is not of the type asked for, and
        // a callback that throws while filling the dialog.
        Action[] pushes =
        [
            () => UIManager.Instance.PushPanel<InteractionPanel>("Nothing", UILayer.Mid),
            () => UIManager.Instance.PushPanel<InteractionPanel>("SettingPanel", UILayer.Mid),
            () => Open<InteractionPanel>(_ => throw new InvalidOperationException()),
        ];
        foreach (var push in pushes)
        {
            push();
            Assert.Throws<PlaytestException>(Play.Settle);
        }

        Play.Tap("SettingBtn");
        Assert.Equal(["StartPanel", "SettingPanel"], Play.Panels);
    }

    [Fact]
    public void A_panel_listens_while_it_is_covered_and_stops_when_it_is_closed()
    {
        Play.NewLife();
        Play.Tap("HelpBtn");
        Publish(GameEvents.AEventRecord, "听到了");
        // Takes away the help dialog and the main panel, whose listener wrote the first record, so
        // the second event finds nobody to write it.
        Close(2);
        Play.Settle();
        Publish(GameEvents.AEventRecord, "没听到");

        Assert.Equal(["听到了"], Life.ageStoryRecords[0]);
    }
}
