namespace ThreeDoors.Game;

/// <summary>
/// What panels and list rows share: an index, by name, of the controls that are active when the node is made, and one
/// handler for all of those buttons.
/// </summary>
public abstract class ControlOwner : Component
{
    private readonly Dictionary<string, List<Component>> controlDic = [];

    /// <summary>The first control of that kind and name, or null.</summary>
    public virtual T? GetControl<T>(string controlName) where T : Component =>
        (T?)controlDic.GetValueOrDefault(controlName)?.Find(control => control is T);

    // For the controls that the layout is bound to have.
    public Label Label(string name) => Require<Label>(name);

    public Image Image(string name) => Require<Image>(name);

    public Button Button(string name) => Require<Button>(name);

    protected T Require<T>(string name) where T : Component =>
        GetControl<T>(name) ?? throw new InvalidOperationException($"{Node.Name} has no {typeof(T).Name} named \"{name}\".");

    protected override void WhenCreate()
    {
        var named = NamedNodes();
        Index<Button>(named);
        Index<Image>(named);
        Index<Label>(named);
        Index<Toggle>(named);
        Index<TextInput>(named);
    }

    protected void FindChildrenControl<T>() where T : Component => Index<T>(NamedNodes());

    protected virtual void OnClick(string btnName)
    {
    }

    private protected virtual void Wire(Component control, string name)
    {
        if (control is Button button) button.Clicked += () => OnClick(name);
    }

    private List<Node> NamedNodes() => Node.ActiveTree().FindAll(node => node.Name.Length > 0);

    private void Index<T>(List<Node> nodes) where T : Component
    {
        foreach (var node in nodes)
        {
            if (node.TryGet<T>() is not { } control) continue;

            if (controlDic.TryGetValue(node.Name, out var controls)) controls.Add(control);
            else controlDic[node.Name] = [control];
            Wire(control, node.Name);
        }
    }
}
