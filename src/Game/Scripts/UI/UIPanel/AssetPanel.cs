namespace ThreeDoors.Game;

public enum AssetType
{
    asset = 0,
    house = 1,
    car = 2,
    compose = 3,
    research = 4,
}

/// <summary>The asset menu. Each of its four lists is a further panel of this kind, opened on top of it.</summary>
public sealed partial class AssetPanel : BasePanel
{
    /// <summary>The "W" in which homes, cars and research are priced.</summary>
    public const int YuanPerW = 10_000;

    public Node Content = null!;
    public AssetType assetType;

    private static AssetConfig Assets => AssetConfig.Instance;

    protected override void WhenActivated()
    {
        Listen(GameEvents.RefereshHouse, RefereshHouse);
        Listen(GameEvents.RefreshCars, RefreshCars);
        Listen(GameEvents.RefreshCurrentResearch, RefreshCurrentResearch);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "CloseButton") Close();
        else if (btnName == "HouseBtn") OpenList(AssetType.house, list => list.RefereshHouse());
        else if (btnName == "CarsBtn") OpenList(AssetType.car, list => list.RefreshCars());
        else if (btnName == "ComposeBtn") OpenList(AssetType.compose, list => list.RefreshCompose());
        else if (btnName == "ResearchBtn") OpenList(AssetType.research, list => list.RefreshCurrentResearch());
    }

    private static void OpenList(AssetType type, Action<AssetPanel> fill) => Open<AssetPanel>(list =>
    {
        list.assetType = type;
        list.Node.Find("Menu").Active = false;
        list.Node.Find("List").Active = true;
        fill(list);
    });

    /// <summary>Takes away the rows, and with them their dotted texts.</summary>
    private void BeginList(string title)
    {
        Label("TitleText").Text = title;
        Content.DestroyChildren();
        StopRoutines();
    }

    private TemplateList AddRow(string template) => Content.AddRow<TemplateList>(Items.Load(template));
}
