namespace ThreeDoors.Engine;

/// <summary>
/// One run of the game: its nodes, its services and its frame loop. A world belongs to the thread that made it, so
/// several can run side by side, and disposing of it ends its singletons too.
/// </summary>
public sealed partial class World : IDisposable
{
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;

    [ThreadStatic]
    private static World? current;

    private readonly Host host;
    private readonly long startedAt;
    private readonly List<Node> roots = [];

    public World(Host host)
    {
        if (current is not null) throw new InvalidOperationException("A world is already running on this thread.");

        this.host = host;
        startedAt = host.Clock.GetTimestamp();
        Saves = new SaveStore(host.SaveFolder);
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public AssetStore Assets => host.Assets;
    public TimeProvider Clock => host.Clock;
    public ISoundOutput Sound => host.Sound;
    public ILog Log => host.Log;
    public SaveStore Saves { get; }
    public Generator Random { get; } = new();

    /// <summary>The run's singletons by type.</summary>
    public Dictionary<Type, object> Services { get; } = [];

    /// <summary>The nodes without a parent, from the back to the front.</summary>
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Whether anything has changed since the last painting.</summary>
    public bool NeedsPaint { get; set; } = true;

    public bool HasQuit { get; private set; }

    public void Quit() => HasQuit = true;

    /// <summary>Makes an empty node without a parent.</summary>
    public Node CreateNode(string name)
    {
        var node = new Node(this, name, LayoutBox.Default);
        AddRoot(node);
        return node;
    }

    /// <summary>The first active node of that name.</summary>
    public Node? FindActive(string name) =>
        roots.SelectMany(root => root.ActiveTree()).FirstOrDefault(node => node.Name == name);

    /// <summary>Brings every node's bounds up to date. Nothing is laid out until somebody asks.</summary>
    public void LayOut()
    {
        foreach (var root in roots) BoxLayout.Place(root, new RectangleF(0, 0, CanvasWidth, CanvasHeight));
    }

    public void Dispose()
    {
        if (current == this) current = null;
    }

    internal void AddRoot(Node node) =>
        roots.Insert(roots.FindLastIndex(root => root.Box.Order <= node.Box.Order) + 1, node);

    internal void RemoveRoot(Node node) => roots.Remove(node);
}
