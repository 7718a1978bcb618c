using static System.FormattableString;

namespace ThreeDoors.Game;

// These stories name people. They are built as records and never parsed, because a typed name can hold anything.
public static partial class BuiltInStories
{
    private const int GamesEmotion = 4;
    private const int GamesFeeling = 10;

    public sealed record Parent(string Name, string Hometown, string Job, long Income)
    {
        internal string JobOrNone => string.IsNullOrEmpty(Job) ? "暂无" : Job;
    }

    public static IReadOnlyList<string> GameTitles { get; } = ["王者农闲", "开心消消气", "植物大战闹钟", "神庙遛弯"];

    /// <summary>Year 1. A later generation can lack either parent.</summary>
    public static MyEvent Birth(string name, string hometown, Parent? father, Parent? mother)
    {
        var aboutFather = father == null
            ? "关于爸爸的事，家里人说等你长大再讲。"
            : Invariant($"你的爸爸叫“{father.Name}”，祖籍为{father.Hometown}，职业为{father.JobOrNone}，月薪{father.Income}元。");
        var aboutMother = mother == null
            ? "妈妈是什么模样，你只在梦里见过。"
            : Invariant($"你的妈妈叫“{mother.Name}”,祖籍为{mother.Hometown},职业为{mother.JobOrNone}，月薪{mother.Income}元。");
        return MyEvent.Notice("出生", $"你出生了！{aboutFather}\n{aboutMother}\n你被取名为“{name}”。是一位{hometown}人。");
    }

    /// <summary>Year 10. <paramref name="friend"/> is null for a player without friends.</summary>
    public static MyEvent Games(FriendProperty? friend, string title)
    {
        var games = MyEvent.Notice(
            "玩游戏",
            $"这一年，游戏界新出现了不少好玩的游戏你在这一年和朋友{friend?.name}玩上了风靡全球的游戏：{title}，并且时不时一起愉快地讨论这个游戏。",
            new BuffAndTarget(EffectWords.Player, EffectWords.Emotion, GamesEmotion));
        if (friend != null) games.buffAndTargetList.Add(new(friend.name, EffectWords.Feeling, GamesFeeling) { subject = friend });
        return games;
    }
}
