namespace ThreeDoors.Tests;

/// <summary>
/// Repeats a random trial: a small share of times by default, the full count with THREEDOORS_FULL=1, and only the one
/// that a failure named with THREEDOORS_SEED.
/// </summary>
internal static class Trials
{
    /// <summary>No measure of speed: a trial takes a moment, and one that takes this long is never going to end.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);

    /// <summary>Runs each trial on a thread of the pool, and returns how often each outcome came.</summary>
    public static async Task<Dictionary<TOutcome, int>> Run<TOutcome>(int share, int full, Func<Random, TOutcome> trial)
        where TOutcome : notnull
    {
        var outcomes = new Dictionary<TOutcome, int>();
        foreach (var seed in Seeds(share, full))
        {
            try
            {
                var outcome = await Task.Run(() => trial(new Random(seed))).WaitAsync(Hung);
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            }
            catch (Exception exception)
            {
                throw new InvalidOperationException($"The trial THREEDOORS_SEED={seed} failed.", exception);
            }
        }

        return outcomes;
    }

    public static T OneOf<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    private static IEnumerable<int> Seeds(int share, int full) =>
        int.TryParse(Environment.GetEnvironmentVariable("THREEDOORS_SEED"), out var seed)
            ? [seed]
            : Enumerable.Range(0, Environment.GetEnvironmentVariable("THREEDOORS_FULL") == "1" ? full : share);
}
