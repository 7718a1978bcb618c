using Xunit.Abstractions;

namespace ThreeDoors.Tests;

/// <summary>
/// Edits a name field at random, with letters of every script it takes, their marks, joiners, selectors, blanks and
/// emoji, typed key by key and pasted, and with every key and tap, and checks after each step what must always hold.
/// </summary>
public sealed class TypingTests(ITestOutputHelper output)
{
    private static readonly string[] Keys =
    [
        "林", "明", "𠮷", "a", "é", "1", "д", "\u1100", "\u1161", "\u11A8", "さ", "ب", "ل", "ا", "م", "ی", "خ", "ج", "ض", "ص", "ف", "ي", "ش", "ס", "ש", "ג", "פ", "ץ", "ם", "ו",
        "क", "ष", "स", "त", "र", "ई", "ज", "व", "आ", "ट", "ئ", "ۇ", "\u094D", "\u093F", "\u0940", "\u0902", "\u093E", "\u0947",
        "\u0650", "\u064E", "\u0651", "\u0652", "\u05C1", "\u05C2", "\u05BC", "\u05B8", "\u05B9", "\u0301", "\u20E3", "\u200C",
        "\u200D", "\uFE0F", "\uFE0E", "\u034F", "\U000E0041", "\u2060", "\u200B", " ", "\u3000", "👍", "🏽", "🇨", "🇳", "👨", "👩",
    ];

    private static readonly Key[] Presses = [Key.Left, Key.Right, Key.Home, Key.End, Key.Backspace, Key.Delete];

    [Fact]
    public async Task A_field_edited_at_random_always_holds_what_it_would_take_typed()
    {
        var outcomes = await Trials.Run(share: 150, full: 20_000, random =>
        {
            using var fields = new Fields();
            var raw = string.Concat(Enumerable.Range(0, random.Next(1, 12)).Select(_ => random.OneOf(Keys)));
            var pasted = fields.Pasted(raw);
            Assert.Equal(Units(pasted), Units(fields.Typed(raw)));

            // Each text seen, with the step that first left it, which a failure names.
            var seen = new Dictionary<string, string> { [pasted] = "pasted " + Units(raw) };
            var steps = new List<string>();
            var field = fields.Fresh();
            var (refused, undone) = (0, 0);
            for (var step = random.Next(4, 24); step > 0; step--)
            {
                string done;
                if (random.OneIn(4))
                {
                    (done, var burst) = TypeAndTakeBack(fields, field, random);
                    (refused, undone) = (refused + burst.Refused, undone + burst.Undone);
                }
                else
                {
                    done = Edit(fields, field, random);
                }

                fields.AssertCaretOnAStopInView(field, done);
                Assert.True(field.Text.CharacterCount() <= TextInput.MaxCharacters, $"After {done}, the field holds {Units(field.Text)}.");
                steps.Add(done);
                seen.TryAdd(field.Text, string.Join("; ", steps));
            }

            foreach (var (text, made) in seen)
            {
                Assert.True(Units(text) == Units(fields.Typed(text)), $"{Units(text)}, left by {made}, typed anew is {Units(fields.Typed(text))}.");
                Assert.True(Units(text) == Units(fields.Pasted(text)), $"{Units(text)}, left by {made}, pasted anew is {Units(fields.Pasted(text))}.");
                if (text.CharacterCount() < TextInput.MaxCharacters) Assert.Equal(Units(text + "明"), Units(fields.Typed(text, then: "明")));

                // What is kept on 确定, the name without its blanks, is drawn as it is written in every face that draws names.
                var kept = TextInput.AsTyped(string.Concat(text.Where(unit => !char.IsWhiteSpace(unit))));
                Assert.True(Fonts.CanDraw(kept), $"{Units(kept)} is not drawn as it is written in every face.");
                if (!text.Any(char.IsWhiteSpace)) Assert.Equal(Units(text), Units(kept));
            }

            return (seen.Count > 1 ? "edited" : "unchanged") + (refused > 0 ? ", a key refused" : "") + (undone > 0 ? ", keys undone" : "");
        });

        foreach (var (outcome, count) in outcomes) output.WriteLine($"{outcome}: {count}");
    }

    /// <summary>
    /// A paste is typed key by key, and a mark that shows nothing yet waits for the next key: a letter pasted with
    /// thousands of marks still ends, once the marks beyond the one that shows have been refused.
    /// </summary>
    [Theory]
    [InlineData("a", "\u0301")]
    [InlineData("ב", "\u05BC")]
    [InlineData("क", "\u094D")]
    public async Task A_letter_pasted_with_thousands_of_marks_keeps_one(string letter, string mark) =>
        await Trials.Run(share: 1, full: 1, _ =>
        {
            Assert.Equal(letter + mark, TextInput.AsTyped(letter + string.Concat(Enumerable.Repeat(mark, 3000))));
            return true;
        });

    /// <summary>
    /// Types keys one at a time at the caret, then as many Backspaces as keys were taken, which must give back the text and
    /// the caret, and never change what stands after the caret. A key refused changes nothing, and the next key that fits
    /// is taken.
    /// </summary>
    private static (string Done, (int Refused, int Undone) Counts) TypeAndTakeBack(Fields fields, TextInput field, Random random)
    {
        var (text, caret) = (field.Text, field.CaretIndex);
        var after = text[field.Seam..];
        var (typed, refused, undoBefore) = (new List<string>(), 0, field.KeysToUndo);
        for (var count = random.Next(1, 7); count > 0; count--)
        {
            var key = random.OneOf(Keys);
            var (before, at, undo, seam) = (field.Text, field.CaretIndex, field.KeysToUndo, field.Seam);
            fields.Send(new InputEvent.Typed(key));
            typed.Add(Units(key));
            var done = $"{Units(text)} at {caret}, typed {string.Join(", ", typed)}";
            Assert.True(field.Text.CharacterCount() <= TextInput.MaxCharacters, $"After {done}, the field holds {Units(field.Text)}.");
            Assert.True(
                field.Text.EndsWith(after, StringComparison.Ordinal) && field.Text.Length - field.Seam == after.Length,
                $"After {done}, the text after the caret changed: {Units(field.Text)}.");
            if (field.Text != before) Assert.Equal(undo + 1, field.KeysToUndo);
            if (field.KeysToUndo > undo) continue;

            Assert.Equal((before, at, undo), (field.Text, field.CaretIndex, field.KeysToUndo));
            refused++;
            if (before.CharacterCount() == TextInput.MaxCharacters) continue;

            // 明 is taken, unless the field would not take it there even in a text typed anew, as before a lone skin tone.
            fields.Send(new InputEvent.Typed("明"));
            if (field.Text == before)
            {
                var with = before.Insert(seam, "明");
                Assert.True(TextInput.AsTyped(with) != with, $"After {done}, 明 was refused: {Units(field.Text)}.");
                continue;
            }

            fields.Send(new InputEvent.KeyDown(Key.Backspace));
            Assert.Equal((Units(before), at), (Units(field.Text), field.CaretIndex));
        }

        var undone = field.KeysToUndo - undoBefore;
        for (var press = 0; press < undone; press++)
        {
            fields.Send(new InputEvent.KeyDown(Key.Backspace));
            Assert.True(
                field.Text.EndsWith(after, StringComparison.Ordinal) && field.Text.Length - field.Seam == after.Length,
                $"Backspace {press + 1} after typing {string.Join(", ", typed)} at {caret} in {Units(text)} changed what stands after the caret: {Units(field.Text)}.");
        }

        Assert.Equal((Units(text), caret), (Units(field.Text), field.CaretIndex));
        return ($"typed {string.Join(", ", typed)} and took them back", (refused, undone));
    }

    private static string Edit(Fields fields, TextInput field, Random random)
    {
        switch (random.Next(20))
        {
            case < 11:
                var key = random.OneOf(Keys);
                fields.Send(new InputEvent.Typed(key));
                return "typed " + Units(key);
            case < 13:
                var paste = string.Concat(Enumerable.Range(0, random.Next(2, 9)).Select(_ => random.OneOf(Keys)));
                fields.Send(new InputEvent.Typed(paste));
                return "pasted " + Units(paste);
            case < 19:
                var press = random.OneOf(Presses);
                fields.Send(new InputEvent.KeyDown(press));
                return press.ToString();
            default:
                var x = random.Next(0, 220);
                fields.Tap(x, 20);
                return $"tapped {x}";
        }
    }

    /// <summary>The code points, so that a failure shows the invisible ones.</summary>
    private static string Units(string text) => string.Join(" ", text.EnumerateRunes().Select(rune => $"{rune.Value:X4}"));

    /// <summary>A world of its own for each trial, with a field that can be made anew.</summary>
    private sealed class Fields : EngineTest
    {
        private Node? shown;

        public TextInput Fresh()
        {
            shown?.Destroy();
            shown = Show("""<Box script="FadeGroup"><Input name="It" width="200" height="40" /></Box>""");
            return shown.Find("It").Get<TextInput>();
        }

        public string Pasted(string text)
        {
            var field = Fresh();
            Send(new InputEvent.Typed(text));
            return field.Text;
        }

        /// <summary>Typed one code point at a time, as a keyboard sends it; then, after End, what follows.</summary>
        public string Typed(string text, string then = "")
        {
            var field = Fresh();
            Send([.. text.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))]);
            if (then.Length > 0) Send(new InputEvent.KeyDown(Key.End), new InputEvent.Typed(then));
            return field.Text;
        }

        public new void Send(params ReadOnlySpan<InputEvent> input) => base.Send(input);

        public new void Tap(float x, float y) => base.Tap(x, y);

        public void AssertCaretOnAStopInView(TextInput field, string done)
        {
            var slots = new TextBlock(field.Text, new TextStyle(field.FontSize), float.PositiveInfinity).Slots();
            var stops = slots.SelectMany(slot => new[] { slot.FromLeft, slot.FromRight }).Append(field.Text.Length);
            Assert.True(stops.Contains(field.CaretIndex), $"After {done}, the caret stands at {field.CaretIndex} in {Units(field.Text)}.");
            var (bounds, caret) = (field.Node.CanvasBounds, field.CaretBounds);
            Assert.True(
                caret.Left >= bounds.Left - 0.5f && caret.Right <= bounds.Right + 0.5f,
                $"After {done}, the caret at {caret.Left} is out of the field from {bounds.Left} to {bounds.Right}: {Units(field.Text)}.");
        }
    }
}
