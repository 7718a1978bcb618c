using System.Text;
using System.Text.RegularExpressions;

namespace ThreeDoors.Game;

/// <summary>
/// Reads an ordinary story: header lines, each followed by any lines of choices, effects and further description.
/// <code>
/// Id:1 事件名：散步 你在公园里遇到一只小狗。
/// 2.摸摸它 3.走开
/// Id:2 小狗很开心。
/// 你+3心情 你-10体力
/// Id:3 你走开了。
/// </code>
/// </summary>
public static partial class StoryParser
{
    private static readonly char[] AroundButtonText = [' ', '.', '。', '、', ',', ';', '；'];

    [GeneratedRegex(@"^Id:?(?<id>\d+)\s*(?:事件名:(?<name>[^ ]+))?\s*(?<description>.*)")]
    private static partial Regex Header { get; }

    // The two lookbehinds keep a long run that doesn't match from being tried again at each of its characters.
    [GeneratedRegex(@"(?<!\d)(?<key>\d+)\.")]
    private static partial Regex ChoiceMarker { get; }

    [GeneratedRegex(@"(?<!\S)(?<target>\S+)(?<sign>[+-])(?<amount>\d+)(?<word>\S+)")]
    private static partial Regex Effect { get; }

    /// <summary>The events in the order written. <see cref="EventGroup"/> tells whether they can be played.</summary>
    /// <exception cref="FormatException">A number or a character cannot be read.</exception>
    public static List<MyEvent> Parse(string text)
    {
        StoryText.RequireReadable(text);
        var lines = text.Replace('：', ':').Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var headers = Enumerable.Range(0, lines.Length).Where(i => Header.IsMatch(lines[i])).ToList();
        return [.. headers.Zip(headers.Skip(1).Append(lines.Length), (start, end) => ReadEvent(lines[start..end]))];
    }

    private static MyEvent ReadEvent(string[] lines)
    {
        var header = Header.Match(lines[0]).Groups;
        var ev = new MyEvent
        {
            eventId = StoryText.Number(header["id"].Value),
            eventName = StoryText.EventName(header["name"].Value),
        };
        var description = new StringBuilder(header["description"].Value);
        foreach (var line in lines.Skip(1))
        {
            if (ChoiceMarker.IsMatch(line)) ReadChoices(line, ev);
            else if (TakeEffects(line, ev) is { Length: > 0 } prose) description.Append(' ').Append(prose);
        }

        ev.eventDescription = description.ToString();
        if (ev.choiceAndGoto.Count == 0) ev.choiceAndGoto.Add(MyEvent.EndOfGroup, MyEvent.Confirm);
        return ev;
    }

    private static void ReadChoices(string line, MyEvent ev)
    {
        var markers = ChoiceMarker.Matches(line);
        for (var i = 0; i < markers.Count; i++)
        {
            var start = markers[i].Index + markers[i].Length;
            var end = i + 1 < markers.Count ? markers[i + 1].Index : line.Length;
            ev.choiceAndGoto.TryAdd(StoryText.Number(markers[i].Groups["key"].Value), line[start..end].Trim(AroundButtonText));
        }
    }

    /// <summary>Adds the line's effects to the event and returns what is left of the line.</summary>
    private static string TakeEffects(string line, MyEvent ev)
    {
        foreach (Match match in Effect.Matches(line))
        {
            var parts = match.Groups;
            var amount = StoryText.Number(parts["amount"].Value);
            if (parts["sign"].Value == "-") amount = -amount;
            ev.buffAndTargetList.Add(new(parts["target"].Value, parts["word"].Value, amount));
            line = line.Replace(match.Value, "", StringComparison.Ordinal).Trim();
        }

        return line;
    }
}
