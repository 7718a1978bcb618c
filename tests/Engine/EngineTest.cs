/*
 * Builds a World for each test over a temporary content folder, with a manual clock, silent sound
 * and this class as its log. Tests write XML into the folder, turn it into nodes with Show, and
 * pass input through Send, which settles and lays out the world before it returns. Tap and Drag
 * are built on Send, and Painted reads back the pixels of a label. Errors that the world logs
 * collect in a list, which Dispose checks at the end of the test.
 */
using System.Drawing;
using SkiaSharp;

namespace ThreeDoors.Tests;

/// <summary>Gives each test an empty world, without the game, and a content folder of its own.</summary>
public abstract class EngineTest : IDisposable, ILog
{
    private readonly TempFolder content = new();
    private int layouts;

    protected EngineTest()
    {
        // The layout tests use this style and widget: Card is 30 high unless its tag gives a size,
        // and its Slot takes what stands inside the tag.
        Write("UI/Theme.xml", """
            <Theme>
              <Color name="backdrop" value="#000000" />
              <Style name="wide" width="200" height="10" />
              <Widget name="Card" size="30"><Column height="$size"><Slot /></Column></Widget>
            </Theme>
            """);
        var assets = new AssetStore(content.Path, GetType().Assembly, () => DataJson.Default);
        World = new World(new Host(assets, Clock, new Silence(), content.Path, this));
        // The router has to outlive scene loads, or input posted after a switch would reach
        // nobody.
        World.CreateNode("Router").Add(new InputRouter()).Node.SurvivesSceneLoads = true;
    }

    protected World World { get; }
    protected ManualClock Clock { get; } = new();

    /// <summary>A test that expects errors clears them; any that are left fail it.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The world goes before the folder that its assets come from. The check stands last, so
        // that a failure still leaves nothing behind and errors logged while the world closes
        // count too.
        World.Dispose();
        content.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    void ILog.Note(string message)
    {
    }

    void ILog.Error(string message) => Errors.Add(message);

    protected void Write(string name, string text) => content.Write(name, text);

    protected Template Layout(string xml)
    {
        // The number gives each layout of a test a file of its own; the first is Layout1.xml.
        Write($"Layout{++layouts}.xml", xml);
        return World.Assets.Require<Template>("Layout" + layouts);
    }

    protected Node Show(string xml)
    {
        var node = Layout(xml).Create();
        Send();
        return node;
    }

    protected void Send(params ReadOnlySpan<InputEvent> input)
    {
        // The whole input is queued before the world settles once, so a press and its release are
        // handled in one go. Without input this only brings the world up to date.
        foreach (var each in input) World.Post(each);
        World.Settle();
        World.LayOut();
    }

    /// <summary>The pixels that a label of the text paints on the black canvas, with their places, and takes away again.</summary>
    protected List<(int X, int Y, SKColor Pixel)> Painted(RichText text, float fontSize, string color, float width = 540)
    {
        const int Width = 540, Height = 160;
        var label = Show($"""<Text fontSize="{fontSize}" color="{color}" textAlign="start" width="{width}" height="{Height}" />""").Get<Label>();
        label.Content = text;
        Send();
        using var bitmap = new SKBitmap((int)World.CanvasWidth, (int)World.CanvasHeight);
        using (var canvas = new SKCanvas(bitmap))
        using (var painter = new Painter())
        {
            painter.Paint(World, canvas, new Viewport((int)World.CanvasWidth, (int)World.CanvasHeight));
        }

        label.Node.Destroy();
        Send();
        // The top right corner serves as the background colour, so the text must not reach it.
        var ground = bitmap.GetPixel(Width - 1, 0);
        return
        [
            .. from y in Enumerable.Range(0, Height)
               from x in Enumerable.Range(0, Width)
               let pixel = bitmap.GetPixel(x, y)
               where pixel != ground
               select (x, y, pixel),
        ];
    }

    protected void Tap(float x, float y) => Drag(new PointF(x, y));

    /// <summary>Presses at the first point, passes the others, and releases at the last.</summary>
    protected void Drag(params PointF[] way)
    {
        // The first point is also sent as a move, so a tap is a press, a move on the spot and a
        // release. At least one point is needed.
        var moves = way.Select(point => new InputEvent.PointerMoved(point));
        Send([new InputEvent.PointerDown(way[0]), .. moves, new InputEvent.PointerUp(way[^1])]);
    }
}
