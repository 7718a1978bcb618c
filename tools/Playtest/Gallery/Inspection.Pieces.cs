using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

// What a reader takes for one piece, and so never expects to find across two lines.
public static partial class Inspection
{
    /// <summary>
    /// A bracket that holds an effect, as the game writes one: (你的心情+4), (你的标签猫的熟人+1), (你的标签ENTP+1), （你的存款+100）.
    /// </summary>
    [GeneratedRegex(@"[(（][^()（）]*?\p{L}[+\-＋－][0-9][^()（）]*[)）]")]
    private static partial Regex BracketedEffect { get; }

    /// <summary>A number, its sign and decimals, with what it counts: 90万元, 6级, +0.5.</summary>
    [GeneratedRegex(@"[+\-]?[0-9]+(?:[.,][0-9]+)*[万亿千百元块级岁年个次点分]{0,2}")]
    private static partial Regex Number { get; }

    /// <summary>A surname of one or two 汉字 at a line's end, after a quote, a colon or nothing, whose name of another script follows.</summary>
    [GeneratedRegex(@"(?:^|[“‘「：:(（\s])(?<surname>\p{IsCJKUnifiedIdeographs}{1,2})$")]
    private static partial Regex SurnameAtTheEnd { get; }

    [GeneratedRegex(@"^[\p{L}-[\p{IsCJKUnifiedIdeographs}]]")]
    private static partial Regex StartsWithALetterOfAnotherScript { get; }

    /// <summary>
    /// A paragraph's lines part a bracketed effect or a number, from its digits or its unit, that is no longer than a line,
    /// or a surname from the name of another script written after it.
    /// </summary>
    public static IEnumerable<string> PieceFaults(string[] paragraph)
    {
        var (whole, ends) = (string.Concat(paragraph), new List<int>());
        foreach (var line in paragraph[..^1]) ends.Add((ends.Count == 0 ? 0 : ends[^1]) + line.Length);

        // What is longer than every line must be cut.
        var longest = paragraph.Max(line => line.Length);
        bool IsParted(Match match) => match.Length <= longest && ends.Exists(end => match.Index < end && end < match.Index + match.Length);

        foreach (var effect in BracketedEffect.Matches(whole).Where(IsParted)) yield return $"cuts the effect {effect.Value} across lines";
        foreach (var number in Number.Matches(whole).Where(IsParted)) yield return $"parts the number {number.Value} across lines";
        for (var i = 0; i + 1 < paragraph.Length; i++)
        {
            if (SurnameAtTheEnd.Match(paragraph[i]) is { Success: true } end && StartsWithALetterOfAnotherScript.IsMatch(paragraph[i + 1]))
            {
                yield return $"leaves the surname {end.Groups["surname"].Value} alone at a line's end: \"{paragraph[i]}\" and \"{paragraph[i + 1]}\"";
            }
        }
    }
}
