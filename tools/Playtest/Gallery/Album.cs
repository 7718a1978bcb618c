namespace ThreeDoors.Playtest;

/// <summary>A folder of pictures, each inspected as it is taken.</summary>
public sealed class Album(string folder)
{
    /// <summary>The height of the window on a small laptop. Those pictures go into a folder of that name.</summary>
    private const int LowWindow = 700;

    private readonly List<string> pictures = [];
    private readonly HashSet<string> panelsShown = [];
    private readonly List<string> faults = [];

    public int Pictures => pictures.Count;

    public string Latest => pictures.LastOrDefault("the start");

    /// <summary>What was wrong in the pictures, and the panels that are in none.</summary>
    public List<string> Faults =>
    [
        .. faults,
        .. typeof(BasePanel).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BasePanel)) && !panelsShown.Contains(type.Name))
            .Select(type => $"{type.Name} was never shown"),
    ];

    /// <param name="typed">What the player has typed, which may look like markup.</param>
    public void Take(Driver play, string name, IEnumerable<string> typed)
    {
        if (pictures.Contains(name)) throw new PlaytestException($"There are two pictures named {name}.");

        pictures.Add(name);
        var file = name + ".png";
        var lowFolder = Directory.CreateDirectory(Path.Combine(folder, LowWindow.ToString())).FullName;
        play.Shot(Path.Combine(folder, file));
        play.Shot(Path.Combine(lowFolder, file), (int)MathF.Ceiling(LowWindow * World.CanvasWidth / World.CanvasHeight), LowWindow);

        // The toasts float over the panel, so each of the two is inspected by itself.
        panelsShown.Add(play.TopName);
        play.BuildAllRows();
        foreach (var layer in new[] { play.Top?.Node, play.World.FindActive("LabelTipTrans") }.OfType<Node>())
        {
            faults.AddRange(Inspection.Faults(layer, typed).Select(fault => $"{file}: {fault}"));
        }
    }
}
