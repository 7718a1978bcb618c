/*
 * Plays through the list of friends and relatives as the main screen's buttons open it. The tests
 * stage an adult life with GrowUp first, then add people through the Driver, because the list
 * reads them from that life. They open the list by a tap and compare its labels, bars and row
 * count with the data behind it.
 */
namespace ThreeDoors.Tests;

public sealed class RelationListTests : RelationTest
{
    [Fact]
    public void The_best_liked_come_first_and_equals_keep_their_order()
    {
        GrowUp();
        foreach (var (name, feeling) in new[] { ("甲", 120), ("乙", 0), ("丙", 500), ("丁", 120) })
        {
            AddFriend(Gender.male, 1, feeling, name);
        }

        Play.Tap("FriendBtn");

        Assert.Equal("朋友", Play.Text("TitleText"));
        // 甲 and 丁 tie at 120, so only a stable sort by falling feeling gives 500, 120, 120, 0. The
        // next assertion needs the life's own list to be in that order too, not just the rows.
        Assert.Equal(["丙", "甲", "丁", "乙"], Names);
        Assert.Equal(Names, Life.friendProperList.Select(friend => friend.name));
    }

    /// <summary>
    /// The cases go down in precedence: a school hides the job, a job hides the home area, and
    /// death hides even the school.
    /// </summary>
    [Theory]
    [InlineData(false, "青禾中学", "厨师", "所在学校：青禾中学")]
    [InlineData(false, "", "厨师", "目前工作：厨师")]
    [InlineData(false, "", "", "目前居住地：福建")]
    [InlineData(true, "青禾中学", "", "已离世")]
    public void A_row_says_where_a_person_is_and_only_the_living_can_be_met(bool isDead, string school, string job, string position)
    {
        GrowUp();
        var friend = AddFriend(Gender.female, 4, 900);
        (friend.haveDead, friend.schoolName, friend.jobName, friend.hometownArea) = (isDead, school, job, "福建");
        (friend.emotion, friend.eQ, friend.talent, friend.iQ) = (150, 30, 60, 300);

        Play.Tap("FriendBtn");

        Assert.Equal((position, "关系：好闺蜜"), (Play.Text("PositionText"), Play.Text("FriendLevelText")));
        Assert.Equal(["150", "30", "60", "300"], new[] { "EmotionText", "EQValueText", "TalentText", "IQText" }.Select(Play.Text));
        var row = Play.Control("DetailInfoBtn").Node.Nearest<RelationInfo>()!;
        // A bar is full at 300, so 150, 30, 60 and 300 scale to 0.5, 0.1, 0.2 and 1.
        string[] bars = ["EmotionBar", "EQBar", "TalentBar", "IQBar"];
        Assert.Equal([0.5f, 0.1f, 0.2f, 1], bars.Select(bar => row.Image(bar).ScaleX));

        Play.Tap("DetailInfoBtn");
        AssertOverMainScreen(List, Card);
        Assert.Equal(!isDead, Play.Has("InteractBtn"));
    }

    [Fact]
    public void A_huge_family_builds_few_rows_and_keeps_its_place_until_the_view_changes()
    {
        GrowUp();
        for (var i = 0; i < 1000; i++) Driver.AddRelative(Kin.Distant, 30, Gender.male, $"亲戚{i}");
        for (var i = 0; i < 30; i++) Driver.AddFriend(Gender.male);
        Play.Tap("HomeBtn");
        var rows = ((RelationPanel)Play.Top!).Content;
        var scroll = rows.Nearest<ScrollView>()!;
        Assert.InRange(rows.Children.Count, 6, 10);

        Play.World.LayOut();
        scroll.Offset = 2000;

        // Making a new relative announces a friend first.
        Driver.AddRelative(Kin.Distant, 30, Gender.male);
        Play.Settle();
        Play.World.LayOut();
        Assert.Equal(("家庭", 2000), (Play.Text("TitleText"), scroll.Offset));
        // Scrolling to 2000 brings in more rows than the first 6 to 10, but still a small part of
        // the thousand relatives.
        Assert.InRange(rows.Children.Count, 17, 25);

        // A change to a friend turns the open family list into the friend list, and the old offset
        // must not carry over to it.
        Life.friendProperList[0].Emotion++;
        Play.Settle();
        Play.World.LayOut();
        Assert.Equal(("朋友", 0), (Play.Text("TitleText"), scroll.Offset));
    }
}
