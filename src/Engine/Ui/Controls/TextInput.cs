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

    /// <summary>
    /// The keys typed one after another at the caret since it last moved, judged together as a paste of them would be,
    /// so that a name typed key by key ends as the same text as the name pasted. A key that shows nothing yet, as a
    /// non-joiner before the letter that it keeps apart, waits among them for what comes after it.
    /// </summary>
    private Run? run;

    /// <summary>The text as it was last set, with the block it makes, since a key asks for it several times.</summary>
    private (string Text, TextBlock Block)? lastSet;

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

    /// <summary>Where the caret stands in <see cref="Text"/>.</summary>
    public int CaretIndex => Caret;

    /// <summary>An index into <see cref="Text"/>, always at a place where a caret can stand.</summary>
    private int Caret { get; set => Change(ref field, value); }

    /// <summary>
    /// Where the caret is drawn from the start of the text, once an arrow or a tap has put it on a place of the screen;
    /// else it stands where the next letter of the script before it appears.
    /// </summary>
    private float? Slot { get; set => Change(ref field, value); }

    private List<int> Boundaries => Characters.Boundaries(Text);

    /// <summary>
    /// Where the letter before the caret begins, as it was typed: in a script whose letters join or reorder, a vowel sign
    /// or a mark is typed after its consonant and goes on its own; anything else goes as a whole character.
    /// </summary>
    private int LastTyped
    {
        get
        {
            var previous = Boundaries.LastOrDefault(index => index < Caret);
            if (previous == Caret || !Writing.IsShapedTogether(Text.RuneAt(previous).Value)) return previous;

            return Caret - Text[previous..Caret].EnumerateRunes().Last().Utf16SequenceLength;
        }
    }

    /// <summary>The places in the text where a caret can stand, in their order.</summary>
    private IEnumerable<int> Stops =>
        Set(Text).Slots().SelectMany(slot => new[] { slot.FromLeft, slot.FromRight }).Append(Text.Length).Distinct().Order();

    /// <summary>
    /// Inserts at the caret as much as fits, without control characters, and only what is drawn as it is typed: never a
    /// box, nor a joiner or a selector that joins nothing. What is typed key by key is taken as it would be pasted: the
    /// keys since the caret last moved are judged together, each time another comes.
    /// </summary>
    internal void Type(string typed)
    {
        Compose("");
        var printable = string.Concat(typed.EnumerateRunes().Where(IsPrintable));
        if (run is not { } open || open.Text != Text || open.Caret != Caret) open = new Run(Text[..Caret], "", Text[Caret..]);
        if (open.IsFull || printable.Length == 0) return;

        var keys = open.Keys + printable;
        var judged = Judge(open.Before, keys, open.After);
        Replace(judged.Before, open.After);

        // Only the last piece can still change with the keys to come; the ones before it are settled.
        var waits = keys.Length > WithoutJoinersAtEnd(keys).Length
            && Judge(open.Before, WithoutJoinersAtEnd(keys), open.After).Before == judged.Before;
        run = new Run(judged.Settled, judged.Open, open.After, judged.IsFull, waits, Text, Caret);
    }

    /// <summary>
    /// What the text before the caret becomes when keys are typed at it: as much as fits, piece by piece, and of each
    /// piece only what is drawn as it is typed. A character is taken whole where it shows so, and else as many of its
    /// code points as show without the rest: a family without its joiners, a letter without its mark. A word of a script
    /// whose letters join or reorder is taken whole where it shows so, else with only the joiners and selectors that
    /// change what is drawn, else without the joiners at its end, else key by key. Once the field is full, nothing more is taken, so a name is never cut to what happens to fit.
    /// </summary>
    private static Judged Judge(string before, string keys, string after)
    {
        var isFull = false;
        bool Takes(string piece)
        {
            (var longer, isFull) = Taken(before, piece, after);
            if (longer is null) return false;

            before = longer;
            return true;
        }

        // The word without what shows nothing in it, and with each joiner or selector of it put back that changes what
        // is drawn: of two non-joiners in a row, the first.
        bool TakesWhatShows(string piece)
        {
            var runes = piece.EnumerateRunes().ToArray();
            var kept = runes.Select(rune => !Characters.IsUnseen(rune.Value)).ToArray();
            string Kept() => string.Concat(runes.Where((_, i) => kept[i]));
            for (var i = 0; i < runes.Length; i++)
            {
                if (kept[i]) continue;

                kept[i] = true;
                kept[i] = Taken(before, Kept(), after).Longer is not null;
            }

            return Takes(Kept());
        }

        var pieces = Pieces(keys).ToList();
        var settled = before;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (i == pieces.Count - 1) settled = before;
            if (Takes(piece)) continue;
            if (isFull) break;

            if (Writing.IsShapedTogether(piece.RuneAt(0).Value) && (TakesWhatShows(piece) || Takes(WithoutJoinersAtEnd(piece)))) continue;
            if (isFull) break;

            foreach (var rune in piece.EnumerateRunes())
            {
                if (!Takes(rune.ToString()) && isFull) break;
            }

            if (isFull) break;
        }

        return new Judged(before, settled, pieces.Count > 0 ? pieces[^1] : "", isFull);
    }

    /// <summary>The text before the caret with the piece typed at it, or null where that is refused; and whether it is full.</summary>
    private static (string? Longer, bool IsFull) Taken(string before, string piece, string after)
    {
        var longer = before + piece;
        if ((longer + after).CharacterCount() > MaxCharacters) return (null, true);
        if (Shows(longer + after)) return (longer, false);

        // A joiner or a non-joiner at the caret that the piece leaves with nothing to join or keep apart goes, as it would
        // after an erasure, so that a letter that shows is always taken.
        var bare = WithoutJoinersAtEnd(before);
        return (bare.Length < before.Length && Shows(bare + piece + after) ? bare + piece : null, false);
    }

    /// <summary>What an empty field holds once the text is typed into it.</summary>
    public static string AsTyped(string text) => Judge("", text, "").Before;

    /// <summary>Shows what the input method is still working on.</summary>
    internal void Compose(string text) => Change(ref composition, text);

    internal void Press(Key key)
    {
        // While it is composing, the keys are the input method's.
        if (composition.Length > 0) return;

        // A joiner that waits for its letter is the last thing typed, and goes with any key.
        var waited = run is { Waits: true } open && open.Text == Text && open.Caret == Caret;
        run = null;
        switch (key)
        {
            case Key.Backspace when waited: break;
            case Key.Backspace: Erase(LastTyped, Caret); break;
            case Key.Delete: Erase(Caret, Stops.FirstOrDefault(index => index > Caret, Caret)); break;
            case Key.Left: Step(-1); break;
            case Key.Right: Step(1); break;
            case Key.Home: (Caret, Slot) = (0, null); break;
            case Key.End: (Caret, Slot) = (Text.Length, null); break;
        }
    }

    /// <summary>
    /// Takes off the text between two places, and with it whatever is left with nothing to join, keep apart or sit on: a
    /// joiner, a non-joiner or a mark that would show as nothing, or on nothing. The field then holds only what it would
    /// take if it were typed, and so goes on taking letters.
    /// </summary>
    private void Erase(int from, int to)
    {
        var (before, after) = (Text[..from], Text[to..]);
        while (!Shows(before + after))
        {
            if (Rune.DecodeLastFromUtf16(before, out var last, out var length) == OperationStatus.Done && IsLeftOver(last))
            {
                before = before[..^length];
            }
            else if (Rune.DecodeFromUtf16(after, out var next, out length) == OperationStatus.Done && IsLeftOver(next))
            {
                after = after[length..];
            }
            else
            {
                // What is left on either side would still not be taken: it goes on as the field would take it typed.
                var kept = Judge("", before, "").Before;
                var whole = Judge(kept, after, "").Before;
                var seam = kept.Zip(whole).TakeWhile(pair => pair.First == pair.Second).Count();
                (before, after) = (whole[..seam], whole[seam..]);
                break;
            }
        }

        Replace(before, after);
    }

    private static bool IsLeftOver(Rune rune) => Characters.IsUnseen(rune.Value) || Characters.IsMark(rune.Value);

    private static string WithoutJoinersAtEnd(string text) => text.TrimEnd(['\u200C', (char)Emoji.Joiner]);

    /// <summary>
    /// Moves the caret one place left or right on the screen, whichever way the letters there read, over what is
    /// drawn as one.
    /// </summary>
    private void Step(int direction)
    {
        var slots = Set(Text).Slots();
        var x = Slot ?? CaretOffset;
        var here = slots.FindIndex(slot => Math.Abs(slot.X - x) < 0.5f && (slot.FromLeft == Caret || slot.FromRight == Caret));
        if (here < 0) here = slots.IndexOf(slots.MinBy(slot => Math.Abs(slot.X - x)));

        var next = here + direction;
        if (next < 0 || next >= slots.Count) return;

        (Caret, Slot) = (direction > 0 ? slots[next].FromLeft : slots[next].FromRight, slots[next].X);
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
        var (index, slot) = Set(Text).SlotAt(x);
        (Caret, Slot, run) = (index, slot, null);
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    /// <summary>
    /// What is typed may join the characters on either side of it into one, a flag's letter pairs up those after it anew,
    /// and a letter of a word changes the letters before it: so the whole text must still be drawn as it is written.
    /// </summary>
    private static bool Shows(string text)
    {
        var boundaries = Characters.Boundaries(text);
        return boundaries.Zip(boundaries.Skip(1), (start, end) => end - start).All(length => length <= MaxCharacterLength)
            && Fonts.CanDraw(text);
    }

    /// <summary>The characters one by one, but a word of a script whose letters join or reorder as one.</summary>
    private static IEnumerable<string> Pieces(string text)
    {
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = Writing.IsShapedTogether(text.RuneAt(at).Value)
                ? Writing.WordLength(text, at)
                : Characters.LengthAt(text, at);
            yield return text.Substring(at, length);
        }
    }

    private void Replace(string before, string after)
    {
        var previous = Text;
        Text = before + after;
        (Caret, Slot) = (Stops.First(index => index >= before.Length), null);
        if (Text != previous) Changed?.Invoke(Text);
    }

    private TextBlock Set(string text)
    {
        if (lastSet is not { } last || last.Text != text) lastSet = last = (text, new(text, new TextStyle(FontSize), float.PositiveInfinity));
        return last.Block;
    }

    /// <summary>Where the caret stands from the start of the text, after what the input method is composing.</summary>
    private float CaretOffset =>
        composition.Length == 0 && Slot is { } slot ? slot : Set(Text.Insert(Caret, composition)).CaretAt(Caret + composition.Length);

    /// <summary>
    /// A text longer than the field slides left to keep in view the caret and what was typed last before it: the word it
    /// belongs to where that fits beside the caret, else the character. A right-to-left word grows away from the caret.
    /// </summary>
    private float TextStart(RectangleF room)
    {
        var end = Caret + composition.Length;
        var block = Set(Text.Insert(Caret, composition));
        var caret = CaretOffset;
        float? Slide(Stretch typed)
        {
            var (left, right) = (Math.Min(caret, typed.Left), Math.Max(caret + CaretWidth, typed.Right));
            var slide = Math.Max(0, right - room.Width);
            return slide <= left ? slide : null;
        }

        var character = composition.Length > 0 ? Caret : Boundaries.LastOrDefault(index => index < Caret);
        var slide = end == 0
            ? 0
            : Slide(block.Across(block.LetterEndingAt(end).Start, end)) ?? Slide(block.Across(character, end))
                ?? Math.Max(0, caret + CaretWidth - room.Width);

        // Whatever it shows, the caret is in view: at the start of a word that reads right to left, it stands at its right.
        var least = Math.Max(0, caret + CaretWidth - room.Width);
        return room.X - Math.Clamp(slide, least, Math.Max(least, caret));
    }

    private RectangleF CaretWithin(RectangleF bounds)
    {
        var room = Node.Box.Padding.Inset(bounds);
        var height = FontSize * 1.2f;
        return new RectangleF(TextStart(room) + CaretOffset, room.Y + (room.Height - height) / 2, CaretWidth, height);
    }

    /// <summary>The keys typed since the caret last moved, and the text and caret that they made.</summary>
    /// <param name="Before">The text before the keys that are still open, as they were judged so far.</param>
    /// <param name="Keys">The keys of the last piece, which the next key may still change, as they were typed.</param>
    /// <param name="IsFull">Whether the field filled up, so that it takes no more of them.</param>
    /// <param name="Waits">Whether the last keys are joiners that show nothing yet.</param>
    private sealed record Run(string Before, string Keys, string After, bool IsFull = false, bool Waits = false, string? Text = null, int Caret = -1);

    /// <param name="Before">The text before the caret once the keys are typed.</param>
    /// <param name="Settled">What it was before the last piece of the keys.</param>
    /// <param name="Open">The last piece of the keys, as they were typed.</param>
    private readonly record struct Judged(string Before, string Settled, string Open, bool IsFull);
}
