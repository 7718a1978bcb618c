namespace ThreeDoors.Game;

/// <summary>A job for a mind reader or a time stopper.</summary>
public sealed class SO_SpecialJob
{
    public string jobName = "";
    public int consumeEnergyMax;

    /// <summary>The level that both skills must reach.</summary>
    public int needSkillLevel;

    /// <summary>In thousands of yuan.</summary>
    public int incomePerMonth;

    /// <summary>No screen shows it.</summary>
    public List<string> StoryText = [];
}
