/*
 * Takes a three-year-old through enrolment: no score is shown or asked for, choosing a school
 * brings up a confirmation, and confirming it leads to the first kindergarten's class screen, in
 * the grade 小班.
 */
namespace ThreeDoors.Tests;

public sealed class SchoolChoiceTests : GameTest
{
    [Fact]
    public void A_toddler_enrols_without_a_score_and_goes_to_class()
    {
        Play.StageLife(3);
        Play.Tap("SchoolBtn");
        Assert.Equal("", Play.Text("YourScoreText"));
        Assert.DoesNotContain(Play.Texts, text => text.Name == "ScoreText");

        Play.Tap("ChoiceButton");
        AssertOverMainScreen("InteractionPanel");
        Play.Tap("确定");

        AssertOverMainScreen("SchoolActionPanel");
        Assert.Equal(Life.SchoolsOf(SchoolStage.Kindergarten).schoolNames[0], Play.Text("SchoolNameText"));
        Assert.Equal("年级：小班", Play.Text("GradeText"));
    }
}
