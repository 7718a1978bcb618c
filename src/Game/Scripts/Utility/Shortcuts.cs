namespace ThreeDoors.Game;

/// <summary>Short names for what nearly every rule and screen needs. The game, Playtest and the tests all import them.</summary>
public static class Shortcuts
{
    public static GameManager Life => GameManager.Instance;

    /// <summary>For code that only runs during a life.</summary>
    public static PlayerProperty Player => Life.playerProperty ?? throw new InvalidOperationException("No life has begun.");

    public static GameConfig Config => GameConfig.Instance;

    /// <summary>Raises one of the <see cref="GameEvents"/>.</summary>
    public static void Publish(string eventName) => EventManager.Instance.EventTrigger(eventName);

    /// <inheritdoc cref="Publish(string)"/>
    public static void Publish<T>(string eventName, T payload) => EventManager.Instance.EventTrigger(eventName, payload);
}
