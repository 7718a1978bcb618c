namespace ThreeDoors.Game;

/// <summary>The notice of a new label: it stands for a moment, floats away and removes itself.</summary>
public sealed class LabelTextTip : Component
{
    private const double StandingSeconds = 2;
    private const float RiseEnd = 3;
    private const float RiseStep = 0.01f;
    private const float UnitsPerStep = 2;

    public string showLabel = "";

    private float timeCount;

    protected override void WhenFirstFrame()
    {
        Node.Find("LabelTipText").Get<Label>().Text = "获得标签：     " + showLabel;
        StartRoutine(Rise());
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
