namespace ThreeDoors.Game;

/// <summary>Describes a label. The game keeps labels by name alone and loads none of these.</summary>
public sealed class SO_CharacterLabel
{
    public string labelName = "";
    public int labelLevel;
    public List<string> formerLabels = [];
    public string labelEvents = "";
}
