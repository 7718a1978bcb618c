namespace ThreeDoors.Tests;

public sealed class LabelToastTests : GameTest
{
    [Fact]
    public void Two_toasts_stand_apart_for_two_seconds_then_rise_and_go()
    {
        Play.NewLife();
        Life.CreateLabel("负心人");
        Life.CreateLabel("学霸");
        Play.Settle();
        var toasts = Play.World.FindActive("LabelTipTrans")!.Children;
        var first = toasts[0];

        Play.Wait(1.9);
        Play.World.LayOut();
        Assert.Equal(
            ["获得标签：     负心人", "获得标签：     学霸"],
            toasts.Select(toast => toast.Find("LabelTipText").Get<Label>().Text));
        Assert.False(first.CanvasBounds.IntersectsWith(toasts[1].CanvasBounds));
        Assert.Equal(0, first.Shift.Height);

        Play.Wait(6);
        Assert.Empty(toasts);
        Assert.Equal(-602, first.Shift.Height);
    }
}
