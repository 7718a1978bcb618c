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
    [InlineData("林🇨🇳1️⃣👍🏽", "林🇨🇳|👍🏽", Key.Left, Key.Backspace)]
    [InlineData("林🇨🇳1️⃣👍🏽", "林|1️⃣👍🏽", Key.Home, Key.Right, Key.Delete)]
    [InlineData("王\u0378小\U0010FFFD明\u0301", "王小明|")]
    [InlineData("林\u200D\u200D小\u200B\uFE0F明\uFE0F", "林小明|")]
    [InlineData("\u200D\u0301" + Family, Family + "|")]
    [InlineData("✌🏽☝🏿✍🏻", "✌🏽|✍🏻", Key.Left, Key.Backspace)]
    [InlineData("👨\u200D🌸✌\u200D", "👨🌸✌|")]
    [InlineData("林שלום", "林ש|לום", Key.Home, Key.Right, Key.Right)]
    [InlineData("林السلام", "林السلا|", Key.Backspace)]
    [InlineData("林क्षत्रिय", "林क्षत्रि|", Key.Backspace)]
    [InlineData("林سلا\u08A1م明", "林明|")]
    [InlineData("林रि", "林र|", Key.Backspace)]
    [InlineData("林بَ", "林ب|", Key.Backspace)]
    [InlineData("\u094Dक", "|")]
    [InlineData("林ا\u200Cب", "林اب|")]
    [InlineData("林ل\u200Cا", "林ل\u200Cا|")]
    [InlineData("林ل\u200Cا", "林ل|", Key.Backspace)]
    public void Keys_work_on_whole_characters_of_one_line(string typed, string withCaret, params Key[] keys)
    {
        Send([new InputEvent.Typed(typed), .. keys.Select(key => new InputEvent.KeyDown(key)), new InputEvent.Typed("|")]);

        Assert.Equal(withCaret, input.Text);
    }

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

    /// <summary>क् and ष make one glyph, and the caret between them stands at an edge of it, never inside.</summary>
    [Fact]
    public void The_caret_never_stands_inside_a_conjunct()
    {
        Send(new InputEvent.Typed("林"));
        var start = input.CaretBounds.X;
        Send(new InputEvent.Typed("क्ष"));
        var end = input.CaretBounds.X;
        Send(new InputEvent.KeyDown(Key.Left));

        Assert.Contains(input.CaretBounds.X, new[] { start, end });
        Assert.True(end - start > 10, "क्ष has a width.");
        Send(new InputEvent.Typed("|"));
        Assert.Equal("林क्|ष", input.Text);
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
