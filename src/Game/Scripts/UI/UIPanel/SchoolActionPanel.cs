namespace ThreeDoors.Game;

public sealed class SchoolActionPanel : BasePanel;
