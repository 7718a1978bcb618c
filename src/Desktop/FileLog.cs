using System.Diagnostics;

namespace ThreeDoors.Desktop;

/// <summary>Writes errors to errors.log beside the saves, and to standard error.</summary>
internal sealed class FileLog(string folder) : ILog
{
    /// <summary>A fault that strikes in every frame must not fill the disk.</summary>
    private const int MostErrorsARun = 200;

    private int errors;

    public bool HasErrors => errors > 0;

    public void Note(string message) => Debug.WriteLine(message);

    public void Error(string message)
    {
        if (Interlocked.Increment(ref errors) > MostErrorsARun) return;

        Console.Error.WriteLine(message);
        try
        {
            Directory.CreateDirectory(folder);
            var entry = $"{DateTimeOffset.Now:O} {GameEntry.Version} {message}{Environment.NewLine}";
            File.AppendAllText(Path.Combine(folder, "errors.log"), entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Standard error has it, and there is nowhere else to say so.
        }
    }
}
