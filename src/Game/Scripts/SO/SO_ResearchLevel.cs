namespace ThreeDoors.Game;

/// <summary>What a research project of one level asks for and yields.</summary>
public sealed class SO_ResearchLevel
{
    public int level;

    /// <summary>Scales the project's attraction.</summary>
    public float rewardRate;

    /// <summary>Times 100, the research year in which the attraction peaks and an award can come.</summary>
    public float difficultyRate;

    public int consumerPower;

    /// <summary>In units of 10,000 yuan.</summary>
    public int consumerMoney;

    public int needIQ;
}
