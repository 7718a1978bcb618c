using System.Text.RegularExpressions;

namespace ThreeDoors.Tests;

public sealed class TextTests
{
    /// <summary>Five Chinese characters to a line.</summary>
    private const float Width = 100;

    private static readonly TextStyle Style = new(20);

    [Theory]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五，六", "一二三四|五，六")]
    [InlineData("一二三四。”六", "一二三|四。”六")]
    [InlineData("一二三四《五六》", "一二三四|《五六》")]
    [InlineData("一二三四五］六", "一二三四|五］六")]
    [InlineData("一二三四〔五六〕", "一二三四|〔五六〕")]
    [InlineData("一二三1,234.5元", "一二三|1,234.5元")]
    [InlineData("一二三四56％", "一二三四|56％")]
    [InlineData("一二三Hello you", "一二三|Hello you")]
    [InlineData("一二三四I'll", "一二三四|I'll")]
    [InlineData("一二三四五  六七", "一二三四五|六七")]
    [InlineData("一\r\n\r\n二\t三\r\n", "一||二\t三")]
    [InlineData("一二三四محمد٣،", "一二三四|محمد٣،")]
    [InlineData("一二三四क्षत्रिय।", "一二三四|क्षत्रिय।")]
    public void Lines_break_as_a_Chinese_reader_expects(string text, string lines) =>
        Assert.Equal(lines.Split('|'), new TextBlock(text, Style, Width).ShownLines);

    /// <summary>
    /// A paragraph never ends on a line of one character, an effect that the game writes (in braces here) stays on one
    /// line, a number keeps its unit, a surname keeps the name after it, and a word that no line can hold starts on the
    /// line it comes to.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 100, "一二三四|五六")]
    [InlineData("出售将获得90万元。", 160, "出售将获得|90万元。")]
    [InlineData("一二三四五六\n一二三四五六", 100, "一二三四|五六|一二三四|五六")]
    [InlineData("小狗送你到门口。{(你的心情-20)}", 140, "小狗送你到门|口。|(你的心情-20)")]
    [InlineData("你们一起玩了！{(你的心情+5，好感度+10)}", 340, "你们一起玩了！|(你的心情+5，好感度+10)")]
    [InlineData("你花了不少时间！{(你的能量-130)}", 140, "你花了不少时|间！|(你的能量-130)")]
    [InlineData("你们一起逛街了！{(好感度+12心情+8)}", 300, "你们一起逛街了！|(好感度+12心情+8)")]
    [InlineData("你在工地搬了一天砖。{(你的心情+3)}{(你的标签人形包馅机+1)}", 380, "你在工地搬了一天砖。(你的心情+3)|(你的标签人形包馅机+1)")]
    [InlineData("猫跟你回了家。{(你的标签猫的熟人+1)}", 240, "猫跟你回了家。|(你的标签猫的熟人+1)")]
    [InlineData("气温-5度，心情+4。", 120, "气温-5度，心|情+4。")]
    [InlineData("在1、3、6级时出现", 100, "在1、3、|6级时出现")]
    [InlineData("你被取名为“林עבדאלרחמןבן”。", 240, "你被取名为|“林עבדאלרחמןבן”。")]
    [InlineData("你被取名为“李Abcdefghijklm”。是一位云南人。", 300, "你被取名为|“李Abcdefghijklm”。是一位云|南人。")]
    [InlineData("你被取名为“林नारायणदेवशरणमहावीरप्रसादगुरुनाथमहाराजसिंहजी”。是一位云南人。", 380,
        "你被取名为“林नारायणदेवशरणमहावीरप्रसादगुरु|नाथमहाराजसिंहजी”。是一位云南人。")]
    [InlineData("一", 100, "一")]
    [InlineData("一二三。", 100, "一二三。")]
    [InlineData("一二三四五六七", 100, "一二三四五|六七")]
    [InlineData("一二三Hello you", 100, "一二三|Hello you")]
    public void Lines_end_where_a_Chinese_typesetter_ends_them(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), new TextBlock(Written(text), Style, width).ShownLines);

    /// <summary>
    /// At every width, no line ends inside an effect that fits a line, between a number and its unit, or after a surname
    /// whose name comes next; and the text is all there and fits.
    /// </summary>
    [Theory]
    [InlineData("你在工地搬了一天砖，累得直不起腰。{(你的心情+3)}{(你的体力-40)}{(你的才华+1)}{(你的标签人形包馅机+1)}")]
    [InlineData("你把话听完才开口。{(你的标签等人把话说完+1)}{(你的心情+4)}它跟着你回家。{(你的标签猫的熟人+1)}")]
    [InlineData("你们一起玩了！{(你的心情+3，好感度+10)}{(林Abcdef的好感度+10)}")]
    [InlineData("你确定是否要出售该汽车？出售将获得90万元")]
    [InlineData("([平静]和[筑能]能力的等级一起在1、3、6级时，分别会出现新的职业喔~)今年你12岁，考了98分，输了3次。")]
    [InlineData("你被取名为“林عبدالرحمنبنمحمد”。是一位云南人。")]
    [InlineData("你被取名为“李Abcdefghijklmnopqrstuvwxyzabcd”。是一位云南人。")]
    [InlineData("林אברהםבןיצחקבןיעקב")]
    [InlineData("Abcdefghijklmno{(你的好感度+10)}Abcdefghijkl{(你的才华+0.5)}xyz")]
    public void No_width_parts_what_the_game_writes_as_one(string text)
    {
        var written = Written(text);
        var shown = written.ToString();
        var ones = OnePieces(text).Concat(NumbersWithUnits(shown)).Concat(Surnames(shown)).ToList();
        for (var width = 60f; width <= 480; width += 7)
        {
            var lines = new TextBlock(written, Style, width).ShownLines.ToList();
            Assert.Equal(shown, string.Concat(lines));
            var ends = lines.Select((_, i) => string.Concat(lines.Take(i + 1)).Length).SkipLast(1).ToList();
            foreach (var (start, length, stretch) in ones.Where(one => WidthOf(shown.Substring(one.Start, one.Stretch)) <= width))
            {
                Assert.False(
                    ends.Exists(end => start < end && end < start + length),
                    $"At {width}, \"{shown.Substring(start, length)}\" is parted: {string.Join(" | ", lines)}");
            }
        }
    }

    /// <summary>A text as the game writes it, with each piece that it writes as one in braces.</summary>
    private static RichText Written(string text) =>
        Regex.Split(text, "({[^{}]*})").Where(part => part.Length > 0)
            .Aggregate(RichText.Empty, (all, part) => all + (part[0] == '{' ? RichText.Piece(part[1..^1], "gain") : part));

    /// <summary>
    /// Each piece in braces, where it is in the text as shown, and how far the text runs that a line must hold with it:
    /// the punctuation after it, which never begins a line.
    /// </summary>
    private static IEnumerable<(int Start, int Length, int Stretch)> OnePieces(string text)
    {
        var shown = Written(text).ToString();
        var removed = 0;
        foreach (Match piece in Regex.Matches(text, "{([^{}]*)}"))
        {
            var start = piece.Index - removed;
            yield return (start, piece.Length - 2, StretchOf(shown, start, piece.Length - 2));
            removed += 2;
        }
    }

    private static IEnumerable<(int Start, int Length, int Stretch)> NumbersWithUnits(string text) =>
        from number in Regex.Matches(text, @"[+\-]?[0-9]+(\.[0-9]+)?[万元级岁年个次点分]{0,2}")
        select (number.Index, number.Length, StretchOf(text, number.Index, number.Length));

    /// <summary>A surname with the first letter of the name after it, which must fit a line with the whole name.</summary>
    private static IEnumerable<(int Start, int Length, int Stretch)> Surnames(string text) =>
        from surname in Regex.Matches(text, @"(?<=^|“)[林李](?=[\p{L}-[\p{IsCJKUnifiedIdeographs}]])")
        let name = Regex.Match(text[surname.Index..], @"^.[\p{L}\p{M}-[\p{IsCJKUnifiedIdeographs}]]+")
        select (surname.Index, 2, StretchOf(text, surname.Index, name.Length));

    private static int StretchOf(string text, int start, int length) =>
        length + Regex.Match(text[(start + length)..], "^[，。、)）”]*").Length;

    private static float WidthOf(string text) => new TextBlock(text, Style, float.PositiveInfinity).Size.Width;

    [Fact]
    public void A_number_longer_than_the_line_is_cut_but_never_before_its_full_stop()
    {
        for (var digits = 1; digits <= 30; digits++)
        {
            var text = new string('8', digits) + "。";
            var block = new TextBlock(text, Style, Width);

            Assert.Equal(text, string.Concat(block.ShownLines));
            Assert.DoesNotContain("。", block.ShownLines);
            Assert.InRange(block.Size.Width, 0, Width);
        }
    }

    /// <summary>
    /// A word of a script that is shaped whole, too long for any line, is cut where the line is full, as a row of 汉字 is,
    /// between two characters and each piece shaped by itself; the full stop goes with its last character. Where the font
    /// may shrink, it shrinks as far as it may first.
    /// </summary>
    [Theory]
    [InlineData("林عبدالرحمنبنمحمدبنعبداللهالعربيي。")]
    [InlineData("林אברהםבןיצחקבןיעקבמירושליםהעתיק。")]
    [InlineData("林नारायणदेवशरणमहावीरप्रसादगुरुनाथमहाराजसिंहजी。")]
    [InlineData("林一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十。")]
    public void A_word_longer_than_the_line_is_cut_where_the_line_is_full(string text)
    {
        var boundaries = Characters.Boundaries(text);
        foreach (var minSize in new[] { float.PositiveInfinity, 14 })
        {
            var block = new TextBlock(text, Style, Width, minSize);
            var lines = block.ShownLines.ToList();

            Assert.Equal(text, string.Concat(lines));
            Assert.Equal(Math.Min(minSize, Style.Size), block.Style.Size);
            Assert.InRange(block.Size.Width, Width / 2, Width + 0.01f);
            Assert.InRange(lines.Count, 2, 7);
            Assert.All(lines, line => Assert.False(line.StartsWith('。'), $"{line} starts with a full stop."));
            Assert.All(lines.Select((_, i) => string.Concat(lines.Take(i + 1)).Length), end => Assert.Contains(end, boundaries));
        }
    }

    [Theory]
    [InlineData("一二三四", 20, 1)]
    [InlineData("一二三四五六", 16, 1)]
    [InlineData("一二三四五六七八", 14, 2)]
    public void A_font_shrinks_as_far_as_it_may_before_the_text_wraps(string text, float size, int lines)
    {
        var block = new TextBlock(text, Style, Width, minSize: 14);

        Assert.Equal((size, lines), (block.Style.Size, block.ShownLines.Count()));
    }

    [Fact]
    public void Nested_markup_restores_the_outer_style()
    {
        var spans = RichText.Markup("甲<color=red>乙<b>丙<color=#00FF00>丁</color></b>戊</color>己").Spans;

        Assert.Equal(
            [new("甲"), new("乙", false, "red"), new("丙", true, "red"), new("丁", true, "#00FF00"), new("戊", false, "red"), new("己")],
            spans.Where(span => span.Text.Length > 0));
    }

    [Theory]
    [InlineData("<b>甲")]
    [InlineData("甲</color>")]
    [InlineData("<b><color=red>甲</b></color>")]
    [InlineData("<color=#12>甲</color>")]
    [InlineData("1<2，<i>3</i>")]
    public void Broken_markup_shows_as_it_is_written(string markup) =>
        Assert.Equal([new TextSpan(markup)], RichText.Markup(markup).Spans);

    [Fact]
    public void A_typed_name_is_never_markup_nor_a_piece()
    {
        Assert.Equal("你好<b>名</b>", (RichText.Markup("<b>你好</b>") + "<b>名</b>").ToString());
        Assert.DoesNotContain(RichText.Markup("<b>(你的心情+4)</b>(你的心情+4)").Spans, span => span.OnePiece);
    }
}
