namespace ThreeDoors.Game;

public sealed class SocialPanel : BasePanel;
