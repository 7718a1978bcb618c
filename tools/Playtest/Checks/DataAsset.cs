namespace ThreeDoors.Playtest;

/// <summary>A record and the text it came from, so that a fault can point at the line of its field.</summary>
internal sealed class DataAsset<T>(string file, string text, T record, List<ContentFault> faults)
{
    public T Record => record;

    public int? LineOf(string field)
    {
        var at = text.IndexOf($"\"{field}\"", StringComparison.Ordinal);
        return at < 0 ? null : text.AsSpan(0, at).Count('\n') + 1;
    }

    /// <summary>Reports "<paramref name="field"/> must <paramref name="rule"/>." unless the condition holds.</summary>
    public void Require(bool condition, string field, string rule)
    {
        if (!condition) faults.Add(new ContentFault(file, LineOf(field) ?? 1, $"{field} must {rule}."));
    }

    public void RequireBetween(int least, int most, int value, string field) =>
        Require(value >= least && value <= most, field, $"be from {least} to {most}, not {value}");

    public void RequireAtLeast(int least, int value, string field) =>
        Require(value >= least, field, $"be at least {least}, not {value}");
}
