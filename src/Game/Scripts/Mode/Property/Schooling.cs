namespace ThreeDoors.Game;

/// <summary>The course of school: how long its stages last, and where people other than the player stand at an age.</summary>
public static class Schooling
{
    private const int FirstSchoolAge = 3;
    private const int YearsPerJobLevel = 5;

    /// <summary>The seven stages that have schools, in order.</summary>
    public static readonly IReadOnlyList<SchoolStage> Stages = Enum.GetValues<SchoolStage>()[1..^1];

    /// <summary>0 before and after school.</summary>
    public static int Years(this SchoolStage stage) => stage switch
    {
        SchoolStage.Kindergarten or SchoolStage.Jnior or SchoolStage.Senior or SchoolStage.Postgraduate => 3,
        SchoolStage.University or SchoolStage.Doctoral => 4,
        SchoolStage.Primary => 6,
        _ => 0,
    };

    public static bool HasSchools(this SchoolStage stage) => stage.Years() > 0;

    /// <summary>
    /// Whether the stage's exam waits to be taken: from the year that follows the stage's years until it is taken. A year
    /// quit before the exam carries the student past those years, with the exam still to come.
    /// </summary>
    public static bool ExamIsDue(this SchoolStage stage, int studyYears) =>
        studyYears >= stage.Years() && BuiltInStories.Exam(stage) is not null;

    /// <summary>The stage of an age, and the years spent in it when it is a school. From university on it takes ability.</summary>
    public static (SchoolStage Stage, int? StudyYears) At(int age, int ability)
    {
        if (age < FirstSchoolAge) return (SchoolStage.None, null);

        var years = age - FirstSchoolAge;
        foreach (var stage in Stages)
        {
            if (years < stage.Years()) return Admits(stage, ability) ? (stage, years) : (SchoolStage.Graduation, null);
            years -= stage.Years();
        }

        return (SchoolStage.Graduation, null);
    }

    public static bool Admits(SchoolStage stage, int ability) =>
        stage < SchoolStage.University || ability > Config.schoolNeedIQorTa[stage - SchoolStage.University];

    public static int JobLevelAt(int age) => age / YearsPerJobLevel;
}
