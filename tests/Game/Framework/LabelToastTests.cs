namespace ThreeDoors.Tests;

public sealed class LabelToastTests : GameTest
{
    private const float Gap = 10;

    private IReadOnlyList<Node> Toasts => Play.World.FindActive("LabelTipTrans")!.Children;

    [Fact]
    public void Two_toasts_stand_apart_for_two_seconds_then_rise_and_go()
    {
        Play.NewLife();
        Life.CreateLabel("负心人");
        Life.CreateLabel("学霸");
        Play.Settle();
        var toasts = Toasts;
        var first = toasts[0];

        Play.Wait(1.9);
        Play.World.LayOut();
        Assert.Equal(
            ["获得标签：     负心人", "获得标签：     学霸"],
            toasts.Select(toast => toast.Find("LabelTipText").Get<Label>().Text));
        Assert.Equal(first.CanvasBounds.Bottom + Gap, toasts[1].CanvasBounds.Top);
        Assert.Equal(0, first.Shift.Height);

        Play.Wait(6);
        Assert.Empty(toasts);
        Assert.Equal(-602, first.Shift.Height);
    }

    [Fact]
    public void A_toast_that_leaves_takes_no_other_with_it()
    {
        Play.NewLife();
        Life.CreateLabel("负心人");
        Play.Wait(1);
        Life.CreateLabel("学霸");
        Play.Settle();
        var (first, second) = (Toasts[0], Toasts[1]);
        float Top(Node toast)
        {
            Play.World.LayOut();
            return toast.CanvasBounds.Top;
        }

        Assert.Equal(Top(first) + first.Bounds.Height + Gap, Top(second));
        var moves = new List<float>();
        for (var frames = 0; frames < 30 || Toasts.Contains(first); frames++)
        {
            var before = Top(second);
            Play.Wait(1 / 60.0);
            moves.Add(Top(second) - before);
        }

        Assert.Equal([-2, 0], moves.Distinct().Order());
        Assert.Equal([second], Toasts);
    }
}
