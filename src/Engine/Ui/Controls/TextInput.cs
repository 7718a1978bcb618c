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

    /// <summary>Whether a paste is being typed key by key, which changes the text once, when it is done.</summary>
    private bool pasting;

    /// <summary>How far the text was last slid left, to keep the caret in view.</summary>
    private float slid;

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

    /// <summary>Where the next key goes in: the caret, or before it where what was typed joined what follows into one.</summary>
    internal int Seam => Open is { } open ? Text.Length - open.After.Length : Caret;

    /// <summary>How many keys Backspace would undo one by one, before it takes off letters.</summary>
    internal int KeysToUndo
    {
        get
        {
            var count = 0;
            for (var each = Open; each?.Previous is { } previous; each = previous) count++;
            return count;
        }
    }

    /// <summary>The keys typed at the caret, where the field is still as they left it.</summary>
    private Run? Open => run is { } open && open.Text == Text && open.Caret == Caret ? open : null;

    /// <summary>
    /// Where the last letter before a place in the text begins, as it was typed: a mark, a selector or a skin tone is
    /// typed after what it changes and goes on its own, and so does each code point of a script whose letters join or
    /// reorder; anything else goes as a whole character.
    /// </summary>
    private int LastTypedBefore(int seam)
    {
        var before = Text[..seam];
        var previous = Characters.Boundaries(before).LastOrDefault(index => index < seam);
        if (previous == seam) return seam;

        Rune.DecodeLastFromUtf16(before, out var last, out var length);
        return Writing.IsShapedTogether(before.RuneAt(previous).Value) || ChangesWhatItFollows(last.Value) ? seam - length : previous;
    }

    private static bool ChangesWhatItFollows(int codePoint) =>
        Characters.IsMark(codePoint) || Emoji.IsSelector(codePoint) || Emoji.IsSkinTone(codePoint);

    /// <summary>The places in the text where a caret can stand, in their order.</summary>
    private IEnumerable<int> Stops => StopsIn(Text);

    private IEnumerable<int> StopsIn(string text) =>
        Set(text).Slots().SelectMany(slot => new[] { slot.FromLeft, slot.FromRight }).Append(text.Length).Distinct().Order();

    /// <summary>
    /// Inserts at the caret as much as fits, without control characters, and only what is drawn as it is typed: never a
    /// box, nor a joiner or a selector that joins nothing. A paste, or what an input method sends, is typed key by key, so
    /// that it ends as the same text as its keys typed one by one; but it stops before the first word that no longer
    /// fits, or the name would be what happened to fit of it. What is pasted is text: Backspace takes its letters off.
    /// </summary>
    internal void Type(string typed)
    {
        Compose("");
        var printable = string.Concat(typed.EnumerateRunes().Where(IsPrintable));
        if (printable.Length == 0) return;

        var (was, pieces) = (Text, Pieces(printable).ToList());
        var (wordStart, at, piece, pieceEnd) = ((Text, Caret, Slot, run), 0, 0, 0);
        pasting = true;
        foreach (var rune in printable.EnumerateRunes())
        {
            if (at == pieceEnd) (wordStart, pieceEnd) = ((Text, Caret, Slot, run), pieceEnd + pieces[piece++].Length);
            at += rune.Utf16SequenceLength;
            if (TypeKey(rune.ToString())) continue;

            (Text, Caret, Slot, run) = wordStart;
            break;
        }

        pasting = false;
        if (printable.Length > printable.RuneAt(0).Utf16SequenceLength && Open is { } open) run = open with { Previous = null };
        if (Text != was) Changed?.Invoke(Text);
    }

    /// <summary>
    /// Takes one key, judged with the keys typed at the caret since it last moved, as a paste of them all would be. A
    /// key never takes back what the field holds: one that cannot be taken without losing some of it is refused alone,
    /// and the field stays as it was. False where it was refused for want of room.
    /// </summary>
    private bool TypeKey(string key)
    {
        var open = Open ?? Fresh();

        // No character is taken that is longer than the longest emoji, so behind that many keys that wait, one more is
        // refused at once: else a paste of a letter and a thousand marks would be judged a thousand times over.
        var mayWait = Characters.IsUnseen(key.RuneAt(0).Value) || Characters.IsMark(key.RuneAt(0).Value);
        if (mayWait && WaitingAtEnd(open.Keys) >= MaxCharacterLength) return true;

        var keys = open.Keys + key;
        var judged = Judge(open.Before, keys, open.After);
        var held = Text[..^open.After.Length];

        // A mark already on its letter, or one that says otherwise than one there, never shows, whatever comes after it:
        // it is refused rather than left waiting, so that Backspace never seems to do nothing.
        var taken = open.Before + judged.Kept;
        if (judged.LastIsRefused && Characters.MarksOnce(taken) && !Characters.MarksOnce(taken + key)) return true;

        // What is never seen, as a joiner, and a mark that does not show yet wait for the keys after them, to which they
        // may yet make a difference, as they would in a paste, and so change nothing yet; so does a character that is
        // still being typed where there is room for it only once it is whole.
        var waits = judged.IsUnfinished || mayWait;

        // Keys held back may come in between, as joiners once their letter comes, and a joiner that a letter leaves with
        // nothing to join or keep apart goes, as it would from a paste; nothing else that the field holds may.
        if (!Keeps(judged.Before, held) || (judged.Before == held && !waits)) return !judged.IsFull;

        Replace(judged.Before, open.After);

        // Every key of the run is judged again with the next, a key that waits among them; once a piece did not fit, the
        // run starts again after what was taken.
        run = judged.IsFull && !judged.IsUnfinished
            ? new Run(judged.Before, "", open.After, Text, Caret, Slot, open)
            : new Run(open.Before, judged.LastIsRefused ? judged.Kept + key : judged.Kept, open.After, Text, Caret, Slot, open);
        return true;
    }

    /// <summary>How many code units of marks and of what is never seen the keys end with.</summary>
    private static int WaitingAtEnd(string keys)
    {
        var length = 0;
        while (Rune.DecodeLastFromUtf16(keys.AsSpan(0, keys.Length - length), out var last, out var size) == OperationStatus.Done
            && (Characters.IsUnseen(last.Value) || Characters.IsMark(last.Value)))
        {
            length += size;
        }

        return length;
    }

    /// <summary>Whether a text still holds every code point of another that is seen, in its order.</summary>
    private static bool Keeps(string text, string held)
    {
        var at = 0;
        foreach (var rune in held.EnumerateRunes().Where(rune => !Characters.IsUnseen(rune.Value)))
        {
            while (at < text.Length && text.RuneAt(at) != rune) at += text.RuneAt(at).Utf16SequenceLength;
            if (at == text.Length) return false;

            at += rune.Utf16SequenceLength;
        }

        return true;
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
        // A key refused by itself is refused alone, as it is when it is typed: what comes after it is judged as if it
        // had never come, so a joiner after a stray mark still keeps its letters apart.
        Rune.DecodeLastFromUtf16(keys, out _, out var lastLength);
        var lastIsRefused = false;
        while (true)
        {
            var judged = JudgeOnce(before, keys, after, out var refused);
            if (refused < 0 || judged.IsFull) return judged with { Kept = keys, LastIsRefused = lastIsRefused };

            lastIsRefused |= refused == keys.Length - lastLength;
            keys = keys.Remove(refused, keys.RuneAt(refused).Utf16SequenceLength);
        }
    }

    /// <param name="refused">Where the first code point of the keys is that shows and was refused, or -1.</param>
    private static Judged JudgeOnce(string before, string keys, string after, out int refused)
    {
        refused = -1;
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
        var (fitsWhole, at) = (false, 0);
        for (var i = 0; i < pieces.Count; at += pieces[i].Length, i++)
        {
            var piece = pieces[i];
            if (Takes(piece)) continue;
            if (isFull) break;

            fitsWhole = i == pieces.Count - 1;

            // A character still waiting for what its joiners join keeps what it has so far, as a family of emoji does.
            var bare = WithoutJoinersAtEnd(piece);
            if (Writing.IsShapedTogether(piece.RuneAt(0).Value) ? TakesWhatShows(piece) || Takes(bare) : bare.Length < piece.Length && Takes(bare)) continue;
            if (isFull) break;

            for (var inside = 0; inside < piece.Length; inside += piece.RuneAt(inside).Utf16SequenceLength)
            {
                var rune = piece.RuneAt(inside);
                if (Takes(rune.ToString())) continue;
                if (isFull) break;

                if (refused < 0 && !Characters.IsUnseen(rune.Value)) refused = at + inside;
            }

            if (isFull) break;
        }

        return new Judged(before, isFull, isFull && fitsWhole);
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
        if (bare.Length == before.Length || (bare + piece + after).CharacterCount() > MaxCharacters) return (null, false);

        return (Shows(bare + piece + after) ? bare + piece : null, false);
    }

    /// <summary>What an empty field holds once the text is typed into it.</summary>
    public static string AsTyped(string text)
    {
        var field = new TextInput();
        field.Type(text);
        return field.Text;
    }

    /// <summary>Shows what the input method is still working on.</summary>
    internal void Compose(string text) => Change(ref composition, text);

    internal void Press(Key key)
    {
        // While it is composing, the keys are the input method's.
        if (composition.Length > 0) return;

        if (key == Key.Backspace)
        {
            TakeBack();
            return;
        }

        run = null;
        switch (key)
        {
            case Key.Delete: Erase(Caret, Stops.FirstOrDefault(index => index > Caret, Caret), keepsAfter: false); break;
            case Key.Left: Step(-1); break;
            case Key.Right: Step(1); break;
            case Key.Home: (Caret, Slot) = (0, null); break;
            case Key.End: (Caret, Slot) = (Text.Length, null); break;
        }
    }

    /// <summary>
    /// Backspace undoes the last key typed, where the keys typed at the caret are still as they left the field: the text
    /// and the caret are then as they were before it, a joiner that it took away included. Else it takes off the last
    /// letter typed before the place where the keys went in: a mark, a selector or a skin tone by itself, and in a script
    /// whose letters join or reorder each code point by itself. It never changes what stands after that place, and the
    /// next key goes in there again, even where what is left before it joins what follows into one character.
    /// </summary>
    private void TakeBack()
    {
        var open = Open;
        if (open?.Previous is { } previous)
        {
            Replace(previous.Text!, previous.Caret, previous.Slot);
            run = previous;
            return;
        }

        var after = open?.After ?? Text[Caret..];
        var seam = Text.Length - after.Length;
        Erase(LastTypedBefore(seam), seam, keepsAfter: true);
        run = Fresh(Text.Length - after.Length);
    }

    /// <summary>
    /// Takes off the text between two places, and with it whatever is left with nothing to join, keep apart or sit on: a
    /// joiner, a non-joiner or a mark that would show as nothing, or on nothing. The field then holds only what it would
    /// take if it were typed, and so goes on taking letters. Where it keeps what is after, only what is before goes.
    /// </summary>
    private void Erase(int from, int to, bool keepsAfter)
    {
        var (before, after) = (Text[..from], Text[to..]);
        while (!Shows(before + after))
        {
            if (Rune.DecodeLastFromUtf16(before, out var last, out var length) == OperationStatus.Done && IsLeftOver(last))
            {
                before = before[..^length];
            }
            else if (!keepsAfter && Rune.DecodeFromUtf16(after, out var next, out length) == OperationStatus.Done && IsLeftOver(next))
            {
                after = after[length..];
            }
            else if (keepsAfter)
            {
                // What is left before would still not be taken: it goes on as the field would take it typed there.
                before = Judge("", before, after).Before;
                break;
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
        var typed = Text.Insert(ComposedAt, composition);
        var (shown, color) = typed.Length > 0 ? (typed, Color) : (Placeholder, PlaceholderColor);
        brush.Clip(bounds with { X = room.X, Width = room.Width });
        var block = Set(shown);
        brush.Draw(block, room with { X = TextStart(room) }, Align.Start, color);
        if (World.Router?.Focus == this)
        {
            var caret = CaretWithin(bounds);
            var composing = block.Across(ComposedAt, ComposedAt + composition.Length);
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
        var text = before + after;
        Replace(text, StopsIn(text).First(index => index >= before.Length), null);
    }

    private void Replace(string text, int caret, float? slot)
    {
        var previous = Text;
        Text = text;
        (Caret, Slot) = (caret, slot);
        if (Text != previous && !pasting) Changed?.Invoke(Text);
    }

    /// <summary>No key typed yet at a place in the text, by default the caret.</summary>
    private Run Fresh(int? seam = null)
    {
        var at = seam ?? Caret;
        return new Run(Text[..at], "", Text[at..], Text, Caret, Slot, null);
    }

    private TextBlock Set(string text)
    {
        if (lastSet is not { } last || last.Text != text) lastSet = last = (text, new(text, new TextStyle(FontSize), float.PositiveInfinity));
        return last.Block;
    }

    /// <summary>
    /// Where what the input method is composing is shown: where it will go in, which is before the caret where what was
    /// typed joined what follows into one.
    /// </summary>
    private int ComposedAt => composition.Length > 0 ? Seam : Caret;

    /// <summary>Where the caret stands from the start of the text, after what the input method is composing.</summary>
    private float CaretOffset =>
        composition.Length == 0 && Slot is { } slot ? slot : Set(Text.Insert(ComposedAt, composition)).CaretAt(ComposedAt + composition.Length);

    /// <summary>
    /// A text longer than the field slides left to keep in view the caret and what was typed last before it: the word it
    /// belongs to where that fits beside the caret, else the character. A right-to-left word grows away from the caret.
    /// </summary>
    private float TextStart(RectangleF room)
    {
        var end = ComposedAt + composition.Length;
        var block = Set(Text.Insert(ComposedAt, composition));
        var caret = CaretOffset;
        float? Slide(Stretch typed)
        {
            var (left, right) = (Math.Min(caret, typed.Left), Math.Max(caret + CaretWidth, typed.Right));
            var slide = Math.Max(0, right - room.Width);
            return slide <= left ? slide : null;
        }

        var character = composition.Length > 0 ? ComposedAt : Boundaries.LastOrDefault(index => index < Caret);
        var slide = end == 0
            ? 0
            : Slide(block.Across(block.LetterEndingAt(end).Start, end)) ?? Slide(block.Across(character, end))
                ?? Math.Max(0, caret + CaretWidth - room.Width);

        // Where an arrow or a tap put the caret, the field slides only as far as the caret needs, so that a tap lands
        // under the pointer.
        if (composition.Length == 0 && Slot is not null) slide = slid;

        // Whatever it shows, the caret is in view: at the start of a word that reads right to left, it stands at its right.
        var least = Math.Max(0, caret + CaretWidth - room.Width);
        slid = Math.Clamp(slide, least, Math.Max(least, caret));
        return room.X - slid;
    }

    private RectangleF CaretWithin(RectangleF bounds)
    {
        var room = Node.Box.Padding.Inset(bounds);
        var height = FontSize * 1.2f;
        return new RectangleF(TextStart(room) + CaretOffset, room.Y + (room.Height - height) / 2, CaretWidth, height);
    }

    /// <summary>The keys typed since the caret last moved, and the text and caret that they made.</summary>
    /// <param name="Before">The text before the keys.</param>
    /// <param name="Keys">
    /// The keys as they were typed, less those still refused when the next came; those that wait among them are judged
    /// again with the next.
    /// </param>
    /// <param name="After">What stands after the place where the keys go in, which they never change.</param>
    /// <param name="Previous">As it was before the last key, which Backspace brings back.</param>
    private sealed record Run(string Before, string Keys, string After, string Text, int Caret, float? Slot, Run? Previous);

    /// <param name="Before">The text before the caret once the keys are typed.</param>
    /// <param name="IsUnfinished">
    /// Whether the last piece would fit as one character, but is not drawn as one yet, and its code points one by one do
    /// not fit: a family of emoji still without its last member in a field that is nearly full.
    /// </param>
    /// <param name="Kept">The keys less those refused, which are judged as if they had never come.</param>
    /// <param name="LastIsRefused">Whether the last key is among those refused.</param>
    private readonly record struct Judged(string Before, bool IsFull, bool IsUnfinished, string Kept = "", bool LastIsRefused = false);
}
