using System.Diagnostics;
using SkiaSharp;

namespace ThreeDoors.Playtest;

/// <summary>A game with real saves on the disk, whose pictures are painted at 1080 by 1920.</summary>
public sealed class TimedGame : IDisposable
{
    private static readonly Viewport Screen = new(1080, 1920);

    private readonly TempFolder saves = new();
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));

    public TimedGame() => Play = new Driver(saves.Path);

    public Driver Play { get; }

    /// <summary>From the start of the action to its finished picture.</summary>
    public TimeSpan Time(Action action)
    {
        Paint();
        var start = Stopwatch.GetTimestamp();
        action();
        Paint();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Times every tap from now on.</summary>
    public Samples TimeTaps()
    {
        var samples = new Samples();
        long? tappedAt = null;
        Play.Moving += move => tappedAt = move.StartsWith("tap ", StringComparison.Ordinal) ? Stopwatch.GetTimestamp() : null;
        Play.Moved += () =>
        {
            Paint();
            if (tappedAt is { } start) samples.Add(Stopwatch.GetElapsedTime(start));
        };
        return samples;
    }

    public void Dispose()
    {
        Play.Dispose();
        surface.Dispose();
        saves.Dispose();
    }

    private void Paint()
    {
        if (Play.World.NeedsPaint) Play.Paint(surface, Screen);
    }
}
