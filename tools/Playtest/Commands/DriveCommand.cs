using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ThreeDoors.Playtest;

/// <summary>Plays one command a line, and answers each with one line of JSON about the top panel. A "#" begins a remark.</summary>
public static class DriveCommand
{
    private const double LongestWait = 24 * 60 * 60;

    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The keys that a text input answers to.</summary>
    private static readonly string[] Keys = ["Left", "Right", "Home", "End", "Backspace", "Delete"];

    public static bool Run(Arguments arguments) => Run(arguments, Console.In, Console.Out);

    public static bool Run(Arguments arguments, TextReader input, TextWriter output)
    {
        var (saves, seed) = (arguments.Option("--saves"), arguments.Number("--seed") ?? 0);
        arguments.End();

        using var scratch = new TempFolder();
        using var driver = new Driver(saves ?? scratch.Path, seed);
        var allWell = true;
        while (!driver.World.HasQuit && input.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#')) continue;

            var error = Try(driver, line.TrimStart());
            allWell &= error is null;
            output.WriteLine(Describe(driver, error));
        }

        // The end of the input is the player closing the window.
        driver.CloseWindow();
        return allWell;
    }

    private static string? Try(Driver driver, string line)
    {
        try
        {
            var words = line.Split(' ', 2);
            Play(driver, words[0], words.ElementAtOrDefault(1) ?? "");

            // Rows that are built only now must have their say in this answer's error.
            _ = driver.Controls;
            return null;
        }
        catch (Exception exception)
        {
            return exception is PlaytestException ? exception.Message : exception.ToString();
        }
    }

    private static void Play(Driver driver, string command, string rest)
    {
        switch (command)
        {
            case "look": driver.Settle(); break;
            case "tap": driver.Tap(rest); break;
            case "type": driver.Type(rest); break;
            case "key" when Keys.Contains(rest): driver.Press(Enum.Parse<Key>(rest)); break;
            case "wait" when double.TryParse(rest, out var seconds) && seconds is >= 0 and <= LongestWait:
                driver.Wait(seconds);
                break;
            case "shot" when rest.Length > 0: driver.Shot(rest); break;
            default:
                throw new PlaytestException(
                    $"The commands are: look, tap X, type TEXT, key NAME ({string.Join(", ", Keys)}), wait SECONDS, shot FILE.png.");
        }
    }

    private static string Describe(Driver driver, string? error) => JsonSerializer.Serialize(
        new
        {
            panels = driver.Panels,
            texts = driver.Texts.Select(text => new { name = text.Name, text = text.Text, lines = text.Lines }),
            controls = driver.Controls.Select(Describe),
            faults = driver.Top is { } top ? Inspection.Faults(top.Node, driver.Typed) : [],
            error,
        },
        Format);

    /// <summary>A text input also tells where its caret stands in the caption, and where on the canvas it is drawn.</summary>
    private static JsonObject Describe(ShownControl control)
    {
        var described = new JsonObject
        {
            ["name"] = control.Name,
            ["kind"] = control.Kind,
            ["caption"] = control.Caption,
            ["enabled"] = control.Enabled,
            ["x"] = (int)MathF.Round(control.Centre.X),
            ["y"] = (int)MathF.Round(control.Centre.Y),
        };
        if (control is { Caret: { } caret, CaretX: { } caretX })
        {
            (described["caret"], described["caretX"]) = (caret, MathF.Round(caretX, 2));
        }

        return described;
    }
}
