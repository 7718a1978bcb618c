namespace ThreeDoors.Engine;

/// <summary>A piece of behaviour or looks on a <see cref="Engine.Node"/>.</summary>
public abstract class Component
{
    private bool created;
    private bool activated;
    private bool hadFirstFrame;

    public Node Node { get; internal set; } = null!;

    /// <summary>False once the node has been removed.</summary>
    public bool Exists => !Node.IsRemoved;

    internal bool IsRunning => hadFirstFrame && activated;

    protected World World => Node.World;

    /// <summary>Runs the first step at once and the rest as they fall due, for as long as this component exists.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps.GetEnumerator());
        World.Schedule(routine);
        routine.Step();
        return routine;
    }

    public void StopRoutines() => World.StopRoutines(this);

    /// <summary>Once, when the node is first active, before other code sees the component.</summary>
    protected virtual void WhenCreate()
    {
    }

    /// <summary>After creation, and whenever the node becomes active again.</summary>
    protected virtual void WhenActivated()
    {
    }

    /// <summary>Once, after whoever made the node has had the chance to set it up.</summary>
    protected virtual void WhenFirstFrame()
    {
    }

    /// <summary>Whenever the node stops being active, its removal included.</summary>
    protected virtual void WhenDeactivated()
    {
    }

    /// <summary>At the end of the frame in which the node was destroyed.</summary>
    protected virtual void WhenRemoved()
    {
    }

    /// <summary>Copies a template's prototype.</summary>
    internal Component Copy() => (Component)MemberwiseClone();

    internal void Activate()
    {
        if (activated) return;

        activated = true;
        if (!hadFirstFrame) World.Welcome(this);
        if (!created)
        {
            created = true;
            WhenCreate();
        }

        WhenActivated();
    }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !activated || Node.IsDestroyed) return;

        hadFirstFrame = true;
        WhenFirstFrame();
    }

    internal void Deactivate()
    {
        if (!activated) return;

        activated = false;
        WhenDeactivated();
    }

    internal void Remove()
    {
        Deactivate();
        if (created) WhenRemoved();
    }
}

/// <summary>A component that is called in every frame. Frames are not evenly spaced: an idle host runs few.</summary>
public interface IEveryFrame
{
    void WhenFrame(float seconds);
}
