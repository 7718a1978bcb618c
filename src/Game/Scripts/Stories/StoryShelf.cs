namespace ThreeDoors.Game;

/// <summary>A series of story files, each named by the prefix and its year. Any year may be missing.</summary>
public sealed record StoryShelf(string Prefix, int Life, bool IsDice, bool NeedsPartner)
{
    /// <summary>In the order in which a year's stories are told.</summary>
    public static readonly IReadOnlyList<StoryShelf> All =
    [
        new("Text/FirstLife/", Lives.Genius, IsDice: false, NeedsPartner: false),
        new("Text/FirstLife/Mate/", Lives.Genius, IsDice: false, NeedsPartner: true),
        new("Text/SecondLife/MyEvent/", Lives.MindReader, IsDice: false, NeedsPartner: false),
        new("Text/SecondLife/DiceEvent/", Lives.MindReader, IsDice: true, NeedsPartner: false),
        new("Text/SecondLife/DiceEvent/Mate", Lives.MindReader, IsDice: true, NeedsPartner: true),
        new("Text/ThirdLife/MyEvent/", Lives.TimeStopper, IsDice: false, NeedsPartner: false),
        new("Text/ThirdLife/DiceEvent/", Lives.TimeStopper, IsDice: true, NeedsPartner: false),
        new("Text/ThirdLife/DiceEvent/Mate", Lives.TimeStopper, IsDice: true, NeedsPartner: true),
    ];

    public static IEnumerable<StoryShelf> For(PlayerProperty player, bool isDice) =>
        All.Where(shelf => shelf.Life == player.lifeIndex && shelf.IsDice == isDice && (player.HasPartner || !shelf.NeedsPartner));

    /// <summary>The year's story; null when there is none. A malformed one is logged and skipped.</summary>
    public List<T>? Read<T>(int year, Func<string, List<T>> parse) where T : MyEvent
    {
        if (ResManager.Instance.Load<string>(Prefix + year) is not { } text) return null;

        try
        {
            var group = parse(text);
            return EventGroup.Flaw(group) is { } flaw ? throw new FormatException(flaw) : group;
        }
        catch (FormatException exception)
        {
            World.Current.Log.Error($"The story {Prefix}{year} was skipped: {exception.Message}.");
            return null;
        }
    }
}
