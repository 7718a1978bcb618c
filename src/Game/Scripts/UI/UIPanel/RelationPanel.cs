namespace ThreeDoors.Game;

public sealed class RelationPanel : BasePanel
{
    public void RefreshRelativeUI()
    {
    }

    public void RefreshFriendUI()
    {
    }
}
