/*
 * Makes damaged copies of a save and says in words what was done, so that a failing test can name
 * it. Inflict sends about one call in ten to a cut, one to flipped bits and eight to an edit of a
 * single JSON node. The edit picks a field, then a node of that field, and removes it or splices
 * other JSON text in its place. Draws come from the caller's Random, so the same seed and save
 * bring the same damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace ThreeDoors.Tests;

/// <summary>What a bad disk, a broken copy or a player with a text editor does to a save.</summary>
internal static class Damage
{
    /// <summary>
    /// Kept as JSON text because some fit no common type: 2147483648 is one past int, and 1e999 is
    /// beyond double.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "-2147483648", "-50000000", "-1000", "-2", "-1", "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12",
        "15", "21", "22", "24", "25", "26", "100", "301", "5000", "50000000", "2147483647", "2147483648",
        "9223372036854775807", "-9223372036854775808", "0.5", "1e-40", "3e38", "1e999",
    ];

    private static readonly string[] Texts =
    [
        "", " ", "\n", "你", "父亲", "妻子", "儿子", "林小满", "2.x", "<b>", "{0}", "\0", "𠮷",
        new('长', 64), new('长', 2000), string.Concat(Enumerable.Repeat("行\n", 30)),
        "0", "-1", "1.5", "NaN", "2147483648", "-2147483649", new string('9', 400), "-" + new string('9', 400),
    ];

    private static readonly string[] OtherTypes =
        ["null", "true", "7", "\"7\"", "[]", "[null]", "[[]]", "{}", "[{}]", "\"\\ud800\""];

    /// <summary>The damaged file, and what was done to it.</summary>
    public static (byte[] Bytes, string What) Inflict(byte[] save, Random random) => random.Next(10) switch
    {
        0 => CutShort(save, random),
        1 => Garble(save, random),
        _ => Edit(save, random),
    };

    private static (byte[], string) CutShort(byte[] save, Random random)
    {
        // Stays below save.Length, so some bytes are cut off or zeroed: of 100 bytes with length
        // 40, either 40 remain or 60 zeros follow them.
        var length = random.OneIn(10) ? 0 : random.Next(save.Length);
        return random.OneIn(2)
            ? (save[..length], $"cut at {length}")
            : ([.. save[..length], .. new byte[save.Length - length]], $"zeros from {length}");
    }

    private static (byte[], string) Garble(byte[] save, Random random)
    {
        var bytes = save.ToArray();
        // The list fixes the draws; a lazy query would draw other places again for the message.
        var places = Enumerable.Range(0, random.Next(1, 4)).Select(_ => random.Next(save.Length)).ToList();
        foreach (var place in places) bytes[place] ^= (byte)(1 << random.Next(8));
        return (bytes, "bits flipped at " + string.Join(", ", places));
    }

    private static (byte[], string) Edit(byte[] save, Random random)
    {
        const string Mark = "the damage goes here";
        var root = JsonNode.Parse(save)!;

        // By field first, or the long lists of flags would take most of the blows.
        var fields = Within(root).GroupBy(FieldOf).ToList();
        var victim = random.OneOf(random.OneOf(fields).ToList());
        // Taken while the node is still in the tree, since a detached node is its own root.
        var path = victim.GetPath();
        if (random.OneIn(10))
        {
            if (victim.Parent is JsonArray list) list.Remove(victim);
            else victim.Parent!.AsObject().Remove(victim.GetPropertyName());
            return (Encoding.UTF8.GetBytes(root.ToJsonString()), path + " removed");
        }

        // As text, since not all of them are values that a JSON writer would put up with.
        var json = random.OneIn(6) ? random.OneOf(OtherTypes) : OfTheSameType(victim, random);
        victim.ReplaceWith(Mark);
        var edited = root.ToJsonString().Replace($"\"{Mark}\"", json, StringComparison.Ordinal);
        return (Encoding.UTF8.GetBytes(edited), $"{path} = {json}");
    }

    private static string OfTheSameType(JsonNode node, Random random) => node switch
    {
        JsonArray list => Resized(list, random.Next(2 * list.Count + 1)),
        JsonObject => "{}",
        _ when node.AsValue().TryGetValue(out bool flag) => flag ? "false" : "true",
        _ when node.AsValue().TryGetValue(out string? _) => JsonValue.Create(random.OneOf(Texts)).ToJsonString(),
        _ => random.OneOf(Numbers),
    };

    /// <summary>
    /// Repeats or drops items: [a,b,c] with count 5 becomes [a,b,c,a,b], and with 0 becomes [].
    /// Joining text spares giving a node two parents.
    /// </summary>
    private static string Resized(JsonArray list, int count) =>
        $"[{string.Join(',', list.Concat(list).Take(count).Select(item => item!.ToJsonString()))}]";

    /// <summary>
    /// Dropping the digits puts list items under one key: $.flags[3] and $.flags[12] both become
    /// $.flags[].
    /// </summary>
    private static string FieldOf(JsonNode node) =>
        string.Concat(node.GetPath().Where(character => !char.IsAsciiDigit(character)));

    /// <summary>
    /// Leaves out the node it is given, so a victim found from the root has a parent to be removed
    /// from. JSON nulls are skipped.
    /// </summary>
    private static IEnumerable<JsonNode> Within(JsonNode node)
    {
        var children = node switch { JsonObject record => record.Select(field => field.Value), JsonArray list => list, _ => [] };
        return children.OfType<JsonNode>().SelectMany(child => Within(child).Prepend(child));
    }
}
