/*
 * Gathers the stories to be checked as Story records, from the methods of BuiltInStories and from
 * the text files below the content folder. AllStories joins the two sources, and StrayFiles
 * reports the text files that are no story. Both ask Resource about a path, so a file is either
 * read as a story or reported as stray. Variants wraps the built-in texts and gives those of one
 * method a common Draw.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

// Every story there is, and who meets it when.
public static partial class StoryCheck
{
    private const string TextFolder = "Text";
    /// <summary>
    /// Stands for a story that is not tied to a single life, and is the default in Variants.
    /// </summary>
    private const int EveryLife = 0;
    private const int OldestAge = 150;

    internal enum Audience
    {
        Everyone,
        WithPartner,
        Some,
    }

    /// <param name="Draw">Shared by the variants of a story, of which a player meets one.</param>
    internal sealed record Story(string File, string Text, bool IsDice, int Life, int Year, Audience Audience, string Draw)
    {
        public bool IsResource => File.StartsWith(TextFolder + "/", StringComparison.Ordinal);

        public ContentFault Fault(int line, string message) => new(File, line, message);
    }

    /// <summary>
    /// Splits a path into a shelf without digits and a year from 1 to 999. A name ending in 12.txt
    /// gives year 12, while 012.txt or 0.txt does not match.
    /// </summary>
    [GeneratedRegex(@"^(?<shelf>[^0-9]+)(?<year>[1-9][0-9]{0,2})\.txt$")]
    private static partial Regex StoryPath { get; }

    internal static IEnumerable<Story> AllStories(string contentFolder) =>
        BuiltIns().Concat(TextFiles(contentFolder).Select(file => Resource(contentFolder, file)).OfType<Story>());

    private static IEnumerable<ContentFault> StrayFiles(string contentFolder) =>
        TextFiles(contentFolder).Where(file => Resource(contentFolder, file) == null)
            .Select(file => new ContentFault(file, 1, "the game never reads a file at this path"));

    private static IEnumerable<string> TextFiles(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, TextFolder);
        if (!Directory.Exists(folder)) return [];

        // Shelf prefixes are compared with forward slashes on every platform, and the ordinal
        // order keeps reports the same from run to run.
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    private static Story? Resource(string contentFolder, string file)
    {
        var parts = StoryPath.Match(file).Groups;
        // A path that does not match has an empty shelf group, so it leaves here before its
        // missing year could fail to parse.
        if (StoryShelf.All.FirstOrDefault(each => each.Prefix == parts["shelf"].Value) is not { } shelf) return null;

        var year = int.Parse(parts["year"].Value, CultureInfo.InvariantCulture);
        var audience = shelf.NeedsPartner ? Audience.WithPartner : Audience.Everyone;
        // The path is also the Draw, so each text file is a draw of its own.
        return new(file, File.ReadAllText(Path.Combine(contentFolder, file)), shelf.IsDice, shelf.Life, year, audience, file);
    }

    private static IEnumerable<Story> BuiltIns() =>
    [
        .. Enumerable.Range(1, OldestAge).SelectMany(BuiltInsOf),
        .. Schooling.Stages.SelectMany(stage => Variants($"Exam({stage})", [BuiltInStories.Exam(stage)], isDice: true)),
        .. Variants(nameof(BuiltInStories.SubjectChoice), [BuiltInStories.SubjectChoice]),
        .. Variants(nameof(BuiltInStories.DoctoralGraduation), [BuiltInStories.DoctoralGraduation]),
        .. Variants(nameof(BuiltInStories.ForestBeggar), [BuiltInStories.ForestBeggar]),
    ];

    private static IEnumerable<Story> BuiltInsOf(int year)
    {
        // A text that both genders share is kept once, so it is not checked twice.
        var firstLife = Enum.GetValues<Gender>().SelectMany(gender => BuiltInStories.FirstLife(year, gender)).Distinct();
        var dice = BuiltInStories.FirstLifeDice(year);
        var audience = year == StoryManager.OvertimeYear ? Audience.Some : Audience.Everyone;
        return
        [
            .. Variants($"Childhood({year})", BuiltInStories.Childhood(year), false, EveryLife, year, Audience.Everyone),
            .. Variants($"FirstLife({year})", firstLife, false, Lives.Genius, year, audience),
            .. Variants($"FirstLifeDice({year})", [dice], true, Lives.Genius, year, Audience.Everyone),
        ];
    }

    /// <summary>
    /// Nulls are dropped before numbering, so a method without a story for a year adds nothing, and
    /// a null followed by one text yields only variant [0].
    /// </summary>
    private static IEnumerable<Story> Variants(
        string name, IEnumerable<string?> texts,
        bool isDice = false, int life = EveryLife, int year = 0, Audience audience = Audience.Some) =>
        texts.OfType<string>().Select((text, variant) =>
            new Story($"{nameof(BuiltInStories)}.{name}[{variant}]", text, isDice, life, year, audience, name));
}
