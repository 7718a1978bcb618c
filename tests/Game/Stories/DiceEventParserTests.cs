/*
 * Pins down how DiceEventParser reads story text, including text that strays from the usual
 * layout. StoryOutline flattens the parsed events to one line, so a single string comparison
 * covers id, name, description, choices with their points, and effects.
 */
namespace ThreeDoors.Tests;

public class DiceEventParserTests
{
    [Fact]
    public void A_story_is_read_in_all_three_header_forms_and_both_effect_forms()
    {
        var events = DiceEventParser.Parse("""
            Id：1 事件名：比赛 学校举办跑步比赛，你选择：
            2.全力冲刺10 3.慢慢跑
            Id：2 事件名：夺冠 你跑了第一名！
            你+5心情 你 - 体力 20
            Id：3 你跑完了全程。
            你+1.5知识量
            """);

        Assert.Equal(
            [
                "1|比赛|学校举办跑步比赛,|2.全力冲刺/10 3.慢慢跑/0|",
                "2|夺冠|你跑了第一名!|-1.确定/0|你,心情,5 你,体力,-20",
                "3||你跑完了全程。|-1.确定/0|你,知识量,1.5",
            ],
            events.Select(StoryOutline.Of));
    }

    /// <summary>
    /// Some rules these cases fix: full-width digits and signs are read as plain ones, a choice
    /// without points needs 0, and a repeated key keeps its first place but takes the later text,
    /// so 2.走5 and 2.跑9 give 2.跑/9. Effects with the number before the property come ahead of those
    /// with it after, whatever their order in the text.
    /// </summary>
    [Theory]
    [InlineData("序言\rId:1 事件名:考试", "1||事件名:考试|-1.确定/0|")]
    [InlineData("Id:1 丢掉 事件名: 无 甲\n乙", "1||甲|-1.确定/0|")]
    [InlineData("Id:1 甲，你选择：", "1||甲,你选择:|-1.确定/0|")]
    [InlineData("Id:1 甲\nId:2事件名:考试 乙", "1||甲|-1.确定/0|")]
    [InlineData("Id:1 甲\n\n\n\n\n\n\n你+1心情\n你+2心情", "1||甲|-1.确定/0|你,心情,1")]
    [InlineData("Id:1 甲\n２．超常　８（3，你智商150） 3 正常\n4.第二行", "1||甲|2.超常/8 3.正常/0|")]
    [InlineData("Id:1 甲\n2.走5 3.留0 2.跑9", "1||甲|2.跑/9 3.留/0|")]
    [InlineData("Id:1 甲\n0.走5\n2.留", "1||甲|-1.确定/0|")]
    [InlineData("Id:1 甲\n你-体力20父亲+心情3 你-0.1分数", "1||甲|-1.确定/0|你,分数,-0.1 你,体力,-20 父亲,心情,3")]
    [InlineData("Id:1 甲\n甲+乙+丙+ 心情5", "1||甲|-1.确定/0|丙,心情,5")]
    public void An_odd_line_has_one_reading(string text, string outline) =>
        Assert.Equal(outline, StoryOutline.Of(Assert.Single(DiceEventParser.Parse(text))));

    [Fact]
    public void Events_are_sorted_by_id_and_none_is_lost()
    {
        // Ids 2, 1, 2 become 1, 2, 2: a duplicate id is kept here, and it is EventGroup.Flaw that
        // objects to it later.
        Assert.Equal([1, 2, 2], DiceEventParser.Parse("Id:2 甲\r\nId:1 乙\r\nId:2 丙").Select(ev => ev.eventId));
        Assert.Empty(DiceEventParser.Parse(null));
    }
}
