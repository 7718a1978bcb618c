using System.Diagnostics;

namespace ThreeDoors.Playtest;

/// <summary>
/// How long the story lines take to lay out as the story panel sets them: only the text, without painting, so that what
/// the layout asks of each letter shows. Each figure is the best of many rounds, since a round is short.
/// </summary>
public static class TextBench
{
    private const int Rounds = 40;

    /// <summary>The longest line is laid out this often in a round, which makes a round long enough to time.</summary>
    private const int LongStoryRepeats = 200;

    /// <summary>The story panel's prose, and the width that its dialog leaves it.</summary>
    private const float ProseWidth = 424;

    /// <summary>As many events as the long story has, each a paragraph.</summary>
    private const int LongStoryParagraphs = 400;

    /// <summary>A paste is timed fewer times than a layout, since one takes longer.</summary>
    private const int PasteRounds = 5;

    /// <summary>How many marks each letter of the stacked paste has: fewer than a character may hold, all different.</summary>
    private const int StackedMarksPerLetter = 15;

    /// <summary>How many effects the texts of effects have: each four times the last, so that the times show how they grow.</summary>
    private static readonly int[] EffectCounts = [100, 400, 1600];

    private static readonly TextStyle Prose = new(22, LineHeight: 1.65f);

    private static readonly TimeSpan WarmingUp = TimeSpan.FromSeconds(3);

    public static void Run(Report report)
    {
        var lines = StoryLines();
        var longest = lines.MaxBy(line => line.ToString().Length)!;

        // A game lays out its stories for a whole evening, so this measures the code as the runtime makes it in the end,
        // not while it is still being compiled: a start without this lands on either side of that by chance.
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmingUp;) Best(lines, 1);

        report.Measured($"laying out all {lines.Count} story lines, best of {Rounds} rounds", Best(lines, 1), " ms");
        report.Measured(
            $"laying out the longest story line {LongStoryRepeats} times, best of {Rounds} rounds", Best([longest], LongStoryRepeats), " ms");
        report.Measured(
            $"laying out one story of {LongStoryParagraphs} events with their effects, best of {Rounds} rounds", Best([LongStory()], 1), " ms");
        foreach (var count in EffectCounts)
        {
            report.Measured($"laying out a text of {count:N0} effects, best of {Rounds} rounds", Best([ManyEffects(count)], 1), " ms");
        }

        var stacked = StackedMarks();
        report.Measured(
            $"pasting {stacked.Length:N0} letters and marks, {StackedMarksPerLetter} on each letter, into the name field, best of {PasteRounds} rounds",
            Enumerable.Range(0, PasteRounds).Min(_ => Timed(() => TextInput.AsTyped(stacked))), " ms");
    }

    /// <summary>Latin letters, each with a stack of different marks, as a text of piled-up accents is pasted.</summary>
    private static string StackedMarks() =>
        string.Concat(Enumerable.Range(0, 300).Select(i =>
            (char)('a' + i % 26) + string.Concat(Enumerable.Range(0, StackedMarksPerLetter).Select(j => (char)(0x300 + (i * 7 + j * 5) % 0x70)))));

    private static double Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The stories' events one after another, each as the story panel shows it: its text, then its effects.</summary>
    private static RichText LongStory() =>
        StoryCheck.AllStories(GameEntry.ContentFolder)
            .SelectMany(story => story.IsDice ? [.. DiceEventParser.Parse(story.Text)] : new PersonalStory(story.Text, "林小满").Parse())
            .Take(LongStoryParagraphs)
            .Select(shown => shown.buffAndTargetList.Aggregate(
                (RichText)shown.eventDescription, (text, effect) => text + StoryPanel.Told(effect.targetName, effect.propertyName, effect.propertyValue)))
            .Aggregate((story, paragraph) => story + "\n" + paragraph);

    /// <summary>Effects and nothing else, gains and losses in turn, as a long year of them would be.</summary>
    private static RichText ManyEffects(int count) =>
        Enumerable.Range(0, count).Aggregate(RichText.Empty, (text, i) => text + StoryPanel.Told(EffectWords.Player, EffectWords.Emotion, i % 2 == 0 ? 4 : -20));

    /// <summary>Every line of the story texts, with its markup.</summary>
    private static List<RichText> StoryLines() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Text"), "*.txt", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .SelectMany(File.ReadLines)
            .Where(line => line.Trim().Length > 0)
            .Select(RichText.Markup),
    ];

    private static double Best(List<RichText> lines, int repeats)
    {
        var best = double.PositiveInfinity;
        for (var round = 0; round < Rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            for (var repeat = 0; repeat < repeats; repeat++)
            {
                foreach (var line in lines) _ = new TextBlock(line, Prose, ProseWidth);
            }

            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }

        return best;
    }
}
