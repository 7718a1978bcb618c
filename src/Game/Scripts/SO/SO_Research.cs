namespace ThreeDoors.Game;

/// <summary>A research discipline. The two lists are parallel.</summary>
public sealed class SO_Research
{
    public string scienceName = "";

    /// <summary>Each direction's research level, counted from 1.</summary>
    public List<int> destinationLevels = [];

    public List<string> destinationNames = [];
}
