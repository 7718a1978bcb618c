using System.Reflection;

namespace ThreeDoors.Engine;

/// <summary>A layout file, read and checked once, from which any number of node trees are made.</summary>
public sealed class Template
{
    internal string Name { get; init; } = "";
    internal bool Active { get; init; } = true;
    internal LayoutBox Box { get; init; } = LayoutBox.Default;
    internal List<Func<Component>> Components { get; init; } = [];
    internal List<Template> Children { get; } = [];

    /// <summary>The field of the enclosing script that receives the node.</summary>
    internal FieldInfo? Field { get; init; }

    /// <summary>Makes the nodes under a parent, or as a root, and runs their creation hooks.</summary>
    public Node Create(Node? parent = null)
    {
        var world = parent?.World ?? World.Current;
        var bindings = new List<(FieldInfo Field, Node Node)>();
        var node = Build(world, bindings);
        foreach (var (field, target) in bindings) field.SetValue(ScriptAbove(target, field.DeclaringType!), target);

        if (parent is null) world.AddRoot(node);
        else parent.Adopt(node);
        try
        {
            if (node.IsActiveInTree) node.Activate();
            return node;
        }
        catch
        {
            // The caller never gets the node, so it could not take it away.
            node.Destroy();
            throw;
        }
    }

    private static Component ScriptAbove(Node node, Type type) =>
        node.Components.FirstOrDefault(type.IsInstanceOfType) ?? ScriptAbove(node.Parent!, type);

    private Node Build(World world, List<(FieldInfo, Node)> bindings)
    {
        var node = new Node(world, Name, Box, Active);
        foreach (var make in Components) node.Attach(make());
        if (Field is not null) bindings.Add((Field, node));
        foreach (var child in Children) node.Adopt(child.Build(world, bindings));
        return node;
    }
}
