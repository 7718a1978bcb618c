namespace ThreeDoors.Playtest;

/// <summary>Proves that every story, built-in or a text resource, is read as it was meant and can be played through.</summary>
public static partial class StoryCheck
{
    /// <summary>An event as the parser reads it, with the lines on which it was written.</summary>
    private sealed record WrittenEvent(MyEvent Event, int Line)
    {
        public Dictionary<int, int> ChoiceLines { get; } = [];

        public List<(BuffAndTarget Effect, int Line)> Effects { get; } = [];

        public IEnumerable<Choice> Choices => Event.choiceAndGoto.Select((choice, position) => new Choice(
            position, choice.Key, choice.Value, (Event as DiceEvent)?.choiceNeedDices[position] ?? 0,
            ChoiceLines.GetValueOrDefault(choice.Key, Line)));

        public float EnergyCost =>
            -Event.buffAndTargetList.Where(effect => effect.propertyName == EffectWords.Energy).Sum(effect => effect.propertyValue);
    }

    private sealed record Choice(int Position, int Key, string Text, int Points, int Line)
    {
        public bool HasCheck => Points > 0;

        public DiceStoryPanel.DiceStoryType Power => DiceStoryPanel.TypeOf(Text);

        public bool Ends => Key == MyEvent.EndOfGroup;
    }

    /// <summary>The faults of single stories. Files are named from the content folder, built-in stories by their method.</summary>
    public static IEnumerable<ContentFault> Run(string contentFolder) =>
        StrayFiles(contentFolder)
            .Concat(AllStories(contentFolder).SelectMany(story => Faults(story).Distinct().OrderBy(fault => fault.Line)));

    private static IEnumerable<ContentFault> Faults(Story story)
    {
        var (events, misread) = Read(story);
        if (misread.Count > 0) return misread;

        return events.SelectMany(ev => EffectFaults(story, ev)).Concat(PathFaults(story, events));
    }

    private static IEnumerable<ContentFault> EffectFaults(Story story, WrittenEvent ev)
    {
        foreach (var (effect, line) in ev.Effects)
        {
            if (EffectFlaw(story, effect.targetName, effect.propertyName) is { } flaw) yield return story.Fault(line, flaw);
        }
    }

    private static string? EffectFlaw(Story story, string target, string word) => (target, word) switch
    {
        (not (EffectWords.Player or EffectWords.Father or EffectWords.Mother), _) => $"unknown target {target}",
        _ when !EffectWords.IsKnown(word) || LikeEffect.IsMatch(word) => $"unknown effect word {word}",
        (EffectWords.Player, EffectWords.Feeling) or (
            not EffectWords.Player,
            EffectWords.Stream or EffectWords.Power or EffectWords.PowerMax or EffectWords.Energy or EffectWords.Score
        ) => $"{word} does nothing to {target}",
        (_, EffectWords.Score) when story.IsResource => $"{word} belongs to the school exams",
        _ => null,
    };
}
