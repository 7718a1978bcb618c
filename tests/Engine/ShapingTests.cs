using SkiaSharp;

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
    public void A_sequence_is_one_picture_as_wide_as_any_emoji(string sequence)
    {
        var block = new TextBlock("林" + sequence + "林", Style, float.PositiveInfinity);

        Assert.Equal(["林" + sequence + "林"], block.ShownLines);
        Assert.Empty(block.MissingGlyphs);
        Assert.Equal(Width(Smile), Width(sequence), 0.1f);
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
        var label = Show($"""<Text text="{text}" fontSize="40" color="#000000" textAlign="start" width="540" height="80" />""")
            .Get<Label>();
        using var bitmap = new SKBitmap(540, 960);
        using (var canvas = new SKCanvas(bitmap))
        using (var painter = new Painter())
        {
            painter.Paint(World, canvas, new Viewport(540, 960));
        }

        var inked = Enumerable.Range(0, 80).SelectMany(y => Enumerable.Range(0, 540).Select(x => bitmap.GetPixel(x, y)))
            .Select((pixel, i) => (X: i % 540, pixel)).Where(each => each.pixel != bitmap.GetPixel(539, 0)).ToList();
        Assert.InRange(inked.Max(each => each.X), label.Block.Size.Width - 4, label.Block.Size.Width);
        Assert.Contains(inked, each => Math.Abs(each.pixel.Red - each.pixel.Green) > 60 || Math.Abs(each.pixel.Green - each.pixel.Blue) > 60);
    }

    private static float Width(string text) => new TextBlock(text, Style, float.PositiveInfinity).Size.Width;
}
