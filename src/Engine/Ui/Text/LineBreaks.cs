using System.Buffers;
using System.Text;

namespace ThreeDoors.Engine;

/// <summary>Where a line of Chinese text may end.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverFirst = SearchValues.Create("，。、；：！？．）］｝〕〗〙〛》〉】」』”’…—·～％%,.;:!?)]}~`،؛؟۔।॥");
    private static readonly SearchValues<char> NeverLast = SearchValues.Create("（［｛〔〖〘〚《〈【「『“‘([{￥¥$");
    private static readonly SearchValues<char> WithinWords = SearchValues.Create(".,:/+-'");
    private static readonly SearchValues<char> Signs = SearchValues.Create("+-＋－");

    /// <summary>What a number counts, written right after it: 90万元, 6级, 3岁, 2次.</summary>
    private static readonly SearchValues<char> Units = SearchValues.Create(
        "万亿千百元块角毛分级岁年月日天周时点秒次个位名只头条张本件首篇章页道题届代层楼号座所家间套辆台倍成折度米克斤升吨寸尺");

    /// <summary>
    /// Whether a line may end between two characters, if only by cutting a word: its punctuation still stays with it. It
    /// always may between two common 汉字, which is most of a Chinese text and is answered first. Whether that cuts a
    /// number is asked apart, only where a line is to end.
    /// </summary>
    public static bool MayCutBetween(int before, int after) =>
        AreCommonIdeographs(before, after) || MayEndBetween(before, after);

    /// <summary>Two common 汉字, between which a line may always end.</summary>
    public static bool AreCommonIdeographs(int before, int after) => IsCommonIdeograph(before) && IsCommonIdeograph(after);

    /// <summary>Where a number wider than its line may still be cut: between its digits, but never before its punctuation.</summary>
    public static bool MayCutInsideNumber(int before, int after) => IsOfOneNumber(before, after) && MayEndBetween(before, after);

    /// <summary>
    /// Whether two characters are of one number, which a line never parts: a digit and the next, or a sign or a decimal
    /// point and the digit after it. Only a number wider than the line is cut, where the line is full.
    /// </summary>
    public static bool IsOfOneNumber(int before, int after) =>
        IsDigit(after) && (IsDigit(before) || IsOneOf(before, Signs) || before is '.' or ',');

    /// <summary>A character that a number written right before it counts, such as 万, 元 or 级.</summary>
    public static bool IsUnit(int character) => IsOneOf(character, Units);

    /// <summary>Where a line may be cut, whether that leaves the words whole: it does but between two letters of one word.</summary>
    /// <param name="hasWords">Whether the text has any letter of a script whose words are shaped whole.</param>
    public static bool IsBetweenWords(int before, int after, bool hasWords) =>
        !(IsWordCharacter(before, hasWords) && IsWordCharacter(after, hasWords));

    public static bool IsBlank(int character) => character is ' ' or '\t';

    /// <summary>Punctuation that never begins a line or never ends one.</summary>
    public static bool IsPunctuation(int character) => IsOneOf(character, NeverFirst) || IsOneOf(character, NeverLast);

    /// <summary>A letter of any script, 汉字 included.</summary>
    public static bool IsLetter(int character) => Rune.IsValid(character) && Rune.IsLetter(new Rune(character));

    public static bool IsDigit(int character) => character is >= '0' and <= '9' or >= '０' and <= '９';

    /// <summary>A 汉字, and no punctuation.</summary>
    public static bool IsIdeograph(int character) =>
        character is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Where the blocks of Chinese begin: its radicals, punctuation and 汉字, and kana and Hangul after them.</summary>
    public const int FirstChinese = 0x2E80;

    public static bool IsChinese(int character) => character is >= FirstChinese and <= 0x9FFF or '”' or '’';

    /// <summary>A word of a script that is shaped whole keeps its digits and punctuation with it too.</summary>
    private static bool IsWordCharacter(int character, bool hasWords) =>
        (character < 0x0250 && (char.IsLetterOrDigit((char)character) || IsOneOf(character, WithinWords)))
        || (hasWords && Writing.IsOfSuchScript(character));

    private static bool MayEndBetween(int before, int after) =>
        !IsBlank(after) && !IsOneOf(after, NeverFirst) && !IsOneOf(before, NeverLast);

    private static bool IsCommonIdeograph(int character) => (uint)(character - 0x4E00) <= 0x9FFF - 0x4E00;

    private static bool IsOneOf(int character, SearchValues<char> set) => character <= char.MaxValue && set.Contains((char)character);
}
