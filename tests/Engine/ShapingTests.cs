using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ThreeDoors.Tests;

/// <summary>Emoji as a player types them: each one picture, in colour, drawn where it was measured.</summary>
public sealed class ShapingTests : EngineTest
{
    private const string Smile = "😀";
    private static readonly TextStyle Style = new(40);

    [Theory]
    [InlineData("👨‍👩‍👧")]
    [InlineData("🇨🇳")]
    [InlineData("1️⃣")]
    [InlineData("👍🏽")]
    [InlineData("🏴󠁧󠁢󠁳󠁣󠁴󠁿")]
    [InlineData("✌🏽")]
    [InlineData("☝🏿")]
    [InlineData("✍🏻")]
    [InlineData("❤️")]
    public void A_sequence_is_one_picture_in_colour_as_wide_as_any_emoji(string sequence)
    {
        var block = new TextBlock("林" + sequence + "林", Style, float.PositiveInfinity);

        Assert.Equal(["林" + sequence + "林"], block.ShownLines);
        Assert.Empty(block.MissingGlyphs);
        Assert.Equal(Width(Smile), Width(sequence), 0.1f);
        Assert.Contains(Ink(sequence), IsOwnColour);
    }

    /// <summary>Each of these would show something else than was written: a box, nothing, or a mark on the next character.</summary>
    [Theory]
    [InlineData("林\u200D", "林\u200D")]
    [InlineData("林\u200D\u200D", "林\u200D\u200D")]
    [InlineData("\u200D王\uFE0F", "\u200D王\uFE0F")]
    [InlineData("王\u200B明", "\u200B")]
    [InlineData("林\u0301一", "林\u0301")]
    [InlineData("王🏽", "王🏽")]
    [InlineData("✌\u200D", "✌\u200D")]
    [InlineData("👨\u200D🌸", "👨\u200D🌸")]
    [InlineData("⚽\uFE0E😀\uFE0Fe\u0301🏳\uFE0F\u200D🌈", "")]
    public void What_would_not_show_as_written_is_missing(string text, string missing) =>
        Assert.Equal(missing, new TextBlock(text, Style, float.PositiveInfinity).MissingGlyphs);

    /// <summary>The vowel sign goes before its consonant, as the shaper guesses for that script, and takes room of its own.</summary>
    [Fact]
    public void Another_script_keeps_its_own_forms()
    {
        const string syllable = "कि";
        var typeface = SKFontManager.Default.MatchCharacter(syllable[0]);
        Assert.True(typeface?.FamilyName == "Lohit Devanagari", "The test needs a Devanagari font: fonts-lohit-deva.");
        using var font = new SKFont(typeface, Style.Size);
        using var shaper = new SKShaper(typeface);

        Assert.Equal(shaper.Shape(syllable, font).Width, Width(syllable), 0.1f);
    }

    [Fact]
    public void A_line_breaks_between_pictures_and_never_inside_one()
    {
        var family = "👨‍👩‍👧";
        var lines = new TextBlock(string.Concat(Enumerable.Repeat(family, 5)), Style, Width(family) * 2).ShownLines;

        Assert.Equal([family + family, family + family, family], lines);
    }

    [Fact]
    public void A_text_style_selector_keeps_a_character_out_of_the_pictures() =>
        Assert.NotEqual(Width("⚽"), Width("⚽\uFE0E"), 0.5f);

    [Fact]
    public void The_Chinese_dash_is_one_line_as_wide_as_two_characters()
    {
        var block = new TextBlock("淌——秀", Style, float.PositiveInfinity);

        Assert.Equal(["淌——秀"], block.ShownLines);
        Assert.Equal(4 * Width("一"), block.Size.Width, 0.5f);
    }

    [Fact]
    public void Characters_that_no_font_has_are_missing_and_the_rest_are_not() =>
        Assert.Equal("\u0378\U0010FFFD一\u0301", new TextBlock("王\u0378🌸\U0010FFFD一\u0301", Style, float.PositiveInfinity).MissingGlyphs);

    [Fact]
    public void Emoji_are_drawn_in_colour_where_they_were_measured()
    {
        const string text = "林🇨🇳👨‍👩‍👧";
        var inked = Ink(text);

        Assert.InRange(inked.Max(each => each.X), Width(text) - 4, Width(text));
        Assert.Contains(inked, IsOwnColour);
    }

    private static float Width(string text) => new TextBlock(text, Style, float.PositiveInfinity).Size.Width;

    /// <summary>A picture keeps its own colours, where a glyph of text takes the black of the label.</summary>
    private static bool IsOwnColour((int X, SKColor Pixel) each) => Math.Max(each.Pixel.Red, Math.Max(each.Pixel.Green, each.Pixel.Blue)) > 60;

    /// <summary>The pixels that a label of the text paints in black on the canvas, with their columns.</summary>
    private List<(int X, SKColor Pixel)> Ink(string text) => [.. Painted(text, Style.Size, "#000000").Select(each => (each.X, each.Pixel))];
}
