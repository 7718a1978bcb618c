/*
 * Checks what InteractionPanel offers other screens: tips, choices, waiting messages, text input
 * and toggles. Show opens a dialog, fills it through the given callback and settles, so that it is
 * on top before the first tap. Callbacks write into the shared list heard, whose content and order
 * tell which of them ran and when. Unless a test opens more, StartPanel is the only panel below.
 */
using static ThreeDoors.Game.Screens;

namespace ThreeDoors.Tests;

public sealed class DialogTests : GameTest
{
    private readonly List<string> heard = [];

    private bool IsOpen => Play.Top is InteractionPanel;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tip_closes_by_its_button_and_has_a_close_button_only_when_asked(bool canClose)
    {
        Show(dialog => dialog.ShowTip(dialog, "提示", canClose));
        Assert.Equal(("提示", canClose), (Play.Description, Play.Has("CloseButton")));
        Assert.Equal([Ok], Captions);

        Play.Tap(Ok);
        Assert.Equal(["StartPanel"], Play.Panels);
    }

    [Fact]
    public void An_action_runs_after_its_dialog_has_closed_and_the_close_button_skips_it()
    {
        foreach (var button in new[] { "CloseButton", "好" })
        {
            // TopName is read when the action runs, not when it is passed in. Getting StartPanel
            // there proves that the dialog had already gone.
            Show(dialog => dialog.ShowTipAndDo(dialog, "提示", () => heard.Add($"{button} on {Play.TopName}"), "好", canClose: true));
            Play.Tap(button);
        }

        Assert.Equal(["好 on StartPanel"], heard);
    }

    [Fact]
    public void Choices_replace_earlier_ones_leave_the_dialog_open_and_can_be_disabled()
    {
        Show(dialog =>
        {
            dialog.ShowTip(dialog, "旧", canClose: true);
            // Three captions for two actions: the surplus caption gets no button. The button and
            // the close button of the earlier tip vanish too.
            dialog.ShowTipAndChoices(dialog, "新", [Note("甲"), Note("乙")], ["甲", "乙", "多余"], [true, false]);
        });
        Assert.Equal(["甲", "乙"], Captions);

        Play.Tap("甲");
        // Disabled, so the tap is not heard; half opacity marks it below.
        Play.Tap("乙");

        Assert.Equal(["甲"], heard);
        Assert.Equal([1, 0.5f], Play.Choices.Select(choice => choice.Node.Get<Image>().Tint.A));
        Assert.True(IsOpen);
    }

    [Fact]
    public void Ten_choices_under_a_long_text_scroll_within_the_canvas()
    {
        var captions = Enumerable.Range(1, 10).Select(number => $"第{number}项").ToList();
        var text = string.Concat(Enumerable.Repeat("很长的一段话。", 200));
        Ask(text, [.. captions.Select(caption => new Choice(caption, Note(caption)))]);
        Play.Settle();

        foreach (var caption in captions) Play.Tap(caption);

        Assert.Equal(captions, heard);
        // The text and the choices scroll separately, hence two views.
        var views = Play.Top!.Node.ActiveTree().FindAll(node => node.TryGet<ScrollView>() is { CanScroll: true });
        Assert.Equal(2, views.Count);
        Assert.All(views, view => Assert.True(view.CanvasBounds is { Top: > 0, Bottom: < World.CanvasHeight, Height: > 200 }));
        Play.Tap("CloseButton");
        Assert.False(IsOpen);
    }

    [Fact]
    public void A_waiting_message_grows_its_dots_then_acts_and_closes()
    {
        Show(dialog => dialog.ShowTipIngAndDo(dialog, "搜寻中", () => heard.Add(Play.Description), 0.5));
        Assert.Empty(Play.Controls);

        var dots = 0;
        // The first dot is there at once and one more comes every half second. The limit of 20
        // ends the loop if the dialog never closes.
        for (; IsOpen && dots < 20; Play.Wait(0.5)) Assert.Equal("搜寻中" + new string('.', ++dots), Play.Description);

        Assert.InRange(dots, 4, 9);
        // The action logs the description it sees. Finding the message with all its dots shows
        // that it ran while the dialog was still on top, unlike the action of a tip.
        Assert.Equal(["搜寻中" + new string('.', dots)], heard);
    }

    [Fact]
    public void A_waiting_message_never_closes_a_tip_above_it_and_never_acts_once_closed()
    {
        Show(dialog => dialog.ShowTipIngAndDo(dialog, "搜寻中", Note("完成"), 0.5));
        Tip("插话");
        // Well past the longest run of 9 dots at 0.5 s, which is 4.5 s, so the message had time to
        // end but was held up by the tip.
        Play.Wait(10);
        Assert.Equal("插话", Play.Description);

        // Closes the tip and the message below it; waiting again shows that no late action
        // follows.
        Close(2);
        Play.Wait(10);
        Assert.Empty(heard);
        Assert.Equal(["StartPanel"], Play.Panels);
    }

    [Fact]
    public void A_waiting_message_without_an_action_ends_in_a_button()
    {
        Show(dialog => dialog.TipIngText(dialog, "请稍候"));
        // Still without a button at 1.9 s; it has to be there by 4.9 s.
        Play.Wait(1.9);
        Assert.Empty(Play.Controls);

        Play.Wait(3);
        Play.Tap(Ok);
        Assert.False(IsOpen);
    }

    [Fact]
    public void The_input_has_the_focus_at_once_and_reports_every_change()
    {
        Show(dialog => dialog.RefreshInputInfo(heard.Add));

        Play.Type("王");
        Play.Type("小明");

        // Each report carries the whole text so far, not just the part added, and no tap was
        // needed to reach the field.
        Assert.Equal(["王", "王小明"], heard);
    }

    [Fact]
    public void Each_list_of_toggles_is_a_choice_of_its_own_with_the_last_one_on()
    {
        Show(dialog =>
        {
            dialog.RefreshGridToggles(["甲", "乙"], [Switch("甲"), Switch("乙")], isMultiple: false, 1);
            dialog.RefreshGridToggles(["丙", "丁"], [Switch("丙"), Switch("丁")], isMultiple: true, 2);
            dialog.RefreshVerticalToggles(["戊", "己"], [Switch("戊"), Switch("己")], isMultiple: false);
        });
        // A single choice switches its toggles on in turn, each one switching off the one before:
        // 甲 on, 甲 off, 乙 on. In a multiple choice they all stay on.
        Assert.Equal(["甲+", "甲-", "乙+", "丙+", "丁+", "戊+", "戊-", "己+"], heard);

        heard.Clear();
        foreach (var caption in new[] { "甲", "丙", "己" }) Play.Tap(caption);
        // 乙 goes off before 甲 comes on, and 丙 is simply switched off. 己 was on already and has to
        // stay on in a single choice, so it reports nothing.
        Assert.Equal(["乙-", "甲+", "丙-"], heard);

        Action<bool> Switch(string name) => isOn => heard.Add(name + (isOn ? "+" : "-"));
    }

    private Action Note(string what) => () => heard.Add(what);

    private void Show(Action<InteractionPanel> form)
    {
        Open(form);
        Play.Settle();
    }
}
