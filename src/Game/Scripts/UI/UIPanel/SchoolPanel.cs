namespace ThreeDoors.Game;

public sealed class SchoolPanel : BasePanel
{
    public bool showMajor;
}
