using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ThreeDoors.Playtest;

/// <summary>Reads the data assets of a content folder and collects what is wrong with them.</summary>
internal sealed class DataFolder(string contentFolder)
{
    private readonly AssetStore assets = GameEntry.OpenAssets(contentFolder);
    private readonly HashSet<string> readFiles = [];

    public List<ContentFault> Faults { get; } = [];

    /// <summary>The record at a resource path, or null when it is missing or unreadable, which is reported.</summary>
    public DataAsset<T>? Load<T>(string path, JsonTypeInfo<T> type) where T : class => Read(path + ".json", type);

    /// <summary>
    /// The records that the game loads under a resource path, in its order. Null when one is unreadable: what could be said
    /// of the rest as a set would only be an echo of that fault.
    /// </summary>
    public List<DataAsset<T>>? LoadAll<T>(string path, JsonTypeInfo<T> type) where T : class
    {
        var records = assets.Paths<T>(path).Select(asset => Load(asset, type)).ToList();
        return records.Contains(null) ? null : [.. records.OfType<DataAsset<T>>()];
    }

    /// <summary>Reports a fault of a whole file or folder unless the condition holds.</summary>
    public void Require(bool condition, string path, string message)
    {
        if (!condition) Faults.Add(new ContentFault(path, 1, message));
    }

    public IEnumerable<string> UnreadFilesUnder(string path)
    {
        var folder = Path.Combine(contentFolder, path);
        if (!Directory.Exists(folder)) return [];

        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Except(readFiles);
    }

    private DataAsset<T>? Read<T>(string file, JsonTypeInfo<T> type) where T : class
    {
        readFiles.Add(file);
        try
        {
            var text = File.ReadAllText(Path.Combine(contentFolder, file));
            var record = JsonSerializer.Deserialize(text, type) ?? throw new JsonException("The file holds no record.");
            var asset = new DataAsset<T>(file, text, record, Faults);

            // A field left out would load as zero without a word.
            var missing = type.Properties.Select(field => field.Name).Where(field => asset.LineOf(field) is null).ToList();
            Require(missing.Count == 0, file, $"The record lacks {string.Join(", ", missing)}.");
            return missing.Count == 0 ? asset : null;
        }
        catch (JsonException error)
        {
            Faults.Add(new ContentFault(file, (int)(error.LineNumber ?? 0) + 1, error.Message));
        }
        catch (IOException error)
        {
            Faults.Add(new ContentFault(file, 1, $"The file cannot be read: {error.Message}"));
        }
        return null;
    }
}
