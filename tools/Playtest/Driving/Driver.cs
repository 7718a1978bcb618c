using SkiaSharp;

namespace ThreeDoors.Playtest;

/// <summary>The game did something wrong, or was asked for something that is not on its screen.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// Plays the game without a window, through real pointer and text input on a manual clock. Every action returns once
/// nothing is pending, and throws when the game has logged an error. One driver runs on a thread at a time.
/// </summary>
public sealed partial class Driver : IDisposable, ILog
{
    private static readonly Lazy<AssetStore> ShippedAssets = new(() => GameEntry.OpenAssets(GameEntry.ContentFolder));
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);
    private static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(GameManager.AutosaveSeconds);

    private readonly ManualClock clock = new();
    private readonly Generator hand = new();
    private readonly List<string> errors = [];
    private readonly Lazy<Painter> painter = new();
    private readonly Host host;

    /// <param name="seed">Fixes how long the player takes over each tap, and with that the whole run.</param>
    public Driver(string saveFolder, int seed = 0, AssetStore? assets = null, ISoundOutput? sound = null)
    {
        hand.Seed(seed);
        clock.Advance(TimeSpan.FromMilliseconds(hand.Next(0, 1000)));
        host = new Host(assets ?? ShippedAssets.Value, clock, sound ?? new Silence(), saveFolder, this);
        World = GameEntry.Start(host);
    }

    /// <summary>
    /// Raised before a move, with the line that makes <c>drive</c> do the same, or a "#" remark where it has none.
    /// </summary>
    public event Action<string>? Moving;

    /// <summary>Raised after a move, once nothing is pending.</summary>
    public event Action? Moved;

    public World World { get; private set; }

    /// <summary>Taps the control that has this index in <see cref="Controls"/>, else this name, else this caption.</summary>
    public void Tap(string target) => Tap(Control(target));

    /// <summary>Scrolls the control into view and clicks its centre.</summary>
    public void Tap(ShownControl control)
    {
        Moving?.Invoke("tap " + TargetOf(control));
        ScrollTo(control.Node);
        TapAt(control.Centre);
        Moved?.Invoke();
    }

    /// <summary>Taps the control of that name which is nearest to the first text containing <paramref name="rowText"/>.</summary>
    public void TapInRow(string rowText, string controlName) => Tap(ControlInRow(rowText, controlName));

    public void TapAt(PointF point) =>
        Send(new InputEvent.PointerDown(point), new InputEvent.PointerUp(point), new InputEvent.PointerLeft());

    /// <summary>What has been typed so far, which the screens show to the letter even where it looks like markup.</summary>
    public List<string> Typed { get; } = [];

    public void Type(string text)
    {
        if (World.Router?.Focus is null) throw new PlaytestException($"There is no text input on {TopName}.");

        Moving?.Invoke("type " + text);
        Typed.Add(text);
        Send(new InputEvent.Typed(text));
        Moved?.Invoke();
    }

    /// <summary>Presses a key of the keyboard, which goes to the text input that has the focus.</summary>
    public void Press(Key key)
    {
        Moving?.Invoke("key " + key);
        Send(new InputEvent.KeyDown(key));
        Moved?.Invoke();
    }

    /// <summary>Delivers input within one frame, after a pause such as a hand takes.</summary>
    public void Send(params ReadOnlySpan<InputEvent> input)
    {
        clock.Advance(FrameTime + TimeSpan.FromMilliseconds(hand.Next(0, 64)));
        foreach (var each in input) World.Post(each);
        Settle();
    }

    /// <summary>Lets time pass, running frames as the window would: when something is due, and 60 a second at most.</summary>
    public void Wait(double seconds)
    {
        Moving?.Invoke($"wait {seconds}");
        for (var left = TimeSpan.FromSeconds(seconds); left > TimeSpan.Zero;)
        {
            var sleep = TimeSpan.FromTicks(Math.Clamp(World.UntilNextDue.Ticks, FrameTime.Ticks, LongestSleep.Ticks));
            clock.Advance(sleep < left ? sleep : left);
            left -= sleep;
            Settle();
        }

        Moved?.Invoke();
    }

    /// <summary>Runs frames until nothing is pending; for after a direct call into the game.</summary>
    public void Settle()
    {
        World.Settle();
        if (errors.Count == 0) return;

        var message = string.Join('\n', errors);
        errors.Clear();
        throw new PlaytestException(message);
    }

    /// <summary>Does what the window's own close button does.</summary>
    public void CloseWindow()
    {
        Moving?.Invoke("# the window is closed");
        GameManager.Instance.Quit();
        Settle();
    }

    /// <summary>Ends the run on the spot, as a crash would, and starts the game again on the same saves.</summary>
    public void Relaunch()
    {
        Moving?.Invoke("# the run ends here, and the game is started again");
        World.Dispose();
        World = GameEntry.Start(host);
        Settle();
        Moved?.Invoke();
    }

    public void Paint(SKSurface surface, Viewport viewport) => painter.Value.Paint(World, surface.Canvas, viewport);

    /// <summary>The picture that a window of this size would show.</summary>
    public SKImage Picture(int width = (int)World.CanvasWidth, int height = (int)World.CanvasHeight)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        Paint(surface, new Viewport(width, height));
        return surface.Snapshot();
    }

    public void Shot(string file, int width = (int)World.CanvasWidth, int height = (int)World.CanvasHeight)
    {
        using var picture = Picture(width, height);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        World.Dispose();
        if (painter.IsValueCreated) painter.Value.Dispose();
    }

    void ILog.Note(string message)
    {
    }

    void ILog.Error(string message) => errors.Add(message);

    private void ScrollTo(Node node)
    {
        World.LayOut();
        if (node.Nearest<ScrollView>() is not { } scroll) return;

        var (view, target) = (scroll.Node.CanvasBounds, node.CanvasBounds);
        if (target.Top >= view.Top && target.Bottom <= view.Bottom) return;

        scroll.Offset += target.Top + target.Height / 2 - (view.Top + view.Height / 2);
        Settle();
        World.LayOut();
    }
}
