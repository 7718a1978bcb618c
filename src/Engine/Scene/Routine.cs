/*
 * Runs a sequence of waits step by step: World picks the routines that are ready and calls Step,
 * which advances the iterator and notes the frame and the next due time. It ends on Stop, when its
 * steps run out or throw, or once its owner no longer exists.
 */
namespace ThreeDoors.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(TimeSpan Time, PendingLoad? Load)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(double seconds) => new(TimeSpan.FromSeconds(seconds), null);

    public static Wait For(PendingLoad load) => new(TimeSpan.Zero, load);
}

/// <summary>A running sequence of steps, resumed by the frame loop.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private long steppedInFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsRunning => !ended && Owner.Exists;

    internal Component Owner { get; }

    internal TimeSpan DueAt { get; private set; }

    internal bool HasItsLoad => steps.Current.Load is { IsDone: true };

    internal bool IsDue =>
        steps.Current.Load is null or { IsDone: true } && World.FrameNumber > steppedInFrame && World.Now >= DueAt;

    private World World => Owner.Node.World;

    public void Stop() => ended = true;

    internal void Step() => World.Guard(this, static routine => routine.Advance());

    private void Advance()
    {
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            // Reached also when MoveNext throws, so a failed routine has ended before Guard logs
            // the exception.
            if (!goesOn) Stop();
        }

        // Keeps IsDue false for the rest of this frame, even after a routine was resumed early by
        // its load.
        steppedInFrame = World.FrameNumber;
        DueAt = World.Now + steps.Current.Time;
    }
}
