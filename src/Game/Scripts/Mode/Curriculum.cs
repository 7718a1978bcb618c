/*
 * Maps a school stage and the years studied in it to a grade name and to the subjects on offer.
 * Both lookups read fixed tables and change nothing; the student's own data matters only for the
 * senior stream and, from university on, for the major.
 */
namespace ThreeDoors.Game;

/// <summary>Something to study: its power cost, and how many of the school's knowledge units one study yields.</summary>
public sealed record Subject(string subjectName, int consumePower, float AddKowledgeRate);

/// <summary>What the years of each school stage are called, and what is taught in them.</summary>
public static class Curriculum
{
    /// <summary>
    /// Indexed by completed years, from 0: a senior with studyYears 1 is in 高二. A missing stage or
    /// an index past the row yields the error text, not an exception.
    /// </summary>
    private static readonly Dictionary<SchoolStage, string[]> Grades = new()
    {
        [SchoolStage.Kindergarten] = ["小班", "中班", "大班"],
        [SchoolStage.Primary] = ["小学一年级", "小学二年级", "小学三年级", "小学四年级", "小学五年级", "小学六年级"],
        [SchoolStage.Jnior] = ["初一", "初二", "初三"],
        [SchoolStage.Senior] = ["高一", "高二", "高三"],
        [SchoolStage.University] = ["大一", "大二", "大三", "大四"],
        [SchoolStage.Postgraduate] = ["研一", "研二", "研三"],
        [SchoolStage.Doctoral] = ["博一", "博二", "博三", "博四"],
    };

    /// <summary>
    /// Must stay above the streams: static fields initialise in textual order, and spreading a null
    /// Core would throw.
    /// </summary>
    private static readonly Subject[] Core = [Heavy("语文"), Heavy("数学"), Light("英语")];
    private static readonly Subject[] PhysicsStream = [.. Core, Heavy("物理"), Light("化学"), Light("生物")];
    private static readonly Subject[] HistoryStream = [.. Core, Heavy("历史"), Light("政治"), Light("地理")];
    /// <summary>
    /// 历史 is light here, at 10 power, but heavy in the history stream, at 20.
    /// </summary>
    private static readonly Subject[] BeforeStreams = [.. PhysicsStream, Light("政治"), Light("历史"), Light("地理")];

    public static string Stream(bool isScience) => isScience ? "物理" : "历史";

    /// <summary>While the stage's exam waits, the student is still in its last year.</summary>
    public static string Grade(SchoolStage stage, int studyYears) =>
        Grades.GetValueOrDefault(stage)?.ElementAtOrDefault(stage.ExamIsDue(studyYears) ? stage.Years() - 1 : studyYears)
        ?? "显示异常！";

    /// <summary>
    /// Seniors in year 0 still get all nine subjects; the stream counts from year 1.
    /// </summary>
    public static IReadOnlyList<Subject> Subjects(SchoolStage stage, CharacterProperty student) => stage switch
    {
        SchoolStage.Kindergarten => [Light("基础知识")],
        SchoolStage.Primary => Core,
        SchoolStage.Senior when student.studyYears > 0 => student.isScienceSubj ? PhysicsStream : HistoryStream,
        SchoolStage.Jnior or SchoolStage.Senior => BeforeStreams,
        SchoolStage.University => [new Subject(student.majorName, consumePower: 25, AddKowledgeRate: 2.5f)],
        SchoolStage.Postgraduate or SchoolStage.Doctoral => [new Subject(student.majorName, consumePower: 30, AddKowledgeRate: 3)],
        _ => [],
    };

    /// <summary>
    /// Costs twice a light subject and yields twice as much, so both give one unit per 10 power.
    /// </summary>
    private static Subject Heavy(string name) => new(name, consumePower: 20, AddKowledgeRate: 2);

    private static Subject Light(string name) => new(name, consumePower: 10, AddKowledgeRate: 1);
}
