/*
 * Checks what Inspection and Glyphs report about text that a player could not read properly.
 * Inspect wraps a piece of layout in a column, loads it as the template Probe from a temporary
 * content folder and returns the faults as strings, so the node paths in them start with Probe.
 * The tests of split pieces, glyphs and fonts need no layout: they hand over lines already broken,
 * content files or a family name.
 */
namespace ThreeDoors.Tests;

public sealed class InspectionTests : IDisposable
{
    private const string Line = "一行很长很长很长的字";

    private readonly TempFolder content = new();

    /// <summary>
    /// The text at fault is named A in each row, and the row must yield that one fault only. In a
    /// path a node goes by its name, or by its index if it has none: the unnamed Box that is first
    /// in the column makes Probe/0/B.
    /// </summary>
    [Theory]
    [InlineData($"<Text name='A' text='{Line}' width='60' height='30' />", "overflows its box")]
    [InlineData($"<Row name='R' width='100'><Text name='A' text='{Line}' width='300' /></Row>", "is pushed outside Probe/R")]
    [InlineData("<Box height='950' /><Text name='A' text='字' />", "is pushed outside Probe")]
    [InlineData("<Text name='A' text='字' margin='0 0 0 -10' />", "is pushed outside the canvas")]
    [InlineData("<Scroll height='9'><Text name='A' text='字' /></Scroll>", "too low to show a line")]
    [InlineData($"<Box><Text name='B' text='{Line}' /><Text name='A' text='字' /></Box>", "overlaps Probe/0/B")]
    [InlineData("<Text name='A' text='字&#x10FFFD;' />", "(U+10FFFD)")]
    [InlineData("<Text name='A' text='&lt;color=red>字' />", "shows the raw markup <color=red>")]
    [InlineData("<Text name='A' text='一二' width='30' />", "ends a paragraph on a lone character: \"一\" and \"二\"")]
    [InlineData("<Text name='A' text='好感度+10' width='70' />", "cuts the effect 好感度+10 across lines")]
    [InlineData("<Text name='A' text='一二三四五(你的心情+4)' width='160' />", "cuts the effect (你的心情+4) across lines")]
    public void A_text_that_cannot_be_read_is_reported_with_its_node(string layout, string fault)
    {
        var found = Assert.Single(Inspect(layout));
        Assert.Contains("/A \"", found);
        Assert.Contains(fault, found);
    }

    /// <summary>Lines as the layout set them before it held these pieces, and the same text set as one piece.</summary>
    [Theory]
    [InlineData("她把猫抱回了家。(你的标签猫的|熟人+1)", "cuts the effect (你的标签猫的熟人+1) across lines")]
    [InlineData("到停车场。(你的|心情+4)(你的体力-20)", "cuts the effect (你的心情+4) across lines")]
    [InlineData("老乞丐笑了。(你的标签EN|TP+1)", "cuts the effect (你的标签ENTP+1) across lines")]
    [InlineData("出售将获得90|万元", "parts the number 90万元 across lines")]
    [InlineData("在1、3、6|级时，分别", "parts the number 6级 across lines")]
    [InlineData("(你的好感度+1|0)(你的", "parts the number +10 across lines")]
    [InlineData("你被取名为“林|عبدالرحمن”。是一位", "leaves the surname 林 alone at a line's end: \"你被取名为“林\" and \"عبدالرحمن”。是一位\"")]
    [InlineData("林|אברהםבןיצחק", "leaves the surname 林 alone")]
    [InlineData("你的标签|猫的熟人+1)|心情", "")]
    [InlineData("出售将获得|90万元", "")]
    [InlineData("你被取名为|“林عبدالرحمن”。是|一位云南人。", "")]
    [InlineData("一二三|Hello you", "")]
    [InlineData("(你的好感度+1000000|0000000000)", "")]
    public void A_piece_parted_across_lines_is_a_fault(string lines, string fault)
    {
        // Each bar is a place where the layout broke the line. 获得90|万元 gives two lines that part a
        // number from its unit and is a fault, while 获得|90万元 breaks before the number and is none.
        var faults = Inspection.PieceFaults(lines.Split('|')).ToList();
        // An empty expectation needs a branch of its own, because every string contains the empty
        // one and Contains would accept any fault.
        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults));
    }

    /// <summary>
    /// The last text shows a raw tag, which would be a fault like the color tag above, but Inspect
    /// names &lt;b&gt; as typed by the player unless told otherwise.
    /// </summary>
    [Fact]
    public void Scrolled_text_shared_boxes_and_typed_tags_are_no_faults() => Assert.Empty(Inspect("""
        <Scroll height='40'><Column><Text text='上' /><Text text='下' /><Box height='2000' /><Text text='底' /></Column></Scroll>
        <Box><Text text='左' /><Text text='右' textAlign='end' /></Box>
        <Text text='小说&lt;b>' />
        """));

    /// <summary>
    /// A typed name is judged in every face that draws names, whatever face the text shows it in, as the field judges it:
    /// what the field takes, the inspection finds drawn as written.
    /// </summary>
    [Theory]
    [InlineData("林שָׁלוֹם", "false")]
    [InlineData("林שָׁלוֹם", "true")]
    [InlineData("林מִשְׁפָּט", "true")]
    [InlineData("王小明", "true")]
    [InlineData("林ב\u05C1", "false")]
    [InlineData("林גפ\u05C1", "true")]
    [InlineData("林ש\u05C1\u05C1", "false")]
    public void The_inspection_finds_a_name_drawn_as_written_where_the_field_takes_it(string name, string bold)
    {
        var faults = Inspect($"<Text name='A' text='{name}' bold='{bold}' />", name);

        // The rows do not say which names are good. The field takes a name if AsTyped gives it
        // back unchanged, and the inspection must agree both ways: no fault for a name that is
        // taken, some fault for one that is not.
        Assert.Equal(TextInput.AsTyped(name) == name, faults.Count == 0);
    }

    [Fact]
    public void A_character_without_a_glyph_is_found_in_stories_and_data_that_no_picture_shows()
    {
        // U+10FFFD is a private-use character, for which no ordinary font has a glyph.
        content.Write("Text/FirstLife/99.txt", "Id:1 字\U0010FFFD");
        content.Write("SO/Jobs/job.json", "{ \"jobName\": \"\U0010FFFD\" }");
        var faults = Glyphs.Faults(content.Path);
        // Cutting at the first colon leaves the file's path. The order counts as well: stories
        // come before data.
        Assert.Equal(["Text/FirstLife/99.txt", "SO/Jobs/job.json"], faults.Select(fault => fault.Split(':')[0]));
    }

    [Fact]
    public void A_gallery_meant_for_one_font_names_each_other_family_that_draws()
    {
        var drawn = Fonts.Families.ToList();
        Assert.Empty(Glyphs.FontFaults(null));
        // Naming one of the families leaves a fault for each of the others, hence one less than
        // their count. An unknown name, as below, matches none of them, so all are reported.
        Assert.Equal(drawn.Count - 1, Glyphs.FontFaults(drawn[0]).Count());

        var faults = Glyphs.FontFaults("No Such Family").ToList();
        Assert.Equal(drawn.Count, faults.Count);
        // Zip pairs by position, so the faults must come in the order of Fonts.Families.
        Assert.All(drawn.Zip(faults), each => Assert.Contains(each.First, each.Second));
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Each call writes the theme and the probe anew, so a test may inspect several layouts. The
    /// driver stays open until the faults are gathered, though nothing here calls it, and its saves
    /// go inside the test's own folder.
    /// </summary>
    private List<string> Inspect(string layout, string typed = "<b>")
    {
        content.Write("UI/Theme.xml", "<Theme><Color name='backdrop' value='#000000' /></Theme>");
        content.Write("Probe.xml", $"<Column>{layout}</Column>");
        var probe = GameEntry.OpenAssets(content.Path).Require<Template>("Probe");
        using var play = new Driver(Path.Combine(content.Path, "saves"));
        return Inspection.Faults(probe.Create(), typed: [typed]);
    }
}
