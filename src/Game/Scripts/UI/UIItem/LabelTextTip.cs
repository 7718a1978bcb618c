namespace ThreeDoors.Game;

/// <summary>The notice of a new label: it stands for a moment, floats away and removes itself.</summary>
public sealed class LabelTextTip : Component
{
    private const double StandingSeconds = 2;
    private const float RiseEnd = 3;
    private const float RiseStep = 0.01f;
    private const float UnitsPerStep = 2;

    /// <summary>Between a toast and the one below it.</summary>
    private const float Gap = 10;

    public string showLabel = "";

    private float timeCount;

    protected override void WhenFirstFrame()
    {
        Node.Find("LabelTipText").Get<Label>().Text = "获得标签：     " + showLabel;
        TakePlace();
        StartRoutine(Rise());
    }

    /// <summary>
    /// Below the lowest of the earlier toasts, where it stands now, but never above the top. A toast only rises once it
    /// is placed, and the one below it starts rising later, so none comes to cover another. The place is the toast's
    /// own, so that one which leaves takes no other with it.
    /// </summary>
    private void TakePlace()
    {
        World.LayOut();
        var top = Node.Bounds.Top;
        foreach (var other in Node.Parent!.Children)
        {
            if (other == Node) break;
            if (!other.IsDestroyed) top = Math.Max(top, other.Bounds.Bottom + other.Shift.Height + Gap);
        }

        Node.Shift = Node.Shift with { Height = top - Node.Bounds.Top };
    }

    private IEnumerable<Wait> Rise()
    {
        yield return Wait.Seconds(StandingSeconds);
        while (timeCount <= RiseEnd)
        {
            timeCount += RiseStep;
            Node.Shift = Node.Shift with { Height = Node.Shift.Height - UnitsPerStep };
            yield return Wait.Seconds(RiseStep);
        }

        Node.Destroy();
    }
}
