/*
 * Plays what the player meets at a given depth of the forest: a story, a talking tree with a hint,
 * a gift code, or only a message about walking on. ForestAdventure looks the depth up in
 * Encounters and falls back to the message. The depth comes from the caller and is not stored
 * here. Story, tree and gift numbers all count from 1.
 */
namespace ThreeDoors.Game;

public sealed partial class ChancePanel
{
    /// <summary>What is met at each depth. Between these places there is only the way ahead.</summary>
    private static readonly Dictionary<int, Action> Encounters = new()
    {
        [1] = () => ForestStory(1),
        [2] = () => SmartTreeTip(1),
        [3] = () => SmartTreeTip(2),
        [5] = () => SmartTreeTip(3),
        [6] = () => GetForestGiftCode(1),
        [8] = () => ForestStory(2),
        [9] = () => SmartTreeTip(4),
        [10] = () => SmartTreeTip(5),
        [12] = () => SmartTreeTip(6),
        [13] = () => GetForestGiftCode(2),
        [16] = () => SmartTreeTip(7),
        [17] = () => SmartTreeTip(8),
        [19] = () => SmartTreeTip(9),
        [20] = () => GetForestGiftCode(3),
    };

    /// <summary>
    /// Tree number n is entry n - 1, so inserting or moving an entry changes which hint each depth
    /// in Encounters gives.
    /// </summary>
    private static readonly (string Size, string Hint)[] Trees =
    [
        ("小小的", "“如果你想要让自己能考高分，进入好大学，最简单的就是连续学习。”它抖了抖枝叶，非常认真的和你说到。"),
        ("小小的", "“我听说，隔壁一家彩票店获奖总期望值是大于0的。也就是说，只要购买次数足够，永远是稳赚不赔的……但是真的是这样吗？”"
            + "它抖了抖枝叶，对你狡黠的笑了笑。"),
        ("小小的", "“虽然不同的树对关系划分不一样，但以我而言，可以粗浅地分为熟人，朋友，密友，知己，男/女朋友，丈夫/妻子这几类别。"
            + "通常而言，达到一定好感度后关系会升级，并且能玩耍的活动也会增加。”它抖了抖枝叶，非常认真的和你说到。"),
        ("普通的", "“存款是可以为负数的。毕竟只要刷信用卡就行。但是由于每年25%的利息而无法还债的话，那就永无翻身之时了。”"
            + "它抖了抖枝叶，非常认真的和你说到。"),
        ("中等的", "“高二选课的时候，如果你的才华更高，就去选历史，智商更高，就去选物理。这样对你找工作也会有好处。”它抖了抖枝叶，开心地和你说到。"),
        ("中等的", "“当你找工作了，你就会发现，除了都需要一定的知识量以外，有些职业对智商有要求，而才华没有。反之也是如此。”它抖了抖枝叶，开心地和你说到。"),
        ("高大的", "“伴侣与你的来往越来越多，你们越来越亲密以后，可能就会从朋友变成你挚爱的家人呢。”它甩了甩自己的树枝，高兴地和你说道。\r\n"),
        ("高大的", "“如果你想让自己的创作更加优秀，更加火爆，或许细水长流，慢慢写作是一个不错的选择。”\r\n它抖了抖枝叶，开心地和你说到。"),
        ("高大的", "“人生的意义是什么呢？谁知道呢？也许以自己喜欢的方式度过一生，就是其中的意义之一吧。”\r\n它没有任何动作，非常平和地和你说到。"),
    ];

    public static void ForestAdventure(int depth)
    {
        // Depth 4 has no encounter and lies before the last one at 20, so the message announces
        // depth 5. Depth 21 lies beyond it, so the message announces 22 and adds that the story
        // ends there for now. A new deepest encounter moves this limit by itself.
        if (Encounters.TryGetValue(depth, out var meet)) meet();
        else if (depth < Encounters.Keys.Max()) GoAheadTip(depth + 1);
        else Tip(GoAheadText(depth + 1) + "(Tip:因为讨厌的作者还没更新内容，后续的奇异森林暂时没有更多故事~)");
    }

    public static void SmartTreeTip(int tipId)
    {
        // Numbers outside 1 to 9 show nothing.
        if (tipId >= 1 && tipId <= Trees.Length) ShowSmartTreeTip(Trees[tipId - 1].Hint, Trees[tipId - 1].Size);
    }

    public static void ShowSmartTreeTip(string tipText, string treeType) =>
        Tip($"在奇异森林中探索时，你居然遇到了一颗{treeType}会说话的智慧树。{tipText}\t\r\n");

    public static void GoAheadTip(int depth) => Tip(GoAheadText(depth));

    public static void GetForestGiftCode(int giftId)
    {
        // Needs a configured code for each gift number in use; Encounters asks for 1 to 3, and a
        // missing one throws.
        var code = RichText.Bold(AssetConfig.Instance.forestGiftCodes[giftId - 1]);
        Tip("你在奇异森林中探索了很久，很快便夜色降临了。你有些犯困，于是点起篝火，搭起帐篷，在月色中慢慢入睡了。"
            + "夜晚时分，你做了一个神奇的梦，梦到自己在无色的世界里漫游，不断听到一串莫名奇妙的序列在耳边回响："
            + code + "，" + code + "，" + code + "，……\r\n"
            + "（第二天醒来，你把这串序列记录了下来。虽然你不知道这串代码的意义是什么，但是说实话，他们诡异的样子像极了游戏里的礼包码。）\r\n");
    }

    public static void ForestStory(int storyId) => StoryManager.Instance.Play(LoadForestStory(storyId));

    /// <summary>
    /// Story 1 is parsed from text. Any other number gives the captive story as a single event,
    /// built for the player's gender at the moment of loading.
    /// </summary>
    public static List<MyEvent> LoadForestStory(int storyId) =>
        storyId == 1 ? StoryParser.Parse(BuiltInStories.ForestBeggar) : [BuiltInStories.ForestCaptive(Player.gender)];

    /// <summary>
    /// Only words the number it is given; callers add the 1 for the step themselves.
    /// </summary>
    private static RichText GoAheadText(int depth) => "你在奇异森林不断摸索，前行，向未知的地方探寻着!" + RichText.Piece($"（探索深度+1，当前深度：{depth}）");
}
