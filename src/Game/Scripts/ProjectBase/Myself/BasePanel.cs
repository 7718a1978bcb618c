namespace ThreeDoors.Game;

/// <summary>
/// Base of every screen. The public hooks are the panel manager's: they tell a panel that it has come to the top, been
/// covered or been closed. The engine's own hooks are the protected ones of <see cref="Component"/>.
/// </summary>
public class BasePanel : ControlOwner
{
    private const float CoveredAlpha = 0.9f;

    public string panelName = "";

    private Action? unsubscribe;

    public virtual void WhenStart() => SetOnTop(true);

    public virtual void WhenEnable() => SetOnTop(true);

    public virtual void WhenDisable() => SetOnTop(false);

    public virtual void WhenDestroy() => SetOnTop(false);

    public virtual void CreateMe()
    {
    }

    public virtual void RemoveMe()
    {
    }

    protected virtual void OnValueChanged(string toggleName, bool value)
    {
    }

    /// <summary>Subscribes until the panel is gone; a covered panel keeps listening. For use in <c>WhenActivated</c>.</summary>
    protected void Listen(string eventName, Action listener)
    {
        EventManager.Instance.AddListener(eventName, listener);
        unsubscribe += () => EventManager.Instance.RemoveListener(eventName, listener);
    }

    /// <inheritdoc cref="Listen(string, Action)"/>
    protected void Listen<T>(string eventName, Action<T> listener)
    {
        EventManager.Instance.AddListener(eventName, listener);
        unsubscribe += () => EventManager.Instance.RemoveListener(eventName, listener);
    }

    protected sealed override void WhenDeactivated()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }

    private protected override void Wire(Component control, string name)
    {
        base.Wire(control, name);
        if (control is Toggle toggle) toggle.Changed += value => OnValueChanged(name, value);
    }

    private void SetOnTop(bool onTop)
    {
        var group = Node.Get<FadeGroup>();
        group.Interactable = onTop;
        group.Alpha = onTop ? 1 : CoveredAlpha;
    }
}
