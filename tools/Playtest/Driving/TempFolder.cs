using static System.IO.Path;

namespace ThreeDoors.Playtest;

/// <summary>A new, empty folder that goes again with all that is in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("threedoors-").FullName;

    /// <summary>Writes a file by its path within the folder, and makes the folders on the way.</summary>
    public void Write(string file, string text) => File.WriteAllText(MakeWayFor(file), text);

    /// <summary>Copies in the game's content, or one folder of it, for a test to spoil.</summary>
    public void CopyContent(string folder = "")
    {
        var shipped = GameEntry.ContentFolder;
        foreach (var file in Directory.EnumerateFiles(Combine(shipped, folder), "*", SearchOption.AllDirectories))
        {
            File.Copy(file, MakeWayFor(GetRelativePath(shipped, file)));
        }
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private string MakeWayFor(string file)
    {
        var path = Combine(Path, file);
        Directory.CreateDirectory(GetDirectoryName(path)!);
        return path;
    }
}
