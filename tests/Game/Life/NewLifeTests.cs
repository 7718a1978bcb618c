/*
 * Checks how a life begins: choosing one of the three doors, the newborn's values and parents, the
 * typed name with its surname, and the birth story that quotes the name. Tests either use
 * Play.NewLife or fill in the name dialog by hand when its buttons matter. The name is followed
 * from the input through Player and the father to the story text, because it may hold blanks,
 * joined scripts or characters that mean something to the story parser.
 */
namespace ThreeDoors.Tests;

public sealed class NewLifeTests : LifeTest
{
    [Fact]
    public void The_arrows_go_round_the_doors_and_only_a_saved_life_can_be_continued()
    {
        Play.NewLife(Lives.MindReader);
        Play.Relaunch();

        (string, string, bool) After(string arrow)
        {
            // Each tap moves on from the door reached before, so the order of the calls below
            // matters. After a relaunch the first door is shown: going left wraps round to the
            // last, and going right wraps back.
            Play.Tap(arrow);
            return (Play.Text("LfieNameText"), Play.Text("SkillText"), Play.Control("ContinueLifeBtn").Enabled);
        }

        Assert.Equal(("时间暂停者!", "超能力：    时间暂停", false), After("LeftArrow"));
        Assert.Equal(("被选中的天才!", "超能力：    无", false), After("RightArrow"));
        Assert.Equal(("读心者!", "超能力：    读心", true), After("RightArrow"));
    }

    [Theory]
    [InlineData(Lives.Genius, 240, 260, 230, 250, 220)]
    [InlineData(Lives.MindReader, 200, 170, 160, 160, 150)]
    [InlineData(Lives.TimeStopper, 120, 120, 180, 55, 90)]
    public void A_newborn_takes_after_the_slot_and_has_married_parents(
        int slot, int eq, int iq, int talent, int appeal, int fatherIq)
    {
        Play.NewLife(slot, gender: Gender.male);

        // What remains after taking off the slot's base value is luck, at most 20 either way.
        int[] luck = [Player.eQ - eq, Player.iQ - iq, Player.talent - talent, Player.appeal - appeal];
        Assert.All(luck, offset => Assert.InRange(offset, -20, 20));
        Assert.Equal((Gender.male, 0, 200), (Player.gender, Player.age, Player.emotion));
        Assert.Equal(
            [Player.name, "存款：0元", "(父母存款：80000元)", "100/100", $"{Player.appeal}"],
            new[] { "NameText", "StoreMoneyText", "ParentStoreText", "PowerValueText", "FaceValueText" }.Select(Play.Text));

        var (mother, father) = (Life.monther!, Life.father!);
        // The mother comes first in the list of relatives.
        Assert.Equal([mother, father], Life.relativePropertyList);
        Assert.Equal((27, 30), (mother.age, father.age));
        Assert.True(father.IsPartnerOf(mother) && father.haveMarried && mother.haveMarried);
        Assert.Equal(Player.name[0], father.name[0]);
        Assert.InRange(father.iQ - fatherIq, -40, 40);
        // The mother's IQ is held close to the father's and not to the slot's value, so it may
        // stray from the slot as far as his does.
        Assert.InRange(mother.iQ - father.iQ, -11, 9);
    }

    [Theory]
    [InlineData("欧阳 小满", "前两位", "欧阳小满", "欧阳", false)]
    [InlineData("𠮷田", "前一位", "𠮷田", "𠮷", false)]
    [InlineData("𠮷", "前两位", "𠮷", "𠮷", true)]
    [InlineData("🇨🇳👨‍👩‍👧明", "前两位", "🇨🇳👨‍👩‍👧明", "🇨🇳👨‍👩‍👧", false)]
    [InlineData("1️⃣👍🏽", "前一位", "1️⃣👍🏽", "1️⃣", false)]
    [InlineData("<b>2.x</b>", "前两位", "<b>2.x</b>", "<b", false)]
    [InlineData("欧阳\u3000小满", "前两位", "欧阳小满", "欧阳", false)]
    [InlineData("\u00A0𠮷\u2002田\u200A", "前一位", "𠮷田", "𠮷", false)]
    [InlineData("क्षत्रिय", "前一位", "क्षत्रिय", "क्ष", false)]
    [InlineData("क्षत्रिय", "前两位", "क्षत्रिय", "क्षत्रि", false)]
    [InlineData("मैत्री", "前一位", "मैत्री", "मै", false)]
    [InlineData("शास्त्रीअमित", "前两位", "शास्त्रीअमित", "शास्त्री", false)]
    [InlineData("लक्ष्मी", "前两位", "लक्ष्मी", "लक्ष्मी", false)]
    [InlineData("कार्त्स्न्यअमित", "前两位", "कार्त्स्न्यअमित", "कार्त्स्न्य", false)]
    [InlineData("क \u200C", "前一位", "क", "क", false)]
    [InlineData("\u200C\u200C林明", "前一位", "林明", "林", false)]
    [InlineData("مُحَمَّد", "前两位", "مُحَمَّد", "مُحَ", false)]
    [InlineData("שָׁלוֹם", "前一位", "שָׁלוֹם", "שָׁ", false)]
    public void The_father_bears_the_typed_surname_in_whole_characters(
        string typed, string toggle, string name, string surname, bool isCut)
    {
        // The surname is the first one or two characters as a reader sees them, not chars. A flag
        // or a family emoji counts as one, and so does a joined Devanagari cluster. Blanks are
        // dropped before counting: 欧阳 小满 with two gives 欧阳.
        Play.Tap("NewLifeBtn");
        Assert.False(Play.Has("CloseButton"));
        Play.Type(typed);
        Play.Tap(toggle);
        Play.Tap("确定");
        if (isCut)
        {
            // A name of one character cannot give a surname of two, so 𠮷 is cut to one and the
            // player is told.
            Dismiss("你选择的姓氏长度大于姓名长度！游戏已自动调整你的姓氏长度。");
        }

        Assert.Equal(name, Play.Text("NameText"));
        Assert.Equal((surname, surname), (Player.Surname, Life.father!.Surname));
    }

    [Theory]
    [InlineData("\u3000\u3000")]
    [InlineData("\u00A0\u2002\u2009 \u200A")]
    public void A_name_of_blanks_alone_is_no_name_and_a_random_one_is_given(string typed)
    {
        Play.NewLife(name: typed);

        // Looking the name up in the configured lists proves that it was drawn. Both given-name
        // lists count, since no gender was asked for.
        Assert.Contains(Player.Surname, Config.nameFirst);
        Assert.Contains(Player.GivenName, Config.maleNameLast.Concat(Config.femaleNameLast));
        Assert.Equal((Player.name, Player.Surname), (Play.Text("NameText"), Life.father!.Surname));
        Play.Tap("NextYearBtn");
        Assert.Contains($"你被取名为“{Player.name}”", Play.Description);
    }

    /// <summary>The birth story wraps its lines between words and 汉字, and never inside a word that is shaped whole.</summary>
    [Theory]
    [InlineData("林عبدالرحمنالعربي")]
    [InlineData("林क्षत्रियवर्मा")]
    public void The_birth_story_keeps_a_joined_name_whole_on_one_line(string name)
    {
        Play.NewLife(name: name);
        Play.Tap("NextYearBtn");

        var story = Play.Top!.Node.ActiveTree().Select(node => node.TryGet<Label>()).First(label => label?.Text.Contains(name) == true)!;
        // Drops the one-char surname 林. A line may break after it, but not inside the word that
        // follows.
        var word = name[1..];
        Play.World.LayOut();
        Assert.Contains(story.Block.ShownLines, line => line.Contains(word));
        // Put together again, the shown lines must equal the text, so wrapping neither loses a
        // character nor adds one.
        Assert.Equal(story.Text.Replace("\n", ""), string.Concat(story.Block.ShownLines));
    }

    [Fact]
    public void A_typed_name_changes_nothing_in_the_stories_that_mention_it()
    {
        // Holds a pattern dot, a format placeholder, markup and a piece that reads like a story
        // effect. Any of them would change the result if the name were interpreted instead of just
        // inserted.
        const string Name = "2.x{1}<b>你-1死亡</b>";
        Play.NewLife(name: Name);
        Play.Tap("NextYearBtn");
        Assert.Contains($"你被取名为“{Name}”", Play.Description);
        Play.FinishStories();

        var story = Stories.GetNextYearMyEvent(10, Lives.Genius)!;
        // Changed between the two calls, so the same story is built once with each name.
        Player.name = "小满";
        // Without a mention of the name, the comparison that follows would prove nothing.
        Assert.Contains(story, ev => ev.eventDescription.Contains(Name));
        Assert.Equal(
            Stories.GetNextYearMyEvent(10, Lives.Genius)!.Select(StoryOutline.Of),
            story.Select(ev => StoryOutline.Of(ev).Replace(Name, "小满")));
    }
}
