namespace ThreeDoors.Game;

/// <summary>Base of the plain services: one object for the run, made on first use.</summary>
public class SingleClass<T> where T : class, new()
{
    public static T Instance
    {
        get
        {
            var services = World.Current.Services;
            if (!services.TryGetValue(typeof(T), out var instance)) services[typeof(T)] = instance = new T();
            return (T)instance;
        }
    }

    protected virtual void Init()
    {
    }
}
