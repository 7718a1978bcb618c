/*
 * Runs a SaveStore against real files in a temporary folder and compares the exact JSON on disk.
 * The tests write entries through the store, or plant a file by hand where the content must be
 * damaged or of a later version. They cover what survives a write, when a write is skipped, how a
 * file is replaced and which files are refused. Each test has its own folder, deleted in Dispose.
 */
using System.Text.Json;

namespace ThreeDoors.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private const string Name = "life1";

    private readonly TempFolder root = new();
    private readonly SaveStore store;

    /// <summary>
    /// The folder does not exist yet, so the first write has to create it.
    /// </summary>
    public SaveStoreTests() => store = new SaveStore(Path.Combine(root.Path, "not yet there"));

    private string SaveFile => Path.Combine(store.Folder, Name);

    public void Dispose() => root.Dispose();

    [Fact]
    public void Writing_and_deleting_keys_keeps_the_others_even_those_of_an_earlier_run()
    {
        store.Write(Name, Entry("a", "王"), Entry("b", "小"), Entry("c", "明"));

        // A second store on the same folder remembers nothing of the first, so it can keep "a"
        // only by reading the file.
        var later = new SaveStore(store.Folder);
        later.Write(Name, Entry("b", "大"));
        later.DeleteKey(Name, "c");

        Assert.Equal("""{"version":1,"a":"王","b":"大"}""", File.ReadAllText(SaveFile));
        // No temporary file may be left beside the save.
        Assert.Equal([SaveFile], Directory.GetFiles(store.Folder));
    }

    [Fact]
    public void Unchanged_values_are_not_written_again_unless_the_file_is_gone()
    {
        store.Write(Name, Entry("a", "王"));
        // The old date is a marker: any write to the file would replace it with the present time.
        File.SetLastWriteTimeUtc(SaveFile, DateTime.UnixEpoch);
        store.Write(Name, Entry("a", "王"));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(SaveFile));

        // The value is still the one last written, so the store must also notice that the file has
        // gone.
        File.Delete(SaveFile);
        store.Write(Name, Entry("a", "王"));
        Assert.True(store.Exists(Name));
    }

    [Fact]
    public void A_write_replaces_the_file_and_never_changes_the_old_one()
    {
        store.Write(Name, Entry("a", "旧"));
        // Sharing deletion lets the file be replaced on Windows while this reader holds it. The
        // reader keeps the old file, so it would see the new text only if the store wrote into
        // that file.
        var stream = new FileStream(SaveFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var old = new StreamReader(stream);

        store.Write(Name, Entry("a", "新"));

        Assert.Contains("旧", old.ReadToEnd());
        Assert.Contains("新", File.ReadAllText(SaveFile));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_the_same_write_is_tried_again()
    {
        store.Write(Name, Entry("a", "旧"));
        // A folder under the name of the temporary file makes the write fail before the save
        // itself is touched.
        var obstacle = Directory.CreateDirectory(SaveFile + ".tmp");

        Assert.Throws<UnauthorizedAccessException>(() => store.Write(Name, Entry("a", "新"), Entry("b", "新")));
        Assert.Equal("""{"version":1,"a":"旧"}""", File.ReadAllText(SaveFile));

        obstacle.Delete();
        // Had the store remembered the failed values, it would skip this write as unchanged. "b"
        // came only with the failed write and must not turn up now.
        store.Write(Name, Entry("a", "新"));
        Assert.Equal("""{"version":1,"a":"新"}""", File.ReadAllText(SaveFile));
    }

    /// <summary>
    /// The cases are an empty file, one cut short, an array instead of an object, and a version
    /// that is missing, a string or a fraction.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"version":1,"a":"王""")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"version":"1"}""")]
    [InlineData("""{"version":0.5}""")]
    public void A_damaged_file_is_refused(string text)
    {
        Plant(text);

        Assert.ThrowsAny<JsonException>(() => store.Read(Name));
    }

    [Fact]
    public void A_later_version_is_neither_read_nor_overwritten()
    {
        Plant("""{"version":2}""");

        Assert.Throws<NewerSaveException>(() => store.Read(Name));
        // Writing must look at the version on disk first, even for a store that has read nothing
        // successfully.
        Assert.Throws<NewerSaveException>(() => store.Write(Name, Entry("a", "王")));
        Assert.Equal("""{"version":2}""", File.ReadAllText(SaveFile));
    }

    private static SaveEntry Entry(string key, string value) =>
        new(key, value, JsonSerializerOptions.Default.GetTypeInfo(typeof(string)));

    private void Plant(string text)
    {
        // Nothing has been written through the store yet, so its folder must be made here.
        Directory.CreateDirectory(store.Folder);
        File.WriteAllText(SaveFile, text);
    }
}
