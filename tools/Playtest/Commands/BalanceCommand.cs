/*
 * Lives the same births once with each bot, has BalanceTable compare the two sets of biographies,
 * prints its rows and succeeds if none missed.
 */
namespace ThreeDoors.Playtest;

/// <summary>Holds many first lives of the sensible and the idle bot against what players should find.</summary>
public static class BalanceCommand
{
    private const int UsualLives = 100;

    public static bool Run(Arguments arguments)
    {
        var lives = arguments.Count("--lives") ?? UsualLives;
        var (seed, jobs) = (arguments.Number("--seed") ?? 0, arguments.Count("--jobs") ?? 1);
        arguments.End();

        // Slots take turns while the seed rises by one each life. With seed 5, the first birth is
        // slot 1 with seed 5, and the next has seed 6.
        var births = Enumerable.Range(0, lives * Lives.Count).Select(i => (Slot: i % Lives.Count + 1, Seed: seed + i)).ToList();
        Biography[] Live(Func<Driver, int, Bot> hire) =>
            Jobs.Run(births, jobs, birth => Biography.Live(birth.Slot, birth.Seed, hire));

        var sensible = Live((play, mind) => new SensibleBot(play, mind));
        var idle = Live((play, mind) => new IdleBot(play, mind));
        var table = new BalanceTable(sensible, idle);
        var rows = table.Rows().ToList();
        rows.ForEach(Console.WriteLine);
        // Compared with false, so a row whose Holds is null is not a miss.
        var misses = rows.Count(row => row.Holds == false);
        Console.WriteLine($"balance: {lives} lives of each kind in each slot, {misses} rows missed");
        return misses == 0;
    }
}
