namespace ThreeDoors.Game;

/// <summary>The tables of what the player can do with friends and family.</summary>
public sealed class RelationConfig : SingleClass<RelationConfig>
{
    /// <summary>
    /// Each friend activity and the lowest friend level that offers it. The levels never fall, and an activity's position
    /// is its row in the two lists below.
    /// </summary>
    public readonly OrderedDictionary<string, int> activesAndNeedLevel = new()
    {
        ["聊天"] = 1,
        ["打游戏"] = 1,
        ["玩泥巴"] = 1,
        ["打麻将"] = 1,
        ["吃烧烤"] = 2,
        ["唱歌"] = 2,
        ["玩桌游"] = 2,
        ["爬山"] = 2,
        ["逛街"] = 3,
        ["看电影"] = 3,
        ["去游乐园玩"] = 3,
        ["旅游"] = 4,
        ["表白"] = 4,
        ["求婚"] = 5,
    };

    public readonly IReadOnlyList<int> activesFeelingValue = [30, 30, 33, 36, 45, 45, 45, 60, 60, 66, 75, 90, 20, 30];
    public readonly IReadOnlyList<int> activesConsumePower = [15, 15, 18, 21, 21, 21, 21, 30, 30, 30, 39, 45, 20, 30];

    /// <summary>Row L - 1 is the feeling that completes friend level L. Row 0 also fills a relative's meter.</summary>
    public readonly IReadOnlyList<int> needFeelingValues = [150, 450, 850, 1200, 1600, 19_999];

    public readonly IReadOnlyList<RelativeActive> parentsActives =
    [
        new("陪伴", 5, 10, needAge: 0, yourAge: 0),
        new("玩耍", 10, 21, needAge: 0, yourAge: 0),
        new("分享生活", 9, 19, needAge: 20, yourAge: 6),
        new("旅行", 50, 140, needAge: 20, yourAge: 19),
    ];

    public readonly IReadOnlyList<RelativeActive> childrenActives =
    [
        new("陪伴", 5, 10, needAge: 0, yourAge: 0),
        new("玩耍", 10, 21, needAge: 0, yourAge: 0),
        new("聊天", 9, 19, needAge: 6, yourAge: 20),
        new("旅行", 50, 140, needAge: 19, yourAge: 20),
    ];

    public readonly IReadOnlyList<RelativeActive> otherRelativeActives =
    [
        new("玩耍", 10, 21, needAge: 0, yourAge: 0),
        new("陪伴", 5, 10, needAge: 0, yourAge: 0),
        new("聊天", 9, 19, needAge: 6, yourAge: 20),
    ];

    public readonly IReadOnlyList<RelativeActive> BrotherSisterActives =
    [
        new("玩耍", 10, 21, needAge: 0, yourAge: 0),
        new("聊天", 9, 19, needAge: 6, yourAge: 20),
        new("打闹", 20, 43, needAge: 5, yourAge: 5),
        new("打游戏", 15, 35, needAge: 10, yourAge: 10),
    ];

    public readonly IReadOnlyList<RelativeActive> GrandfaherMoherActives =
    [
        new("聊天", 9, 19, needAge: 6, yourAge: 20),
        new("陪伴", 10, 30, needAge: 30, yourAge: 30),
        new("下棋", 20, 55, needAge: 30, yourAge: 30),
    ];
}
