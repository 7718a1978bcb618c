using System.Text;
using static ThreeDoors.Engine.BidiClass;

namespace ThreeDoors.Tests;

/// <summary>Where a line that runs left to right puts the letters, numbers and signs of right-to-left names.</summary>
public sealed class BidiTests
{
    /// <summary>Chinese, its punctuation, Latin and emoji among them, as Unicode classes them.</summary>
    [Theory]
    [InlineData(nameof(LeftToRight), "汉字abcあア한।॥")]
    [InlineData(nameof(OtherNeutral), "。、“”《》！!()😀")]
    [InlineData(nameof(CommonSeparator), ".,:/\u00A0．，：／،")]
    [InlineData(nameof(EuropeanSeparator), "+-＋－")]
    [InlineData(nameof(EuropeanTerminator), "%$#°‰€£¥₪₹％＄￥٪؉؊")]
    [InlineData(nameof(EuropeanNumber), "09１۵²")]
    [InlineData(nameof(ArabicNumber), "١٢٫٬\u0600")]
    [InlineData(nameof(RightToLeft), "שא")]
    [InlineData(nameof(ArabicLetter), "قا")]
    [InlineData(nameof(WhiteSpace), " \u3000\u2028")]
    [InlineData(nameof(ParagraphSeparator), "\n\u2029")]
    [InlineData(nameof(SegmentSeparator), "\t")]
    [InlineData(nameof(NonspacingMark), "\u0301\u064E")]
    [InlineData(nameof(BoundaryNeutral), "\u200D\u00AD")]
    public void Each_character_has_its_class_from_Unicode(string kind, string characters)
    {
        var expected = Enum.Parse<BidiClass>(kind);

        Assert.All(characters.EnumerateRunes(), rune => Assert.Equal((rune, expected), (rune, UnicodeTables.BidiClassOf(rune.Value))));
    }

    /// <summary>
    /// The level of each character, and the text as it is shown, spelt from left to right: a right-to-left word is
    /// spelt backwards there, and a bracket that reads right to left is drawn mirrored, which this leaves out.
    /// </summary>
    [Theory]
    [InlineData("林שלום 1．5明", "0111112220", "林1．5 םולש明")]
    [InlineData("林 מחיר 50₪ 明", "001111122200", "林 50₪ ריחמ 明")]
    [InlineData("林 מחיר ₹50 明", "001111122200", "林 ₹50 ריחמ 明")]
    [InlineData("林 ٥٠٪ 明", "0022000", "林 ٥٠٪ 明")]
    [InlineData("林שלום(עולם)明", "011111111110", "林)םלוע(םולש明")]
    [InlineData("林שלום〈עולם\u232A明", "011111111110", "林\u232Aםלוע〈םולש明")]
    [InlineData("林(שלום)עולם", "00111101111", "林(םולש)םלוע")]
    [InlineData("שלום(abc)", "111100000", "םולש(abc)")]
    [InlineData("林 قيمة 50% 明", "001111122000", "林 50 ةميق% 明")]
    [InlineData("林 قيمة 1+2 明", "001111121200", "林 2+1 ةميق 明")]
    [InlineData("林 قيمة 1.5 明", "001111122200", "林 1.5 ةميق 明")]
    [InlineData("שלום \tעולם", "1111001111", "םולש \tםלוע")]
    [InlineData("שלום \nעולם ", "11110011110", "םולש \nםלוע ")]
    [InlineData("שלום\u2029עולם", "111101111", "םולש\u2029םלוע")]
    [InlineData("שלום\u2028עולם", "111111111", "םלוע\u2028םולש")]
    public void Right_to_left_text_resolves_and_turns_round_as_Unicode_says(string text, string levels, string shown)
    {
        var characters = CodePoints(text);
        var resolved = Bidi.Levels(characters);

        Assert.Equal((levels, shown), (string.Concat(resolved), Spell(characters, Bidi.Order(resolved))));
    }

    /// <summary>A line that breaks after a blank between right-to-left words ends with that blank.</summary>
    [Theory]
    [InlineData("林 שלום עולם 明", 7, "林 םולש ")]
    [InlineData("林 שלום\u3000עולם 明", 7, "林 םולש\u3000")]
    [InlineData("שלום עולם", 4, "םולש")]
    public void The_blanks_that_end_a_line_stay_at_its_end(string text, int length, string shown)
    {
        var characters = CodePoints(text);
        var line = Bidi.Levels(characters).AsSpan(0, length);

        Assert.Equal(shown, Spell(characters, Bidi.Order(line, characters.AsSpan(0, length))));
    }

    [Theory]
    [InlineData('(', ')')]
    [InlineData('》', '《')]
    [InlineData('\u2329', '\u232A')]
    [InlineData('〈', '〉')]
    [InlineData('<', '>')]
    [InlineData('a', 'a')]
    [InlineData('林', '林')]
    [InlineData('“', '“')]
    public void A_mirrored_character_draws_its_twin(char character, char mirrored) => Assert.Equal(mirrored, Bidi.Mirrored(character));

    /// <summary>The viramas and consonants that join into conjuncts: those of six scripts only.</summary>
    [Fact]
    public void Only_six_scripts_join_consonants_through_a_virama()
    {
        Assert.All("\u094D\u09CD\u0ACD\u0B4D\u0C4D\u0D4D", virama => Assert.True(UnicodeTables.IsConjunctLinker(virama)));
        Assert.All("\u0A4D\u0BCD\u0CCD\u0DCA\u0915a林", other => Assert.False(UnicodeTables.IsConjunctLinker(other)));
        Assert.All("कह\u0958যৰકଡతഴ", consonant => Assert.True(UnicodeTables.IsConjunctConsonant(consonant)));
        Assert.All("ਕகಕඛअा\u094Da林", other => Assert.False(UnicodeTables.IsConjunctConsonant(other)));
    }

    /// <summary>
    /// Every example of Unicode's own for a paragraph that runs left to right, but those with the characters that embed,
    /// override or isolate, which the game reads as punctuation. Each line holds the characters, the direction asked
    /// for, the direction found, the levels (x for a character that takes no part) and the order shown.
    /// </summary>
    [LinuxFact]
    public void The_rule_agrees_with_Unicode_s_examples()
    {
        const string examples = "/usr/share/unicode/BidiCharacterTest.txt";
        Assert.True(File.Exists(examples), "The test needs Unicode's examples: unicode-data.");
        using var reader = File.OpenText(examples);
        Assert.Contains($"-{UnicodeTables.UnicodeVersion}.txt", reader.ReadLine());

        var wrong = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#') continue;

            var fields = line.Split(';');
            int[] characters = [.. fields[0].Split(' ').Select(code => Convert.ToInt32(code, 16))];
            if (fields[1] == "1" || fields[2] != "0" || characters.Any(code => code is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069))
            {
                continue;
            }

            var levels = Bidi.Levels(characters);
            var expected = fields[3].Split(' ');
            int[] taking = [.. Enumerable.Range(0, characters.Length).Where(i => expected[i] != "x")];
            var got = string.Join(' ', taking.Select(i => levels[i]));
            var order = string.Join(' ', Bidi.Order([.. taking.Select(i => levels[i])]).Select(i => taking[i]));
            if (got != string.Join(' ', taking.Select(i => expected[i])) || order != fields[4].Trim()) wrong.Add($"{line} gave {got}; {order}");
        }

        Assert.Empty(wrong.Take(5));
    }

    private static int[] CodePoints(string text) => [.. text.EnumerateRunes().Select(rune => rune.Value)];

    private static string Spell(int[] characters, int[] order)
    {
        var text = new StringBuilder();
        foreach (var i in order) text.Append(char.ConvertFromUtf32(characters[i]));
        return text.ToString();
    }
}
