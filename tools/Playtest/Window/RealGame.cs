using System.Drawing;
using System.Globalization;
using SkiaSharp;

namespace ThreeDoors.Playtest;

/// <summary>
/// The program in its window, played with xdotool. A headless game, the guide, makes the same moves and so tells where
/// a control is and what it looks like. Every move waits for the window's pixels, never for a length of time.
/// </summary>
public sealed class RealGame : IDisposable
{
    /// <summary>A column of the canvas that crosses every choice button left of its caption.</summary>
    private const int ChoiceColumn = 76;

    private readonly VirtualDesktop desktop;
    private readonly Driver guide;
    private readonly Subprocess program;
    private readonly string window = "";
    private readonly Size origin;

    /// <summary>
    /// Windows draws the glyphs itself, and their edges differ from the guide's by a shade. Its build is held to the guide
    /// only where the guide's picture is flat: a pixel that is the same colour as its eight neighbours.
    /// </summary>
    private readonly bool onlyWhereFlat;

    /// <param name="saveFolder">Without one, the game saves where the system keeps the user's data.</param>
    /// <param name="soundDriver">There is no driver named "none", so by default the game has to do without.</param>
    /// <param name="soundSettings">More of SDL's variables, such as those of the "disk" driver.</param>
    public RealGame(
        VirtualDesktop desktop,
        Driver guide,
        string? saveFolder,
        string? programFolder = null,
        string soundDriver = "none",
        params (string, string)[] soundSettings)
    {
        (this.desktop, this.guide) = (desktop, guide);
        (string, string)[] saves = saveFolder is null ? [] : [("THREEDOORS_SAVES", saveFolder)];
        (string, string)[] variables = [desktop.Display, .. saves, ("SDL_AUDIO_DRIVER", soundDriver), .. soundSettings];
        onlyWhereFlat = Wine.Runs(programFolder ?? Folder);
        program = Start(programFolder ?? Folder, [], variables);
        program.WaitFor("its window", () => desktop.Run("sh", "-c", "wmctrl -l || true").Contains(GameEntry.Title));
        window = desktop.Run("wmctrl", "-l").Split(' ')[0];
        origin = Pair(Xdotool($"mousemove --window {window} 0 0 getmouselocation --shell"), "X", "Y");
    }

    /// <summary>
    /// Where the build has put the program, unless THREEDOORS_PROGRAM names another folder, such as an unpacked release.
    /// </summary>
    public static string Folder =>
        Environment.GetEnvironmentVariable("THREEDOORS_PROGRAM")
        ?? Path.Combine(AppContext.BaseDirectory, "../../ThreeDoors", new DirectoryInfo(AppContext.BaseDirectory).Name);

    public int ProcessId => program.Id;

    /// <summary>What the program has written to its standard error so far.</summary>
    public string Errors => program.Errors;

    public Size Size => Pair(Xdotool($"getwindowgeometry --shell {window}"), "WIDTH", "HEIGHT");

    /// <summary>A published build runs as it is, a Windows one under Wine, and the build's output through dotnet.</summary>
    public static Subprocess Start(string folder, string[] arguments, params (string, string)[] variables) =>
        Wine.Runs(folder) ? Wine.Start(folder, arguments, variables)
        : File.Exists(Path.Combine(folder, "libcoreclr.so")) ? new(Path.Combine(folder, "ThreeDoors"), arguments, variables)
        : new("dotnet", [Path.Combine(folder, "ThreeDoors.dll"), .. arguments], variables);

    /// <summary>Whether the window tests play the Windows build.</summary>
    public static bool IsForWindows => Wine.Runs(Folder);

    public void WaitFor(string what, Func<bool> isThere) => program.WaitFor(what, isThere);

    public void Tap(string target)
    {
        Click(WaitUntilShown(target));
        guide.Tap(target);
    }

    /// <summary>Presses and releases at once, as a touchpad does.</summary>
    public void TapQuickly(string target)
    {
        Xdotool($"{MoveTo(WaitUntilShown(target))} click 1 {MoveTo(Point.Empty)}");
        guide.Tap(target);
    }

    /// <summary>Presses a slider at its left or its right end, and waits until the window shows it at 0 or at 1.</summary>
    public void Slide(string target, bool toTheTop)
    {
        var centre = WaitUntilShown(target);
        var bounds = guide.Control(target).Node.CanvasBounds;
        var point = centre with { X = (int)(toTheTop ? bounds.Right - 2 : bounds.Left + 2) };
        Xdotool($"{MoveTo(point)} click 1 {MoveTo(Point.Empty)}");
        guide.TapAt(point);
        if (guide.Control(target).Control is Slider { Value: var value } && value != (toTheTop ? 1 : 0))
            throw new PlaytestException($"\"{target}\" stands at {value} after the tap at its end.");

        WaitUntilShown(target);
    }

    public void Type(string text)
    {
        WaitUntilShown("NameInput");
        desktop.Run("xdotool", "type", text);
        guide.Type(text);
        WaitUntilShown("NameInput");
    }

    /// <summary>
    /// Pastes into the name field and then types, which tells when the paste is over. On another system the window may
    /// lack a font that the guide has, so it is to show either what the guide shows or the typed text alone, and never
    /// anything else. Returns whether the window took the pasted text; the guide is left as the window is.
    /// </summary>
    public bool PasteBefore(string pasted, string typed)
    {
        var before = FieldText;
        var field = Rectangle.Truncate(guide.Control("NameInput").Node.CanvasBounds);
        WaitUntilShown("NameInput");
        desktop.Copy(pasted);
        Xdotool("key ctrl+v");
        desktop.Run("xdotool", "type", typed);

        guide.Type(typed);
        var refused = LooksLike(guide.Control("NameInput"));
        using var refusedPicture = GuidePicture();
        EraseBackTo(before);
        guide.Type(pasted);
        guide.Type(typed);
        var taken = LooksLike(guide.Control("NameInput"));
        using var takenPicture = GuidePicture();
        var wasTaken = false;
        WaitFor($"“{pasted}” drawn as the guide draws it or left out", () => (wasTaken = taken()) || refused());

        // Where the flat pixels of a row are few, as among thin strokes, they may fit either; the whole field tells.
        if (wasTaken && refused())
        {
            using var shown = WindowPicture(takenPicture.Width, takenPicture.Height);
            var area = Rectangle.Intersect(field, Inside(shown));
            wasTaken = Misses(takenPicture, shown, area) < Misses(refusedPicture, shown, area);
        }

        if (wasTaken) return true;

        EraseBackTo(before);
        guide.Type(typed);
        return false;
    }

    /// <summary>The stories are not the guide's, so their buttons are found by their colour. The last never needs dice.</summary>
    public void LiveYear()
    {
        Tap("NextYearBtn");
        guide.FinishStories();
        var isOnMainScreen = LooksLike(guide.Control("NextYearBtn"));
        while (true)
        {
            Point? choice = null;
            WaitFor("a story or the main screen", () => (choice = LastChoice()) is not null || isOnMainScreen());
            if (choice is null) return;

            Click(choice.Value);
        }
    }

    /// <summary>Waits until the window has the guide's pixels across a control, and returns a point on it.</summary>
    public Point WaitUntilShown(string target)
    {
        var control = guide.Control(target);
        WaitFor($"\"{target}\" on {guide.TopName}", LooksLike(control));
        return new Point((int)control.Node.CanvasBounds.Left + 6, (int)control.Centre.Y);
    }

    /// <summary>
    /// The top panel's texts that the window draws otherwise than the guide: in another font, say, or as boxes. Another
    /// rasterizer's glyphs differ at their edges, so a pixel of either picture need only lie, give or take a quarter of the
    /// range, between the darkest and the lightest of the other's pixel and its neighbours; and one in fifty need not.
    /// </summary>
    public List<string> TextsUnlikeTheGuide()
    {
        using var expected = GuidePicture();
        using var shown = WindowPicture(expected.Width, expected.Height);
        var labels = guide.Top?.Node.ActiveTree().Select(node => node.TryGet<Label>()).OfType<Label>() ?? [];
        return
        [
            .. from label in labels
               where label.Text.Length > 0
               let area = Rectangle.Intersect(Rectangle.Truncate(label.Node.CanvasBounds), Inside(expected))
               where Misses(expected, shown, area) * 50 > area.Width * area.Height
               select label.Text,
        ];
    }

    /// <summary>Whether the window is painted, even with the same picture, while something goes on.</summary>
    public bool PaintsDuring(Action action)
    {
        var spot = new Point(2, 2);
        desktop.Smudge(spot + origin, SKColors.Magenta);
        action();
        return Pixel(spot) != SKColors.Magenta;
    }

    /// <summary>Does what the window's own close button does, and makes sure that the program ends well.</summary>
    public void Close()
    {
        desktop.Run("wmctrl", "-i", "-c", window);
        var code = program.WaitForExit();
        if (code != 0) throw new PlaytestException($"The game ended with {code}. {program.Errors}");
    }

    public void Kill() => program.Kill();

    public void Dispose() => program.Dispose();

    private string FieldText => ((TextInput)guide.Control("NameInput").Control).Text;

    private void EraseBackTo(string text)
    {
        for (var now = FieldText; now != text; now = FieldText)
        {
            if (now.StartsWith(text, StringComparison.Ordinal)) guide.Send(new InputEvent.KeyDown(Key.Backspace));
            if (FieldText == now) throw new PlaytestException($"“{now}” cannot be erased back to “{text}”.");
        }
    }

    private static Size Pair(string lines, string first, string second)
    {
        var values = lines.Split('\n').Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        int Number(string name) => int.Parse(values[name], CultureInfo.InvariantCulture);
        return new Size(Number(first), Number(second));
    }

    private Func<bool> LooksLike(ShownControl control)
    {
        using var picture = guide.Picture();
        using var pixels = SKBitmap.FromImage(picture);
        var (bounds, y) = (Rectangle.Truncate(control.Node.CanvasBounds), (int)control.Centre.Y);

        // The ends are left out, where what lies behind the control shows.
        var row = Enumerable.Range(bounds.Left + 3, bounds.Width - 6)
            .Select(x => (At: new Point(x, y), Color: pixels.GetPixel(x, y)))
            .Where(pixel => !onlyWhereFlat || IsFlat(pixels, pixel.At)).ToList();
        return () => row.TrueForAll(pixel => Pixel(pixel.At) == pixel.Color);
    }

    private SKBitmap GuidePicture()
    {
        using var image = guide.Picture();
        return SKBitmap.FromImage(image);
    }

    private SKBitmap WindowPicture(int width, int height) => desktop.Picture(new Rectangle(origin.Width, origin.Height, width, height));

    /// <summary>The canvas short of its outermost pixels, each of which has eight neighbours.</summary>
    private static Rectangle Inside(SKBitmap picture) => new(1, 1, picture.Width - 2, picture.Height - 2);

    /// <summary>How many pixels of an area are unlike the guide's.</summary>
    private static int Misses(SKBitmap expected, SKBitmap shown, Rectangle area) =>
        Enumerable.Range(area.Top, area.Height).Sum(y => Enumerable.Range(area.Left, area.Width).Count(x => !AreAlike(expected, shown, x, y)));

    private static bool AreAlike(SKBitmap one, SKBitmap other, int x, int y) =>
        IsAmongNeighbours(one.GetPixel(x, y), other, x, y) && IsAmongNeighbours(other.GetPixel(x, y), one, x, y);

    private static bool IsAmongNeighbours(SKColor color, SKBitmap pixels, int x, int y)
    {
        const int Quarter = 64;
        var neighbours = Enumerable.Range(y - 1, 3)
            .SelectMany(row => Enumerable.Range(x - 1, 3).Select(column => pixels.GetPixel(column, row))).ToList();
        bool Within(Func<SKColor, byte> channel) =>
            channel(color) >= neighbours.Min(channel) - Quarter && channel(color) <= neighbours.Max(channel) + Quarter;

        return Within(each => each.Red) && Within(each => each.Green) && Within(each => each.Blue);
    }

    private static bool IsFlat(SKBitmap pixels, Point at)
    {
        var color = pixels.GetPixel(at.X, at.Y);
        for (var y = at.Y - 1; y <= at.Y + 1; y++)
        {
            for (var x = at.X - 1; x <= at.X + 1; x++)
            {
                if (pixels.GetPixel(x, y) != color) return false;
            }
        }

        return true;
    }

    private Point? LastChoice()
    {
        var jade = guide.World.Assets.Theme.TryColor("paleJade");
        bool IsJade(int y) => Rgba.FromHex("#" + Pixel(new Point(ChoiceColumn, y)).ToString()[3..]) == jade;

        const int Inside = 10;
        var found = Enumerable.Range(Inside, (int)World.CanvasHeight - 2 * Inside)
            .LastOrDefault(y => IsJade(y) && IsJade(y + Inside) && IsJade(y - Inside));
        return found > 0 ? new Point(ChoiceColumn, found) : null;
    }

    /// <summary>
    /// Hovering, pressing and releasing each change the button's colour, which tells that the game has got that far.
    /// </summary>
    private void Click(Point point)
    {
        foreach (var step in new[] { MoveTo(point), "mousedown 1", "mouseup 1" })
        {
            var before = Pixel(point);
            Xdotool(step);
            WaitFor($"an answer to {step} at {point}", () => Pixel(point) != before);
        }

        Xdotool(MoveTo(Point.Empty));
    }

    private SKColor Pixel(Point point) => desktop.Pixel(point + origin);

    private string MoveTo(Point point) => $"mousemove {point.X + origin.Width} {point.Y + origin.Height}";

    private string Xdotool(string commands) => desktop.Run("xdotool", commands.Split(' '));
}
