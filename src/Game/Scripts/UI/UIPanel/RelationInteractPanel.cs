namespace ThreeDoors.Game;

public sealed class RelationInteractPanel : BasePanel
{
    public void Meet(CharacterProperty person)
    {
    }
}
