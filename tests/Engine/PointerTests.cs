/*
 * Plays presses, drags and wheel turns on lists, buttons, toggles and a slider, and checks what
 * they report. ShowList makes a scroll view 200 high and fills it with buttons of RowHeight, and
 * each button adds its index to the clicked list. The row under a pointer is therefore (offset +
 * y) / 50, rounded down. Most expected numbers follow from that.
 */
using System.Drawing;

namespace ThreeDoors.Tests;

public sealed class PointerTests : EngineTest
{
    private const int RowHeight = 50;

    private readonly List<int> clicked = [];

    [Fact]
    public void A_drag_scrolls_and_is_no_click_but_a_shaky_click_is_one()
    {
        var scroll = ShowList(20);

        Drag(new(50, 140), new(50, 110));
        Assert.Equal(30, scroll.Offset);
        // This ends where it began, so the offset returns to 30, yet having moved 40 on the way it
        // is no click.
        Drag(new(50, 100), new(50, 60), new(50, 100));
        Assert.Empty(clicked);

        // A move of 3 by 5 is small enough to remain a click. With the offset at 30, y 40 lies at
        // 70 in the list, which is row 1.
        Drag(new(50, 40), new(53, 45));
        Assert.Equal([1], clicked);
        Assert.Equal(30, scroll.Offset);
    }

    [Fact]
    public void The_wheel_and_the_bar_scroll_from_end_to_end()
    {
        var scroll = ShowList(20);

        // Twenty rows are 1000 high and the view shows 200, so the offset stops at 800 however far
        // the wheel turns.
        Send(new InputEvent.Wheel(new PointF(50, 50), -100));
        Assert.Equal(800, scroll.Offset);
        Drag(new(535, 190), new(535, -50));
        Assert.Equal(0, scroll.Offset);
        // A tap halfway down the bar leads to half of 800.
        Tap(535, 100);
        Assert.Equal(400, scroll.Offset, 1f);

        // Rows lie here too, but outside the view.
        Tap(50, 300);
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_long_list_builds_its_rows_as_they_come_into_view_and_keeps_its_place_when_refilled()
    {
        var scroll = ShowList(1000);
        var rows = scroll.Node.Children[0];
        // Four rows fill the view; a few more may be built, but nowhere near 1000.
        Assert.InRange(rows.Children.Count, 4, 25);

        // The end is at 50,000 - 200 = 49,800, so y 190 falls on row 999. Refilling with as many
        // rows keeps that offset; with ten rows it drops to 500 - 200 = 300, where y 190 falls on
        // row 9.
        Send(new InputEvent.Wheel(new PointF(50, 50), -10_000));
        Tap(50, 190);
        Fill(rows, 1000);
        Tap(50, 190);
        Fill(rows, 10);
        Tap(50, 190);

        Assert.Equal([999, 999, 9], clicked);
    }

    [Fact]
    public void A_press_that_ends_on_another_button_clicks_neither_and_hovers_over_that_one()
    {
        var rows = ShowList(2).Node.Children[0].Children;
        var seen = new List<PointerEvent>();
        rows[1].Get<Button>().Pointed += seen.Add;

        // The press lands on row 0 and the release on row 1, which hears only that the pointer
        // came in.
        Drag(new(50, 20), new(50, 70));

        Assert.Empty(clicked);
        Assert.Equal([PointerEvent.Entered], seen);
    }

    [Fact]
    public void A_button_that_is_disabled_or_lies_behind_a_group_takes_no_tap()
    {
        var button = ShowList(1).Node.Children[0].Children[0].Get<Button>();
        button.Interactable = false;
        Tap(50, 20);
        button.Interactable = true;
        // The group is shown later and so lies over the list; it takes the tap until it is hidden.
        var cover = Show("""<Box script="FadeGroup" />""");
        Tap(50, 20);
        Assert.Empty(clicked);

        cover.Active = false;
        Tap(50, 20);
        Assert.Equal([0], clicked);
    }

    [Fact]
    public void A_toggle_flips_unless_it_is_the_chosen_one_of_a_group()
    {
        var root = Show("""
            <Column script="ToggleGroup">
              <Toggle name="A" height="50" grouped="true" isOn="true" />
              <Toggle name="B" height="50" grouped="true" />
              <Toggle name="C" height="50" />
            </Column>
            """);
        var changes = new List<string>();
        foreach (var node in root.Children) node.Get<Toggle>().Changed += isOn => changes.Add(node.Name + (isOn ? "+" : "-"));

        // The first tap hits A, which is already chosen, and changes nothing. Tapping B turns A
        // off before B on, and a second tap on B does nothing. C belongs to no group, so it flips
        // both times.
        foreach (var y in new[] { 10, 60, 60, 110, 110 }) Tap(10, y);

        Assert.Equal(["A-", "B+", "C+", "C-"], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_beyond_its_ends()
    {
        var slider = Show("""<Slider width="220" height="40" knobSize="20" />""").Get<Slider>();
        var values = new List<float>();
        slider.Changed += values.Add;

        // The middle of the knob travels from 10 to 210, so x 60 gives (60 - 10) / 200 = 0.25.
        // Points beyond the ends give 1 and 0, even off the slider's height. The move on the spot
        // after the press reports no second 0.25.
        Drag(new(60, 20), new(400, 300), new(-30, 20));

        Assert.Equal([0.25f, 1, 0], values);
    }

    private ScrollView ShowList(int rows)
    {
        var scroll = Show($"""<Scroll height="200"><Column script="RowFeed" rowHeight="{RowHeight}" /></Scroll>""");
        Fill(scroll.Children[0], rows);
        return scroll.Get<ScrollView>();
    }

    private void Fill(Node list, int rows)
    {
        var row = Layout($"""<Button height="{RowHeight}" />""");
        // Each row's handler keeps its own index, so a click tells which row was built there.
        list.Get<RowFeed>().Fill(rows, index => row.Create(list).Get<Button>().Clicked += () => clicked.Add(index));
        Send();
    }
}
