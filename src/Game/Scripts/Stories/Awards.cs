namespace ThreeDoors.Game;

/// <summary>The prizes for research and novels. Their stories grant the label and the money.</summary>
public static class Awards
{
    public const int LowestResearchLevel = 4;

    private const int NovelYear = 10;
    private const string Committee = "维斯坦委员会对你所取得的成就震撼不已，为你颁发了";

    private static readonly Dictionary<string, (string Prize, string Closing)> ByDiscipline = new()
    {
        ["物理学"] = ("维斯坦物理奖", Committee + "维斯坦物理学奖与奖金。"),
        ["材料科学与工程"] = ("维斯坦化学奖", Committee + "维斯坦化学奖与奖金。"),
        ["神经科学"] = ("维斯坦生理学/医学奖", Committee + "维斯坦生理学/医学奖得主。"),
        ["计算机科学"] = ("柯洛奖", "ACM对你所取得的成就震撼不已，为你颁发了计算机的维斯坦奖——柯洛奖。"),
    };

    private static readonly Dictionary<string, (string Prize, string Label)> ByGenre = new()
    {
        ["科幻"] = ("科幻银核奖", "银核奖得主"),
        ["严肃文学"] = ("澄岚文学奖", "澄岚文学奖得主"),
        ["玄幻"] = ("澄岚网络文学奖", "澄岚网络文学奖得主"),
        ["推理"] = ("松岩奖", "松岩奖得主"),
    };

    public static IEnumerable<string> Disciplines => ByDiscipline.Keys;

    public static int AwardYear(SO_ResearchLevel level) => (int)(level.difficultyRate * 100);

    /// <summary>The story of the award that the project wins in its current year, if any.</summary>
    public static PersonalStory? For(ResearchProperty project)
    {
        var isDue = project.level >= LowestResearchLevel && project.year == AwardYear(Life.ResearchLevel(project.level));
        if (!isDue || !ByDiscipline.TryGetValue(project.scienceName, out var award)) return null;

        return new PersonalStory(
            $"Id:1 事件名：{award.Prize}   在无数个日日夜夜，日积月累的研究之下，你顺利在{{0}}方向有了巨大的突破与飞跃。{award.Closing}\r\n"
            + $"你+1标签{award.Prize}得主   你+10000000存款",
            project.destinationName);
    }

    /// <summary>The story of the award that the novel wins in its current year, if any.</summary>
    public static PersonalStory? For(NovelProperty novel)
    {
        var isDue = novel is { year: NovelYear, scale: NovelProperty.LongScale };
        if (!isDue || !ByGenre.TryGetValue(novel.type, out var award)) return null;

        return new PersonalStory(
            $"Id:1 事件名：{award.Label}   在经过多年的写作，在{novel.type}类型创作深耕多年后，你顺利凭借作品{{0}}拿下了{award.Prize}。大家对你的作品赞叹不已。\r\n"
            + $"你+1标签{award.Label}   你+800000存款",
            novel.name);
    }
}
