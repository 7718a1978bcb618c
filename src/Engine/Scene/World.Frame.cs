namespace ThreeDoors.Engine;

public sealed partial class World
{
    /// <summary>Far more frames than any chain of loads needs; only work that feeds itself gets there.</summary>
    private const int SettleLimit = 1000;

    private readonly Queue<InputEvent> input = new();
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<Node> doomed = new();
    private readonly List<Component> everyFrame = [];
    private readonly List<Routine> routines = [];
    private readonly List<PendingLoad> loads = [];

    /// <summary>The time of the current frame, counted from the start of the run.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>Receives the input. Without one, taps reach nothing.</summary>
    public InputRouter? Router { get; internal set; }

    /// <summary>Whether another frame has work to do at once. The host paints only when it has not.</summary>
    public bool IsBusy => nextScene is not null || loads.Count + input.Count + newcomers.Count + doomed.Count > 0;

    /// <summary>How long the host may sleep before a routine is due.</summary>
    public TimeSpan UntilNextDue
    {
        get
        {
            var wait = TimeSpan.MaxValue;
            var now = Clock.GetElapsedTime(startedAt);
            foreach (var routine in routines)
            {
                if (routine.IsRunning && routine.DueAt - now < wait) wait = routine.DueAt - now;
            }

            return wait;
        }
    }

    internal long FrameNumber { get; private set; }

    internal bool HasNewcomers => newcomers.Count > 0;

    /// <summary>Queues input for the next frame.</summary>
    public void Post(InputEvent inputEvent) => input.Enqueue(inputEvent);

    /// <summary>Starts a load that completes in a later frame. A routine can wait for it.</summary>
    public PendingLoad<T> LoadLater<T>(string path) where T : class => Enlist(new PendingLoad<T>(() => Assets.Load<T>(path)));

    public void Frame()
    {
        var previous = Now;
        Now = Clock.GetElapsedTime(startedAt);
        FrameNumber++;

        SwitchScene();
        CompleteLoads();
        while (input.TryDequeue(out var inputEvent)) Guard(inputEvent, each => Router?.Deliver(each));
        while (newcomers.TryDequeue(out var component)) Guard(component, static each => each.RunFirstFrame());
        RunUpdates((float)(Now - previous).TotalSeconds);
        ResumeRoutines(routine => routine.IsDue);
        RemoveDoomed();
    }

    /// <summary>Runs a frame, and more until nothing is pending.</summary>
    public void Settle()
    {
        for (var frames = 0; frames < SettleLimit; frames++)
        {
            Frame();
            if (!IsBusy) return;
        }

        Log.Error($"Still busy after {SettleLimit} frames.");
    }

    /// <summary>Runs game code so that its failure is logged and the rest of the frame still happens.</summary>
    public void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    internal void Welcome(Component component)
    {
        newcomers.Enqueue(component);
        if (component is IEveryFrame && !everyFrame.Contains(component)) everyFrame.Add(component);
    }

    internal void Doom(Node node) => doomed.Enqueue(node);

    internal void Schedule(Routine routine) => routines.Add(routine);

    internal void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    private T Enlist<T>(T load) where T : PendingLoad
    {
        loads.Add(load);
        return load;
    }

    private void CompleteLoads()
    {
        if (loads.Count == 0) return;

        foreach (var load in loads) Guard(load, static each => each.Complete());
        loads.Clear();
        ResumeRoutines(routine => routine.HasItsLoad);
    }

    private void RunUpdates(float seconds)
    {
        everyFrame.RemoveAll(component => !component.Exists);
        for (var i = 0; i < everyFrame.Count; i++)
        {
            if (everyFrame[i].IsRunning) Guard((IEveryFrame)everyFrame[i], each => each.WhenFrame(seconds));
        }
    }

    private void ResumeRoutines(Predicate<Routine> isReady)
    {
        // By index: a step may start further routines.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && isReady(routines[i])) routines[i].Step();
        }

        routines.RemoveAll(routine => !routine.IsRunning);
    }

    private void RemoveDoomed()
    {
        while (doomed.TryDequeue(out var node)) node.Remove();
    }
}
