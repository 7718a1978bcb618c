namespace ThreeDoors.Game;

public sealed class JobPanel : BasePanel;
