/*
 * Uses one string per relation as the label shown, the value saved and the key that GroupOf sorts
 * into a KinGroup. Rewording a constant therefore leaves the old word in existing saves without a
 * match, and GroupOf then returns Unknown for it.
 */
namespace ThreeDoors.Game;

/// <summary>The relation words: what a relative is to the player. They are shown and saved as they stand.</summary>
public static class Kin
{
    public const string Father = "父亲";
    public const string Mother = "母亲";
    public const string Grandfather = "爷爷";
    public const string Grandmother = "奶奶";
    public const string ElderBrother = "哥哥";
    public const string ElderSister = "姐姐";
    public const string YoungerBrother = "弟弟";
    public const string YoungerSister = "妹妹";
    public const string Wife = "妻子";
    public const string Husband = "丈夫";
    public const string Son = "儿子";
    public const string Daughter = "女儿";
    public const string Grandson = "孙子";
    public const string Granddaughter = "孙女";
    public const string DaughterInLaw = "儿媳";
    public const string SonInLaw = "女婿";
    public const string Distant = "亲戚";

    /// <summary>What a son's or a daughter's spouse is to the player.</summary>
    public static string InLawBy(string childsWord) => childsWord == Son ? DaughterInLaw : SonInLaw;

    /// <summary>
    /// Compares the whole word exactly; an empty or unlisted one gives Unknown instead of throwing,
    /// so a new constant needs an arm here too.
    /// </summary>
    public static KinGroup GroupOf(string relationWord) => relationWord switch
    {
        Father or Mother => KinGroup.Parent,
        Wife or Husband => KinGroup.Spouse,
        Son or Daughter => KinGroup.Child,
        Grandson or Granddaughter => KinGroup.Grandchild,
        ElderBrother or ElderSister or YoungerBrother or YoungerSister => KinGroup.Sibling,
        Grandfather or Grandmother => KinGroup.Grandparent,
        DaughterInLaw or SonInLaw or Distant => KinGroup.Other,
        _ => KinGroup.Unknown,
    };
}

/// <summary>
/// Coarser than the words, dropping gender and sibling seniority: 哥哥 and 妹妹 both become Sibling.
/// </summary>
public enum KinGroup
{
    /// <summary>
    /// Stands first, so it is also the default value, 0.
    /// </summary>
    Unknown,
    Parent,
    Spouse,
    Child,
    Grandchild,
    Sibling,
    Grandparent,
    /// <summary>
    /// Recognised words without a closer group, such as 儿媳.
    /// </summary>
    Other,
}
