namespace ThreeDoors.Game;

/// <summary>The one rule for every name that the player types: the player's own, a baby's, a person searched for.</summary>
internal static class TypedNames
{
    /// <summary>
    /// A name holds no blank of any kind: a Chinese keyboard's space key types U+3000, and a name of blanks alone would show
    /// nothing, so it is no name. What the blanks kept apart meets anew, and keeps only what the field would take of it:
    /// a joiner that a blank left with nothing to join goes with the blank.
    /// </summary>
    public static string WithoutBlanks(string typed) =>
        TextInput.AsTyped(string.Concat(typed.Where(character => !char.IsWhiteSpace(character))));
}
