using System.Runtime.Versioning;

namespace ThreeDoors.Tests;

[SupportedOSPlatform("linux")]
public sealed class FailingDiskTests : GameTest
{
    private const double ManyAutosaves = 10 * GameManager.AutosaveSeconds;

    public enum Trouble
    {
        FullDisk,
        ReadOnlyFolder,
    }

    private string SaveFile => Path.Combine(SaveFolder, "life1");

    [Theory]
    [InlineData(Trouble.FullDisk)]
    [InlineData(Trouble.ReadOnlyFolder)]
    public void A_failing_save_is_reported_once_leaves_the_old_file_whole_and_catches_up_by_itself(Trouble trouble)
    {
        Play.NewLife();

        // The second time shows that a new spell of trouble gets a new tip.
        for (var age = 1; age <= 2; age++)
        {
            var oldFile = File.ReadAllBytes(SaveFile);
            using (Cause(trouble))
            {
                Play.Tap("NextYearBtn");
                DismissTheOneTip();
                Assert.Equal(oldFile, File.ReadAllBytes(SaveFile));
            }

            AssertThatSavingCatchesUp();
            Assert.Equal(age, Player.age);
        }
    }

    [Fact]
    public void A_new_life_that_could_not_delete_the_old_one_takes_nothing_over_from_it()
    {
        Play.NewLife(name: "林小满");
        Play.LiveYear();
        Play.Relaunch();
        using (Cause(Trouble.ReadOnlyFolder))
        {
            Play.NewLife(name: "周知秋");
            DismissTheOneTip();
        }

        AssertThatSavingCatchesUp();
        Assert.Equal("周知秋", Player.name);
    }

    private IDisposable Cause(Trouble trouble) =>
        trouble == Trouble.FullDisk ? new FullDisk(SaveFile + ".tmp") : new ReadOnlyFolder(SaveFolder);

    private void DismissTheOneTip()
    {
        Play.Wait(ManyAutosaves);
        Assert.Equal(SaveManager.SaveFailed, Play.Description);

        Play.Tap(Screens.Ok);
        Play.FinishStories(choices =>
        {
            Assert.IsType<StoryPanel>(Play.Top);
            return choices[^1];
        });
        Play.Wait(ManyAutosaves);
        AssertOverMainScreen();
    }

    private void AssertThatSavingCatchesUp()
    {
        Play.Wait(ManyAutosaves);
        AssertOverMainScreen();
        var log = Life.ageStoryRecords;

        Play.Relaunch();
        Play.Continue();
        Assert.Equal(log, Life.ageStoryRecords);
    }

    /// <summary>Leads a file's writes to the device that answers each of them with "no space left".</summary>
    private sealed class FullDisk(string file) : IDisposable
    {
        private readonly FileSystemInfo link = File.CreateSymbolicLink(file, "/dev/full");

        public void Dispose() => link.Delete();
    }
}
