/*
 * Finds the places where a story's text would be misread. Read cuts the text at lines that look
 * like headers, and ReadEvent passes each line that isn't blank to LineFlaw, which parses it alone
 * and sends the result to the header or body checks. Those return a message or null, and ReadEvent
 * adds the line number. Only an event without faults is parsed whole, and only a story without
 * faults has its events checked as a group.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

// The parsers never complain: they guess or drop. So each line goes through its parser alone, and what comes out is written
// down again and compared with the line.
public static partial class StoryCheck
{
    /// <summary>
    /// Accepts wide and narrow letters in either case, with or without a colon, so that a header
    /// written slightly wrong is still found and then reported by LineFlaw.
    /// </summary>
    [GeneratedRegex(@"^\s*[IＩiｉ][DＤdｄ]\s*[:：]?\s*\d")]
    private static partial Regex LikeHeader { get; }

    /// <summary>
    /// Nothing but blanks may stand between the id's last digit and the name marker: "Id:3 事件名"
    /// matches, "Id:3 abc 事件名" doesn't.
    /// </summary>
    [GeneratedRegex(@"^[^事]*\d\s*事件名")]
    private static partial Regex NameAfterId { get; }

    /// <summary>
    /// A sign, up to four word characters and a digit, so both "+3IQ" and "+IQ 3" match. The
    /// various dashes count as minus signs.
    /// </summary>
    [GeneratedRegex(@"[+＋\-－–−]\s*\w{0,4}\s*\d")]
    private static partial Regex LikeEffect { get; }

    /// <summary>
    /// The lookahead keeps decimals out: "1.Run" looks like a choice, "3.5" doesn't.
    /// </summary>
    [GeneratedRegex(@"(?:^|\s)\d+\s*[.．。、)）](?!\d)")]
    private static partial Regex LikeChoice { get; }

    /// <summary>
    /// Taken out of both the line and the choices before they are compared, so that spacing and
    /// these marks make no difference.
    /// </summary>
    [GeneratedRegex(@"[\s.。、,;；:：]")]
    private static partial Regex Filler { get; }

    [GeneratedRegex(@"^\s*Id[:：]?\s*\d+\s*(?:事件名[:：])?")]
    private static partial Regex HeaderMarkers { get; }

    /// <summary>The events of a story in the order written. They are only fit for further checks when there is no fault.</summary>
    private static (List<WrittenEvent> Events, List<ContentFault> Faults) Read(Story story)
    {
        List<WrittenEvent> events = [];
        List<ContentFault> faults = [];
        var lines = story.Text.Split('\n');
        var headers = Enumerable.Range(0, lines.Length).Where(i => LikeHeader.IsMatch(lines[i])).ToList();

        // This is -1 for a blank text, but such a text has no header either, so the first branch
        // below catches it.
        var firstText = Array.FindIndex(lines, line => !string.IsNullOrWhiteSpace(line));
        if (headers.Count == 0) faults.Add(story.Fault(1, "the story has no event"));
        else if (firstText < headers[0]) faults.Add(story.Fault(firstText + 1, "text before the first header is dropped"));

        // Pairs each header with the next one, or with the end of the text: headers at 0 and 4 in
        // 9 lines give 0..4 and 4..9.
        foreach (var (start, end) in headers.Zip(headers.Skip(1).Append(lines.Length)))
        {
            if (ReadEvent(story, lines[start..end], start + 1, faults) is { } ev) events.Add(ev);
        }

        // A faulty event is missing from the list, which would shift the positions of the others,
        // so the group is checked only when all were read.
        if (faults.Count == 0) faults.AddRange(GroupFaults(story, events));
        return (events, faults);
    }

    private static WrittenEvent? ReadEvent(Story story, string[] lines, int firstLine, List<ContentFault> faults)
    {
        // The empty MyEvent holds the place while the lines are read; BodyFlaw meanwhile notes
        // effects and choice lines on ev.
        var ev = new WrittenEvent(new MyEvent(), firstLine);
        var faultsBefore = faults.Count;
        // Numbered before blank lines are skipped, so that index stays the true distance from the
        // header.
        foreach (var (index, line) in lines.Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)))
        {
            if (LineFlaw(story, ev, line, index) is { } flaw) faults.Add(story.Fault(firstLine + index, flaw));
        }

        // The count before the loop tells this event's faults from those of earlier events in the
        // shared list.
        return faults.Count > faultsBefore ? null : ev with { Event = Parse(story, string.Join('\n', lines))[0] };
    }

    private static IEnumerable<ContentFault> GroupFaults(Story story, List<WrittenEvent> events)
    {
        var group = events.ConvertAll(ev => ev.Event);
        foreach (var (position, ev) in events.Index())
        {
            if (EventGroup.Flaw(group, position) is { } flaw) yield return story.Fault(ev.Line, flaw);
        }
    }

    private static IReadOnlyList<MyEvent> Parse(Story story, string text) =>
        story.IsDice ? DiceEventParser.Parse(text) : StoryParser.Parse(text);

    private static string? LineFlaw(Story story, WrittenEvent ev, string line, int index)
    {
        if (line.Contains('\uFFFD')) return "the line is not UTF-8";
        // TrimEnd drops the carriage return of a Windows line ending, so only one inside the line
        // is reported.
        if (line.TrimEnd().Contains('\r')) return "a carriage return splits the line";
        if (story.IsDice && index >= DiceEventParser.MaxLinesPerEvent)
            return $"only {DiceEventParser.MaxLinesPerEvent} lines of an event are read, blank ones included";

        try
        {
            // Under a header of our own, so that the line is read as it is in the middle of a text.
            var read = Parse(story, "Id:0 _\n" + line);
            // A header line must yield two events, the artificial one and its own, which is then
            // read[1]. A body line adds to the artificial event, read[0].
            if (index == 0 && read.Count != 2) return "the header is not read as one";

            var flaw = index == 0
                ? HeaderFlaw(line, read[1])
                : BodyFlaw(ev, story.IsDice ? DiceEventParser.Normalize(line) : line, ev.Line + index, read[0]);
            return flaw ?? ColonFlaw(story, line, index);
        }
        catch (FormatException unreadable)
        {
            return unreadable.Message;
        }
    }

    private static string? HeaderFlaw(string line, MyEvent read)
    {
        var description = read.eventDescription;
        if (description.Length == 0) return "the header has no description";
        if (description.Contains("事件名", StringComparison.Ordinal) || read.eventName.Any(char.IsWhiteSpace))
            return "the name is misread: write 事件名：, the name and a blank";
        if (read.eventName.Length > 0 && !NameAfterId.IsMatch(line)) return "text between the id and the name is dropped";

        return LikeEffect.IsMatch(description) || LikeChoice.IsMatch(description)
            ? "choices and effects on the header line are read as description"
            : null;
    }

    /// <summary>
    /// An ordinary story's parser reads every full-width colon as a half-width one, so that its own markers may be written
    /// either way, and in the prose that shows a half-width colon among Chinese punctuation. A dice story has all of its
    /// punctuation turned half-width, so there the colon is no odder than the commas.
    /// </summary>
    private static string? ColonFlaw(Story story, string line, int index)
    {
        // The colons of the id and name markers are allowed, so these are cut off a header line
        // before the search.
        var prose = index == 0 ? HeaderMarkers.Replace(line, "", 1) : line;
        return !story.IsDice && prose.Contains('：')
            ? "the full-width colon is shown half-width: write a comma or a dash, or put it another way"
            : null;
    }

    /// <summary>Also notes on <paramref name="ev"/> which choices and effects stand on this line.</summary>
    private static string? BodyFlaw(WrittenEvent ev, string line, int number, MyEvent read)
    {
        // Effects are looked for first, so a line that yields any is never checked as choices.
        if (read.buffAndTargetList.Count > 0)
        {
            ev.Effects.AddRange(read.buffAndTargetList.Select(effect => (effect, number)));
            return EffectsFlaw(line, read.buffAndTargetList);
        }

        // A missing EndOfGroup key is the sign that the line gave choices.
        if (!read.choiceAndGoto.ContainsKey(MyEvent.EndOfGroup))
        {
            if (read is DiceEvent && ev.ChoiceLines.Count > 0) return "a second line of choices is dropped";

            // TryAdd both records the line of each key and fails on a key from an earlier line. An
            // ordinary story may therefore spread its choices over several lines, if the keys
            // differ.
            return read.choiceAndGoto.Keys.All(key => ev.ChoiceLines.TryAdd(key, number))
                ? ChoicesFlaw(line, [.. new WrittenEvent(read, number).Choices])
                : "a choice that repeats a key is dropped";
        }

        if (read is DiceEvent) return "the line is dropped: the description is the header line only";

        return LikeEffect.IsMatch(line) || LikeChoice.IsMatch(line) ? "these choices or effects are read as description" : null;
    }

    private static string? ChoicesFlaw(string line, List<Choice> choices)
    {
        // The empty text is tested first, as Text[0] would throw on it. In "3.5" read as choice 3,
        // the text starts with the digit 5.
        if (choices.Exists(choice => choice.Text is "" or "." || char.IsDigit(choice.Text[0])))
            return "a decimal or a number with a full stop is taken for a choice";
        if (choices.Exists(choice => LikeEffect.IsMatch(choice.Text)))
            return "an effect on a line of choices is read as button text";

        var pattern = string.Concat(choices.Select(choice =>
            choice.Key + Regex.Escape(Filler.Replace(choice.Text, "")) + (choice.HasCheck ? $"{choice.Points}" : "0?")));
        var reading = choices.Select(choice =>
            $"[{choice.Key}.{choice.Text}{(choice.HasCheck ? $", {choice.Points} points" : "")}]");
        return Regex.IsMatch(Filler.Replace(line, ""), $"^{pattern}$")
            ? null
            : $"the choices are read as {string.Join(' ', reading)}";
    }

    private static string? EffectsFlaw(string line, List<BuffAndTarget> effects)
    {
        var rest = string.Concat(line.Where(character => !char.IsWhiteSpace(character)));
        List<string> reading = [];
        foreach (var effect in effects)
        {
            // IsNegative also sees the sign of -0, which a comparison with 0 would miss.
            var start = effect.targetName + (float.IsNegative(effect.propertyValue) ? "-" : "+");
            var amount = Math.Abs((double)effect.propertyValue).ToString("0.###", CultureInfo.InvariantCulture);
            reading.Add(start + amount + effect.propertyName);
            // Removes the effect with the amount before or after the property, so both A+5B and
            // A+B5 count as read.
            rest = rest.Replace(reading[^1], "", StringComparison.Ordinal)
                .Replace(start + effect.propertyName + amount, "", StringComparison.Ordinal);
        }

        // Only blanks were removed beforehand, so whatever else remains, even a comma between two
        // effects, is reported as left out.
        return rest.Length == 0 ? null : $"the effects are read as {string.Join(' ', reading)}, which leaves out {rest}";
    }
}
