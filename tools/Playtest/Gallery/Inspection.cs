using System.Drawing;
using System.Text;
using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

/// <summary>Finds the texts of a screen that a player could not read as they were meant.</summary>
public static partial class Inspection
{
    private const float Slack = 0.5f;
    private const int QuotedCharacters = 16;

    /// <summary>A tag, or the place for a name in a story.</summary>
    [GeneratedRegex(@"</?[a-z]+(=[^<>]*)?>|\{[0-9]\}")]
    private static partial Regex Markup { get; }

    /// <summary>
    /// An effect as the stories and activities write it: a word that counts something, its sign and its number, as in
    /// 心情-20, 好感度+10 or 标签富二代+1.
    /// </summary>
    [GeneratedRegex($@"(?:{EffectWords.PowerMax}|{EffectWords.Knowledge}|{EffectWords.Feeling}|{EffectWords.EQ}|{EffectWords.IQ}|{EffectWords.Talent}|{EffectWords.Emotion}|{EffectWords.Money}|{EffectWords.Income}|{EffectWords.Power}|{EffectWords.Energy}|{EffectWords.Score}|颜值|{EffectWords.Label}\p{{IsCJKUnifiedIdeographs}}+?)[+\-][0-9]+(?:\.[0-9]+)?")]
    private static partial Regex Effect { get; }

    /// <summary>Each fault with the node that has it. Rows that are scrolled out of view are inspected too.</summary>
    /// <param name="typed">What the player has typed, which may look like markup.</param>
    public static List<string> Faults(Node root, IEnumerable<string> typed)
    {
        root.World.LayOut();
        var texts = root.ActiveTree().Select(node => node.TryGet<Label>()).OfType<Label>()
            .Where(label => !string.IsNullOrWhiteSpace(label.Text))
            .Select(label => new SetText(label))
            .ToList();
        IEnumerable<string> FaultsOf(SetText text, int i) => Faults(text, typed).Concat(Overlaps(text, texts.Take(i)));
        return [.. texts.SelectMany((text, i) => FaultsOf(text, i).Select(fault => $"{text} {fault}"))];
    }

    private static IEnumerable<string> Faults(SetText text, IEnumerable<string> typed)
    {
        var label = text.Label;
        if (label.Overflows) yield return "overflows its box";
        else if (Escape(text) is { } escape) yield return escape;

        if (label.Block.MissingGlyphs is { Length: > 0 } missing) yield return $"has no glyph for {Glyphs.Name(missing)}";

        foreach (var fault in label.Block.ShownParagraphs.SelectMany(LineFaults)) yield return fault;

        var written = typed.Where(each => each.Length > 0).Aggregate(label.Text, (rest, each) => rest.Replace(each, " ", StringComparison.Ordinal));
        if (Markup.Match(written) is { Success: true } tag) yield return $"shows the raw markup {tag.Value}";
    }

    /// <summary>A paragraph ends on a line of one character, or cuts an effect across two lines.</summary>
    private static IEnumerable<string> LineFaults(string[] paragraph)
    {
        if (paragraph.Length > 1 && paragraph[^1].EachCharacter().Count(IsCounted) == 1)
        {
            yield return $"ends a paragraph on a lone character: \"{paragraph[^2]}\" and \"{paragraph[^1]}\"";
        }

        var (whole, ends) = (string.Concat(paragraph), new List<int>());
        foreach (var line in paragraph[..^1]) ends.Add((ends.Count == 0 ? 0 : ends[^1]) + line.Length);
        foreach (Match effect in Effect.Matches(whole))
        {
            if (ends.Exists(end => effect.Index < end && end < effect.Index + effect.Length)) yield return $"cuts the effect {effect.Value} across lines";
        }

        foreach (var fault in PieceFaults(paragraph)) yield return fault;
    }

    /// <summary>What a reader counts as a character of a line, beside its punctuation and blanks.</summary>
    private static bool IsCounted(string character) =>
        Rune.GetRuneAt(character, 0) is var first && !Rune.IsPunctuation(first) && !Rune.IsWhiteSpace(first);

    private static string? Escape(SetText text)
    {
        var ink = text.Ink;
        for (var node = text.Label.Node; node.Parent is { } parent; node = parent)
        {
            // A negative margin is how a layout hangs a node outside its parent on purpose.
            if (node.Box.Margin is { Top: < 0 } or { Right: < 0 } or { Bottom: < 0 } or { Left: < 0 }) continue;

            var frame = parent.CanvasBounds;
            if (parent.TryGet<ScrollView>() is { CanScroll: true })
            {
                if (frame.Height < text.Label.Block.Style.Size) return $"is in {PathOf(parent)}, which is too low to show a line";

                // Scrolling can bring it to any height of the view.
                ink = ink with { Y = frame.Y, Height = frame.Height };
            }

            if (!Holds(frame, ink)) return $"is pushed outside {PathOf(parent)}";
        }

        return Holds(new RectangleF(0, 0, World.CanvasWidth, World.CanvasHeight), ink) ? null : "is pushed outside the canvas";
    }

    private static IEnumerable<string> Overlaps(SetText text, IEnumerable<SetText> others) =>
        from other in others
        let common = text.View == other.View
            ? RectangleF.Intersect(text.Ink, other.Ink)
            : RectangleF.Intersect(text.Seen, other.Seen)
        where common is { Width: > Slack, Height: > Slack }
        select $"overlaps {other}";

    private static bool Holds(RectangleF frame, RectangleF ink) => RectangleF.Inflate(frame, Slack, Slack).Contains(ink);

    /// <summary>A nameless node goes by its place among its parent's children.</summary>
    private static string PathOf(Node node) =>
        node.Parent is not { } parent || node.TryGet<BasePanel>() is not null
            ? node.Name
            : PathOf(parent) + "/" + (node.Name.Length > 0 ? node.Name : parent.Children.ToList().IndexOf(node));

    /// <summary>A text with the part of the canvas that its letters take.</summary>
    private sealed class SetText
    {
        public SetText(Label label)
        {
            Label = label;
            View = label.Node.Nearest<ScrollView>();

            var room = label.Node.Box.Padding.Inset(label.Node.CanvasBounds);
            var (size, style) = (label.Block.Size, label.Block.Style);
            var height = size.Height - style.Size * (style.LineHeight - 1);
            var lead = label.TextAlign switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };
            var left = room.X + lead * (room.Width - size.Width);
            Ink = new RectangleF(left, room.Y + (room.Height - height) / 2, size.Width, height);
            Seen = View is null ? Ink : RectangleF.Intersect(Ink, View.Node.CanvasBounds);
        }

        public Label Label { get; }
        public ScrollView? View { get; }
        public RectangleF Ink { get; }

        /// <summary>As much of the ink as its scroll view shows now.</summary>
        public RectangleF Seen { get; }

        public override string ToString()
        {
            var opening = Label.Text.Trim().ReplaceLineEndings(" ").EnumerateRunes().Take(QuotedCharacters);
            return $"{PathOf(Label.Node)} \"{string.Concat(opening)}\"";
        }
    }
}
