namespace ThreeDoors.Playtest;

/// <summary>
/// Looks for characters without a glyph in all that a life can draw by lot, of which pictures show only a little.
/// </summary>
public static class Glyphs
{
    private static readonly TextStyle[] Faces = [new(20), new(20, Bold: true)];

    public static IEnumerable<string> Faults(string contentFolder) =>
        from source in Stories(contentFolder).Concat(NamePools()).Concat(DataAssets(contentFolder))
        let characters = string.Concat(source.Text.EnumerateRunes().Distinct())
        let missing = string.Concat(Faces.Select(face => new TextBlock(characters, face, float.PositiveInfinity).MissingGlyphs))
        where missing.Length > 0
        select $"{source.Name}: has no glyph for {Name(missing)}";

    /// <summary>The faces that come from another family than the one named, if one is.</summary>
    public static IEnumerable<string> FontFaults(string? family) =>
        from each in Fonts.Families
        where family is not null && each != family
        select $"The text is drawn in {each}, not in {family}.";

    /// <summary>By their numbers too, since the terminal may lack them as well.</summary>
    public static string Name(string characters) =>
        string.Join(", ", characters.EnumerateRunes().Distinct().Select(rune => $"{rune} (U+{rune.Value:X4})"));

    private static IEnumerable<(string Name, string Text)> Stories(string contentFolder) =>
        StoryCheck.AllStories(contentFolder).Select(story => (story.File, story.Text));

    private static IEnumerable<(string Name, string Text)> NamePools()
    {
        var config = new GameConfig();
        return
        [
            (nameof(config.nameFirst), string.Concat(config.nameFirst)),
            (nameof(config.maleNameLast), string.Concat(config.maleNameLast)),
            (nameof(config.femaleNameLast), string.Concat(config.femaleNameLast)),
            (nameof(config.hometowns), string.Concat(config.hometowns)),
        ];
    }

    private static IEnumerable<(string Name, string Text)> DataAssets(string contentFolder) =>
        Directory.EnumerateFiles(contentFolder, "*.json", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(contentFolder, file), File.ReadAllText(file)));
}
