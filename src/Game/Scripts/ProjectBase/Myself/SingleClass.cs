namespace ThreeDoors.Game;

/// <summary>Base of the plain services: one object, made on first use.</summary>
public class SingleClass<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    protected virtual void Init()
    {
    }
}
