using System.Xml.Linq;

namespace ThreeDoors.Engine;

/// <summary>The one file of colours, styles and widgets that every layout draws on.</summary>
public sealed class Theme
{
    internal const string File = "UI/Theme.xml";

    private readonly Dictionary<string, Rgba> colors = [];
    private readonly Dictionary<Rgba, (Rgba Text, Rgba Picture)> shades = [];

    internal Theme(XElement root)
    {
        foreach (var entry in root.Elements())
        {
            var name = Required(entry, "name");
            switch (entry.Name.LocalName)
            {
                case "Color": colors[name] = Color(entry, "value"); break;
                case "Shade": shades[Pure(entry, name)] = (Color(entry, "text"), Color(entry, "picture")); break;
                case "Style": Styles[name] = entry; break;
                case "Widget": Widgets[name] = entry; break;
                default: throw ContentException.At(File, entry, $"Unknown element <{entry.Name}>.");
            }
        }

        Backdrop = TryColor("backdrop") ?? throw ContentException.At(File, root, "The colour \"backdrop\" is missing.");
    }

    /// <summary>What surrounds the canvas and lies behind everything.</summary>
    public Rgba Backdrop { get; }

    /// <summary>Sets of attributes. One named like an element applies to every such element.</summary>
    internal Dictionary<string, XElement> Styles { get; } = [];

    /// <summary>Elements of our own, made of other elements.</summary>
    internal Dictionary<string, XElement> Widgets { get; } = [];

    /// <summary>A colour by its name or in hexadecimal; null when it is neither.</summary>
    public Rgba? TryColor(string text) => colors.TryGetValue(text, out var color) ? color : Rgba.FromHex(text);

    /// <summary>The shade of a pure colour that reads on paper; any other colour as it is.</summary>
    internal Rgba TextShade(Rgba color) =>
        shades.TryGetValue(color with { A = 1 }, out var shade) ? shade.Text.Faded(color.A) : color;

    internal Rgba PictureShade(Rgba color) =>
        shades.TryGetValue(color with { A = 1 }, out var shade) ? shade.Picture.Faded(color.A) : color;

    private static string Required(XElement entry, string attribute) =>
        entry.Attribute(attribute)?.Value ?? throw ContentException.At(File, entry, $"The attribute \"{attribute}\" is missing.");

    private static Rgba Pure(XElement entry, string name) =>
        typeof(Rgba).GetField(name)?.GetValue(null) as Rgba?
            ?? throw ContentException.At(File, entry, $"Unknown pure colour \"{name}\".");

    private Rgba Color(XElement entry, string attribute) =>
        TryColor(Required(entry, attribute)) ?? throw ContentException.At(File, entry, $"\"{attribute}\" is no colour.");
}
