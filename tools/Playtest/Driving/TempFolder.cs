namespace ThreeDoors.Playtest;

/// <summary>A new, empty folder that goes again with all that is in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("threedoors-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
