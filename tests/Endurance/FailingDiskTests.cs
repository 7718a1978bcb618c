/*
 * Plays while the disk refuses to save, and checks that the player is told once and loses nothing.
 * A disposable trouble, either a full device behind the temporary file or a folder without write
 * permission, lasts for one using block. Inside it DismissTheOneTip expects a single tip; after it
 * AssertThatSavingCatchesUp waits, relaunches and compares the life read back.
 */
using System.Runtime.Versioning;

namespace ThreeDoors.Tests;

[SupportedOSPlatform("linux")]
public sealed class FailingDiskTests : GameTest
{
    /// <summary>
    /// Long enough for about ten autosaves to fail, so a tip shown for each of them would be seen.
    /// </summary>
    private const double ManyAutosaves = 10 * GameManager.AutosaveSeconds;

    private string SaveFile => Path.Combine(SaveFolder, "life1");

    [LinuxFact]
    public void A_full_disk_is_reported_once_and_costs_nothing() => PlayThrough(() => new FullDisk(SaveFile + ".tmp"));

    [LinuxFact]
    public void A_read_only_folder_is_reported_once_and_costs_nothing() => PlayThrough(() => new ReadOnlyFolder(SaveFolder));

    [LinuxFact]
    public void A_new_life_that_could_not_delete_the_old_one_takes_nothing_over_from_it()
    {
        Play.NewLife(name: "林小满");
        Play.LiveYear();
        Play.Relaunch();
        using (new ReadOnlyFolder(SaveFolder))
        {
            Play.NewLife(name: "周知秋");
            DismissTheOneTip();
        }

        // The folder can be written again, so the new life must replace the old file; the name is
        // checked after a relaunch.
        AssertThatSavingCatchesUp();
        Assert.Equal("周知秋", Player.name);
    }

    private void PlayThrough(Func<IDisposable> trouble)
    {
        Play.NewLife();

        // The second time shows that a new spell of trouble gets a new tip.
        for (var age = 1; age <= 2; age++)
        {
            var oldFile = File.ReadAllBytes(SaveFile);
            using (trouble())
            {
                Play.Tap("NextYearBtn");
                DismissTheOneTip();
                // Checked before the trouble ends, since the next autosave may then rightly
                // replace the file.
                Assert.Equal(oldFile, File.ReadAllBytes(SaveFile));
            }

            AssertThatSavingCatchesUp();
            Assert.Equal(age, Player.age);
        }
    }

    private void DismissTheOneTip()
    {
        Play.Wait(ManyAutosaves);
        Assert.Equal(SaveManager.SaveFailed, Play.Description);

        Play.Tap(Screens.Ok);
        // Stories may follow the tip, but a choice asked by another panel, such as a second tip,
        // fails here.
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
