namespace ThreeDoors.Playtest;

/// <summary>Something wrong in a content file. <paramref name="Line"/> counts from 1.</summary>
public sealed record ContentFault(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
