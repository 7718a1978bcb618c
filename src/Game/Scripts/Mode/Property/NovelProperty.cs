namespace ThreeDoors.Game;

/// <summary>A novel of the player's.</summary>
public sealed class NovelProperty(string name, int scale, string type, int year, float extraRate)
{
    public const int LongScale = 2;

    public string name = name;

    /// <summary>A row of <see cref="AssetConfig.novelScale"/>: short, medium or long.</summary>
    public int scale = scale;

    /// <summary>The genre.</summary>
    public string type = type;

    public int year = year;

    /// <summary>What the player's extra work adds to its value.</summary>
    public float extraRate = extraRate;

    /// <summary>For loading.</summary>
    public NovelProperty() : this("", 0, "", 0, 0)
    {
    }

    public long Attraction => DataCaculation.Instance.CaculateNovAttraction(scale, year, extraRate);
}
