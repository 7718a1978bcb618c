namespace ThreeDoors.Game;

/// <summary>Loads content by its path under the content folder.</summary>
public sealed class ResManager : SingleClass<ResManager>
{
    /// <summary>Null when there is no such asset.</summary>
    public T? Load<T>(string name) where T : class => World.Current.Assets.Load<T>(name);

    /// <summary>For an asset that the game always ships.</summary>
    public T Require<T>(string name) where T : class => World.Current.Assets.Require<T>(name);

    public T[] LoadAll<T>(string folder) where T : class => World.Current.Assets.LoadAll<T>(folder);

    /// <summary>Calls back in a later frame, with null when there is no such asset.</summary>
    public void LoadAsync<T>(string name, Action<T?> callback) where T : class =>
        NuvoManager.Instance.StartRoutine(LoadThen(name, callback));

    private static IEnumerable<Wait> LoadThen<T>(string name, Action<T?> callback) where T : class
    {
        var load = World.Current.LoadLater<T>(name);
        yield return Wait.For(load);
        callback(load.Asset);
    }
}
