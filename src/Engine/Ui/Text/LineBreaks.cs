namespace ThreeDoors.Engine;

/// <summary>Where a line of Chinese text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：！？．）］｝〕〗〙〛》〉】」』”’…—·～％%,.;:!?)]}~`،؛؟۔।॥";
    private const string NeverLast = "（［｛〔〖〘〚《〈【「『“‘([{￥¥$";
    private const string WithinWords = ".,:/+-'";

    /// <param name="hasWords">Whether the text has any letter of a script whose words are shaped whole.</param>
    public static bool MayBreakBetween(int before, int after, bool hasWords) =>
        MayCutBetween(before, after) && !(IsWordCharacter(before, hasWords) && IsWordCharacter(after, hasWords));

    /// <summary>For a word that is longer than the line: its punctuation still stays with it.</summary>
    public static bool MayCutBetween(int before, int after) =>
        !IsBlank(after) && !IsOneOf(after, NeverFirst) && !IsOneOf(before, NeverLast);

    public static bool IsBlank(int character) => character is ' ' or '\t';

    public static bool IsChinese(int character) => character is >= 0x2E80 and <= 0x9FFF or '”' or '’';

    /// <summary>A word of a script that is shaped whole keeps its digits and punctuation with it too.</summary>
    private static bool IsWordCharacter(int character, bool hasWords) =>
        (character < 0x0250 && (char.IsLetterOrDigit((char)character) || IsOneOf(character, WithinWords)))
        || (hasWords && Writing.IsOfSuchScript(character));

    private static bool IsOneOf(int character, string set) => character <= char.MaxValue && set.Contains((char)character);
}
