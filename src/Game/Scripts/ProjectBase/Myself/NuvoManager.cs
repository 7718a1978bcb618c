using System.Reflection;

namespace ThreeDoors.Game;

/// <summary>Runs routines and per-frame code for the plain services, which have no node of their own.</summary>
public sealed class NuvoManager : SingleClass<NuvoManager>
{
    private readonly NuvoController controller = World.Current.CreateNode(nameof(NuvoController)).Add(new NuvoController());

    public Routine StartRoutine(IEnumerable<Wait> routine) => controller.StartRoutine(routine);

    /// <summary>Starts one of the host's own routines by its method's name.</summary>
    public Routine StartRoutine(string methodName, params object?[] value) => StartRoutine(
        (IEnumerable<Wait>)typeof(NuvoController).InvokeMember(methodName, BindingFlags.InvokeMethod, null, controller, value)!);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopRoutines() => controller.StopRoutines();

    public void AddUpdaEvent(Action action) => controller.AddUpdateEvent(action);

    public void RemoveUpdaEvent(Action action) => controller.RemoveUpdateEvent(action);
}

public sealed class NuvoController : Component, IEveryFrame
{
    private event Action? updAction;

    public void AddUpdateEvent(Action action) => updAction += action;

    public void RemoveUpdateEvent(Action action) => updAction -= action;

    public void WhenFrame(float seconds) => updAction?.Invoke();

    // At once and not in the first frame: a scene switch may come before that.
    protected override void WhenCreate() => Node.SurvivesSceneLoads = true;
}
