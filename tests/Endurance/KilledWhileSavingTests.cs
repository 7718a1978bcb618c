using System.Diagnostics;
using Xunit.Abstractions;

namespace ThreeDoors.Tests;

public sealed class KilledWhileSavingTests(ITestOutputHelper output)
{
    /// <summary>They make the save some megabytes long, so that writing it takes a while.</summary>
    private const int Ancestors = 5000;

    /// <summary>A kill follows the start of the write by up to two to the power of this many microseconds.</summary>
    private const int LatestKill = 16;

    private enum Moment
    {
        WhileWriting,
        BeforeTheRename,
        AfterTheRename,
    }

    /// <summary>Each run of the program continues from whatever the last kill has left in the folder.</summary>
    [LinuxFact]
    public async Task A_game_killed_while_it_saves_continues_from_before_that_save_or_after_it()
    {
        using var desktop = new VirtualDesktop();
        using var saves = new TempFolder();
        var life = RichLives.Save(Lives.Genius, age: 30, MakeLargeAndUneventful);
        var file = life.PathIn(saves.Path);
        File.WriteAllBytes(file, life.Bytes);

        var moments = await Trials.Run(share: 3, full: 200, random =>
        {
            var before = life with { Bytes = File.ReadAllBytes(file) };
            var delay = TimeSpan.FromMicroseconds(Math.Pow(2, LatestKill * random.NextDouble()));
            var after = KillDuringAYear(desktop, saves.Path, before, delay);

            var left = File.ReadAllBytes(file);
            var isWhole = left.SequenceEqual(before.Bytes) || left.SequenceEqual(after);
            Assert.True(isWhole, "The save is neither the old one nor the new one.");
            using var play = new Driver(saves.Path);
            play.Continue();
            Assert.Equal(["GamePanel"], play.Panels);

            if (left.SequenceEqual(after)) return Moment.AfterTheRename;
            return new FileInfo(file + ".tmp").Length < after.Length ? Moment.WhileWriting : Moment.BeforeTheRename;
        });

        foreach (var (moment, count) in moments) output.WriteLine($"{moment}: {count}");
    }

    /// <summary>An ageless heir, alone and without an income: a year draws no chance, so its save is known to the byte.</summary>
    private static void MakeLargeAndUneventful(PlayerProperty player)
    {
        (player.generations, player.extraAge) = (2, 1000);
        player.researchProperties.Clear();
        player.novelProperties.Clear();
        Life.friendProperList.Clear();
        Life.relativePropertyList.ForEach(relative => relative.haveDead = true);
        Life.relativePropertyList.AddRange(Enumerable.Repeat(Life.relativePropertyList[^1], Ancestors));
    }

    /// <summary>Returns the file that the year's save makes when nothing disturbs it.</summary>
    private static byte[] KillDuringAYear(VirtualDesktop desktop, string folder, SaveFile save, TimeSpan delay)
    {
        using var guidesSaves = new TempFolder();
        File.WriteAllBytes(save.PathIn(guidesSaves.Path), save.Bytes);
        using var guide = new Driver(guidesSaves.Path);
        using var game = new RealGame(desktop, guide, folder);
        game.Tap("ContinueLifeBtn");
        game.WaitUntilShown("NextYearBtn");

        using var watcher = new FileSystemWatcher(folder);
        using var killed = new ManualResetEventSlim();
        watcher.Changed += (_, _) =>
        {
            if (killed.IsSet) return;

            // Sleeping is far too coarse.
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < delay;) Thread.SpinWait(1);
            game.Kill();
            killed.Set();
        };
        watcher.EnableRaisingEvents = true;

        game.TapQuickly("NextYearBtn");
        Assert.True(killed.Wait(TimeSpan.FromMinutes(1)), "The year was never saved.");
        return File.ReadAllBytes(save.PathIn(guidesSaves.Path));
    }
}
