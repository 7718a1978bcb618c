/*
 * Throws mangled story text at the two parsers, the markup and the typesetter, to find input that
 * crashes or hangs them. Invent starts from a real story or from noise and makes one to five
 * edits. Typeset checks the layout of the result, and Read sorts what each parser makes of it into
 * playable, flawed or unreadable. Trials supplies the time limit that catches a hang, and the test
 * prints how often each pair of results came.
 */
using Xunit.Abstractions;

namespace ThreeDoors.Tests;

public sealed class HostileTextTests(ITestOutputHelper output)
{
    private const int LongRun = 20_000;

    /// <summary>
    /// Ordered by ordinal path, because the file system promises no order and a seed must pick the
    /// same story again.
    /// </summary>
    private static readonly string[] Stories =
    [
        .. Directory.GetFiles(Path.Combine(GameEntry.ContentFolder, "Text"), "*.txt", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllText),
    ];

    private static readonly string[] Fragments =
    [
        "Id:", "Id：", "\nId:1 ", "\nId：2 ", "Ｉｄ：３", "事件名：", "事件名:", "无", "你选择：", "你", "心情", "死亡", "你+1", "a-b", "2.", "２．",
        "0", "1", "-1", "2147483647", "2147483648", "99999999999999999999999999999999999999999", "1e9", "0.5", "٣", "①", "½", "𝟗",
        "+", "-", "–", ".", ":", ",", "(", "）", "“", "。", "{0}", "{", "\\", " ", "\t", "\n", "\r", "\r\n", "\u3000", "\u00A0",
        "\0", "\u0085", "\u2028", "\u200B", "\u202E", "\uFEFF", "\uFFFE", "\uFFFF", "\uD800", "\uDC00", "\u0301", "\u0316\u0301",
        "\uFE0F", "ﷺ", "ﾞ", "𠮷", "👨‍👩‍👧", "🇨🇳", "\U0010FFFF",
        "<", ">", "<b>", "</b>", "<b>粗</b>", "<color=", "<color=red>", "<color=#12345678>", "</color>", "<color=nosuch>色</color>",
    ];

    private static readonly float[] Widths = [0, 1, 35, 200, 500, float.PositiveInfinity];

    [Fact]
    public async Task No_text_crashes_or_hangs_the_parsers_the_markup_or_the_typesetter()
    {
        var outcomes = await Trials.Run(share: 1000, full: 100_000, random =>
        {
            var text = Invent(random);
            Typeset(text, random);
            return $"story {Read(StoryParser.Parse, text)}, dice story {Read(DiceEventParser.Parse, text)}";
        });

        foreach (var (outcome, count) in outcomes) output.WriteLine($"{outcome}: {count}");
    }

    /// <summary>
    /// Only FormatException counts as a proper refusal; any other exception leaves the trial and
    /// fails it.
    /// </summary>
    private static string Read<T>(Func<string, List<T>> parse, string text) where T : MyEvent
    {
        try
        {
            return EventGroup.Flaw(parse(text)) is null ? "playable" : "flawed";
        }
        catch (FormatException)
        {
            return "unreadable";
        }
    }

    private static void Typeset(string text, Random random)
    {
        var marked = RichText.Markup(text);
        var style = new TextStyle(20, Bold: random.OneIn(2));
        var block = new TextBlock(marked, style, random.OneOf(Widths), minSize: random.Next(10, 30));

        // Must hold even for the infinite width, where a size taken from the width would not be
        // finite.
        Assert.True(float.IsFinite(block.Size.Width) && float.IsFinite(block.Size.Height));
        // Tags may vanish, but Chinese characters must come through complete and in order:
        // <b>粗</b> gives 粗 on both sides. Characters outside the range, such as 𠮷, are not
        // compared.
        Assert.Equal(Hanzi(text), Hanzi(string.Concat(block.ShownLines)));

        static string Hanzi(string text) => string.Concat(text.Where(character => character is >= '一' and <= '鿿'));
    }

    private static string Invent(Random random)
    {
        var text = random.OneIn(4) ? Noise(random, random.Next(60)) : random.OneOf(Stories);
        for (var edits = random.Next(1, 6); edits > 0; edits--)
        {
            // The start may equal the length, which appends, and the end is clipped: with 100
            // characters, start 98 and a draw of 3, the last two are replaced. A cut may split a
            // surrogate pair.
            var start = random.Next(text.Length + 1);
            var end = Math.Min(text.Length, start + random.Next(random.OneIn(8) ? 400 : 4));
            text = text[..start] + Insertion(random) + text[end..];
        }

        return text;
    }

    /// <summary>
    /// Of 100 draws, one is a long run, nine a whole story, fifteen a single line and the rest up
    /// to three pieces of noise; no pieces make the edit a plain deletion.
    /// </summary>
    private static string Insertion(Random random) => random.Next(100) switch
    {
        // What makes a careless pattern take for ever.
        0 => string.Concat(Enumerable.Repeat(Noise(random, random.Next(1, 4)), random.Next(LongRun))),
        < 10 => random.OneOf(Stories),
        < 25 => random.OneOf(random.OneOf(Stories).Split('\n')) + "\n",
        _ => Noise(random, random.Next(4)),
    };

    private static string Noise(Random random, int pieces) =>
        string.Concat(Enumerable.Range(0, pieces)
            .Select(_ => random.OneIn(20) ? $"{(char)random.Next(0x10000)}" : random.OneOf(Fragments)));
}
