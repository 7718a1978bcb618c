namespace ThreeDoors.Game;

/// <summary>One row of <see cref="GameConfig.skillProperties"/>.</summary>
public sealed record SkillProperty(int needExp, int energyMax, int addDices);
