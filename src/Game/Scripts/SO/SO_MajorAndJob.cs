namespace ThreeDoors.Game;

/// <summary>A university major and the jobs it leads to.</summary>
public sealed class SO_MajorAndJob
{
    public string majorName = "";
    public bool isScienceMajor;

    /// <summary>One to five jobs, the humblest first: a job's demands and pay follow from its position.</summary>
    public List<string> JobNames = [];
}
