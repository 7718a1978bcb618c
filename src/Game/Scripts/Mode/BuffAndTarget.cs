namespace ThreeDoors.Game;

/// <summary>One effect of an event, such as 你+5心情. <see cref="EffectWords"/> has the vocabulary.</summary>
public class BuffAndTarget(string target, string buffName, float buffValue)
{
    public string targetName = target;
    public string propertyName = buffName;
    public float propertyValue = buffValue;

    /// <summary>Set for a story about one person, who is then not looked up by a name that others may share.</summary>
    public CharacterProperty? subject;
}
