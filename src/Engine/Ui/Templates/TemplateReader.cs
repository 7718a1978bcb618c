/*
 * Builds templates by reflection, matching each attribute to a public member of a component, the
 * layout box or a script. Read checks one element, parses its values, then calls itself for the
 * children, handing down the scripts around them so that a field can be found. The resulting
 * template holds factories instead of finished components: engine components are set up once and
 * copied, while scripts are created afresh and given their parsed values. Names and values are
 * therefore checked while reading, before any node exists.
 */
using System.Globalization;
using System.Reflection;

namespace ThreeDoors.Engine;

/// <summary>
/// Turns a layout's elements into a <see cref="Template"/>. An attribute sets the member of its name on the element's
/// own component, its layout box, its image or one of its scripts, whichever has one first.
/// </summary>
internal sealed class TemplateReader(AssetStore assets, Assembly gameScripts)
{
    /// <summary>
    /// Case is ignored, so gap sets Gap. Public and Instance must be named, since passing flags
    /// replaces the default ones.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>The elements that the engine knows, each with the component that it carries.</summary>
    private static readonly Dictionary<string, Type?> Kinds = new()
    {
        ["Scene"] = null,
        ["Box"] = null,
        ["Row"] = null,
        ["Column"] = null,
        ["Grid"] = null,
        ["Image"] = typeof(Image),
        ["Text"] = typeof(Label),
        ["Button"] = typeof(Button),
        ["Toggle"] = typeof(Toggle),
        ["Slider"] = typeof(Slider),
        ["Input"] = typeof(TextInput),
        ["Scroll"] = typeof(ScrollView),
    };

    public Template Read(Element element, string defaultName) => Read(element, defaultName, []);

    /// <summary>
    /// The enclosing scripts run from the nearest outwards.
    /// </summary>
    private Template Read(Element element, string defaultName, List<Type> enclosingScripts)
    {
        var kind = element.Kind.Value;
        if (!Kinds.TryGetValue(kind, out var ownType)) throw element.Kind.Fault($"Unknown element <{kind}>.");
        if (ownType == typeof(ScrollView) && element.Children.Count == 0) throw element.Kind.Fault("<Scroll> needs its content.");

        var own = ownType is null ? null : (Component)Activator.CreateInstance(ownType)!;
        // For an Image this is the element's own component. For other elements it is a spare,
        // which joins the template only if some attribute sets it.
        var image = own as Image ?? new Image();
        // Row, Column and Grid share their names with flows; any other element stacks its
        // children.
        var box = new LayoutBox { Flow = Enum.TryParse<Flow>(kind, out var flow) ? flow : Flow.Stack };
        // Scripts add up across all the script settings, as from a style and the element itself,
        // where other settings replace one another.
        var scripts = element.Settings.Where(setting => setting.Name == "script").SelectMany(FindScripts).Distinct().ToList();
        var scriptValues = scripts.ToDictionary(script => script, _ => new List<(MemberInfo, object?)>());

        var hasImage = own is Image;
        foreach (var setting in element.Settings.Where(setting => setting.Name is not ("name" or "active" or "field" or "script")))
        {
            // The order decides who gets a shared name: a script's member called Width is out of
            // reach, because the layout box takes that attribute first.
            if ((own is not null && TrySet(own, setting)) || TrySet(box, setting)) continue;

            if (TrySet(image, setting)) hasImage = true;
            else if (scripts.Find(script => Settable(script, setting.Name) is not null) is { } script)
            {
                var member = Settable(script, setting.Name)!;
                // Parsed here, once, so that a bad value fails while reading; the factory later
                // sets the same value on each new script.
                scriptValues[script].Add((member, Parse(setting, TypeOf(member))));
            }
            else throw setting.Fault($"Unknown attribute \"{setting.Name}\" on <{kind}>.");
        }

        Setting? Last(string name) => element.Settings.FindLast(setting => setting.Name == name);
        // The element's own scripts come first, so FindField prefers them to those further out.
        List<Type> scope = [.. scripts, .. enclosingScripts];
        var template = new Template
        {
            Name = Last("name")?.Value ?? defaultName,
            Active = Last("active") is not { } active || (bool)Parse(active, typeof(bool)),
            Box = box,
            Field = Last("field") is { } field ? FindField(field, scope) : null,
        };
        // An Image element has its component added here, which is why the next line passes over
        // it.
        if (hasImage) template.Components.Add(image.Copy);
        if (own is not (null or Image)) template.Components.Add(own.Copy);
        template.Components.AddRange(scripts.Select(script => Factory(script, scriptValues[script])));
        template.Children.AddRange(element.Children.Select(child => Read(child, "", scope)));
        return template;
    }

    /// <summary>
    /// The values are set before the component is returned, and so before Template attaches it to
    /// its node.
    /// </summary>
    private static Func<Component> Factory(Type script, List<(MemberInfo Member, object? Value)> values) => () =>
    {
        var component = (Component)Activator.CreateInstance(script)!;
        foreach (var (member, value) in values) Set(component, member, value);
        return component;
    };

    /// <summary>
    /// Only a public field of type Node will do, and here case matters. A script without one is
    /// passed over for the next one out.
    /// </summary>
    private static FieldInfo FindField(Setting setting, List<Type> scripts) =>
        scripts.Select(script => script.GetField(setting.Value)).FirstOrDefault(field => field?.FieldType == typeof(Node))
        ?? throw setting.Fault($"Unknown field \"{setting.Value}\".");

    /// <summary>
    /// A property without a public setter does not count, and a field of that name is tried
    /// instead. Null means that neither exists.
    /// </summary>
    private static MemberInfo? Settable(Type type, string name) =>
        type.GetProperty(name, Members) is { SetMethod.IsPublic: true } property ? property : type.GetField(name, Members);

    private static Type TypeOf(MemberInfo member) => (member as PropertyInfo)?.PropertyType ?? ((FieldInfo)member).FieldType;

    private static void Set(object target, MemberInfo member, object? value)
    {
        (member as PropertyInfo)?.SetValue(target, value);
        (member as FieldInfo)?.SetValue(target, value);
    }

    /// <summary>One to four numbers: all sides; top and bottom, then the sides; or clockwise from the top.</summary>
    private static Edges? ParseEdges(string text) => text.Split(' ').Select(ParseNumber).ToArray() switch
    {
        [{ } all] => new Edges(all, all, all, all),
        [{ } vertical, { } horizontal] => new Edges(vertical, horizontal, vertical, horizontal),
        [{ } top, { } right, { } bottom, { } left] => new Edges(top, right, bottom, left),
        _ => null,
    };

    /// <summary>
    /// The invariant culture makes 1.5 read alike under every system language. Null marks a
    /// failure, which makes ParseEdges reject the whole text.
    /// </summary>
    private static float? ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// The game's assembly is searched first, so its script wins over an engine component of the
    /// same name. Only the short type name is compared.
    /// </summary>
    private IEnumerable<Type> FindScripts(Setting setting) => setting.Value.Split(' ').Select(name =>
        new[] { gameScripts, typeof(Component).Assembly }
            .SelectMany(assembly => assembly.GetExportedTypes())
            .FirstOrDefault(type => type.Name == name && type.IsSubclassOf(typeof(Component)))
        ?? throw setting.Fault($"Unknown script \"{name}\"."));

    /// <summary>
    /// False means only that there is no such member. A member with an unreadable value throws, so
    /// the attribute is not offered to the next target.
    /// </summary>
    private bool TrySet(object target, Setting setting)
    {
        if (Settable(target.GetType(), setting.Name) is not { } member) return false;

        Set(target, member, Parse(setting, TypeOf(member)));
        return true;
    }

    private object Parse(Setting setting, Type type)
    {
        var text = setting.Value;
        // A nullable member is parsed as its underlying type, so float? reads like float.
        type = Nullable.GetUnderlyingType(type) ?? type;
        object? value =
            type == typeof(string) ? text :
            type == typeof(float) ? ParseNumber(text) :
            type == typeof(int) ? (int?)ParseNumber(text) :
            type == typeof(bool) ? bool.TryParse(text, out var flag) ? flag : null :
            type == typeof(Edges) ? ParseEdges(text) :
            type == typeof(Rgba) ? assets.Theme.TryColor(text) :
            type == typeof(Sprite) ? assets.Load<Sprite>(text) :
            type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var choice) ? choice : null;
        // Null stands for text that does not parse and for a type that has no case above. Whole
        // numbers are read as float and cut, so 2.7 gives 2.
        return value ?? throw setting.Fault($"Unknown {setting.Name} \"{text}\".");
    }
}
