/*
 * Plays lives through the interface from birth to death, checking screen, save and log after each
 * year, and separately checks that a finished doctorate closes school even after reloading.
 */
namespace ThreeDoors.Tests;

public sealed class WholeLifeTests : LifeTest
{
    [Theory]
    [InlineData(Lives.Genius, "HappyMusic")]
    [InlineData(Lives.MindReader, "QuietMusic")]
    [InlineData(Lives.TimeStopper, "FrustrationMusic")]
    public void A_life_goes_from_birth_through_school_to_death(int slot, string music)
    {
        // Seeded with the slot, so each life makes the same picks on every run.
        var hand = new Random(slot);
        Play.NewLife(slot);
        Assert.Equal("Music/BK/" + music, Music);

        List<SchoolStage> stages = [];
        while (!Play.IsDead)
        {
            var age = Player.age;
            Assert.InRange(age, 0, LastAge);

            // As much as a diligent pupil would know: the gates open only to good scores.
            if (Player.IsAtSchool) Player.KnowledgeValue = Life.SchoolsOf(Player.schoolStage).maxKnowledge;
            Play.LiveYear(open => open[hand.Next(open.Count)]);
            Play.BackToMainScreen();
            stages.Add(Player.schoolStage);

            Assert.Equal($"{age + 1}岁", Play.Text("AgeText"));
            Assert.Equal(age + 1, SaveManager.Instance.Read(slot).Player.age);
        }

        Assert.Equal(Enum.GetValues<SchoolStage>().Where(stage => stage <= SchoolStage.Senior), stages.Distinct());
        // The odds of dying are zero up to 55 and begin at 56, so the earliest death falls on the
        // 57th birthday; at LastAge the next one is certain.
        Assert.InRange(Player.age, 57, LastAge + 1);
        // Up to 70 each year must have left an entry in order; later years may pass without one.
        Assert.Equal(Enumerable.Range(1, Math.Min(Player.age, 70)), Life.ageStoryRecords.Keys.Take(70));
        Assert.Equal(["你在今年因为身体原因，不幸离世！\n"], Life.ageStoryRecords[Player.age]);
    }

    [Fact]
    public void The_doctorate_ends_school_for_good()
    {
        StageQuietLife(28, arrange: player => Driver.Enrol(player, SchoolStage.Doctoral, studyYears: 3));

        Play.Tap("NextYearBtn");
        Assert.Equal("新事件：毕业", Title);
        Play.Tap("确定");
        Assert.False(Play.Has("SchoolBtn"));
        Assert.Equal(["学富五车"], Player.labelNames);

        Play.Relaunch();
        Play.Continue();
        Assert.False(Play.Has("SchoolBtn"));
        Play.Tap("NextYearBtn");
        AssertOverMainScreen();
    }
}
