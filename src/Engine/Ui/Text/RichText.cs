using System.Text.RegularExpressions;

namespace ThreeDoors.Engine;

/// <summary>
/// A stretch of text in one style. The colour is a name of the theme or a hexadecimal colour. A span that is one piece
/// is never cut across lines, unless it is wider than a line.
/// </summary>
public readonly record struct TextSpan(string Text, bool Bold = false, string? Color = null, bool OnePiece = false);

/// <summary>
/// Text for a label. A string converts to it as plain text and only <see cref="Markup"/> reads tags, so whatever a
/// player types shows as typed wherever it ends up.
/// </summary>
public sealed partial class RichText
{
    public static readonly RichText Empty = new([]);

    private readonly TextSpan[] spans;

    private RichText(TextSpan[] spans) => this.spans = spans;

    public IReadOnlyList<TextSpan> Spans => spans;

    public static implicit operator RichText(string text) => new([new TextSpan(text)]);

    public static RichText operator +(RichText first, RichText second) => new([.. first.spans, .. second.spans]);

    public static RichText Colored(string text, string color) => new([new TextSpan(text, Color: color)]);

    public static RichText Bold(string text) => new([new TextSpan(text, Bold: true)]);

    /// <summary>
    /// Text that a line ends before or after and never inside, unless it is wider than the line, such as an effect that
    /// the game writes, "(你的心情+4)". Only the code that writes the text can make it one piece: no markup can.
    /// </summary>
    public static RichText Piece(string text, string? color = null) => new([new TextSpan(text, Color: color, OnePiece: true)]);

    /// <summary>Reads bold and colour tags. A text whose tags do not pair up shows as it is written.</summary>
    public static RichText Markup(string markup)
    {
        var spans = new List<TextSpan>();
        var outer = new Stack<(TextSpan Style, string ClosedBy)>();
        var style = new TextSpan("");
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            spans.Add(style with { Text = markup[position..tag.Index] });
            position = tag.Index + tag.Length;
            if (tag.Value[1] != '/')
            {
                var color = tag.Groups["color"];
                outer.Push((style, color.Success ? "</color>" : "</b>"));
                style = color.Success ? style with { Color = color.Value } : style with { Bold = true };
            }
            else if (outer.TryPop(out var open) && open.ClosedBy == tag.Value) style = open.Style;
            else return markup;
        }

        spans.Add(style with { Text = markup[position..] });
        return outer.Count == 0 ? new RichText([.. spans]) : markup;
    }

    /// <summary>The text as a reader sees it, without its styles.</summary>
    public override string ToString() => spans.Length == 1 ? spans[0].Text : string.Concat(spans.Select(span => span.Text));

    internal bool SameAs(RichText other) => spans.AsSpan().SequenceEqual(other.spans);

    [GeneratedRegex("</?b>|</color>|<color=(?<color>[a-z]{1,20}|#[0-9A-Fa-f]{6}|#[0-9A-Fa-f]{8})>")]
    private static partial Regex Tag();
}
