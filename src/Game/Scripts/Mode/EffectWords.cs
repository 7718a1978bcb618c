/*
 * Holds the words for whom an effect touches and for what it changes, and checks the latter.
 */
namespace ThreeDoors.Game;

/// <summary>The words in which stories write their effects.</summary>
public static class EffectWords
{
    public const string Player = "你";
    public const string Father = "父亲";
    public const string Mother = "母亲";

    public const string EQ = "情商";
    public const string IQ = "智商";
    public const string Talent = "才华";
    public const string Emotion = "心情";
    public const string Money = "存款";
    public const string Income = "月薪";
    public const string Knowledge = "知识量";
    public const string Feeling = "好感度";
    public const string Death = "死亡";
    public const string Stream = "选课";
    public const string Power = "体力";
    public const string PowerMax = "体力上限";
    public const string Energy = "能量";
    public const string Score = "分数";

    /// <summary>Not a word by itself: 标签富二代 grants the label 富二代.</summary>
    public const string Label = "标签";

    /// <summary>
    /// Fixed words must match whole, while a label passes wherever 标签 stands in the word: 标签富二代 is
    /// known, 标签 alone is not. The target words 你, 父亲 and 母亲 are not accepted here.
    /// </summary>
    public static bool IsKnown(string word) =>
        word is EQ or IQ or Talent or Emotion or Money or Income or Knowledge or Feeling
            or Death or Stream or Power or PowerMax or Energy or Score
        || (word != Label && word.Contains(Label, StringComparison.Ordinal));
}
