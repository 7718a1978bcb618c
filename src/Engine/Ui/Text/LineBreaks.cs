namespace ThreeDoors.Engine;

/// <summary>Where a line of Chinese text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：！？）》〉】」』”’…—·～%,.;:!?)]}~`";
    private const string NeverLast = "（《〈【「『“‘([{￥¥$";
    private const string WithinNumbers = ".,:/+-";

    public static bool MayBreakBetween(int before, int after)
    {
        if (IsBlank(after) || IsOneOf(after, NeverFirst) || IsOneOf(before, NeverLast)) return false;

        return !(IsWordCharacter(before) && IsWordCharacter(after));
    }

    public static bool IsBlank(int character) => character is ' ' or '\t';

    public static bool IsChinese(int character) => character is >= 0x2E80 and <= 0x9FFF or '”' or '’';

    private static bool IsWordCharacter(int character) =>
        character < 0x0250 && (char.IsLetterOrDigit((char)character) || IsOneOf(character, WithinNumbers));

    private static bool IsOneOf(int character, string set) => character <= char.MaxValue && set.Contains((char)character);
}
