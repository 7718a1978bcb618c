namespace ThreeDoors.Game;

public sealed class ChancePanel : BasePanel;
