namespace ThreeDoors.Engine;

/// <summary>Which characters a reader expects to see as colour pictures.</summary>
internal static class Emoji
{
    /// <summary>Joins the pictures on either side of it into one, where the font has such a picture.</summary>
    public const int Joiner = 0x200D;

    private const int TextStyle = 0xFE0E, PictureStyle = 0xFE0F;

    /// <summary>
    /// The characters that are pictures even without a variation selector, as pairs of first and last, from the Unicode
    /// character database (version 14), together with the unassigned rest of the blocks that hold only pictures, so that
    /// newer emoji from a newer font are pictures too.
    /// </summary>
    private static readonly int[] Presentation =
    [
        0x231A, 0x231B, 0x23E9, 0x23EC, 0x23F0, 0x23F0, 0x23F3, 0x23F3, 0x25FD, 0x25FE, 0x2614, 0x2615,
        0x2648, 0x2653, 0x267F, 0x267F, 0x2693, 0x2693, 0x26A1, 0x26A1, 0x26AA, 0x26AB, 0x26BD, 0x26BE,
        0x26C4, 0x26C5, 0x26CE, 0x26CE, 0x26D4, 0x26D4, 0x26EA, 0x26EA, 0x26F2, 0x26F3, 0x26F5, 0x26F5,
        0x26FA, 0x26FA, 0x26FD, 0x26FD, 0x2705, 0x2705, 0x270A, 0x270B, 0x2728, 0x2728, 0x274C, 0x274C,
        0x274E, 0x274E, 0x2753, 0x2755, 0x2757, 0x2757, 0x2795, 0x2797, 0x27B0, 0x27B0, 0x27BF, 0x27BF,
        0x2B1B, 0x2B1C, 0x2B50, 0x2B50, 0x2B55, 0x2B55, 0x1F004, 0x1F004, 0x1F0CF, 0x1F0CF, 0x1F18E, 0x1F18E,
        0x1F191, 0x1F19A, 0x1F1E6, 0x1F1FF, 0x1F201, 0x1F201, 0x1F21A, 0x1F21A, 0x1F22F, 0x1F22F, 0x1F232, 0x1F236,
        0x1F238, 0x1F23A, 0x1F250, 0x1F251, 0x1F300, 0x1F320, 0x1F32D, 0x1F335, 0x1F337, 0x1F37C, 0x1F37E, 0x1F393,
        0x1F3A0, 0x1F3CA, 0x1F3CF, 0x1F3D3, 0x1F3E0, 0x1F3F0, 0x1F3F4, 0x1F3F4, 0x1F3F8, 0x1F43E, 0x1F440, 0x1F440,
        0x1F442, 0x1F4FC, 0x1F4FF, 0x1F53D, 0x1F54B, 0x1F54E, 0x1F550, 0x1F567, 0x1F57A, 0x1F57A, 0x1F595, 0x1F596,
        0x1F5A4, 0x1F5A4, 0x1F5FB, 0x1F64F, 0x1F680, 0x1F6C5, 0x1F6CC, 0x1F6CC, 0x1F6D0, 0x1F6D2, 0x1F6D5, 0x1F6DF,
        0x1F6EB, 0x1F6EC, 0x1F6F4, 0x1F6FC, 0x1F7E0, 0x1F7EB, 0x1F7F0, 0x1F7F0, 0x1F90C, 0x1F93A, 0x1F93C, 0x1F945,
        0x1F947, 0x1F9FF, 0x1FA70, 0x1FAFF
    ];

    /// <summary>Whether the character alone, without a variation selector, is shown as a picture.</summary>
    public static bool IsPicture(int character)
    {
        if (character < Presentation[0]) return false;

        var index = Array.BinarySearch(Presentation, character);
        return index >= 0 || (~index & 1) == 1;
    }

    /// <summary>
    /// Whether a character may be drawn from the colour font: one code point that is a picture by itself, or several that
    /// do not ask for the text style. Which of those are pictures the font tells, by drawing them whole.
    /// </summary>
    public static bool MayBePicture(string character) =>
        character.RuneAt(0) is var first && first.Utf16SequenceLength == character.Length
            ? IsPicture(first.Value)
            : !AsksForText(character);

    public static bool AsksForText(string character) => character.Contains((char)TextStyle);

    /// <summary>The same character with the picture style asked for in place of the text style.</summary>
    public static string AskingForPicture(string character) => character.Replace((char)TextStyle, (char)PictureStyle);

    /// <summary>The five skin tones, each of which changes the emoji before it.</summary>
    public static bool IsSkinTone(int codePoint) => codePoint is >= 0x1F3FB and <= 0x1F3FF;

    /// <summary>The variation selectors, which choose a form of the code point before them and show nothing themselves.</summary>
    public static bool IsSelector(int codePoint) => codePoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
}
