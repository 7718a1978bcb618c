/*
 * Turns the noted lives of sensible and idle bots into report rows, each a measured figure with an
 * optional verdict. Rows goes through the slots, puts both groups' lives into Cohorts and lets
 * Prospects, Living and Idling choose the figures, with Ending serving the last two. Cohort does
 * the counting and holds shares or medians against what is expected. Last come the goals, judged
 * over both groups together. Both lists need a life in each slot, since a median of nothing
 * throws.
 */
namespace ThreeDoors.Playtest;

/// <summary>A figure, and whether it is what players should find; a figure that is only of interest has no verdict.</summary>
public sealed record BalanceRow(string Who, string What, string Measured, bool? Holds = null)
{
    private string Verdict => Holds switch { true => "ok", false => "MISS", _ => "" };

    public override string ToString() => $"{Verdict,-6}{Who,-18}{What,-56}{Measured}";
}

/// <summary>What players should find in the three lives.</summary>
public sealed class BalanceTable(IReadOnlyList<Biography> sensible, IReadOnlyList<Biography> idle)
{
    private const int JobAge = 30;
    private const int HomeAge = 45;

    /// <summary>
    /// Takes a share from 0 to 1 with the bound included: 12 of 20 lives give 0.6 and pass.
    /// </summary>
    private static readonly Func<double, bool> Most = share => share >= 0.6;
    private static readonly Func<double, bool> AboutHalf = share => share is >= 0.35 and <= 0.65;
    private static readonly Func<double, bool> Some = share => share > 0;
    /// <summary>
    /// Exact comparison works here, since a count divided by itself is exactly 1.
    /// </summary>
    private static readonly Func<double, bool> Every = share => share == 1;
    private static readonly Func<double, bool> None = share => share == 0;

    public IEnumerable<BalanceRow> Rows()
    {
        for (var slot = Lives.Genius; slot <= Lives.Count; slot++)
        {
            var (keen, lazy) = (new Cohort("sensible", slot, sensible), new Cohort("idle", slot, idle));
            foreach (var row in Prospects(keen).Concat(Living(keen)).Concat(Idling(lazy, keen))) yield return row;
        }

        var reached = sensible.Concat(idle).SelectMany(life => life.Reached).ToHashSet();
        // Goals come from shared data, so the first life's list stands for everyone's.
        foreach (var kind in sensible[0].Goals.GroupBy(goal => goal.Kind, goal => goal.Name))
        {
            var missed = kind.Where(name => !reached.Contains(name)).ToList();
            // Three goals with A missed read "1 of 3 A"; with none missed, TrimEnd takes off the
            // space left after the count.
            var measured = $"{missed.Count} of {kind.Count()} {string.Join(' ', missed)}".TrimEnd();
            yield return new BalanceRow("anybody", $"{kind.Key} out of everybody's reach", measured, missed.Count == 0);
        }
    }

    /// <summary>The rows that tell the three lives apart.</summary>
    private static IEnumerable<BalanceRow> Prospects(Cohort lives)
    {
        var isGenius = lives.Slot == Lives.Genius;
        yield return lives.Share("a university", life => life.WentToUniversity, lives.Slot == Lives.TimeStopper ? AboutHalf : Most);
        yield return lives.Share("the best university within reach", life => life.CouldGoToBestUniversity, isGenius ? Most : null);
        yield return lives.Share("a doctorate", life => life.HasDoctorate, isGenius ? Some : null);
        yield return lives.Share("a research award", life => life.HasResearchAward, isGenius ? Some : null);
        if (isGenius) yield break;

        // Special pay of 6,000 passes against 3,000 from ordinary jobs. The floor of 1 keeps out a
        // life that held neither kind, where 0 >= 0 would pass.
        yield return lives.Share(
            "a special job with twice the pay of any other held", life => life.SpecialPay >= Math.Max(1, 2 * life.OrdinaryPay),
            lives.Slot == Lives.TimeStopper ? Most : null);
    }

    /// <summary>
    /// An age that is null, for a life without a job or a home, fails the comparison and so counts
    /// against the share.
    /// </summary>
    private static IEnumerable<BalanceRow> Living(Cohort lives) =>
    [
        lives.Share($"a job by {JobAge}", life => life.AgeAtFirstJob <= JobAge, Most),
        lives.Share($"a home by {HomeAge}", life => life.AgeAtFirstHome <= HomeAge, Most),
        lives.Share("children", life => life.HasChildren),
        .. Ending(lives),
    ];

    // An idle life that met a dead end would not have come this far: its bot throws.
    private static IEnumerable<BalanceRow> Idling(Cohort lives, Cohort sensibleLives) =>
    [
        lives.Share("a job", life => life.AgeAtFirstJob is not null, Every),
        .. Ending(lives, poorerThan: sensibleLives),
    ];

    /// <summary>
    /// With poorerThan given, the median income must lie below that cohort's; without it, the money
    /// rows carry no verdict.
    /// </summary>
    private static IEnumerable<BalanceRow> Ending(Cohort lives, Cohort? poorerThan = null)
    {
        var ages = lives.All.ConvertAll(life => life.AgeAtDeath);
        yield return new(lives.Name, "age at death: median (least to most)", $"{Median(ages)} ({ages.Min()} to {ages.Max()})");
        yield return lives.Amount("median income of the best year", life => life.BestIncome, poorerThan);

        // Whether the genius dies rich hangs on one choice, his father's fortune, and not on how he lives.
        yield return lives.Amount("median savings at death", life => life.Savings, lives.Slot == Lives.Genius ? null : poorerThan);
        yield return lives.Share("died in debt", life => life.Savings < 0);

        var capped = lives.Share("an attribute carried to its cap by stories alone", life => life.CappedByStories.Count > 0,
            lives.Slot == Lives.Genius ? null : None);
        // CappedByStories is a set, so a life adds at most one to each name: "3/20, A 2, B 2"
        // means that one life capped both.
        var counts = lives.All.SelectMany(life => life.CappedByStories).CountBy(name => name);
        var which = counts.Select(each => $", {each.Key} {each.Value}");
        yield return capped with { Measured = capped.Measured + string.Concat(which) };
    }

    /// <summary>
    /// Takes the upper of the two middle values when the count is even: of 1, 2, 3, 4 it gives 3.
    /// </summary>
    private static T Median<T>(List<T> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The lives of one kind of player in one slot.</summary>
    private sealed class Cohort(string player, int slot, IEnumerable<Biography> lives)
    {
        public int Slot => slot;
        public string Name => $"{player}, life {Slot}";
        public List<Biography> All { get; } = [.. lives.Where(life => life.Slot == slot)];

        public BalanceRow Amount(string what, Converter<Biography, BigInteger> money, Cohort? lessThan)
        {
            var median = Median(All.ConvertAll(money));
            // Strictly less, so equal medians are a miss.
            bool? holds = lessThan is null ? null : median < Median(lessThan.All.ConvertAll(money));
            return new BalanceRow(Name, what, $"{median:N0}", holds);
        }

        public BalanceRow Share(string what, Func<Biography, bool> found, Func<double, bool>? isRight = null)
        {
            var count = All.Count(found);
            // The cast keeps the fraction: 7 of 20 gives 0.35, where dividing two ints would give
            // 0.
            return new BalanceRow(Name, what, $"{count}/{All.Count}", isRight?.Invoke((double)count / All.Count));
        }
    }
}
