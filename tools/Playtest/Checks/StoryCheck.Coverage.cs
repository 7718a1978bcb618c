/*
 * Judges whether the stories of each life together offer enough choice, dice, partners and
 * balance. Coverage first keeps the stories that have no fault of their own and pairs each with
 * its parsed events in a Chapter. For each Book it then picks the chapters of that life and of
 * every life, and passes them to the separate checks. Most faults point at the book's folder, as
 * they belong to no single story.
 */
using static ThreeDoors.Game.DiceStoryPanel;

namespace ThreeDoors.Playtest;

// What the stories of a life must add up to.
public static partial class StoryCheck
{
    private const int FirstChoiceYear = 3;
    private const int LastChoiceYear = 70;
    private const int MinDiceYears = 35;
    private const int MinPartnerStories = 15;
    private const int FirstPartnerYear = 20;
    private const int LastParentYear = 25;

    /// <summary>
    /// Power is the dice power that DiceFaults expects in this life; Default switches that check
    /// off.
    /// </summary>
    private sealed record Book(int Life, string Folder, DiceStoryType Power)
    {
        public ContentFault Fault(string message) => new(Folder, 1, message);
    }

    private sealed record Chapter(Story Story, List<WrittenEvent> Events);

    private static readonly Book[] Books =
    [
        new(Lives.Genius, "Text/FirstLife", DiceStoryType.Default),
        new(Lives.MindReader, "Text/SecondLife", DiceStoryType.ReadMind),
        new(Lives.TimeStopper, "Text/ThirdLife", DiceStoryType.TimeStop),
    ];

    /// <summary>The faults of whole lives. A story that <see cref="Run"/> finds fault with is left out.</summary>
    public static IEnumerable<ContentFault> Coverage(string contentFolder)
    {
        // Leaving out faulty stories also means that their events are fit to be indexed and
        // followed below. ToList keeps the parsing to one pass for all books.
        var sound = AllStories(contentFolder).Where(story => !Faults(story).Any())
            .Select(story => new Chapter(story, Read(story).Events)).ToList();
        return Books.SelectMany(book =>
        {
            var chapters = sound.FindAll(chapter => chapter.Story.Life == EveryLife || chapter.Story.Life == book.Life);
            return YearsWithoutChoice(book, chapters).Concat(DiceFaults(book, chapters)).Concat(PartnerFaults(book, chapters))
                .Concat(ParentFaults(chapters)).Concat(AttributeFaults(book, chapters));
        });
    }

    private static IEnumerable<ContentFault> YearsWithoutChoice(Book book, List<Chapter> chapters)
    {
        // The stories of one Draw are alternatives, so each of them needs an event with more than
        // one choice. A single variant without one leaves its year on the list, as some players
        // would get it.
        var withChoice = chapters.Where(chapter => chapter.Story.Audience == Audience.Everyone)
            .GroupBy(chapter => chapter.Story.Draw)
            .Where(variants => variants.All(chapter => chapter.Events.Exists(ev => ev.Event.choiceAndGoto.Count > 1)))
            .Select(variants => variants.First().Story.Year);
        // Range takes a count, hence the + 1: 70 - 3 + 1 = 68 years, from 3 to 70 inclusive.
        var without = Enumerable.Range(FirstChoiceYear, LastChoiceYear - FirstChoiceYear + 1).Except(withChoice).ToList();
        if (without.Count > 0) yield return book.Fault($"some players have no real choice at age {string.Join(", ", without)}");
    }

    private static IEnumerable<ContentFault> DiceFaults(Book book, List<Chapter> chapters)
    {
        if (book.Power == DiceStoryType.Default) yield break;

        var dice = chapters.FindAll(chapter => chapter.Story is { IsDice: true, Audience: Audience.Everyone });
        if (dice.Count < MinDiceYears) yield return book.Fault($"dice stories in {dice.Count} years, fewer than {MinDiceYears}");

        // A choice counts when it has a check, uses this book's power and its key points to an
        // event with an energy cost. Keys count from 1, so key 2 reads Events[1].
        var withPower = dice.Count(chapter => chapter.Events.SelectMany(ev => ev.Choices).Any(choice =>
            choice.HasCheck && choice.Power == book.Power && chapter.Events[choice.Key - 1].EnergyCost > 0));
        // More than half is required: 20 of 40 is a fault, 21 is enough. With no dice stories at
        // all, the count above has already reported it.
        if (dice.Count > 0 && withPower * 2 <= dice.Count)
            yield return book.Fault($"only {withPower} of {dice.Count} dice stories have a {book.Power} choice that costs energy");
    }

    private static IEnumerable<ContentFault> PartnerFaults(Book book, List<Chapter> chapters)
    {
        var stories = chapters.Select(chapter => chapter.Story).Where(story => story.Audience == Audience.WithPartner).ToList();
        if (stories.Count < MinPartnerStories)
            yield return book.Fault($"{stories.Count} partner stories, fewer than {MinPartnerStories}");

        // This fault belongs to one story and is reported there, not on the folder.
        foreach (var early in stories.Where(story => story.Year < FirstPartnerYear))
            yield return early.Fault(1, $"a partner story before age {FirstPartnerYear}");
    }

    /// <summary>
    /// Looks at resource stories from age 26 on and reports each effect on a parent at the line
    /// where it was written.
    /// </summary>
    private static IEnumerable<ContentFault> ParentFaults(List<Chapter> chapters) =>
        from chapter in chapters
        where chapter.Story is { IsResource: true, Year: > LastParentYear }
        from written in chapter.Events.SelectMany(ev => ev.Effects)
        where written.Effect.targetName is EffectWords.Father or EffectWords.Mother
        select chapter.Story.Fault(written.Line, $"{written.Effect.targetName} may be dead after age {LastParentYear}");

    private static IEnumerable<ContentFault> AttributeFaults(Book book, List<Chapter> chapters)
    {
        // The genius is meant to reach the cap.
        if (book.Life == Lives.Genius) yield break;

        var config = new GameConfig();
        // Lives count from 1 and the array from 0, so life 2 reads entry 1.
        var born = config.playerInitProperties[book.Life - 1];
        var attributes = new[] { (EffectWords.EQ, born.eQ), (EffectWords.IQ, born.iQ), (EffectWords.Talent, born.talent) };
        foreach (var (word, usual) in attributes)
        {
            var start = usual + GameManager.BirthLuck;
            // An upper bound: from every draw it takes the variant with the highest gain and adds
            // them all up. Two variants worth 2 and 5 add 5.
            var gain = chapters.GroupBy(chapter => chapter.Story.Draw)
                .Sum(variants => variants.Max(chapter => BestGain(chapter.Events, chapter.Events[0], word)));
            if (start + gain >= config.propertyMax)
                yield return book.Fault($"the best picks add {gain} to a starting {word} of {start}, which reaches the cap");
        }
    }

    /// <summary>The peak of the best path from an event on, since a later loss doesn't undo a cap reached.</summary>
    private static int BestGain(List<WrittenEvent> events, WrittenEvent ev, string word)
    {
        // Each value is cut to a whole number before adding, so 2.9 counts as 2.
        var own = ev.Event.buffAndTargetList
            .Where(effect => effect.targetName == EffectWords.Player && effect.propertyName == word)
            .Sum(effect => (int)effect.propertyValue);
        // The floor of 0 lets a path stop before a loss: a gain of 4 followed by a loss of 2 stays
        // 4, and a loss of 3 followed by a gain of 5 gives 2. DefaultIfEmpty supplies 0 where
        // nothing follows. The recursion ends only if the outcomes never lead back to an earlier
        // event.
        return Math.Max(0, own + Outcomes(events, ev).Select(next => BestGain(events, next, word)).DefaultIfEmpty().Max());
    }
}
