namespace ThreeDoors.Playtest;

// All of this is about the top panel, rows that are scrolled out of view included.
public sealed partial class Driver
{
    /// <summary>The names of the open panels, from the bottom to the top.</summary>
    public List<string> Panels => [.. UIManager.Instance.OpenPanels.Select(panel => panel.panelName)];

    public BasePanel? Top => UIManager.Instance.Peek<BasePanel>();

    public string TopName => Top?.panelName ?? "an empty screen";

    public List<ShownText> Texts
    {
        get
        {
            World.LayOut();
            return
            [
                .. All<Label>().Where(label => label.Node.Name.Length + label.Text.Length > 0)
                    .Select(label => new ShownText(label.Node.Name, label.Text, [.. label.Block.ShownLines])),
            ];
        }
    }

    public List<ShownControl> Controls => [.. All<Control>().Select(control => new ShownControl(control))];

    /// <summary>The controls but for the rows of a long list that nobody has scrolled to yet, which makes it quick.</summary>
    public List<ShownControl> ControlsSoFar => [.. Built<Control>().Select(control => new ShownControl(control))];

    /// <summary>The buttons of a dialog or a story, without its close button.</summary>
    public List<ShownControl> Choices => Controls.FindAll(control => control.Name == "ChoiceButton");

    /// <summary>The message of a dialog or a story.</summary>
    public string Description => Text("DescriptionText");

    /// <summary>The first text of that name.</summary>
    public string Text(string name) =>
        (Built<Label>().FirstOrDefault(label => label.Node.Name == name) ?? throw NotShown(name)).Text;

    /// <summary>Every text of that name, such as one from each row of a list.</summary>
    public List<string> TextsNamed(string name) => [.. Texts.Where(text => text.Name == name).Select(text => text.Text)];

    public bool Has(string controlName) => Built<Control>().Any(control => control.Node.Name == controlName);

    /// <summary>The control that has this index in <see cref="Controls"/>, else this name, else this caption.</summary>
    public ShownControl Control(string target)
    {
        // Without building the rest of a long list, where that can be helped.
        var named = Built<Control>().FirstOrDefault(control => control.Node.Name == target);
        if (named is not null && target.Length > 0) return new(named);

        var controls = Controls;
        if (int.TryParse(target, out var index) && index >= 0 && index < controls.Count) return controls[index];

        return controls.Find(control => control.Caption == target && target.Length > 0) ?? throw NotShown(target);
    }

    /// <summary>The first choice whose caption begins with this, for captions that end in a cost.</summary>
    public ShownControl Choice(string start) =>
        Choices.Find(choice => choice.Caption.StartsWith(start, StringComparison.Ordinal)) ?? throw NotShown(start);

    /// <summary>The control of that name which is nearest to the first text containing <paramref name="rowText"/>.</summary>
    public ShownControl ControlInRow(string rowText, string controlName)
    {
        var label = All<Label>().FirstOrDefault(each => each.Text.Contains(rowText, StringComparison.Ordinal))
            ?? throw NotShown(rowText);
        for (var row = label.Node; row is not null; row = row.Parent)
        {
            if (row.ActiveTree().Find(node => node.Name == controlName)?.TryGet<Control>() is { } control) return new(control);
        }

        throw NotShown(controlName);
    }

    /// <summary>A long list builds its rows only as they are scrolled to; this builds the rest.</summary>
    public void BuildAllRows()
    {
        foreach (var feed in Built<RowFeed>()) feed.BuildAllRows();
        if (World.IsBusy) Settle();
    }

    /// <summary>The control of that name in a list's row, counted from 0.</summary>
    public ShownControl ControlInRow(int row, string controlName)
    {
        Control? Find(IEnumerable<Control> controls) =>
            controls.Where(each => each.Node.Name == controlName).ElementAtOrDefault(row);

        return new(Find(Built<Control>()) ?? Find(All<Control>()) ?? throw NotShown($"{controlName} in row {row}"));
    }

    /// <summary>The scripts of a list's rows.</summary>
    public List<T> Rows<T>() where T : BaseUIItem => [.. All<T>()];

    /// <summary>A word by which <see cref="Control(string)"/> finds the control.</summary>
    private string TargetOf(ShownControl control)
    {
        var controls = ControlsSoFar;
        var isNamed = control.Name.Length > 0 && controls.Find(each => each.Name == control.Name) == control;
        return isNamed ? control.Name : controls.IndexOf(control).ToString();
    }

    private PlaytestException NotShown(string what) => new($"There is no \"{what}\" on {TopName}.");

    private IEnumerable<T> Built<T>() where T : class => Top?.Node.ActiveTree().Select(node => node.TryGet<T>()).OfType<T>() ?? [];

    private IEnumerable<T> All<T>() where T : class
    {
        BuildAllRows();
        return Built<T>();
    }
}
