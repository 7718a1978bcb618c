/*
 * Pins down how StoryParser reads ordinary stories, and what it shares with DiceEventParser when
 * the text is bad. Parsing comes first and may refuse a text with a FormatException.
 * EventGroup.Flaw then judges the parsed group and returns null if it can be played, or else the
 * reason why not.
 */
namespace ThreeDoors.Tests;

public class StoryParserTests
{
    [Fact]
    public void A_story_is_read_into_events_with_choices_and_effects()
    {
        var events = StoryParser.Parse("""
            Id:1 事件名：散步 你在公园里遇到一只小狗，你决定：
            2.摸摸它。 3.走开
            Id:2 小狗很开心。
            你+3心情 你-10体力
            Id:3 事件名：无 你走开了。
            后来再也没见过它。
            """);

        // The stop after 摸摸它 is dropped, a line that follows the description is joined to it with
        // a space, and an event without choices gets the single choice -1.确定.
        Assert.Equal(
            [
                "1|散步|你在公园里遇到一只小狗，你决定:|2.摸摸它 3.走开|",
                "2||小狗很开心。|-1.确定|你,心情,3 你,体力,-10",
                "3||你走开了。 后来再也没见过它。|-1.确定|",
            ],
            events.Select(StoryOutline.Of));
    }

    /// <summary>
    /// Effects take whole numbers here, so 你+0.5心情 is read as choice 0 with the text 5心情. A target
    /// may contain signs: A-1B+20 splits at the last one. The first text for a repeated key wins,
    /// so 10.跑 and 2.躲 are ignored.
    /// </summary>
    [Theory]
    [InlineData("序言\n你+1心情 余下\n2.走\n\r\n　Id4　\r\n", "4|||-1.确定|")]
    [InlineData("Id:1 事件名： 散步 甲", "1||事件名: 散步 甲|-1.确定|")]
    [InlineData("Id:1 甲\n开心地 你+2心情", "1||甲 开心地|-1.确定|你,心情,2")]
    [InlineData("Id:1 甲\nA-1B+20好感度", "1||甲|-1.确定|A-1B,好感度,20")]
    [InlineData("Id:1 甲\n你+0.5心情", "1||甲|0.5心情|")]
    [InlineData("Id:1 甲\n10.走 开； 2.留、10.跑\n2.躲", "1||甲|10.走 开 2.留|")]
    public void An_odd_line_has_one_reading(string text, string outline) =>
        Assert.Equal(outline, StoryOutline.Of(Assert.Single(StoryParser.Parse(text))));

    [Fact]
    public void Unreadable_numbers_and_characters_are_format_errors_in_both_formats()
    {
        // In order: one more than int.MaxValue, a digit outside ASCII, half of a surrogate pair, a
        // noncharacter, and a pile of 200 combining marks.
        foreach (var text in new[] { "Id:2147483648 甲", "Id:٣ 甲", "Id:1 \uD83D", "Id:1 \uFFFE", new string('\u0301', 200) })
        {
            Assert.Throws<FormatException>(() => StoryParser.Parse(text));
            Assert.Throws<FormatException>(() => DiceEventParser.Parse(text));
        }
    }

    [Fact]
    public void Mangled_stories_are_read_or_refused_and_never_crash()
    {
        const string Splinters = "Id:：事件名019٣.．+-–（）你 \t\r\n\u2028😀";
        // The fixed seed repeats the same texts on a later run, so a failure can be reproduced.
        var random = new Random(1);
        var playable = 0;
        for (var round = 0; round < 2_000; round++)
        {
            var text = (round % 2 == 0 ? BuiltInStories.SubjectChoice : BuiltInStories.Exam(SchoolStage.Senior)!).ToCharArray();
            // Up to eight characters are overwritten in place with ones that mean something to the
            // parsers, which leaves the text mostly story-like.
            for (var cut = 0; cut < 8; cut++) text[random.Next(text.Length)] = Splinters[random.Next(Splinters.Length)];

            try
            {
                var dice = DiceEventParser.Parse(new string(text));
                Assert.All(dice, ev => Assert.Equal(ev.choiceAndGoto.Count, ev.choiceNeedDices.Count));
                var ordinary = StoryParser.Parse(new string(text));
                // An event without a choice would leave the player no way on, so even mangled text
                // must yield at least one for each event.
                Assert.All(ordinary.Concat(dice), ev => Assert.NotEmpty(ev.choiceAndGoto));
                if (EventGroup.Flaw(ordinary) == null) playable++;
            }
            catch (FormatException)
            {
                // Refusing is fine; any other exception fails the test.
            }
        }

        // Both ends matter: no playable text would mean the mangling is too harsh to test reading,
        // and 2,000 would mean it never does harm.
        Assert.InRange(playable, 1, 1_999);
    }

    /// <summary>
    /// An event's id must match its place, so a second event with id 1 stands where 2 belongs. The
    /// savings amount is one more than an int holds.
    /// </summary>
    [Theory]
    [InlineData("没有标题", "no event")]
    [InlineData("Id:1 甲\nId:1 乙", "where event 2 belongs")]
    [InlineData("Id:1 甲\n2.走", "does not exist")]
    [InlineData("Id:1 甲\n你+2147483648存款", "out of range")]
    public void A_group_that_cannot_be_played_says_why(string text, string reason) =>
        Assert.Contains(reason, EventGroup.Flaw(DiceEventParser.Parse(text)));

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Only_dice_events_are_limited_to_ten_choices(int choices, bool playable)
    {
        var keys = Enumerable.Range(2, choices).ToList();
        // Each choice gets an event of its own to lead to, with ids that run on from 1. The number
        // of choices is then the only thing that can be wrong.
        var text = "Id:1 甲\n" + string.Concat(keys.Select(key => $" {key}.走0").Concat(keys.Select(key => $"\nId:{key} 乙")));

        Assert.Equal(playable, EventGroup.Flaw(DiceEventParser.Parse(text)) == null);
        Assert.Null(EventGroup.Flaw(StoryParser.Parse(text)));
    }
}
