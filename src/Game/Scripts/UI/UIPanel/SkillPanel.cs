namespace ThreeDoors.Game;

public sealed class SkillPanel : BasePanel;
