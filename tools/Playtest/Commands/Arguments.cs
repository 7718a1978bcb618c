namespace ThreeDoors.Playtest;

public sealed class UsageException(string message) : Exception(message);

/// <summary>A command's words. The command takes what it knows, and then makes sure that nothing is left.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> left = [.. words];

    public string? Option(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0) return null;
        if (at + 1 == left.Count) throw new UsageException($"{name} needs a value.");

        var value = left[at + 1];
        left.RemoveRange(at, 2);
        return value;
    }

    public int? Number(string name) => Option(name) switch
    {
        null => null,
        var text when int.TryParse(text, out var number) => number,
        _ => throw new UsageException($"{name} needs a whole number."),
    };

    public int? Count(string name) => Number(name) switch
    {
        <= 0 => throw new UsageException($"{name} needs a number above 0."),
        var count => count,
    };

    /// <summary>The next word that is left once the options have been taken.</summary>
    public string Word(string meaning)
    {
        if (left.Count == 0) throw new UsageException($"{meaning} is missing.");

        var word = left[0];
        left.RemoveAt(0);
        return word;
    }

    public void End()
    {
        if (left.Count > 0) throw new UsageException($"Unknown argument \"{left[0]}\".");
    }
}
