using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Color = SkiaSharp.SKColor;

namespace ThreeDoors.Tests;

/// <summary>Names in scripts whose letters join, reorder or run right to left, drawn as their writers write them.</summary>
public sealed class WordTests : EngineTest
{
    private static readonly TextStyle Style = new(40);
    private static readonly Color[] Colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Magenta, SKColors.Cyan];

    [Theory]
    [InlineData("क्ष")]
    [InlineData("क्षत्रिय")]
    public void A_word_is_as_wide_as_the_shaper_makes_the_whole_of_it(string word)
    {
        var typeface = SKFontManager.Default.MatchCharacter(word[0]);
        Assert.True(typeface?.FamilyName == "Lohit Devanagari", "The test needs a Devanagari font: fonts-lohit-deva.");
        using var font = new SKFont(typeface, Style.Size);
        using var shaper = new SKShaper(typeface);

        Assert.Equal(shaper.Shape(word, font).Width, Width("林" + word) - Width("林"), 0.1f);
        Assert.Empty(new TextBlock(word, Style, float.PositiveInfinity).MissingGlyphs);
    }

    /// <summary>
    /// The presentation forms are the joined letters as code points of their own, set in the order they are read: so the
    /// word must put down their very pixels, the lam-alef ligature included.
    /// </summary>
    [Theory]
    [InlineData("السلام", "\uFE8D\uFEDF\uFEB4\uFEFC\uFEE1")]
    [InlineData("العربية", "\uFE8D\uFEDF\uFECC\uFEAE\uFE91\uFEF4\uFE94")]
    [InlineData("ئۇيغۇر", "\uFE8B\uFBD8\uFEF3\uFED0\uFBD8\uFEAD")]
    public void An_Arabic_word_draws_its_joined_letters(string word, string joined)
    {
        var typeface = SKFontManager.Default.MatchCharacter(word[0]);
        Assert.True(typeface?.FamilyName == "DejaVu Sans", "The test needs DejaVu Sans, which has the presentation forms: fonts-dejavu-core.");

        Assert.Equal(Pixels("林" + joined + "明"), Pixels("林" + word + "明"));
    }

    /// <summary>
    /// A word cut across lines is drawn with the very glyphs of the whole word, each letter in the form it has there, so
    /// that its pieces still read as one word: the line before a cut ends in a letter that joins on. No piece is a single
    /// letter, not even the last.
    /// </summary>
    [Theory]
    [InlineData("عبدالرحمنبنمحمدبنعبداللهالعربي", 200)]
    [InlineData("عبدالرحمنبنمحمدبنعبداللهالعربي", 230)]
    public void A_cut_word_keeps_the_forms_of_the_whole_word(string word, float width)
    {
        var whole = new TextBlock(word, Style, float.PositiveInfinity).Letters[0].Glyph;
        var pieces = new TextBlock(word, Style, width).Letters.ToArray();

        Assert.True(pieces.Length > 1, "The word is cut.");
        Assert.All(pieces, piece => Assert.True(piece.Glyph.Cluster!.CharacterCount() > 1, $"{piece.Glyph.Cluster} is a single letter."));
        Assert.Equal(whole.Ids, pieces.Reverse().SelectMany(piece => piece.Glyph.Ids));
    }

    /// <summary>Each part in a colour of its own, so that the picture tells where each was put.</summary>
    [Theory]
    [InlineData("<color=#FF0000>林</color> <color=#00FF00>ש</color>לו<color=#0000FF>ם</color> <color=#FF00FF>明</color>")]
    [InlineData("<color=#FF0000>林</color> <color=#00FF00>ש</color>לום 12 עול<color=#0000FF>ם</color> <color=#FF00FF>明</color>")]
    public void Hebrew_runs_right_to_left_between_Chinese_on_either_side(string markup)
    {
        var columns = Pixels(RichText.Markup(markup)).GroupBy(each => each.Pixel).ToDictionary(group => group.Key, group => group.Select(each => each.X).ToList());
        var (first, firstHebrew, lastHebrew, last) = (columns[SKColors.Red], columns[SKColors.Lime], columns[SKColors.Blue], columns[SKColors.Magenta]);

        Assert.True(first.Max() < lastHebrew.Min(), "林 comes first.");
        Assert.True(lastHebrew.Max() < firstHebrew.Min(), "The first Hebrew letter is the rightmost of the Hebrew.");
        Assert.True(firstHebrew.Max() < last.Min(), "明 comes last.");
    }

    /// <summary>Each word, as the blanks part them, is painted in a colour of its own, and found in the picture by it.</summary>
    [Theory]
    [InlineData("林 שלום 12 עולם 明", "林 עולם 12 שלום 明")]
    [InlineData("林 שלום 1-2 明", "林 1-2 שלום 明")]
    [InlineData("林 שלום 50% 明", "林 50% שלום 明")]
    [InlineData("林 ١٢ שלום 明", "林 שלום ١٢ 明")]
    [InlineData("林 محمد ٣٤ علي 明", "林 علي ٣٤ محمد 明")]
    [InlineData("林 abc שלום 明", "林 abc שלום 明")]
    [InlineData("שלום, עולם! 明", "עולם! שלום, 明")]
    [InlineData("林 قیمت ۵۰% 明", "林 ۵۰% قیمت 明")]
    [InlineData("林 שלום ٣٫١٤ 明", "林 ٣٫١٤ שלום 明")]
    public void Right_to_left_words_turn_round_and_their_numbers_do_not(string text, string shown)
    {
        var words = text.Split(' ');
        var starts = Pixels(InColours(words)).GroupBy(each => each.Pixel).ToDictionary(group => group.Key, group => group.Min(each => each.X));

        Assert.Equal(shown.Split(' '), words.Select((word, i) => (word, starts[Colours[i]])).OrderBy(each => each.Item2).Select(each => each.word));
    }

    /// <summary>The first digit is red and the last blue, so the picture tells which way the number reads.</summary>
    [Theory]
    [InlineData("שלום ", "٣٫١", "٤", " 明")]
    [InlineData("قیمت ", "۵", "۰%", " 明")]
    [InlineData("林 שלום ", "1-", "2", "")]
    [InlineData("محمد", "١٢", "٣", "")]
    public void A_number_among_right_to_left_words_reads_left_to_right(string before, string first, string last, string after)
    {
        var painted = Pixels(RichText.Markup($"{before}<color=#FF0000>{first}</color><color=#0000FF>{last}</color>{after}"));

        Assert.True(painted.Where(each => each.Pixel == SKColors.Red).Max(each => each.X) < painted.Where(each => each.Pixel == SKColors.Blue).Min(each => each.X));
    }

    /// <summary>Each line is turned round by itself: the words that the first line holds read from its right end.</summary>
    [Fact]
    public void Each_line_runs_right_to_left_by_itself()
    {
        string[] words = ["שלום", "עולם", "אבג", "דהו"];
        var twoWords = Width(words[0] + " " + words[1]) + 1;

        var places = Pixels(InColours(words), twoWords).GroupBy(each => each.Pixel).ToDictionary(
            group => group.Key, group => (Top: group.Min(each => each.Y), Left: group.Min(each => each.X)));
        var (first, second, third, fourth) = (places[Colours[0]], places[Colours[1]], places[Colours[2]], places[Colours[3]]);

        Assert.True(first.Top < third.Top && Math.Abs(first.Top - second.Top) < 10 && Math.Abs(third.Top - fourth.Top) < 10);
        Assert.True(first.Left > second.Left && third.Left > fourth.Left, "Each line reads from its right end.");
    }

    /// <summary>
    /// A bracket that reads right to left is drawn as its mirror image, so that the pair, which the line shows the other
    /// way round, still closes round עולם.
    /// </summary>
    [Theory]
    [InlineData("林שלום(עולם)明", ")(", "()")]
    [InlineData("林שלום[עולם]明", "][", "[]")]
    [InlineData("林 (abc) שלום 明", "()", "()")]
    public void A_bracket_that_reads_right_to_left_faces_the_other_way(string text, string shown, string drawn)
    {
        var block = new TextBlock(text, Style, float.PositiveInfinity);
        var face = Fonts.Face(bold: false, serif: false);
        var brackets = block.ShownLetters(block.Lines[0]).ToArray().Where(letter => "()[]".Contains((char)letter.Character)).ToList();

        Assert.Equal(shown, string.Concat(brackets.Select(letter => (char)letter.Character)));
        Assert.Equal(drawn.Select(bracket => face[bracket].Ids[0]), brackets.Select(letter => letter.Glyph.Ids[0]));
    }

    /// <summary>The quick scan that spares Chinese text the rest finds every letter of the scripts that are set a word at a time.</summary>
    [Fact]
    public void The_scan_for_words_misses_no_letter_of_their_scripts()
    {
        var letters = Enumerable.Range(0, 0x110000).Where(each => each is < 0xD800 or > 0xDFFF && Writing.IsOfSuchScript(each)).ToList();

        Assert.True(letters.Count > 10_000);
        Assert.All(letters, each => Assert.True(Writing.MayHaveWords(char.ConvertFromUtf32(each)), $"U+{each:X4}"));
        Assert.False(Writing.MayHaveWords("你出生了！你的爸爸叫“林苑青”，月薪11187元。😀"));
    }

    /// <summary>
    /// The layout's letters line up with the characters as the field and the names count them, whatever the text: so a
    /// tap or an arrow can only put the caret between two characters. Marks after two dashes, after a blank or a 汉字,
    /// joiners and pictures among Arabic and Devanagari are the texts where they once slipped.
    /// </summary>
    [Fact]
    public void Letters_and_caret_places_fall_between_characters_in_any_text()
    {
        string[] pieces =
        [
            "—", "—", "\u093E", "\u05BC", "\u094D", "\u0301", "\u200C", "\u200D", " ", "林", "子", "a", "1", "(", ")", "。",
            "क", "ष", "ि", "र", "ع", "ل", "ا", "ب", "ש", "ו", "😀", "🏽", "🇨", "🇳", "\uFE0F",
        ];
        var random = new Random(20);
        for (var round = 0; round < 5000; round++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 12)).Select(_ => pieces[random.Next(pieces.Length)]));
            var boundaries = Characters.Boundaries(text);
            var block = new TextBlock(text, Style, float.PositiveInfinity);

            var ends = new List<int> { 0 };
            foreach (var letter in block.Letters.ToArray()) ends.Add(ends[^1] + (letter.Glyph.Cluster?.Length ?? char.ConvertFromUtf32(letter.Character).Length));
            Assert.Equal(text.Length, ends[^1]);
            Assert.All(ends, end => Assert.True(boundaries.Contains(end), $"A letter of {Escaped(text)} ends at {end}, inside a character."));
            var slots = block.Slots().SelectMany(slot => new[] { slot.FromLeft, slot.FromRight });
            Assert.All(slots, index => Assert.True(boundaries.Contains(index), $"A caret in {Escaped(text)} stands at {index}."));
        }

        static string Escaped(string text) => string.Concat(text.Select(unit => unit < 0x80 ? unit.ToString() : $"\\u{(int)unit:X4}"));
    }

    /// <summary>A name that begins with a mark, from a save of old, never hangs the mark on the character before it.</summary>
    [Theory]
    [InlineData("你的儿子", "\u093Eक")]
    [InlineData("你的儿子 ", "\u05BCש")]
    [InlineData("——", "\u093E")]
    public void A_mark_of_a_joined_script_never_sits_on_another_script(string before, string name)
    {
        var alone = new TextBlock(before, Style, float.PositiveInfinity).Letters.ToArray();
        var inStory = new TextBlock(before + name + "在今年", Style, float.PositiveInfinity).Letters.ToArray();

        Assert.Equal(alone.Select(letter => letter.Glyph), inStory.Take(alone.Length).Select(letter => letter.Glyph));
    }

    [Fact]
    public void A_story_line_breaks_around_a_word_and_never_inside_it()
    {
        const string name = "عبدالرحمن";
        var text = $"你的好朋友{name}在今年找到了对象，{name}和对象成为了一对快乐的情侣！";
        var wordWidth = Width(name);

        foreach (var limit in new[] { wordWidth * 1.2f, wordWidth * 2, wordWidth * 3.5f })
        {
            var lines = new TextBlock(text, Style, limit).ShownLines.ToList();

            Assert.Equal(text, string.Concat(lines));
            Assert.Equal(2, lines.Sum(line => line.Split(name).Length - 1));
        }
    }

    /// <summary>The words, parted by blanks, each in the colour of its place among <see cref="Colours"/>.</summary>
    private static RichText InColours(string[] words) =>
        RichText.Markup(string.Join(" ", words.Select((word, i) => $"<color=#{(uint)Colours[i] & 0xFFFFFF:X6}>{word}</color>")));

    private static float Width(string text) => new TextBlock(text, Style, float.PositiveInfinity).Size.Width;

    /// <summary>The pixels that a label of the text paints, in white but where it says otherwise.</summary>
    private List<(int X, int Y, Color Pixel)> Pixels(RichText text, float width = 540) => Painted(text, Style.Size, "#FFFFFF", width);
}
