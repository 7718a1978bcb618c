using System.Buffers;
using System.Globalization;
using System.Text;

namespace ThreeDoors.Engine;

/// <summary>One line of typed text. The frontmost live one has the focus, so a dialog's field needs no tap.</summary>
public sealed class TextInput : Control
{
    public const int MaxCharacters = 32;

    /// <summary>Enough for the longest emoji; stops one character from growing for ever by combining marks.</summary>
    private const int MaxCharacterLength = 16;

    private const float CaretWidth = 2;

    private string composition = "";

    /// <summary>Raised with the whole text at every change.</summary>
    public event Action<string>? Changed;

    public string Text { get; private set => Change(ref field, value); } = "";

    public string Placeholder { get; init; } = "";
    public float FontSize { get; init; } = 20;
    public Rgba Color { get; init; }
    public Rgba PlaceholderColor { get; init; }
    public Rgba CaretColor { get; init; }

    /// <summary>Where the caret is on the canvas, for the input method's candidate window.</summary>
    public RectangleF CaretBounds => CaretWithin(Node.CanvasBounds);

    /// <summary>An index into <see cref="Text"/>, always between two characters.</summary>
    private int Caret { get; set => Change(ref field, value); }

    private int PreviousCharacter => Boundaries().LastOrDefault(index => index < Caret);

    private int NextCharacter => Boundaries().FirstOrDefault(index => index > Caret, Caret);

    /// <summary>
    /// Where the letter before the caret begins, as it was typed: in a script whose letters join or reorder, a vowel sign
    /// or a mark is typed after its consonant and goes on its own; anything else goes as a whole character.
    /// </summary>
    private int LastTyped
    {
        get
        {
            var previous = PreviousCharacter;
            if (previous == Caret || !Writing.IsShapedTogether(Text.RuneAt(previous).Value)) return previous;

            return Caret - Text[previous..Caret].EnumerateRunes().Last().Utf16SequenceLength;
        }
    }

    /// <summary>
    /// Inserts at the caret as much as fits, without control characters, and only what is drawn as it is typed: never a
    /// box, nor a joiner or a selector that joins nothing. A character is taken whole where it shows so, and else as
    /// many of its code points as show without the rest: a family without its joiners, a letter without its mark. A word
    /// of a script whose letters join or reorder is taken whole or not at all, since without a virama or a mark it would
    /// be another word; only a joiner that changes nothing in it is left out. Once the field is full, nothing more is
    /// taken, so a name is never cut to what happens to fit.
    /// </summary>
    internal void Type(string typed)
    {
        Compose("");
        var (before, after) = (Text[..Caret], Text[Caret..]);
        var isFull = false;
        bool Takes(string piece)
        {
            var longer = before + piece;
            isFull = (longer + after).CharacterCount() > MaxCharacters;
            if (isFull || !Shows(longer + after)) return false;

            before = longer;
            return true;
        }

        var printable = string.Concat(typed.EnumerateRunes().Where(IsPrintable));
        foreach (var piece in Pieces(printable))
        {
            if (Takes(piece)) continue;
            if (isFull) break;

            if (Writing.IsShapedTogether(piece.RuneAt(0).Value)) Takes(piece.WithoutUnseen());
            else foreach (var rune in piece.EnumerateRunes()) Takes(rune.ToString());

            if (isFull) break;
        }

        Replace(before, after);
    }

    /// <summary>Shows what the input method is still working on.</summary>
    internal void Compose(string text) => Change(ref composition, text);

    internal void Press(Key key)
    {
        // While it is composing, the keys are the input method's.
        if (composition.Length > 0) return;

        switch (key)
        {
            case Key.Backspace: EraseLastTyped(); break;
            case Key.Delete: Replace(Text[..Caret], Text[NextCharacter..]); break;
            case Key.Left: Caret = PreviousCharacter; break;
            case Key.Right: Caret = NextCharacter; break;
            case Key.Home: Caret = 0; break;
            case Key.End: Caret = Text.Length; break;
        }
    }

    /// <summary>
    /// A joiner or a non-joiner left with nothing to join or keep apart would keep the field from taking anything more, so
    /// it goes with the letter after it.
    /// </summary>
    private void EraseLastTyped()
    {
        var from = LastTyped;
        while (from > 0 && Rune.DecodeLastFromUtf16(Text.AsSpan(0, from), out var last, out var length) == OperationStatus.Done
            && Characters.IsUnseen(last.Value) && !Shows(Text[..from] + Text[Caret..]))
        {
            from -= length;
        }

        Replace(Text[..from], Text[Caret..]);
    }

    internal override void PaintBelow(Brush brush, RectangleF bounds, Look look)
    {
        var room = Node.Box.Padding.Inset(bounds);
        var typed = Text.Insert(Caret, composition);
        var (shown, color) = typed.Length > 0 ? (typed, Color) : (Placeholder, PlaceholderColor);
        brush.Clip(bounds with { X = room.X, Width = room.Width });
        var block = Set(shown);
        brush.Draw(block, room with { X = TextStart(room) }, Align.Start, color);
        if (World.Router?.Focus == this)
        {
            var caret = CaretWithin(bounds);
            var composing = block.Across(Caret, Caret + composition.Length);
            var start = TextStart(room) + composing.Left;
            brush.Fill(new RectangleF(start, caret.Bottom, composing.Right - composing.Left, CaretWidth), CaretColor);
            brush.Fill(caret, CaretColor);
        }

        brush.Unclip();
    }

    protected override void WhenActivated() => World.Router?.Inputs.Add(this);

    protected override void WhenDeactivated() => World.Router?.Inputs.Remove(this);

    private protected override void WhenTapped(PointF point)
    {
        var x = point.X - TextStart(Node.Box.Padding.Inset(Node.CanvasBounds));
        Caret = Set(Text).IndexAt(x);
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    /// <summary>
    /// What is typed may join the characters on either side of it into one, a flag's letter pairs up those after it anew,
    /// and a letter of a word changes the letters before it: so the whole text must still be drawn as it is written.
    /// </summary>
    private static bool Shows(string text)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        var lengths = starts.Zip([.. starts.Skip(1), text.Length], (start, end) => end - start);
        return lengths.All(length => length <= MaxCharacterLength) && Fonts.CanDraw(text);
    }

    /// <summary>The characters one by one, but a word of a script whose letters join or reorder as one.</summary>
    private static IEnumerable<string> Pieces(string text)
    {
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = Writing.IsShapedTogether(text.RuneAt(at).Value)
                ? Writing.WordLength(text, at)
                : StringInfo.GetNextTextElementLength(text, at);
            yield return text.Substring(at, length);
        }
    }

    private void Replace(string before, string after)
    {
        var previous = Text;
        Text = before + after;
        Caret = Boundaries().First(index => index >= before.Length);
        if (Text != previous) Changed?.Invoke(Text);
    }

    private IEnumerable<int> Boundaries() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    private TextBlock Set(string text) => new(text, new TextStyle(FontSize), float.PositiveInfinity);

    /// <summary>Where the caret stands from the start of the text, after what the input method is composing.</summary>
    private float CaretOffset => Set(Text.Insert(Caret, composition)).CaretAt(Caret + composition.Length);

    /// <summary>A text longer than the field slides left to keep the caret in view.</summary>
    private float TextStart(RectangleF room) => room.X - Math.Max(0, CaretOffset + CaretWidth - room.Width);

    private RectangleF CaretWithin(RectangleF bounds)
    {
        var room = Node.Box.Padding.Inset(bounds);
        var height = FontSize * 1.2f;
        return new RectangleF(TextStart(room) + CaretOffset, room.Y + (room.Height - height) / 2, CaretWidth, height);
    }
}
