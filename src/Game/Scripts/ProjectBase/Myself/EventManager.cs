/*
 * Passes events by name from the code that raises them to the listeners. Events with a payload and
 * events without one live in separate dictionaries, so the same name in both means two unrelated
 * events. Raising a name without listeners does nothing.
 */
namespace ThreeDoors.Game;

/// <summary>
/// Has no type parameter, so that one dictionary can hold an EventInfo of any payload type.
/// </summary>
public class IEventInfo;

public sealed class EventInfo<T>(Action<T> action) : IEventInfo
{
    public Action<T>? actions = action;
}

/// <summary>
/// The event bus; <see cref="GameEvents"/> names the events. Listeners run at once, in the order they subscribed, and
/// a dispatch calls the listeners that there were when it began.
/// </summary>
public sealed class EventManager : SingleClass<EventManager>
{
    private readonly Dictionary<string, IEventInfo> paraEventDic = [];
    private readonly Dictionary<string, Action?> voidEventDic = [];

    public void AddListener(string name, Action action) => voidEventDic[name] = voidEventDic.GetValueOrDefault(name) + action;

    public void AddListener<T>(string name, Action<T> action)
    {
        if (Find<T>(name) is { } info) info.actions += action;
        else paraEventDic[name] = new EventInfo<T>(action);
    }

    public void RemoveListener(string name, Action action)
    {
        if (voidEventDic.TryGetValue(name, out var actions)) voidEventDic[name] = actions - action;
    }

    public void RemoveListener<T>(string name, Action<T> action) => Find<T>(name)?.actions -= action;

    public void EventTrigger(string name) => voidEventDic.GetValueOrDefault(name)?.Invoke();

    public void EventTrigger<T>(string name, T obj) => Find<T>(name)?.actions?.Invoke(obj);

    public void Clear()
    {
        paraEventDic.Clear();
        voidEventDic.Clear();
    }

    /// <summary>
    /// The first listener fixes a name's payload type, even after it is removed, until Clear: once
    /// added with int, a string trigger throws.
    /// </summary>
    private EventInfo<T>? Find<T>(string name) => paraEventDic.GetValueOrDefault(name) switch
    {
        null => null,
        EventInfo<T> info => info,
        _ => throw new InvalidOperationException($"The event \"{name}\" does not carry a {typeof(T).Name}."),
    };
}
