namespace ThreeDoors.Game;

/// <summary>A research project of the player's.</summary>
public sealed class ResearchProperty(string scienceName, string destinationName, int level, int researchAge, float extraRate)
{
    public string scienceName = scienceName;

    /// <summary>The direction within the discipline.</summary>
    public string destinationName = destinationName;

    /// <summary>Counts from 1.</summary>
    public int level = level;

    public int year = researchAge;

    /// <summary>What the player's extra work adds to its value.</summary>
    public float extraRate = extraRate;

    /// <summary>For loading.</summary>
    public ResearchProperty() : this("", "", 1, 0, 0)
    {
    }

    public long Attraction => DataCaculation.Instance.CaculateResAttraction(level, year, extraRate);
}
