/*
 * Checks the stories that are built in code, by calling BuiltInStories directly without staging a
 * life. Some calls return finished events, whose description or outline is compared at once.
 * FirstLife and Exam return text instead, which goes through StoryParser or DiceEventParser first,
 * so a text that its parser misreads fails here as well.
 */
namespace ThreeDoors.Tests;

public class BuiltInStoriesTests
{
    [Fact]
    public void The_birth_story_introduces_the_parents_there_are()
    {
        BuiltInStories.Parent father = new("王山", "山东", "厨师", 8000), mother = new("李水", "江苏", "", 0);

        // The {0} in the given name has to come through untouched, and the mother's empty job has
        // to read 暂无.
        Assert.Equal(
            "你出生了！你的爸爸叫“王山”，祖籍为山东，职业为厨师，月薪8000元。\n你的妈妈叫“李水”,祖籍为江苏,职业为暂无，月薪0元。\n你被取名为“王{0}”。是一位四川人。",
            BuiltInStories.Birth("王{0}", "四川", father, mother).eventDescription);
        Assert.DoesNotContain("爸爸叫", BuiltInStories.Birth("王一", "四川", null, mother).eventDescription);
        Assert.DoesNotContain("妈妈叫", BuiltInStories.Birth("王一", "四川", father, null).eventDescription);
    }

    /// <summary>
    /// The name "2.a b" looks like a numbered choice and contains a space. It must still arrive
    /// whole, both in the description and as the target of the effect.
    /// </summary>
    [Theory]
    [InlineData(null, "和朋友玩上了", "|-1.确定|你,心情,4")]
    [InlineData("2.a b", "和朋友2.a b玩上了", "|-1.确定|你,心情,4 2.a b,好感度,10")]
    public void Games_bring_a_friend_closer_whatever_the_name(string? friend, string told, string ending)
    {
        var outline = StoryOutline.Of(BuiltInStories.Games(friend is null ? null : new FriendProperty { name = friend }, "跳棋"));

        Assert.Contains(told, outline);
        Assert.EndsWith(ending, outline);
    }

    [Theory]
    [InlineData(Gender.male, "女孩", "小姐姐", "少女")]
    [InlineData(Gender.female, "男孩", "小哥哥", "少年")]
    public void The_people_met_follow_the_players_gender(Gender gender, string crush, string admirers, string captive)
    {
        // Ages 16 and 19 share one word, while 22 has its own. Assert.Single also requires exactly
        // one story for each of these years.
        foreach (var (year, word) in new[] { (16, crush), (19, crush), (22, admirers) })
        {
            var story = StoryParser.Parse(Assert.Single(BuiltInStories.FirstLife(year, gender)));
            Assert.All(story, ev => Assert.Contains(word, ev.eventDescription));
        }

        Assert.Contains(captive, BuiltInStories.ForestCaptive(gender).eventDescription);
    }

    [Theory]
    [InlineData(SchoolStage.Kindergarten, "8 0")]
    [InlineData(SchoolStage.Primary, "9 0")]
    [InlineData(SchoolStage.Jnior, "11 0")]
    [InlineData(SchoolStage.Senior, "13 9 0")]
    [InlineData(SchoolStage.University, "11 0")]
    [InlineData(SchoolStage.Postgraduate, "11 0")]
    public void Every_way_through_an_exam_ends_in_a_score(SchoolStage stage, string points)
    {
        var exam = DiceEventParser.Parse(BuiltInStories.Exam(stage));
        // A choice's key is the id of the event it leads to. Ids start at 1, so event 2 sits at
        // index 1.
        var scores = exam[0].choiceAndGoto.Keys.Select(key => Assert.Single(exam[key - 1].buffAndTargetList)).ToList();

        Assert.Equal(points, string.Join(' ', exam[0].choiceNeedDices));
        Assert.All(scores, score => Assert.Equal(EffectWords.Score, score.propertyName));
        // Scores run from best to worst. A stage with two choices takes only 0.05 and 0, and the
        // three choices of Senior add -0.1.
        Assert.Equal(new[] { 0.05f, 0, -0.1f }.Take(scores.Count), scores.Select(score => score.propertyValue));
    }
}
