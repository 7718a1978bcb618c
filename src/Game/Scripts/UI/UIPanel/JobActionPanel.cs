namespace ThreeDoors.Game;

public sealed class JobActionPanel : BasePanel;
