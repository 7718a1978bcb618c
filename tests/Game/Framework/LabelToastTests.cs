/*
 * Follows the label toasts frame by frame: they stack with a fixed gap, stand for a while, rise
 * and disappear. Life.CreateLabel makes a toast, Play.Wait moves time on, and Play.World.LayOut
 * must come before bounds are read, or they are out of date. The last test plays whole schedules
 * of labels and checks every pair of toasts in every frame.
 */
using System.Globalization;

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
        // Kept on purpose: the list follows its node, so the same variable is empty once both
        // toasts have gone.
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
        // 301 steps of 2 upwards, about five seconds at 60 frames a second.
        Assert.Equal(-602, first.Shift.Height);
    }

    [Fact]
    public void A_toast_that_leaves_takes_no_other_with_it()
    {
        Play.NewLife();
        Life.CreateLabel("负心人");
        // The second toast comes a second later, so the first is removed while the second is still
        // there.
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

        // When the first toast goes, the layout would pull the second up by a toast's height plus
        // the gap. Only standing still or a normal step of 2 is allowed, so that jump has to be
        // evened out.
        Assert.Equal([-2, 0], moves.Distinct().Order());
        Assert.Equal([second], Toasts);
    }

    // A toast stands for 2 s and is gone some 7 s after it came, so these meet earlier toasts at every stage of that.
    [Theory]
    [InlineData("0 0 0 0 0 0")]
    [InlineData("0 1 2 3 4 5 6 7 8 9 10 11 12 13")]
    [InlineData("0 6 7.5")]
    [InlineData("0 5 11 18 26 31")]
    [InlineData("0 0 0.5 3 6 6 7.5 9 9.02 15 15.5 16")]
    public void Toasts_never_cover_one_another_come_no_higher_than_the_top_and_only_rise(string seconds)
    {
        Play.NewLife();
        // Turns seconds into frame numbers at 60 a second: 7.5 becomes 450, and 9.02 becomes 541.
        var due = new Queue<int>(seconds.Split(' ').Select(at => (int)Math.Round(60 * double.Parse(at, CultureInfo.InvariantCulture))));
        var (earned, tops) = (0, new Dictionary<Node, float>());

        for (var frame = 0; due.Count > 0 || Toasts.Count > 0; frame++)
        {
            // Repeated times fall on the same frame, and all of their labels are made before it is
            // played.
            for (; due.TryPeek(out var at) && at == frame; due.Dequeue()) Life.CreateLabel($"标签{++earned}");
            Play.Wait(1 / 60.0);
            Play.World.LayOut();

            // A destroyed toast can still be among the children and would give false overlaps.
            var shown = Toasts.Where(toast => !toast.IsDestroyed).Select(toast => (toast, bounds: toast.CanvasBounds)).ToList();
            foreach (var (toast, bounds) in shown)
            {
                Assert.DoesNotContain(shown, other => other.toast != toast && other.bounds.IntersectsWith(bounds));
                // A toast seen before may only stand or rise by 2. A new one must not start above
                // its place in the layout, which a negative shift would mean.
                if (tops.TryGetValue(toast, out var before)) Assert.Contains(bounds.Top - before, new[] { 0f, -2f });
                else Assert.InRange(toast.Shift.Height, 0, float.MaxValue);
                tops[toast] = bounds.Top;
            }
        }

        // Every label made was seen as a toast of its own in at least one frame.
        Assert.Equal(earned, tops.Count);
    }
}
