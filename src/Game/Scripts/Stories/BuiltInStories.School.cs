/*
 * Supplies the school stories as text: the choice of subject, the doctoral graduation and one exam
 * per stage. Exam picks the wording by stage, and ExamText sets it into a common frame, where each
 * choice's number is the Id of its outcome. Only the senior exam has a fourth outcome, appended
 * from PoorExam.
 */
namespace ThreeDoors.Game;

// School, for every life and generation. The score is shown straight after an exam's outcome, so each ends on the way to it.
public static partial class BuiltInStories
{
    /// <summary>
    /// Both outcomes carry an effect on the same word: 1 for physics, 0 for history.
    /// </summary>
    public const string SubjectChoice = """
        Id:1 事件名：选课 选科表发下来了，薄薄一张纸，全班传得哗哗响。物理老师和历史老师这几天都格外和蔼。该定下你的主科了。
        2.物理 3.历史
        Id:2 你在物理后面打了勾。从今往后，你要和一个永远待在斜面上的小木块朝夕相处了。
        你+1选课
        Id:3 你在历史后面打了勾。新书抱回来有半人高，上下五千年，老师说全是重点。
        你+0选课
        """;

    /// <summary>
    /// A single part with neither choices nor effects.
    /// </summary>
    public const string DoctoralGraduation = """
        Id:1 事件名：毕业 答辩结束，导师握着你的手，头一回叫你“博士”。你还了图书馆的最后一本书，抱着纸箱走出象牙塔。这个九月，不用再开学了。
        """;

    /// <summary>
    /// Ends both outcomes of the kindergarten and primary exams; the later stages do without it.
    /// </summary>
    private const string ChooseNextSchool = "记得去学校界面选择下一所学校，只要爸妈存款够，学费就由他们来付。";

    /// <summary>The dice story that ends a stage, or null for a stage without an exam.</summary>
    public static string? Exam(SchoolStage stage) => stage switch
    {
        SchoolStage.Kindergarten => ExamText(
            "考试", "2.超常发挥8 3.正常发挥",
            "你一口气数到了一百，老师拦都拦不住。你从幼儿园毕业啦！" + ChooseNextSchool,
            "你认全了卡片上的小动物，手指头也刚好够用。你从幼儿园毕业啦！" + ChooseNextSchool),
        SchoolStage.Primary => ExamText(
            "考试", "2.超常发挥9 3.正常发挥",
            "那个一边进水一边放水的池子，今天终于被你灌满了，连附加题也没放过。" + ChooseNextSchool,
            "会做的都做了，不会的也工工整整写了个“解”。小学就这样念完了。" + ChooseNextSchool),
        SchoolStage.Jnior => ExamText(
            "中考", "2.超常发挥11 3.正常发挥",
            "压轴题的辅助线像是自己从纸上浮了出来。收卷铃响时，你刚好检查完第二遍。这是三年来你考得最顺的一次。",
            "风扇在头顶转，你一道一道往下做，和平时的模拟考没什么两样。走出考场，你才发现准考证被攥软了。"),
        SchoolStage.Senior => ExamText(
            "高考", "2.超常发挥13 3.正常发挥9 4.较差发挥",
            "作文题像是专门等着你的，最后一道大题也在铃响前解开了。你合上笔盖，听见窗外的蝉叫得正响。查分那晚，全楼都听见了你的喊声。",
            "没有奇迹，也没有意外，这些年做过的题一道一道回来帮你。走出考场，天还很亮。查分那晚，你长长地出了一口气。") + "\n" + PoorExam,
        SchoolStage.University => ExamText(
            "考试", "2.超常发挥11 3.正常发挥",
            "昨晚熄灯前随手翻到的那一页，今天考了整整三十分。你忍着笑写满答题纸，给大学四年收了个漂亮的尾。",
            "老师划的重点是整本书，好在你也真的看了大半本。你稳稳当当答完最后一题，大学四年就这样交了卷。"),
        SchoolStage.Postgraduate => ExamText(
            "考试", "2.超常发挥11 3.正常发挥",
            "最难的那道题，恰好是你做砸过十几回的课题。你越写越快，又要了两张纸。导师看完，难得地说了句“还可以”。",
            "三年的文献没有白读，你答得四平八稳。交卷以后，你回到自己的座位，给那盆陪你熬夜的绿萝浇了水。"),
        _ => null,
    };

    /// <summary>
    /// Its Id must stay 4 to match the senior exam's choice "4.较差发挥". A raw string has no line
    /// break at its end, so Exam puts one in front; otherwise this Id would run on from the line
    /// "你+0分数".
    /// </summary>
    private const string PoorExam = """
        Id：4 事件名：考试 第一道题就卡住了，你手心全是汗，越看钟越慌。好几道题的解法，是走出考场才想起来的。查分那晚，你很久才按下回车。
        你-0.1分数
        """;

    /// <summary>
    /// Outcome 2 adds 0.05 to the score and outcome 3 adds 0, whatever the stage. The choices must
    /// therefore offer 2 and 3, and a further choice needs its own part appended by the caller. The
    /// name is repeated in each part, so "中考" heads all three.
    /// </summary>
    private static string ExamText(string name, string choices, string outstanding, string normal) => $"""
        Id：1 事件名：{name} 今天是学校的考试，你尝试：
        {choices}
        Id：2 事件名：{name} {outstanding}
        你+0.05分数
        Id：3 事件名：{name} {normal}
        你+0分数
        """;
}
