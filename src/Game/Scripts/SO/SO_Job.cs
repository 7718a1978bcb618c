namespace ThreeDoors.Game;

/// <summary>A job that needs no major.</summary>
public sealed class SO_Job
{
    public string jobName = "";
    public int needIQ;
    public int needKnowledge;

    /// <summary>In thousands of yuan.</summary>
    public int incomePerMonth;
}
