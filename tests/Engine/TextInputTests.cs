using System.Text.Json.Nodes;

namespace ThreeDoors.Tests;

public sealed class TextInputTests : EngineTest
{
    private const string Family = "👨‍👩‍👧";

    private readonly TextInput input;

    public TextInputTests() =>
        input = Show("""<Box script="FadeGroup"><Input name="It" width="200" height="40" /></Box>""").Find("It").Get<TextInput>();

    [Theory]
    [InlineData("王𠮷" + Family, "王𠮷|", Key.Backspace)]
    [InlineData("王𠮷明", "王|明", Key.Left, Key.Backspace)]
    [InlineData("王𠮷明", "王|明", Key.Home, Key.Right, Key.Delete)]
    [InlineData("王" + Family, "王|" + Family, Key.Left)]
    [InlineData("王", "|王", Key.Left, Key.Left, Key.Backspace)]
    [InlineData("王小", "王小|", Key.Home, Key.End, Key.Right, Key.Delete)]
    [InlineData("王\r\n小\t明\0\u2028", "王小明|")]
    [InlineData("林🇨🇳1️⃣👍🏽", "林🇨🇳1️|👍🏽", Key.Left, Key.Backspace)]
    [InlineData("林🇨🇳1️⃣👍🏽", "林|1️⃣👍🏽", Key.Home, Key.Right, Key.Delete)]
    [InlineData("王\u0378小\U0010FFFD明\u0301", "王小明|")]
    [InlineData("林\u200D\u200D小\u200B\uFE0F明\uFE0F", "林小明|")]
    [InlineData("\u200D\u0301" + Family, Family + "|")]
    [InlineData("✌🏽☝🏿✍🏻", "✌🏽☝|✍🏻", Key.Left, Key.Backspace)]
    [InlineData("👨\u200D🌸✌\u200D", "👨🌸✌|")]
    [InlineData("林שלום", "林שלו|ם", Key.Home, Key.Right, Key.Right)]
    [InlineData("林السلام", "林السلا|", Key.Backspace)]
    [InlineData("林क्षत्रिय", "林क्षत्रि|", Key.Backspace)]
    [InlineData("林سلا\u08A1م明", "林سلام明|")]
    [InlineData("林रि", "林र|", Key.Backspace)]
    [InlineData("林بَ", "林ب|", Key.Backspace)]
    [InlineData("\u094Dक", "क|")]
    [InlineData("林ا\u200Cب", "林اب|")]
    [InlineData("林ل\u200Cا", "林ل\u200Cا|")]
    [InlineData("林ل\u200Cا", "林ل|", Key.Backspace)]
    [InlineData("می\u200Cخ", "می|", Key.Right, Key.Delete)]
    [InlineData("林ل\u200Cا", "林ل|", Key.End, Key.Right, Key.Delete)]
    public void Keys_work_on_whole_characters_of_one_line(string typed, string withCaret, params Key[] keys)
    {
        Send([new InputEvent.Typed(typed), .. keys.Select(key => new InputEvent.KeyDown(key)), new InputEvent.Typed("|")]);

        Assert.Equal(withCaret, input.Text);
    }

    /// <summary>
    /// A key is judged with the keys typed before it, as a paste of them would be, but it never takes back what the field
    /// holds: one that cannot be taken is refused alone, and the next that fits is taken. Backspace undoes the keys one
    /// by one, a joiner that a key took away included, and never changes what stands after the caret, even where what is
    /// left before it joins what follows into one conjunct. Each step is typed one code point at a time; ⎘ pastes it
    /// whole, N× repeats it, and ⇤ ⇥ ← → ⌫ ⌦ are Home, End, the arrows, Backspace and Delete. A | typed last shows
    /// where the next key goes.
    /// </summary>
    [Theory]
    [InlineData("32×א", "32×א", "א")]
    [InlineData("29×林אב明", "⎘29×林", "אבג", "ד", "⌫", "明")]
    [InlineData("30×林بت", "⎘30×林", "بتث", "明")]
    [InlineData("28×林कखगघ", "⎘28×林", "कखगघङ", "明")]
    [InlineData("30×林❤\u200D🔥", "⎘30×林🔥", "←", "⎘❤\u200D🗨")]
    [InlineData("31×林👨\u200D👩\u200D👧", "⎘31×林", "👨\u200D👩\u200D👧")]
    [InlineData("31×林👨", "⎘31×林", "👨\u200D👩", "⌫", "明")]
    [InlineData("می\u200Cخواهم", "⎘می\u200Cخواهم", "⇤", "←", "←", "明", "⌫")]
    [InlineData("م\u200Cل", "⎘م\u200Cل", "⇤", "←", "明", "⌫")]
    [InlineData("ب\u200Cب", "⎘ب\u200Cب", "⇤", "←", "明", "⌫")]
    [InlineData("श्\u200Cष", "⎘श्\u200Cष", "⇤", "→", "明", "⌫")]
    [InlineData("उस्|ज्ज्वला", "⎘उज्ज्वला", "⇤", "→", "स्त्र", "⌫", "⌫", "⌫", "|")]
    [InlineData("उ|ज्ज्वला", "⎘उज्ज्वला", "⇤", "→", "स्त्र", "⌫", "⌫", "⌫", "⌫", "⌫", "|")]
    [InlineData("स्त्री|ज्ज्वला", "⎘स्त्रीउज्ज्वला", "⇤", "→", "⌦", "क्ष", "⌫", "⌫", "⌫", "|")]
    [InlineData("क्ष|ज्ञ", "⎘क्षज्ञ", "⇤", "→", "स्", "⌫", "⌫", "|")]
    [InlineData("n|", "⎘ń", "⌫", "|")]
    [InlineData("🙂|", "⎘🙂\uFE0E", "⌫", "|")]
    [InlineData("e|", "e\u0308\u0308", "⌫", "|")]
    [InlineData("ש|", "ש\u05C1\u05C1\u05C1", "⌫", "|")]
    [InlineData("ש|", "ש\u05C1\u05C2", "⌫", "|")]
    [InlineData("ב|", "⎘בּ", "⇥", "\u05BC", "⌫", "|")]
    [InlineData("👍|", "⎘👍🏽", "⌫", "|")]
    [InlineData("林ب|", "⎘林بَ", "⌫", "|")]
    [InlineData("王𠮷|", "⎘王𠮷" + Family, "⌫", "|")]
    public void A_key_never_takes_back_what_the_field_holds(string left, params string[] steps)
    {
        foreach (var step in steps.Select(Repeated))
        {
            Send(step switch
            {
                "⇤" => [new InputEvent.KeyDown(Key.Home)],
                "⇥" => [new InputEvent.KeyDown(Key.End)],
                "←" => [new InputEvent.KeyDown(Key.Left)],
                "→" => [new InputEvent.KeyDown(Key.Right)],
                "⌫" => [new InputEvent.KeyDown(Key.Backspace)],
                "⌦" => [new InputEvent.KeyDown(Key.Delete)],
                ['⎘', .. var pasted] => [new InputEvent.Typed(pasted)],
                _ => [.. step.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))],
            });
            Assert.InRange(input.Text.CharacterCount(), 0, TextInput.MaxCharacters);
        }

        Assert.Equal(Units(Repeated(left)), Units(input.Text));
    }

    /// <summary>Text after a count and ×, as in 30×林, stands for the count of its first character and the rest.</summary>
    private static string Repeated(string step)
    {
        var pasted = step.StartsWith('⎘');
        var body = pasted ? step[1..] : step;
        var times = body.IndexOf('×');
        if (times < 1 || !int.TryParse(body[..times], out var count)) return step;

        var repeated = body[(times + 1)..];
        var first = repeated.EachCharacter().First();
        return (pasted ? "⎘" : "") + string.Concat(Enumerable.Repeat(first, count)) + repeated[first.Length..];
    }

    /// <summary>The code points, so that a failure shows the invisible ones.</summary>
    private static string Units(string text) => string.Join(" ", text.EnumerateRunes().Select(rune => $"{rune.Value:X4}"));

    /// <summary>
    /// A keyboard sends one code point at a time, and the field is to look as it does when the word is pasted, with the
    /// caret where the next letter will appear: for a right-to-left word, at its left end, just after 林.
    /// </summary>
    [Theory]
    [InlineData("السلام", true)]
    [InlineData("ئۇيغۇر", true)]
    [InlineData("שלום", true)]
    [InlineData("क्षत्रिय", false)]
    public void A_word_typed_letter_by_letter_is_the_word_pasted(string word, bool runsRightToLeft)
    {
        Send(new InputEvent.Typed("林"));
        var afterLin = input.CaretBounds.X;
        Send(new InputEvent.Typed(word));
        var (pasted, caret) = (input.Text, input.CaretBounds);
        Send([.. word.EnumerateRunes().Select(_ => new InputEvent.KeyDown(Key.Backspace))]);
        Assert.Equal("林", input.Text);

        Send([.. word.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))]);

        Assert.Equal((pasted, caret), (input.Text, input.CaretBounds));
        Assert.Equal(runsRightToLeft, Math.Abs(caret.X - afterLin) < 0.5f);
    }

    /// <summary>
    /// Left and Right step over what is drawn as one, a conjunct with its vowel signs or a letter with its marks, and the
    /// caret moves that way on the screen at every press, also where the letters read right to left. Right from Home
    /// goes from 林 into a right-to-left word at its left end, which is its last letter, and on to its right end, which is
    /// the place before its first: so a place in the text may come twice in a walk, at the two places where it shows.
    /// </summary>
    [Theory]
    [InlineData("林العربي", Key.Home, Key.Right, new[] { 0, 1, 6, 5, 4, 3, 2, 1 })]
    [InlineData("林العربي", Key.End, Key.Left, new[] { 7, 0 })]
    [InlineData("林العربي明", Key.End, Key.Left, new[] { 8, 7, 2, 3, 4, 5, 6, 7, 0 })]
    [InlineData("林שלום", Key.Home, Key.Right, new[] { 0, 1, 4, 3, 2, 1 })]
    [InlineData("林 שלום 明", Key.End, Key.Left, new[] { 8, 7, 6, 3, 4, 5, 6, 1, 0 })]
    [InlineData("林क्षत्रिय", Key.End, Key.Left, new[] { 9, 8, 4, 1, 0 })]
    [InlineData("林क्षत्रिय", Key.Home, Key.Right, new[] { 0, 1, 4, 8, 9 })]
    [InlineData("林لاب", Key.End, Key.Right, new[] { 4, 3, 1 })]
    public void The_arrows_move_the_caret_on_the_screen_over_whole_characters(string typed, Key start, Key arrow, int[] walk)
    {
        Send(new InputEvent.Typed(typed), new InputEvent.KeyDown(start));
        var (indexes, places) = (new List<int> { input.CaretIndex }, new List<float> { input.CaretBounds.X });
        for (var press = 0; press < typed.Length + 2; press++)
        {
            Send(new InputEvent.KeyDown(arrow));
            if (input.CaretBounds.X == places[^1]) break;

            (indexes, places) = ([.. indexes, input.CaretIndex], [.. places, input.CaretBounds.X]);
        }

        Assert.Equal(walk, indexes);
        var steps = places.Zip(places.Skip(1), (from, to) => arrow == Key.Left ? from - to : to - from);
        Assert.All(steps, step => Assert.True(step > 1, $"The caret moved {step} the way of the arrow."));
    }

    /// <summary>What is typed after an arrow, and what Delete takes, is never inside what is drawn as one.</summary>
    [Theory]
    [InlineData("林क्षत्रिय", "a", "林क्षत्रिaय", Key.End, Key.Left)]
    [InlineData("林क्षत्रिय", "a", "林aत्रिय", Key.Home, Key.Right, Key.Delete)]
    [InlineData("林क्षत्रिय", "", "林", Key.Home, Key.Right, Key.Delete, Key.Delete, Key.Delete)]
    [InlineData("林لاب", "", "林ب", Key.End, Key.Right, Key.Right, Key.Delete)]
    public void Typing_and_Delete_take_whole_characters(string typed, string then, string shown, params Key[] keys)
    {
        Send([new InputEvent.Typed(typed), .. keys.Select(key => new InputEvent.KeyDown(key)), new InputEvent.Typed(then)]);

        Assert.Equal(shown, input.Text);
    }

    /// <summary>
    /// Delete and Backspace at every place of words with joiners and marks leave only what the field would take if it were
    /// typed, so that it goes on taking letters.
    /// </summary>
    [Theory]
    [InlineData("می\u200Cخ")]
    [InlineData("林ل\u200Cا明")]
    [InlineData("林क्षत्रिय")]
    [InlineData("林कि明")]
    [InlineData("林بَّ")]
    [InlineData("林שָׁלוֹם")]
    [InlineData("林ب\u200Cبب明")]
    [InlineData(Family + "明")]
    public void An_erasure_anywhere_leaves_what_could_be_typed(string word)
    {
        for (var place = 0; place <= word.Length; place++)
        {
            foreach (var key in new[] { Key.Delete, Key.Backspace })
            {
                Clear();
                Send([new InputEvent.Typed(word), new InputEvent.KeyDown(Key.Home), .. Enumerable.Repeat(new InputEvent.KeyDown(Key.Right), place)]);
                Send(new InputEvent.KeyDown(key));
                var left = input.Text;

                Send(new InputEvent.Typed("明"));
                Assert.Equal(left.Count(unit => unit == '明') + 1, input.Text.Count(unit => unit == '明'));
                Clear();
                Send(new InputEvent.Typed(left));
                Assert.Equal(left, input.Text);
            }
        }
    }

    /// <summary>
    /// A Persian keyboard sends the non-joiner as a key of its own, before the letter that it keeps apart: it waits for
    /// that letter, and goes with anything else, Backspace included. A 汉字 after it is taken all the same.
    /// </summary>
    [Theory]
    [InlineData("می\u200Cخ", "م", "ی", "\u200C", "خ")]
    [InlineData("می明", "م", "ی", "\u200C", "明")]
    [InlineData("میخ", "م", "ی", "\u200C", "\b", "خ")]
    [InlineData("می", "م", "ی", "\u200C")]
    [InlineData("ب\u200Cب明", "ب", "\u200C", "ب", "\u200C", "明")]
    [InlineData("林ب明بب", "林ب\u200Cبب", "\u0001", "明")]
    public void A_non_joiner_typed_by_itself_waits_for_its_letter(string shown, params string[] keys)
    {
        foreach (var key in keys)
        {
            Send(key switch
            {
                "\b" => new InputEvent.KeyDown(Key.Backspace),
                "\u0001" => new InputEvent.KeyDown(Key.Home),
                _ => new InputEvent.Typed(key),
            });
            if (key == "\u0001") Send([.. Enumerable.Repeat(new InputEvent.KeyDown(Key.Right), 3)]);
        }

        Assert.Equal(shown, input.Text);
    }

    /// <summary>A keyboard sends a mark on its own; where nothing of its script stands before it to carry it, it is refused.</summary>
    [Theory]
    [InlineData("क्ष", "\u094D", "क", "्", "ष")]
    [InlineData("क", "\u094D", "क")]
    [InlineData("林क", "林", "\u094D", "क")]
    [InlineData("林 क", "林", " ", "\u093F", "क")]
    [InlineData("林ب", "林", "\u0650", "ب")]
    [InlineData("שׁ", "\u05BC", "ש", "\u05C1")]
    [InlineData("林", "林", "\u0301")]
    public void A_mark_with_nothing_to_sit_on_is_refused(string shown, params string[] keys)
    {
        Send([.. keys.Select(key => new InputEvent.Typed(key))]);

        Assert.Equal(shown, input.Text);
    }

    /// <summary>
    /// A right-to-left word grows away from the caret, which stands where its next letter will appear: the field slides
    /// so that the letters just typed are in view beside it, as it slides to show the 汉字 just typed.
    /// </summary>
    [Theory]
    [InlineData("محمدعلي", true)]
    [InlineData("שלום", true)]
    [InlineData("明", false)]
    public void The_field_slides_to_show_what_was_just_typed(string word, bool runsRightToLeft)
    {
        Send(new InputEvent.Typed(string.Concat(Enumerable.Repeat("林", 19))));
        Send([.. word.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))]);

        var (field, caret) = (input.Node.CanvasBounds, input.CaretBounds);
        var width = new TextBlock(word, new TextStyle(input.FontSize), float.PositiveInfinity).Size.Width;
        var (left, right) = runsRightToLeft ? (caret.Left, caret.Left + width) : (caret.Left - width, caret.Right);
        Assert.InRange(left, field.Left, field.Right);
        Assert.InRange(right, field.Right - 0.5f, field.Right + 0.5f);
    }

    [Fact]
    public void A_character_that_would_join_the_one_after_it_into_something_else_is_refused()
    {
        Send(new InputEvent.Typed("🏽"), new InputEvent.KeyDown(Key.Home), new InputEvent.Typed("王"));
        Assert.Equal("🏽", input.Text);

        Send(new InputEvent.KeyDown(Key.End), new InputEvent.Typed("王"), new InputEvent.KeyDown(Key.Home), new InputEvent.Typed("👍"));
        Assert.Equal("👍🏽王", input.Text);
    }

    /// <summary>
    /// Where no font draws the pictures, neither they nor the joiners between them are taken; where none draws the
    /// script, no letter of the word is, and neither are its viramas.
    /// </summary>
    [LinuxTheory]
    [InlineData("family", "Noto Color Emoji", "林" + Family + "明")]
    [InlineData("lang", "hi", "林क्षत्रिय明")]
    public void Without_its_font_a_word_or_an_emoji_leaves_nothing_behind(string element, string value, string typed)
    {
        using var folder = new TempFolder();
        var fonts = Path.Combine(folder.Path, "fonts.conf");
        File.WriteAllText(fonts, $"""
            <fontconfig>
              <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
              <selectfont><rejectfont><pattern><patelt name="{element}"><string>{value}</string></patelt></pattern></rejectfont></selectfont>
            </fontconfig>
            """);
        var commands = Path.Combine(folder.Path, "commands");
        File.WriteAllLines(commands, ["tap NewLifeBtn", $"type {typed}"]);
        var playtest = Path.Combine(AppContext.BaseDirectory, "Playtest");
        using var drive = new Subprocess("sh", ["-c", "exec \"$0\" drive < \"$1\"", playtest, commands], ("FONTCONFIG_FILE", fonts));

        Assert.Equal(0, drive.WaitForExit());
        var field = JsonNode.Parse(drive.Output.Split('\n')[^1])!["controls"]![0]!;
        Assert.Equal(("input", "林明"), ((string?)field["kind"], (string?)field["caption"]));
    }

    [Fact]
    public void A_paste_is_cut_to_32_characters_and_the_caret_stays_in_the_field()
    {
        Send(new InputEvent.Typed("尾"), new InputEvent.KeyDown(Key.Home));
        Send(new InputEvent.Typed(string.Concat(Enumerable.Repeat("𠮷", 40))));

        Assert.Equal(string.Concat(Enumerable.Repeat("𠮷", 31)) + "尾", input.Text);
        Assert.True(input.Node.CanvasBounds.Contains(input.CaretBounds));
    }

    /// <summary>A word that no longer fits ends the paste, or the name would be what happened to fit of it.</summary>
    [Fact]
    public void A_paste_ends_at_the_first_word_that_does_not_fit()
    {
        var full = string.Concat(Enumerable.Repeat("𠮷", 29));
        Send(new InputEvent.Typed(full), new InputEvent.Typed("ب عبدالله ب"));

        Assert.Equal(full + "ب ", input.Text);
    }

    [Fact]
    public void Thirty_two_emoji_fill_the_field_whatever_their_code_points()
    {
        Send(new InputEvent.Typed(string.Concat(Enumerable.Repeat(Family + "🇨🇳", 20))));

        Assert.Equal(string.Concat(Enumerable.Repeat(Family + "🇨🇳", 16)), input.Text);
        Assert.True(input.Node.CanvasBounds.Contains(input.CaretBounds));
    }

    /// <summary>Right of everything is the end of the text, even where the last letters typed run right to left.</summary>
    [Theory]
    [InlineData("王小明", 44, "王小|明")]
    [InlineData("林שלום", 190, "林שלום|")]
    [InlineData("林क्ष", 190, "林क्ष|")]
    public void A_tap_puts_the_caret_between_the_nearest_characters(string typed, float x, string withCaret)
    {
        Send(new InputEvent.Typed(typed));
        Tap(x, 20);
        Send(new InputEvent.Typed("|"));

        Assert.Equal(withCaret, input.Text);
    }

    /// <summary>
    /// A tap in a field that has slid to show its end puts the caret under the pointer, and the field stays where it was
    /// as long as the caret is in view.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEF", 100)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEF", 30)]
    [InlineData("林林林林林林林林林林林林林林林林林林林林林林林林林林林林林林林林林", 110)]
    public void A_tap_in_a_slid_field_lands_under_the_pointer(string typed, float x)
    {
        Send(new InputEvent.Typed(typed), new InputEvent.KeyDown(Key.End));
        var end = input.CaretBounds.X;
        Tap(x, 20);

        Assert.InRange(input.CaretBounds.X, x - input.FontSize / 2, x + input.FontSize / 2);
        Send(new InputEvent.KeyDown(Key.End));
        Assert.Equal(end, input.CaretBounds.X);
    }

    [Fact]
    public void A_composition_is_shown_and_keeps_the_keys_but_is_no_text_yet()
    {
        var changes = new List<string>();
        input.Changed += changes.Add;
        Send(new InputEvent.Typed("王"));
        var caret = input.CaretBounds.X;

        Send(new InputEvent.Composing("xiao"), new InputEvent.KeyDown(Key.Backspace));
        Assert.True(input.CaretBounds.X > caret);

        Send(new InputEvent.Typed("小"), new InputEvent.KeyDown(Key.Left), new InputEvent.KeyDown(Key.Delete));
        Assert.Equal(["王", "王小", "王"], changes);
    }

    /// <summary>
    /// Where what was typed joins what follows into one conjunct, the caret is drawn after the conjunct, but the next key
    /// goes in before it: what the input method composes is shown there, where it will go in.
    /// </summary>
    [Fact]
    public void A_composition_is_shown_where_its_text_goes_in()
    {
        Send(new InputEvent.Typed("उज्ज्वला"), new InputEvent.KeyDown(Key.Home), new InputEvent.KeyDown(Key.Right));
        Send([.. "स्त्र".EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))]);
        Send([.. Enumerable.Repeat(new InputEvent.KeyDown(Key.Backspace), 3)]);

        Send(new InputEvent.Composing("王"));
        var composing = input.CaretBounds.X;
        Send(new InputEvent.Typed("王"));

        Assert.Equal("उस्王ज्ज्वला", input.Text);
        Assert.Equal(input.CaretBounds.X, composing, 0.5f);
    }

    private void Clear() =>
        Send([new InputEvent.KeyDown(Key.End), .. Enumerable.Repeat(new InputEvent.KeyDown(Key.Backspace), 2 * input.Text.Length + 1)]);

    [Fact]
    public void A_covered_field_takes_no_text_and_drops_its_composition()
    {
        var group = input.Node.Nearest<FadeGroup>()!;
        Send(new InputEvent.Typed("王小"), new InputEvent.Composing("ming"));

        group.Interactable = false;
        Send(new InputEvent.Composing(""), new InputEvent.Typed("明"));
        group.Interactable = true;
        Send(new InputEvent.KeyDown(Key.Backspace));

        Assert.Equal("王", input.Text);
    }
}
