/*
 * Flattens the XML of a layout into a tree in which widgets are replaced by their bodies and
 * styles by plain settings. Expand walks down the source, with a Scope that fills in parameters,
 * and turns to ExpandWidget where a name belongs to a widget; that expands the widget's body
 * through Expand again, in a new Scope. Precedence is kept purely by the order of the settings
 * list, so anything added must go in at the right end. Each setting carries its source along for
 * error reports.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ThreeDoors.Engine;

/// <summary>An attribute with the place where it was written, for errors.</summary>
internal sealed record Setting(string Name, string Value, string File, XObject Source)
{
    public ContentException Fault(string message) => ContentException.At(File, Source, message);
}

/// <summary>An element of a layout with its widgets expanded and its styles spelled out; later settings win.</summary>
internal sealed partial record Element(Setting Kind, List<Setting> Settings, List<Element> Children)
{
    /// <summary>
    /// Child elements, widget bodies and styles within styles each count as a step. Without the
    /// limit, a widget or style that contains itself would recurse until the stack overflowed.
    /// </summary>
    private const int MaxNesting = 64;

    public static Element Expand(XElement root, string file, Theme theme) => Expand(root, new Scope(theme, file, [], []), 0);

    private static Element Expand(XElement source, Scope scope, int depth)
    {
        var kind = new Setting("", source.Name.LocalName, scope.File, source);
        if (depth > MaxNesting) throw kind.Fault("A widget contains itself.");

        var settings = scope.Settings(source).ToList();
        // Children are expanded before the widget around them and in the scope where they were
        // written, so their parameters are those of that place. A Slot gives way to elements that
        // are already expanded, or to nothing.
        var children = source.Elements()
            .SelectMany(child => child.Name == "Slot" ? scope.Slot : [Expand(child, scope, depth + 1)])
            .ToList();
        if (scope.Theme.Widgets.TryGetValue(kind.Value, out var widget))
        {
            return ExpandWidget(widget, kind, settings, children, scope, depth);
        }

        var defaults = scope.Theme.Styles.ContainsKey(kind.Value) ? StyleSettings(kind, kind.Value, scope.Theme, depth) : [];
        // Weakest first: the style named after the element, then the styles it asks for, then its
        // own attributes.
        return new Element(kind, [.. defaults, .. WithStyles(settings, scope.Theme, depth)], children);
    }

    /// <summary>The attributes that a widget declares are its parameters; any other goes to its outermost element.</summary>
    private static Element ExpandWidget(
        XElement widget, Setting use, List<Setting> settings, List<Element> slot, Scope scope, int depth)
    {
        Setting Argument(XAttribute parameter) =>
            settings.Find(setting => setting.Name == parameter.Name) ?? new Setting("", parameter.Value, Theme.File, parameter);

        // The widget's own name is its key in the theme and no parameter, so a name given where it
        // is used passes on to the body.
        var arguments = widget.Attributes().Where(parameter => parameter.Name != "name")
            .ToDictionary(parameter => parameter.Name.LocalName, Argument);
        if (widget.Elements().Count() != 1) throw use.Fault($"The widget <{use.Value}> must hold one element.");
        // Without a Slot the children would vanish silently.
        if (slot.Count > 0 && !widget.Descendants("Slot").Any()) throw use.Fault($"<{use.Value}> takes no children.");

        var body = Expand(widget.Elements().First(), new Scope(scope.Theme, Theme.File, arguments, slot), depth + 1);
        // Added last, so that what the user wrote, styles included, beats the settings of the
        // body.
        body.Settings.AddRange(WithStyles(settings.FindAll(setting => !arguments.ContainsKey(setting.Name)), scope.Theme, depth));
        return body;
    }

    /// <summary>
    /// Styles go before the other settings wherever the style attribute stands, and a later style
    /// beats an earlier one.
    /// </summary>
    private static IEnumerable<Setting> WithStyles(List<Setting> settings, Theme theme, int depth) =>
        settings.Where(setting => setting.Name == "style")
            .SelectMany(style => style.Value.Split(' ').SelectMany(name => StyleSettings(style, name, theme, depth)))
            .Concat(settings.Where(setting => setting.Name != "style"));

    private static IEnumerable<Setting> StyleSettings(Setting use, string name, Theme theme, int depth)
    {
        if (!theme.Styles.TryGetValue(name, out var style)) throw use.Fault($"Unknown style \"{name}\".");
        if (depth > MaxNesting) throw use.Fault("A style contains itself.");

        // The name is only the style's key; left in, it would rename every node that uses the
        // style.
        var settings = new Scope(theme, Theme.File, [], []).Settings(style).Where(setting => setting.Name != "name");
        return WithStyles([.. settings], theme, depth + 1);
    }

    /// <summary>
    /// Braces mark where a name ends: ${side}Door reads the parameter side, $sideDoor the parameter
    /// sideDoor.
    /// </summary>
    [GeneratedRegex(@"\$(?<name>\w+)|\$\{(?<name>\w+)\}")]
    private static partial Regex Parameter();

    /// <summary>The file being read and, inside a widget, what its user passed in.</summary>
    private sealed record Scope(Theme Theme, string File, Dictionary<string, Setting> Arguments, List<Element> Slot)
    {
        /// <summary>An attribute that is only a parameter, and was given no value, is left out.</summary>
        public IEnumerable<Setting> Settings(XElement source)
        {
            foreach (var attribute in source.Attributes())
            {
                var setting = new Setting(attribute.Name.LocalName, attribute.Value, File, attribute);
                // Without arguments a $ is ordinary text. Only a substituted value is dropped when
                // empty; an attribute written empty is kept.
                if (Arguments.Count == 0 || !setting.Value.Contains('$')) yield return setting;
                else if (Substitute(setting) is { Value.Length: > 0 } filled) yield return filled;
            }
        }

        /// <summary>A fault in the result is reported where the argument was written.</summary>
        private Setting Substitute(Setting setting)
        {
            var origin = setting;
            // Inserted values are not searched for parameters again. With several parameters, the
            // last one replaced becomes the origin.
            var value = Parameter().Replace(setting.Value, match =>
            {
                var name = match.Groups["name"].Value;
                origin = Arguments.GetValueOrDefault(name) ?? throw setting.Fault($"Unknown parameter {match}.");
                return origin.Value;
            });
            return origin with { Name = setting.Name, Value = value };
        }
    }
}
