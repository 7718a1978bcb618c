using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ThreeDoors.Engine;

/// <summary>A value to be saved under a key.</summary>
public readonly record struct SaveEntry(string Key, object Value, JsonTypeInfo Type);

/// <summary>
/// Named files of values under keys, each file one JSON object. A write is one atomic step: whenever the process dies,
/// the file is the old one or the new one. Failures are an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>, and leave the file as it was.
/// </summary>
public sealed class SaveStore(string folder)
{
    public const int Version = 1;

    private const string VersionKey = "version";

    // The files are never put into a web page, so Chinese can stay readable.
    private static readonly JsonWriterOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>What each file is known to hold, so that unchanged values are not written again.</summary>
    private readonly Dictionary<string, OrderedDictionary<string, byte[]>> known = [];

    private readonly ArrayBufferWriter<byte> buffer = new();

    public string Folder => folder;

    public bool Exists(string file) => File.Exists(PathOf(file));

    /// <summary>Reads a file afresh.</summary>
    /// <exception cref="JsonException">It is damaged.</exception>
    /// <exception cref="NewerSaveException">A later version of the game wrote it.</exception>
    public SavedValues Read(string file) => new(known[file] = Parse(file));

    /// <summary>Sets these keys and keeps the file's others.</summary>
    public void Write(string file, params ReadOnlySpan<SaveEntry> entries)
    {
        var values = Values(file);
        var changed = false;
        foreach (var (key, value, type) in entries)
        {
            var json = Serialize(writer => JsonSerializer.Serialize(writer, value, type));
            if (values.TryGetValue(key, out var old) && json.SequenceEqual(old)) continue;

            values[key] = json.ToArray();
            changed = true;
        }

        if (changed || !Exists(file)) Commit(file, values);
    }

    public void DeleteKey(string file, string key)
    {
        var values = Values(file);
        if (values.Remove(key)) Commit(file, values);
    }

    public void Delete(string file)
    {
        if (Exists(file)) File.Delete(PathOf(file));
        known.Remove(file);
    }

    private string PathOf(string file) => Path.Combine(folder, file);

    /// <summary>A copy to change; it becomes what is known only once it is on the disk.</summary>
    private OrderedDictionary<string, byte[]> Values(string file)
    {
        if (known.TryGetValue(file, out var values)) return new(values);

        try
        {
            return Exists(file) ? Parse(file) : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private OrderedDictionary<string, byte[]> Parse(string file)
    {
        using var stream = File.OpenRead(PathOf(file));
        using var document = JsonDocument.Parse(stream);
        try
        {
            var root = document.RootElement;
            var version = root.GetProperty(VersionKey).GetInt32();
            if (version > Version) throw new NewerSaveException();
            if (version < 1) throw new JsonException($"There is no version {version}.");

            var values = new OrderedDictionary<string, byte[]>();
            foreach (var entry in root.EnumerateObject().Where(entry => !entry.NameEquals(VersionKey)))
            {
                values[entry.Name] = JsonMarshal.GetRawUtf8Value(entry.Value).ToArray();
            }

            return values;
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new JsonException("The file is not an object with a version.", exception);
        }
    }

    private ReadOnlySpan<byte> Serialize(Action<Utf8JsonWriter> write)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, Format)) write(writer);
        return buffer.WrittenSpan;
    }

    private void Commit(string file, OrderedDictionary<string, byte[]> values)
    {
        var json = Serialize(writer =>
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionKey, Version);
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(value, skipInputValidation: true);
            }

            writer.WriteEndObject();
        });

        Directory.CreateDirectory(folder);
        var temporary = PathOf(file + ".tmp");
        using (var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, json, 0);
            RandomAccess.FlushToDisk(handle);
        }

        File.Move(temporary, PathOf(file), overwrite: true);
        known[file] = values;
    }
}

/// <summary>The keys of one file as they were read.</summary>
public sealed class SavedValues(IReadOnlyDictionary<string, byte[]> values)
{
    /// <summary>A new object from the key's value; null when the key is missing or holds null.</summary>
    /// <exception cref="JsonException">The value is not of that type.</exception>
    public T? Get<T>(string key, JsonTypeInfo<T> type) where T : class =>
        values.TryGetValue(key, out var json) ? JsonSerializer.Deserialize(json, type) : null;
}

public sealed class NewerSaveException() : IOException("The save was written by a later version.");
