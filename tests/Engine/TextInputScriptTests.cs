namespace ThreeDoors.Tests;

/// <summary>
/// Names in the scripts whose letters join, stack or carry marks, and the code points that show nothing: a name ends as
/// the same text whether it is typed key by key or pasted, and keeps only what its reader sees.
/// </summary>
public sealed class TextInputScriptTests : EngineTest
{
    private readonly TextInput input;

    public TextInputScriptTests() =>
        input = Show("""<Box script="FadeGroup"><Input name="It" width="200" height="40" /></Box>""").Find("It").Get<TextInput>();

    [Theory]
    [InlineData("王小明", "王小明")]
    [InlineData("Jose\u0301", "Jose\u0301")]
    [InlineData("Наталья Ελένη", "Наталья Ελένη")]
    [InlineData("さくら김민준\u1100\u1161\u11A8", "さくら김민준\u1100\u1161\u11A8")]
    [InlineData("مُحَمَّد", "مُحَمَّد")]
    [InlineData("می\u200Cخواهم", "می\u200Cخواهم")]
    [InlineData("ج\u200C\u200Dض", "ج\u200C\u200Dض")]
    [InlineData("ص\u200C\u200Cف", "ص\u200Cف")]
    [InlineData("م\u200C\u0650ا", "م\u200C\u0650ا")]
    [InlineData("ئۇيغۇر", "ئۇيغۇر")]
    [InlineData("שָׁלוֹם", "שָׁלוֹם")]
    [InlineData("ץ\u0301", "ץ")]
    [InlineData("स्त्री", "स्त्री")]
    [InlineData("उज्ज्वला", "उज्ज्वला")]
    [InlineData("👨‍👩‍👧🇨🇳1️⃣👍🏽", "👨‍👩‍👧🇨🇳1️⃣👍🏽")]
    public void A_name_of_any_script_ends_the_same_typed_or_pasted(string keys, string kept) => AssertTypedAndPasted(keys, kept);

    /// <summary>A Hindi keyboard sends the bindu as a key of its own, and the font draws it past the end of its ई.</summary>
    [Theory]
    [InlineData("साईं")]
    [InlineData("गईं")]
    [InlineData("आईं")]
    [InlineData("ईंट")]
    [InlineData("ईंधन")]
    public void A_bindu_that_shows_on_its_vowel_is_kept(string word) => AssertTypedAndPasted(word, word);

    [Theory]
    [InlineData("\u200C\u200C林明", "林明")]
    [InlineData("\uFE0F\uFE0E林明", "林明")]
    [InlineData("\u034F林明", "林明")]
    [InlineData("\U000E0063\U000E006E\U000E007F林明", "林明")]
    [InlineData("林\u2060明\u180E", "林明")]
    [InlineData("1\u200C\u200C", "1")]
    [InlineData("क \u200C", "क ")]
    public void What_shows_nothing_is_never_kept(string keys, string kept) => AssertTypedAndPasted(keys, kept);

    /// <summary>The non-joiners wait for the letter that they keep apart; a key refused after them is judged with them.</summary>
    [Fact]
    public void Joiners_waiting_before_a_refused_key_end_as_the_whole_paste_would()
    {
        Send(new InputEvent.Typed("ف"), new InputEvent.KeyDown(Key.Home), new InputEvent.Typed("ص\u200C\u200C"), new InputEvent.Typed("\u094D"));
        var typed = input.Text;
        Clear();
        Send(new InputEvent.Typed("ف"), new InputEvent.KeyDown(Key.Home), new InputEvent.Typed("ص\u200C\u200C\u094D"));

        Assert.Equal(Units(input.Text), Units(typed));
        Assert.Equal(Units("ص\u200Cف"), Units(typed));
    }

    /// <summary>
    /// A point is taken where it is drawn on its own letter: a shin dot typed after פ is drawn over the letter before it,
    /// and a field that took it would be left, after an erasure, with a text that it refuses.
    /// </summary>
    [Theory]
    [InlineData("גפ\u05C1", "גפ")]
    [InlineData("ש\u05C1", "שׁ")]
    [InlineData("לש\u05C2", "לשׂ")]
    [InlineData("ב\u05BC", "בּ")]
    public void A_point_is_taken_where_it_shows_on_its_own_letter(string keys, string kept)
    {
        AssertTypedAndPasted(keys, kept);

        Key[][] erasures = [[Key.Home, Key.Delete], [Key.End, Key.Backspace], [Key.Home, Key.Right, Key.Delete], [Key.End, Key.Left, Key.Backspace]];
        foreach (var erasure in erasures)
        {
            Clear();
            Send([.. keys.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString())), .. erasure.Select(key => new InputEvent.KeyDown(key))]);
            var left = input.Text;
            Send(new InputEvent.KeyDown(Key.End), new InputEvent.Typed("明"));

            Assert.Equal(left + "明", input.Text);
        }
    }

    /// <summary>
    /// A reader sees a mark once on its letter, and a skin tone once on the emoji that takes it: typed again, a mark would
    /// be kept unseen or drawn doubled, and a point that says otherwise than one there (a sin dot on a shin dot) makes
    /// the letter neither. Each is refused, as a second accent on a Latin letter is.
    /// </summary>
    [Theory]
    [InlineData("👍🏽🏽🏽🏽🏽🏽🏽", "👍🏽")]
    [InlineData("☺🏽", "☺")]
    [InlineData("ש\u05C1\u05C1\u05C1", "ש\u05C1")]
    [InlineData("ש\u05C1\u05C2", "ש\u05C1")]
    [InlineData("ב\u05BC\u05BC", "ב\u05BC")]
    [InlineData("ל\u05B0\u05B0", "ל\u05B0")]
    [InlineData("ו\u05B9\u05B9", "ו\u05B9")]
    [InlineData("ب\u064E\u064E", "ب\u064E")]
    [InlineData("ب\u0651\u0651", "ب\u0651")]
    [InlineData("क\u0902\u0902", "क\u0902")]
    [InlineData("कि\u093F", "कि")]
    [InlineData("e\u0308\u0308", "e\u0308")]
    [InlineData("שָׁלוֹם", "שָׁלוֹם")]
    [InlineData("بَّ", "بَّ")]
    public void A_mark_or_a_skin_tone_is_taken_once(string keys, string kept) => AssertTypedAndPasted(keys, kept);

    /// <summary>
    /// A name is drawn in bold on the main screen and in bold serif in titles: the field takes it only where every face
    /// draws it as it is written, and a name written right is so drawn in each. A point on the wrong letter is refused
    /// in each face.
    /// </summary>
    [Theory]
    [InlineData("林שָׁלוֹם", "林שָׁלוֹם")]
    [InlineData("林מִשְׁפָּט", "林מִשְׁפָּט")]
    [InlineData("林ב\u05C1", "林ב")]
    [InlineData("林גפ\u05C1", "林גפ")]
    public void A_name_is_judged_alike_in_every_face(string keys, string kept)
    {
        AssertTypedAndPasted(keys, kept);

        foreach (var face in Fonts.Faces)
        {
            Assert.Empty(new TextBlock(kept, face, float.PositiveInfinity).MissingGlyphs);
            if (keys != kept) Assert.NotEmpty(new TextBlock(keys, face, float.PositiveInfinity).MissingGlyphs);
        }
    }

    [Theory]
    [InlineData("क्ष", 1)]
    [InlineData("स्त्री", 1)]
    [InlineData("राष्ट्र", 2)]
    [InlineData("इन्द्र", 2)]
    [InlineData("लक्ष्मी", 2)]
    [InlineData("उज्ज्वला", 3)]
    [InlineData("कार्त्स्न्य", 2)]
    [InlineData("क्\u200Dष", 1)]
    public void A_conjunct_of_any_number_of_consonants_is_one_character(string word, int count)
    {
        Assert.Equal(count, word.CharacterCount());
        Assert.Equal(32, (string.Concat(Enumerable.Repeat(word, 32 / count)) + new string('林', 32 % count)).CharacterCount());
    }

    /// <summary>The caret never stands inside a conjunct, so neither key takes half of one.</summary>
    [Theory]
    [InlineData("林स्त्री", Key.Home, Key.Right, new[] { 0, 1, 7 })]
    [InlineData("林स्त्री", Key.End, Key.Left, new[] { 7, 1, 0 })]
    [InlineData("林उज्ज्वला", Key.Home, Key.Right, new[] { 0, 1, 2, 7, 9 })]
    [InlineData("林कार्त्स्न्य", Key.End, Key.Left, new[] { 12, 3, 1, 0 })]
    public void The_caret_walks_over_whole_conjuncts(string typed, Key start, Key arrow, int[] walk)
    {
        Send(new InputEvent.Typed(typed), new InputEvent.KeyDown(start));
        var stops = new List<int> { input.CaretIndex };
        for (var i = 1; i < walk.Length; i++)
        {
            Send(new InputEvent.KeyDown(arrow));
            stops.Add(input.CaretIndex);
        }

        Assert.Equal(walk, stops);
    }

    [Theory]
    [InlineData("林स्त्री", "林", Key.Home, Key.Right, Key.Delete)]
    [InlineData("林स्त्री明", "林明", Key.End, Key.Left, Key.Left, Key.Delete)]
    [InlineData("林स्त्री", "林स्त्र", Key.End, Key.Backspace)]
    [InlineData("林उज्ज्वला", "林उला", Key.Home, Key.Right, Key.Right, Key.Delete)]
    [InlineData("林उज्ज्वला", "林उला", Key.End, Key.Left, Key.Left, Key.Delete)]
    [InlineData("林कार्त्स्न्य", "林का", Key.End, Key.Left, Key.Delete)]
    public void Delete_takes_a_whole_conjunct_and_Backspace_what_was_typed_last(string typed, string left, params Key[] keys)
    {
        Send([new InputEvent.Typed(typed), .. keys.Select(key => new InputEvent.KeyDown(key))]);

        Assert.Equal(left, input.Text);
    }

    /// <summary>Thirty-one conjuncts of three consonants after 林 are 32 characters, and fit.</summary>
    [Fact]
    public void A_field_holds_32_conjuncts_of_three_consonants()
    {
        var name = "林" + string.Concat(Enumerable.Repeat("स्त्री", 31));
        Send(new InputEvent.Typed(name));

        Assert.Equal(name, input.Text);
    }

    /// <summary>In a word that reads right to left, the start of the text is at the word's right end, and Home goes there.</summary>
    [Theory]
    [InlineData("شمس", 10, "شم")]
    [InlineData("שלום", 8, "")]
    [InlineData("林", 0, "شمسشمسشمسشمسشمسشمسشمسشمسشمسشم")]
    [InlineData("王", 31, "")]
    public void In_a_full_field_the_caret_is_in_view_after_Home_and_End(string word, int times, string rest)
    {
        Send(new InputEvent.Typed(string.Concat(Enumerable.Repeat(word, times)) + rest));
        foreach (var key in new[] { Key.Home, Key.End, Key.Home, Key.Right, Key.End, Key.Left })
        {
            Send(new InputEvent.KeyDown(key));
            var (field, caret) = (input.Node.CanvasBounds, input.CaretBounds);

            Assert.InRange(caret.Left, field.Left, field.Right - caret.Width);
        }
    }

    private void AssertTypedAndPasted(string keys, string kept)
    {
        Send(new InputEvent.Typed(keys));
        Assert.Equal(Units(kept), Units(input.Text));

        Clear();
        Send([.. keys.EnumerateRunes().Select(rune => new InputEvent.Typed(rune.ToString()))]);
        Assert.Equal(Units(kept), Units(input.Text));
    }

    private void Clear() =>
        Send([new InputEvent.KeyDown(Key.End), .. Enumerable.Repeat(new InputEvent.KeyDown(Key.Backspace), 2 * input.Text.Length + 1)]);

    /// <summary>The code points, so that a failure shows the invisible ones.</summary>
    private static string Units(string text) => string.Join(" ", text.EnumerateRunes().Select(rune => $"{rune.Value:X4}"));
}
