using System.Buffers.Binary;
using System.Drawing;
using SkiaSharp;

namespace ThreeDoors.Playtest;

/// <summary>An X server with a window manager, whose screen is a file.</summary>
public sealed class VirtualDesktop : IDisposable
{
    // Where the screen file's header keeps these numbers.
    private const int HeaderSizeAt = 0, BytesPerLineAt = 48, ColorCountAt = 76;
    private const int BytesPerColor = 12, BytesPerPixel = 4;

    private readonly TempFolder folder = new();
    private readonly Subprocess server;
    private readonly Subprocess manager;
    private readonly FileStream screen;
    private readonly int pixelsAt;
    private readonly int bytesPerLine;

    public VirtualDesktop(int width = 800, int height = 1100)
    {
        var format = $"{width}x{height}x24";
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", format, "-fbdir", folder.Path, "-nocursor", "-noreset"]);
        server.WaitFor("its display's number", () => server.Output.Length > 0);
        manager = new("openbox", ["--sm-disable", "--startup", "echo ready"], Display, ("HOME", folder.Path));
        manager.WaitFor("its start", () => manager.Output.Contains("ready"));

        var screenFile = Path.Combine(folder.Path, "Xvfb_screen0");
        screen = new(screenFile, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        pixelsAt = Header(HeaderSizeAt) + Header(ColorCountAt) * BytesPerColor;
        bytesPerLine = Header(BytesPerLineAt);
    }

    public (string, string) Display => ("DISPLAY", ":" + server.Output);

    /// <summary>Runs a tool on this desktop and returns what it printed.</summary>
    public string Run(string tool, params string[] arguments)
    {
        using var run = new Subprocess(tool, arguments, Display);
        return run.WaitForExit() == 0 ? run.Output : throw new PlaytestException($"{tool} failed. {run.Errors}");
    }

    public SKColor Pixel(Point point)
    {
        var word = Word(PlaceOf(point));
        return new SKColor(red: word[2], green: word[1], blue: word[0]);
    }

    public SKBitmap Picture(Rectangle area)
    {
        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var line = new byte[area.Width * BytesPerPixel];
        for (var y = 0; y < area.Height; y++)
        {
            screen.Position = PlaceOf(new Point(area.X, area.Y + y));
            screen.ReadExactly(line);
            for (var x = 0; x < area.Width; x++)
            {
                var at = x * BytesPerPixel;
                picture.SetPixel(x, y, new SKColor(red: line[at + 2], green: line[at + 1], blue: line[at]));
            }
        }

        return picture;
    }

    /// <summary>Changes a pixel behind the server's back. It stays so until its window paints again.</summary>
    public void Smudge(Point point, SKColor color)
    {
        screen.Position = PlaceOf(point);
        screen.Write([color.Blue, color.Green, color.Red, 0]);
    }

    /// <summary>
    /// Gives each character a key. Without one xdotool borrows a key for a moment, and a busy program looks it up too late.
    /// </summary>
    public void FitKeys(string characters)
    {
        var keys = characters.EnumerateRunes().Select((rune, i) => $"key <AC0{i + 1}> {{ [ U{rune.Value:X4}, U{rune.Value:X4} ] }};");
        var file = Path.Combine(folder.Path, "keymap");
        File.WriteAllText(file, $$"""
            xkb_keymap {
              xkb_keycodes { include "evdev" }; xkb_types { include "complete" }; xkb_compat { include "complete" };
              xkb_symbols { include "pc+us" {{string.Concat(keys)}} };
            };
            """);
        Run("xkbcomp", file, ":" + server.Output);
    }

    /// <summary>Puts the text on the clipboard, which xclip holds until the desktop ends or another program takes it.</summary>
    public void Copy(string text)
    {
        var file = Path.Combine(folder.Path, "clipboard");
        File.WriteAllText(file, text);
        // xclip stays behind to serve the clipboard, and with this end of the pipes it would keep Run waiting too.
        Run("sh", "-c", "exec xclip -selection clipboard -in \"$1\" >/dev/null 2>&1", "sh", file);
        var held = Run("xclip", "-selection", "clipboard", "-out");
        if (held != text) throw new PlaytestException($"The clipboard holds “{held}”, not “{text}”.");
    }

    public void Dispose()
    {
        screen.Dispose();
        manager.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    private int PlaceOf(Point point) => pixelsAt + point.Y * bytesPerLine + point.X * BytesPerPixel;

    private int Header(int at) => BinaryPrimitives.ReadInt32BigEndian(Word(at));

    private byte[] Word(int at)
    {
        var word = new byte[4];
        screen.Position = at;
        screen.ReadExactly(word);
        return word;
    }
}
