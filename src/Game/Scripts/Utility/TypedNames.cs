namespace ThreeDoors.Game;

/// <summary>The one rule for every name that the player types: the player's own, a baby's, a person searched for.</summary>
internal static class TypedNames
{
    /// <summary>
    /// A name holds no blank of any kind: a Chinese keyboard's space key types U+3000, and a name of blanks alone would show
    /// nothing, so it is no name.
    /// </summary>
    public static string WithoutBlanks(string typed) => string.Concat(typed.Where(character => !char.IsWhiteSpace(character)));
}
