namespace ThreeDoors.Game;

/// <summary>
/// Base of a service that lives on a scene's node. The first one stays for the run; later copies destroy themselves.
/// </summary>
public class SingleNuvoBehavior<T> : Component where T : SingleNuvoBehavior<T>
{
    /// <summary>There from the moment its scene has loaded, which is before any other game code runs.</summary>
    public static T Instance => (T)World.Current.Services.GetValueOrDefault(typeof(T))!;

    protected override void WhenCreate()
    {
        if (Instance is { Exists: true })
        {
            Node.Destroy();
            return;
        }

        Node.SurvivesSceneLoads = true;
        World.Services[typeof(T)] = this;
    }
}
