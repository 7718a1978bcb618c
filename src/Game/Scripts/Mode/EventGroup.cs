namespace ThreeDoors.Game;

/// <summary>The parsers take a text as it comes; this tells whether the story panel can play the result.</summary>
public static class EventGroup
{
    /// <summary>Why the group cannot be played, or null when it can.</summary>
    public static string? Flaw(IReadOnlyList<MyEvent> group) =>
        group.Count == 0
            ? "the story has no event"
            : Enumerable.Range(0, group.Count).Select(position => Flaw(group, position)).FirstOrDefault(flaw => flaw != null);

    /// <summary>Why the event at a position of the group cannot be played, or null when it can.</summary>
    public static string? Flaw(IReadOnlyList<MyEvent> group, int position)
    {
        var ev = group[position];
        if (ev.eventId != position + 1) return $"event {ev.eventId} stands where event {position + 1} belongs";

        foreach (var (key, text) in ev.choiceAndGoto)
        {
            if (key != MyEvent.EndOfGroup && (key < 1 || key > group.Count))
                return $"the choice {text} of event {ev.eventId} leads to event {key}, which does not exist";
        }

        if (ev is DiceEvent && ev.choiceAndGoto.Count > DiceEvent.MaxChoices)
            return $"event {ev.eventId} has more than {DiceEvent.MaxChoices} choices";

        return ev.buffAndTargetList.Find(effect => Math.Abs((double)effect.propertyValue) > int.MaxValue) is { } huge
            ? $"the amount of {huge.propertyName} in event {ev.eventId} is out of range"
            : null;
    }
}
