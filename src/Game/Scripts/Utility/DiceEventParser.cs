using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ThreeDoors.Game;

/// <summary>
/// Reads a dice story: header lines, each followed by one line of choices with the points they need, and lines of effects.
/// <code>
/// Id：1 事件名：比赛 学校举办跑步比赛。
/// 2.全力冲刺10 3.慢慢跑
/// Id：2 事件名：夺冠 你跑了第一名！
/// 你+5心情 你-20体力
/// Id：3 你跑完了全程。
/// </code>
/// </summary>
public static partial class DiceEventParser
{
    /// <summary>Lines of an event after this many, blank ones counted, are not read.</summary>
    public const int MaxLinesPerEvent = 8;

    // The atomic groups and lookbehinds below keep a long run that doesn't match from being tried again at each of its characters.
    private const string TargetAndSign = @"(?:\G|(?<![^\s+–\-]))(?<target>(?>[^\s+–\-]+))(?>\s*)(?<sign>[+\-])(?>\s*)";
    private const string Amount = @"(?<amount>[0-9]+(?:\.[0-9]+)?)";

    // For the same reason a run like a+b+c+d, once found to have no amount after it, is passed over up to its last target.
    private const string RunWithoutAmount = @"[^\s\d]*[+–\-](?=[^\s\d+–\-])";

    [GeneratedRegex(@"\r\n|\r|\n")]
    private static partial Regex LineEnd { get; }

    [GeneratedRegex(@"[ \t]+")]
    private static partial Regex Blanks { get; }

    [GeneratedRegex(@"(?=^Id[:：]\s*\d+\b)", RegexOptions.Multiline)]
    private static partial Regex EventStart { get; }

    [GeneratedRegex(@"^Id[:：]\s*(?<id>(?>\d+))(?>.*?事件名[:：])\s*(?<name>\S+)\s+(?<description>.*)$")]
    private static partial Regex NamedHeader { get; }

    [GeneratedRegex(@"^Id[:：]\s*(?<id>\d+)\s+(?<description>.*)$")]
    private static partial Regex PlainHeader { get; }

    [GeneratedRegex("你选择[:：]?$")]
    private static partial Regex ClosingPrompt { get; }

    [GeneratedRegex(@"(?:^|\s)(?<key>(?>\d+))(?>\s*)[.．]?(?>\s*)(?<text>[^\s\d（）()]+)\s*(?<points>[0-9]+)?")]
    private static partial Regex Option { get; }

    [GeneratedRegex(TargetAndSign + Amount + @"\s*(?<word>\S+)")]
    private static partial Regex AmountThenWord { get; }

    [GeneratedRegex(TargetAndSign + @"(?:(?<word>(?>[^\s\d]+))\s*" + Amount + "|" + RunWithoutAmount + ")")]
    private static partial Regex WordThenAmount { get; }

    /// <summary>The events in the order of their ids. <see cref="EventGroup"/> tells whether they can be played.</summary>
    /// <exception cref="FormatException">A number or a character cannot be read.</exception>
    public static List<DiceEvent> Parse(string? raw)
    {
        var events = EventStart.Split(Normalize(raw)).Select(ParseBlock).OfType<DiceEvent>().OrderBy(ev => ev.eventId).ToList();
        foreach (var ev in events.Where(ev => ev.choiceAndGoto.Count == 0)) SetChoice(ev, MyEvent.EndOfGroup, MyEvent.Confirm, 0);
        return events;
    }

    /// <summary>Form KC turns full-width letters, digits, punctuation and spaces into their ASCII forms.</summary>
    public static string Normalize(string? s)
    {
        if (s == null) return "";

        StoryText.RequireReadable(s);
        return Blanks.Replace(LineEnd.Replace(s.Normalize(NormalizationForm.FormKC), "\n"), " ").Trim();
    }

    public static DiceEvent? ParseBlock(string block)
    {
        var lines = SplitLines(block, MaxLinesPerEvent);
        if (ParseHeader(lines[0]) is not { } ev) return null;

        var hasOptions = false;
        foreach (var line in lines.Skip(1))
        {
            if (!hasOptions && LooksLikeOptions(line))
            {
                ParseOptionsLine(line, ev);
                hasOptions = true;
            }
            else
            {
                ParseBuffLine(line, ev);
            }
        }

        return ev;
    }

    public static List<string> SplitLines(string block, int maxLines) =>
        [.. LineEnd.Split(block).Take(maxLines).Select(line => line.Trim())];

    public static string NormalizeName(string name) => StoryText.EventName(name.Trim());

    public static DiceEvent NewDiceEvent(int id, string name, string desc) =>
        new() { eventId = id, eventName = NormalizeName(name), eventDescription = desc };

    public static bool LooksLikeOptions(string line) => !LooksLikeBuffs(line) && Option.IsMatch(Normalize(line));

    public static void ParseOptionsLine(string line, DiceEvent ev)
    {
        foreach (Match option in Option.Matches(Normalize(line)))
        {
            var key = TryInt(option.Groups["key"].Value, 0);
            var points = option.Groups["points"];
            if (key > 0) SetChoice(ev, key, option.Groups["text"].Value, points.Success ? StoryText.Number(points.Value) : 0);
        }
    }

    public static bool LooksLikeBuffs(string line) => Effects(line).Any();

    public static void ParseBuffLine(string line, DiceEvent ev)
    {
        foreach (var parts in Effects(line))
        {
            var amount = (float)TryDouble(parts["amount"].Value, 0);
            if (parts["sign"].Value == "-") amount = -amount;
            ev.buffAndTargetList.Add(new(parts["target"].Value, parts["word"].Value, amount));
        }
    }

    public static int TryInt(string s, int fallback) =>
        int.TryParse(s, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public static double TryDouble(string s, double fallback) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    private static DiceEvent? ParseHeader(string line)
    {
        var named = NamedHeader.Match(line);
        var header = named.Success ? named : PlainHeader.Match(line);
        if (!header.Success) return null;

        var description = header.Groups["description"].Value;
        if (named.Success) description = ClosingPrompt.Replace(description, "");
        return NewDiceEvent(StoryText.Number(header.Groups["id"].Value), header.Groups["name"].Value, description.Trim());
    }

    private static IEnumerable<GroupCollection> Effects(string line)
    {
        line = Normalize(line);
        return AmountThenWord.Matches(line).Concat(WordThenAmount.Matches(line))
            .Select(match => match.Groups).Where(parts => parts["amount"].Success);
    }

    /// <summary>A repeated key keeps its place and takes the new text and points.</summary>
    private static void SetChoice(DiceEvent ev, int key, string text, int points)
    {
        if (ev.choiceAndGoto.TryAdd(key, text)) ev.choiceNeedDices.Add(points);
        else (ev.choiceAndGoto[key], ev.choiceNeedDices[ev.choiceAndGoto.IndexOf(key)]) = (text, points);
    }
}
