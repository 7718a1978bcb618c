/*
 * Holds one story as text, with numbered choices and the effects of each outcome, and builds the
 * other directly as a MyEvent. The built one joins a shared opening to an ending picked by gender.
 */
namespace ThreeDoors.Game;

// The two stories met in the strange forest.
public static partial class BuiltInStories
{
    private const int CaptiveGift = 50_000;

    public const string ForestBeggar = """
        Id:1  事件名：可怜的制作人 刚走进森林，你就看见树下蹲着个衣衫褴褛的乞丐，破碗里躺着几枚硬币。他抬起两个黑眼圈，说自己是这个游戏的制作人。
        2.询问情况     3.抢走硬币
        Id:2 他说自学了五年墨川引擎，积蓄全交了使用费，求你支持一下。说着便抱住你的腿大哭，“墨川引擎前途无量啊！”你好不容易甩开他，走出老远，觉得自己过得还真不错。
        你+10心情
        Id:3 你把碗里的硬币倒了个干净，拔腿就跑，回头一数，居然枚枚都值钱。后来听说，林子边上饿死了一个乞丐，临了还念叨着下个版本。
        你+20000存款  你+1标签ENTP
        """;

    private static readonly string[] MagicCircle =
    [
        "你行走在茂密的树林之中，不似之前的灿烂景色，身边的环境越来越阴森，时不时还有蝙蝠飞过。",
        "前方露出一片空地，地上有个金色的五芒星法阵，一明一暗，像在呼吸。你忍不住伸手一碰，它便碎成了满天光点。",
    ];

    private static readonly string[] CaptiveGirl =
    [
        "光里坐起一个长着猫耳的少女，一身轻盈的白衣。她伸了个长长的懒腰，“睡得尾巴都麻了。谢谢你放我出来，陌生人。”",
        "她把一份沉甸甸的谢礼放进你手心，“我们还会再见的。”话音未落，人已跃上树梢不见了。",
    ];

    private static readonly string[] CaptiveBoy =
    [
        "光里站起一个长着猫耳的少年，一身浅绿的衣衫。他抖抖耳朵上的灰，“我本来也快出来了……不过还是谢了，陌生人。”",
        "他扬手抛来一只沉甸甸的袋子。等你接稳再抬头，空地上只剩几片打着转的叶子。",
    ];

    /// <summary>
    /// Female gets the boy's ending and any other value the girl's. Two opening and two closing
    /// paragraphs make four, each ended by a line break, the last one too. The notice carries a
    /// single effect: 50,000 money for the player.
    /// </summary>
    public static MyEvent ForestCaptive(Gender gender)
    {
        var paragraphs = MagicCircle.Concat(gender == Gender.female ? CaptiveBoy : CaptiveGirl);
        return MyEvent.Notice(
            "被封印的...?",
            string.Concat(paragraphs.Select(paragraph => paragraph + "\r\n")),
            new BuffAndTarget(EffectWords.Player, EffectWords.Money, CaptiveGift));
    }
}
