/*
 * Checks layouts written as XML against bounds worked out by hand on a canvas of 540 by 960. Show
 * creates and lays out the nodes, and the tests then look up one of them by name and compare its
 * place. Others change a text and send a frame to see its neighbour move, or expect a faulty
 * layout to be refused. The last maps window pixels back to the canvas.
 */
using System.Drawing;

namespace ThreeDoors.Tests;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// In the first case the hidden box takes neither height nor gap: 10 + 20 + 5 and a margin of 1
    /// give y 36, and 540 - 20 - 4 gives width 516. Growing boxes share what is left: 960 - 60 =
    /// 900 splits 1 to 2 into 300 and 600. Two boxes spread over three columns get 540 / 2 = 270
    /// each. Shrinking stops at minHeight, so "It" keeps 60 and the other box gets 900. A height on
    /// the tag beats that of its style.
    /// </summary>
    [Theory]
    [InlineData(
        """
        <Column padding="10" gap="5">
          <Box height="20" /><Box active="false" height="99" /><Box name="It" height="30" margin="1 2" />
        </Column>
        """,
        12, 36, 516, 30)]
    [InlineData("""<Column><Box height="60" /><Box grow="1" /><Box name="It" grow="2" /></Column>""", 0, 360, 540, 600)]
    [InlineData("""<Row gap="10"><Box width="100" /><Box name="It" grow="1" /><Box width="20" /></Row>""", 110, 0, 400, 960)]
    [InlineData(
        """
        <Box itemsX="center" itemsY="end">
          <Row name="It" gap="4" padding="3"><Box width="10" height="8" /><Box width="20" height="14" /></Row>
        </Box>
        """,
        250, 940, 40, 20)]
    [InlineData(
        """<Grid columns="2" gap="20"><Box height="10" /><Box height="30" /><Box name="It" height="5" /></Grid>""",
        0, 50, 260, 5)]
    [InlineData("""<Grid columns="3" spread="true"><Box /><Box name="It" height="5" /></Grid>""", 270, 0, 270, 5)]
    [InlineData(
        """<Column><Box shrink="true" minHeight="2000" /><Box name="It" shrink="true" minHeight="60" /></Column>""",
        0, 900, 540, 60)]
    [InlineData("""<Column><Card size="70" /><Card><Box name="It" height="25" style="wide" /></Card></Column>""", 0, 70, 200, 25)]
    public void A_node_gets_the_place_that_its_layout_describes(string xml, int x, int y, int width, int height) =>
        Assert.Equal(new RectangleF(x, y, width, height), Show(xml).Find("It").CanvasBounds);

    [Fact]
    public void What_follows_a_text_moves_when_the_text_wraps_or_is_hidden()
    {
        var root = Show(
            """<Column width="100"><Box><Text name="Text" text="一二三四五" lineHeight="1.5" /></Box><Box name="Next" /></Column>""");
        // Five characters of 20 just fill the width of 100, so there is one line of 20 * 1.5 = 30;
        // a sixth makes it two.
        Assert.Equal(30, root.Find("Next").Bounds.Y);

        root.Find("Text").Get<Label>().Text = "一二三四五六";
        Send();
        Assert.Equal(60, root.Find("Next").Bounds.Y);

        root.Find("Text").Active = false;
        Send();
        // The box around the text is still active, but with nothing to hold it has no height.
        Assert.Equal(0, root.Find("Next").Bounds.Y);
    }

    [Theory]
    [InlineData("<Buton />", "Buton")]
    [InlineData("""<Box widht="1" />""", "widht")]
    [InlineData("""<Box width="wide" />""", "wide")]
    [InlineData("""<Box style="narrow" />""", "narrow")]
    [InlineData("""<Box fill="mauve" />""", "mauve")]
    [InlineData("""<Image sprite="Sprite/None" />""", "Sprite/None")]
    [InlineData("""<Box field="Nowhere" />""", "Nowhere")]
    [InlineData("""<Box script="Nobody" />""", "Nobody")]
    [InlineData("""<Card size="big" />""", "big")]
    [InlineData("<Scroll />", "content")]
    [InlineData("<Box></Row>", "Row")]
    public void A_fault_in_a_layout_is_reported_with_its_file_and_line(string element, string culprit)
    {
        var fault = Assert.Throws<ContentException>(() => Layout($"<Box>\n<Box />\n{element}\n</Box>"));

        Assert.Equal(("Layout1.xml", 3), (fault.File, fault.Line));
        Assert.Contains(culprit, fault.Reason);
    }

    /// <summary>
    /// The smaller of width / 540 and height / 960 is the scale, and bars share the rest. For 1000
    /// by 480 the scale is 0.5 and the canvas 270 wide, so each side bar is 365: x is 365 + 100 *
    /// 0.5 = 415, and y is 200 * 0.5 = 100.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 200, 400)]
    [InlineData(1000, 480, 415, 100)]
    [InlineData(540, 1000, 100, 220)]
    public void A_pixel_of_a_letterboxed_window_leads_back_to_the_canvas(int width, int height, int x, int y) =>
        Assert.Equal(new PointF(100, 200), new Viewport(width, height).ToCanvas(new PointF(x, y)));
}
