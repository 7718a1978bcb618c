/*
 * Treats a story as a graph of events joined by the choices that do not end it. PathFaults uses
 * After to find unreachable events and loops, ChoiceFlaw to test prices and checks, and Traps to
 * walk again with failed checks as part of the state. Choice.Key counts events from 1, hence the
 * subtraction in each lookup. Faults calls PathFaults only when the story was read without a
 * fault.
 */
using static ThreeDoors.Game.DiceStoryPanel;

namespace ThreeDoors.Playtest;

// Every way through a story: with any check failed, and with the energy gone at any point.
public static partial class StoryCheck
{
    private const int BestRoll = 18;

    private static SkillProperty BestSkill => new GameConfig().skillProperties[^1];

    private static IEnumerable<ContentFault> PathFaults(Story story, List<WrittenEvent> events)
    {
        var reached = After(events, events[0]);
        foreach (var ev in events)
        {
            // After leaves out its start unless a path returns to it, so the opening event is
            // exempt here, and the next test finds loops.
            if (ev != events[0] && !reached.Contains(ev)) yield return story.Fault(ev.Line, "no path leads to this event");
            if (After(events, ev).Contains(ev))
                yield return story.Fault(ev.Line, "a path leads back to this event and need never end");
            if (ev.Effects.Count > 0 && ev.Choices.Any(choice => choice.HasCheck))
                yield return story.Fault(ev.Effects[0].Line, "a failed check shows this event again, and its effects apply again");

            foreach (var choice in ev.Choices.Where(choice => !choice.Ends))
            {
                if (ChoiceFlaw(choice, events[choice.Key - 1]) is { } flaw) yield return story.Fault(choice.Line, flaw);
            }
        }

        if (events[0].EnergyCost > 0) yield return story.Fault(events[0].Line, "the opening event costs energy without a check");

        foreach (var trap in Traps(events))
            yield return story.Fault(trap.Choices.First().Line, "failed checks and a lack of energy can disable every choice here");
    }

    private static string? ChoiceFlaw(Choice choice, WrittenEvent outcome)
    {
        if (!choice.HasCheck) return outcome.EnergyCost > 0 ? $"{choice.Text} costs energy without a check" : null;

        // The button shows the first energy effect of the outcome as its price, whatever the sign.
        var energy = outcome.Event.buffAndTargetList.FindAll(effect => effect.propertyName == EffectWords.Energy);
        // Passes with no energy effect or a single negative one. Effects of -3 and -2 fail,
        // because the button would show only the first while EnergyCost sums to 5.
        if (energy is not ([] or [{ propertyValue: < 0 }])) return $"{choice.Text} shows a price in energy that is not its cost";
        if (outcome.EnergyCost > BestSkill.energyMax) return $"nobody has the energy for {choice.Text}";

        // A check of 20 points is out of reach for a Default choice, whose best is 18, but not for
        // another type if addDices is at least 2.
        var bestTotal = BestRoll + (choice.Power == DiceStoryType.Default ? 0 : BestSkill.addDices);
        return choice.Points > bestTotal ? $"nobody can pass the check of {choice.Text}" : null;
    }

    /// <summary>The events that can follow an event, sooner or later.</summary>
    private static HashSet<WrittenEvent> After(List<WrittenEvent> events, WrittenEvent start)
    {
        HashSet<WrittenEvent> found = [];
        Stack<WrittenEvent> open = new([start]);
        while (open.TryPop(out var ev))
        {
            // Add is true only for an event not found before, so each is pushed once at most and
            // the walk ends even on a loop.
            foreach (var next in Outcomes(events, ev).Where(found.Add)) open.Push(next);
        }

        return found;
    }

    private static IEnumerable<WrittenEvent> Outcomes(List<WrittenEvent> events, WrittenEvent ev) =>
        ev.Choices.Where(choice => !choice.Ends).Select(choice => events[choice.Key - 1]);

    /// <summary>A failed position stays disabled for the whole story, so a state is an event and those bits.</summary>
    private static IEnumerable<WrittenEvent> Traps(List<WrittenEvent> events)
    {
        HashSet<(WrittenEvent, int)> seen = [];
        Stack<(WrittenEvent Event, int Failed)> open = new([(events[0], 0)]);
        while (open.TryPop(out var state))
        {
            if (!seen.Add(state)) continue;

            var enabled = state.Event.Choices.Where(choice => choice.Ends || (state.Failed & (1 << choice.Position)) == 0).ToList();
            // Also true when no choice is left enabled.
            if (enabled.TrueForAll(choice => choice.HasCheck)) yield return state.Event;

            foreach (var choice in enabled.Where(choice => !choice.Ends))
            {
                open.Push((events[choice.Key - 1], state.Failed));
                // Failing position 2 with no bits set gives 4. The push above carries such bits
                // into the next event, where they disable the same positions.
                if (choice.HasCheck) open.Push((state.Event, state.Failed | (1 << choice.Position)));
            }
        }
    }
}
