using System.Globalization;
using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

// Every story there is, and who meets it when.
public static partial class StoryCheck
{
    private const string TextFolder = "Text";
    private const int EveryLife = 0;
    private const int OldestAge = 150;
    private const int OvertimeYear = 24;

    private enum Audience
    {
        Everyone,
        WithPartner,
        Some,
    }

    /// <param name="Draw">Shared by the variants of a story, of which a player meets one.</param>
    private sealed record Story(string File, string Text, bool IsDice, int Life, int Year, Audience Audience, string Draw)
    {
        public bool IsResource => File.StartsWith(TextFolder + "/", StringComparison.Ordinal);

        public ContentFault Fault(int line, string message) => new(File, line, message);
    }

    /// <summary>The paths that the year step reads, each followed by the year.</summary>
    private static readonly (string Path, int Life, bool IsDice, Audience Audience)[] Shelves =
    [
        ("Text/FirstLife/", 1, false, Audience.Everyone),
        ("Text/FirstLife/Mate/", 1, false, Audience.WithPartner),
        ("Text/SecondLife/MyEvent/", 2, false, Audience.Everyone),
        ("Text/SecondLife/DiceEvent/", 2, true, Audience.Everyone),
        ("Text/SecondLife/DiceEvent/Mate", 2, true, Audience.WithPartner),
        ("Text/ThirdLife/MyEvent/", 3, false, Audience.Everyone),
        ("Text/ThirdLife/DiceEvent/", 3, true, Audience.Everyone),
        ("Text/ThirdLife/DiceEvent/Mate", 3, true, Audience.WithPartner),
    ];

    [GeneratedRegex(@"^(?<shelf>[^0-9]+)(?<year>[1-9][0-9]{0,2})\.txt$")]
    private static partial Regex StoryPath { get; }

    private static IEnumerable<Story> AllStories(string contentFolder) =>
        BuiltIns().Concat(TextFiles(contentFolder).Select(file => Resource(contentFolder, file)).OfType<Story>());

    private static IEnumerable<ContentFault> StrayFiles(string contentFolder) =>
        TextFiles(contentFolder).Where(file => Resource(contentFolder, file) == null)
            .Select(file => new ContentFault(file, 1, "the game never reads a file at this path"));

    private static IEnumerable<string> TextFiles(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, TextFolder);
        if (!Directory.Exists(folder)) return [];

        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    private static Story? Resource(string contentFolder, string file)
    {
        var parts = StoryPath.Match(file).Groups;
        var shelf = Array.Find(Shelves, shelf => shelf.Path == parts["shelf"].Value);
        if (shelf.Path == null) return null;

        var year = int.Parse(parts["year"].Value, CultureInfo.InvariantCulture);
        return new(file, File.ReadAllText(Path.Combine(contentFolder, file)), shelf.IsDice, shelf.Life, year, shelf.Audience, file);
    }

    private static IEnumerable<Story> BuiltIns() =>
    [
        .. Enumerable.Range(1, OldestAge).SelectMany(BuiltInsOf),
        .. Enum.GetValues<SchoolStage>().SelectMany(stage => Variants($"Exam({stage})", [BuiltInStories.Exam(stage)], isDice: true)),
        .. Variants(nameof(BuiltInStories.SubjectChoice), [BuiltInStories.SubjectChoice]),
        .. Variants(nameof(BuiltInStories.DoctoralGraduation), [BuiltInStories.DoctoralGraduation]),
        .. Variants(nameof(BuiltInStories.ForestBeggar), [BuiltInStories.ForestBeggar]),
    ];

    private static IEnumerable<Story> BuiltInsOf(int year)
    {
        var firstLife = Enum.GetValues<Gender>().SelectMany(gender => BuiltInStories.FirstLife(year, gender)).Distinct();
        return
        [
            .. Variants($"Childhood({year})", BuiltInStories.Childhood(year), false, EveryLife, year, Audience.Everyone),
            .. Variants($"FirstLife({year})", firstLife, false, 1, year, year == OvertimeYear ? Audience.Some : Audience.Everyone),
            .. Variants($"FirstLifeDice({year})", [BuiltInStories.FirstLifeDice(year)], true, 1, year, Audience.Everyone),
        ];
    }

    private static IEnumerable<Story> Variants(
        string name, IEnumerable<string?> texts,
        bool isDice = false, int life = EveryLife, int year = 0, Audience audience = Audience.Some) =>
        texts.OfType<string>().Select((text, variant) =>
            new Story($"{nameof(BuiltInStories)}.{name}[{variant}]", text, isDice, life, year, audience, name));
}
