namespace ThreeDoors.Engine;

/// <summary>A load that completes at the start of the next frame.</summary>
public abstract class PendingLoad
{
    public bool IsDone { get; private protected set; }

    internal abstract void Complete();
}

public sealed class PendingLoad<T> : PendingLoad where T : class
{
    private readonly Func<T?> load;

    internal PendingLoad(Func<T?> load) => this.load = load;

    /// <summary>Null until the load is done, and when there is no such asset.</summary>
    public T? Asset { get; private set; }

    internal override void Complete()
    {
        // First, so that whoever waits is woken even by an asset that cannot be read.
        IsDone = true;
        Asset = load();
    }
}
