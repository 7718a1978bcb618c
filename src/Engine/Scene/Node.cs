namespace ThreeDoors.Engine;

/// <summary>An object of the scene: a named box in a tree, which carries components.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active;
    private bool doomed;

    internal Node(World world, string name, LayoutBox box, bool active = true)
    {
        World = world;
        Name = name;
        Box = box;
        this.active = active;
    }

    /// <summary>Raised when a child has been added or removed.</summary>
    public event Action? ChildrenChanged;

    public World World { get; }

    /// <summary>Empty for a node that only serves the layout.</summary>
    public string Name { get; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>An inactive node and all below it is not shown, takes no room and does not run.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;

            active = value;
            InvalidateLayout();
            if (IsActiveInTree) Activate();
            else Deactivate();
        }
    }

    public bool IsActiveInTree => active && (Parent?.IsActiveInTree ?? true);

    /// <summary>True from <see cref="Destroy"/> on, of this node or of one above it.</summary>
    public bool IsDestroyed => doomed || (Parent?.IsDestroyed ?? false);

    internal bool IsRemoved { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        if (IsActiveInTree) component.Activate();
        return component;
    }

    /// <summary>Takes one component off the node at once.</summary>
    public void Remove(Component component)
    {
        if (components.Remove(component)) component.Remove();
    }

    /// <summary>The node's first component of that kind, or null.</summary>
    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"The node \"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The component of that kind on this node or the nearest one above it, or null.</summary>
    public T? Nearest<T>() where T : class => TryGet<T>() ?? Parent?.Nearest<T>();

    /// <summary>
    /// The node at a path of names such as "SchoolBtn/SchoolTip", active or not. Nameless nodes are looked through, so a
    /// layout can be rearranged without breaking a path.
    /// </summary>
    public Node Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node.NamedChild(name) ?? throw new InvalidOperationException($"The node \"{Name}\" has no \"{path}\".");
        }

        return node;
    }

    /// <summary>This node and the active ones below it, depth first; nothing when it is inactive itself.</summary>
    public List<Node> ActiveTree()
    {
        var nodes = new List<Node>();
        CollectActive(nodes);
        return nodes;
    }

    /// <summary>Has the node and all below it removed at the end of the frame.</summary>
    public void Destroy()
    {
        if (doomed) return;

        doomed = true;
        World.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    internal void Attach(Component component)
    {
        component.Node = this;
        components.Add(component);
    }

    internal void Adopt(Node child)
    {
        child.Parent = this;
        children.Add(child);
        InvalidateLayout();
        ChildrenChanged?.Invoke();
    }

    // The loops below go by index, because a hook may add components and children. It may also hide the node again.
    internal void Activate()
    {
        for (var i = 0; active && i < components.Count; i++) components[i].Activate();
        for (var i = 0; active && i < children.Count; i++) children[i].Activate();
    }

    internal void Remove()
    {
        if (IsRemoved) return;

        RunRemovalHooks();
        Detach();
    }

    private void Deactivate()
    {
        for (var i = 0; i < components.Count; i++) components[i].Deactivate();
        for (var i = 0; i < children.Count; i++) children[i].Deactivate();
    }

    private void RunRemovalHooks()
    {
        IsRemoved = true;
        for (var i = 0; i < components.Count; i++) World.Guard(components[i], static each => each.Remove());
        for (var i = 0; i < children.Count; i++) children[i].RunRemovalHooks();
    }

    private void Detach()
    {
        InvalidateLayout();
        if (Parent is not { } parent)
        {
            World.RemoveRoot(this);
            return;
        }

        Parent = null;
        parent.children.Remove(this);
        parent.ChildrenChanged?.Invoke();
    }

    private Node? NamedChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.Name.Length == 0 && child.NamedChild(name) is { } deeper) return deeper;
        }

        return null;
    }

    private void CollectActive(List<Node> nodes)
    {
        if (!active) return;

        nodes.Add(this);
        foreach (var child in children) child.CollectActive(nodes);
    }
}
