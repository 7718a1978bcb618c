namespace ThreeDoors.Game;

/// <summary>The three life slots.</summary>
public static class Lives
{
    public const int Genius = 1;
    public const int MindReader = 2;
    public const int TimeStopper = 3;
    public const int Count = 3;

    /// <summary>Each life's piece of music, in the order of the slots.</summary>
    public static readonly IReadOnlyList<string> Music = ["HappyMusic", "QuietMusic", "FrustrationMusic"];
}
