namespace ThreeDoors.Playtest;

/// <summary>Has the bots live whole lives, one generation after another, under the eye of a <see cref="Watch"/>.</summary>
public static class SoakCommand
{
    public static bool Run(Arguments arguments)
    {
        var families = Families(arguments);
        var jobs = arguments.Count("--jobs") ?? 1;
        arguments.End();

        return Report(Jobs.Run(families, jobs, family => family.Soak()));
    }

    /// <summary>The families that the command's lives are dealt to.</summary>
    public static Family[] Families(Arguments arguments)
    {
        var lives = arguments.Count("--lives") ?? throw new UsageException("--lives is missing.");
        var (seed, each) = (arguments.Number("--seed") ?? 0, arguments.Count("--each"));
        return [.. Family.Deal(seed, lives, each)];
    }

    /// <summary>Prints the moves of the failure that took the fewest, then every failure, then the sum.</summary>
    private static bool Report(Outcome[] outcomes)
    {
        var failures = outcomes.Where(outcome => outcome.Failure is not null).ToList();
        if (failures.MinBy(failure => failure.Moves.Count) is { } shortest)
        {
            Console.WriteLine($"# for: Playtest drive --seed {shortest.Family.Seed}");
            foreach (var move in shortest.Moves) Console.WriteLine(move);
        }

        foreach (var (family, lived, _, _, _, failure, moves) in failures)
        {
            Console.WriteLine($"FAILED at move {moves.Count} ({family.Players}, slot {family.Slot}): {failure}");
            Console.WriteLine($"  again: Playtest {family.Again(lived)}");
        }

        Console.WriteLine($"soak: {outcomes.Sum(outcome => outcome.Lived)} lives in {outcomes.Length} families, "
            + $"{outcomes.Sum(outcome => outcome.Successions)} successions, "
            + $"the deepest of {outcomes.Max(outcome => outcome.Generations)} generations, "
            + $"at most {MostOf(outcome => outcome.Most.Relatives, "living relatives")} and "
            + $"{MostOf(outcome => outcome.Most.Stories, "stories")} in a year, {failures.Count} failures");
        return failures.Count == 0;

        // With the family that holds it, to be played again.
        string MostOf(Func<Outcome, int> figure, string what) =>
            outcomes.MaxBy(figure) is { } most ? $"{figure(most)} {what} (seed {most.Family.Seed})" : $"0 {what}";
    }
}
