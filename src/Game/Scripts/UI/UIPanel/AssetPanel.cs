namespace ThreeDoors.Game;

public sealed class AssetPanel : BasePanel;
