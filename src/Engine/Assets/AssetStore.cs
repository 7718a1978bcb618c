using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using System.Xml.Linq;

namespace ThreeDoors.Engine;

/// <summary>
/// Loads content by its path without the ending: a <see cref="Template"/> (.xml), a <see cref="Sprite"/> (.svg), an
/// <see cref="AudioClip"/> (.ogg), a string (.txt) or a data record (.json). What it has read it keeps, and it may be
/// shared between threads and runs, so nobody may change a loaded asset.
/// </summary>
public sealed class AssetStore
{
    private readonly ConcurrentDictionary<(Type Type, string Path), Lazy<object?>> loaded = new();
    private readonly Func<JsonSerializerContext> records;
    private readonly TemplateReader templates;
    private readonly Lazy<Theme> theme;

    /// <param name="scripts">Holds the components that layouts name.</param>
    /// <param name="records">Describes the data records' types. Its first use is slow, so it waits for the first record.</param>
    public AssetStore(string folder, Assembly scripts, Func<JsonSerializerContext> records)
    {
        Folder = folder;
        this.records = records;
        templates = new TemplateReader(this, scripts);
        theme = new Lazy<Theme>(() => new Theme(ReadXml(Theme.File)));
    }

    public string Folder { get; }

    public Theme Theme => theme.Value;

    /// <summary>The asset, or null when there is none of that kind at the path.</summary>
    /// <exception cref="ContentException">The file is there but cannot be used.</exception>
    public T? Load<T>(string path) where T : class
    {
        var wanted = (typeof(T), path.Replace('\\', '/'));
        var asset = loaded.GetOrAdd(wanted, static (key, store) => new(() => store.Read(key.Type, key.Path)), this);
        return (T?)asset.Value;
    }

    /// <summary>An asset that the game cannot do without.</summary>
    public T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new ContentException(path + Ending(typeof(T)), 1, "The file is missing.");

    /// <summary>Every asset of that kind under a folder, in the order of their names.</summary>
    public T[] LoadAll<T>(string folder) where T : class => [.. Paths<T>(folder).Select(Require<T>)];

    /// <summary>The paths of the assets of that kind under a folder, in the order of their names.</summary>
    public IEnumerable<string> Paths<T>(string folder)
    {
        var directory = Path.Combine(Folder, folder.Replace('\\', '/'));
        if (!Directory.Exists(directory)) return [];

        return Directory.EnumerateFiles(directory, "*" + Ending(typeof(T)), SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'))
            .Where(path => path + Ending(typeof(T)) != Theme.File)
            .Order(StringComparer.Ordinal);
    }

    private static string Ending(Type type) =>
        type == typeof(Template) ? ".xml" :
        type == typeof(Sprite) ? ".svg" :
        type == typeof(AudioClip) ? ".ogg" :
        type == typeof(string) ? ".txt" : ".json";

    private object? Read(Type type, string path)
    {
        var name = path + Ending(type);
        var file = Path.Combine(Folder, name);
        if (!File.Exists(file)) return null;

        if (type == typeof(Template)) return templates.Read(Element.Expand(ReadXml(name), name, Theme), Path.GetFileName(path));
        if (type == typeof(Sprite)) return new Sprite(path, () => SvgReader.Read(ReadXml(name), name));
        if (type == typeof(AudioClip)) return new AudioClip(path, file);
        if (type == typeof(string)) return File.ReadAllText(file);

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), type, records());
        }
        catch (JsonException exception)
        {
            throw new ContentException(name, (int)(exception.LineNumber ?? 0) + 1, exception.Message);
        }
    }

    private XElement ReadXml(string name)
    {
        try
        {
            using var stream = File.OpenRead(Path.Combine(Folder, name));
            return XElement.Load(stream, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new ContentException(name, exception.LineNumber, exception.Message);
        }
    }
}
