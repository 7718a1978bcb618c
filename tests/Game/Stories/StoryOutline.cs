/*
 * Flattens a parsed event to one line for the story tests to compare, formatting numbers with the
 * invariant culture so that 1.5 keeps its dot on any machine.
 */
using static System.FormattableString;

namespace ThreeDoors.Tests;

internal static class StoryOutline
{
    /// <summary>An event on one line: id|name|description|choices, dice ones with /points|effects.</summary>
    public static string Of(MyEvent ev)
    {
        // Points are found by position, not by key, so choiceNeedDices must run parallel to
        // choiceAndGoto.
        var choices = ev.choiceAndGoto.Select((choice, position) =>
            Invariant($"{choice.Key}.{choice.Value}") + (ev is DiceEvent dice ? $"/{dice.choiceNeedDices[position]}" : ""));
        var effects = ev.buffAndTargetList.Select(buff => Invariant($"{buff.targetName},{buff.propertyName},{buff.propertyValue}"));
        return $"{ev.eventId}|{ev.eventName}|{ev.eventDescription}|{string.Join(' ', choices)}|{string.Join(' ', effects)}";
    }
}
