namespace ThreeDoors.Playtest;

/// <summary>Who plays a family's lives. A mixed family changes hands every year, so that wild taps meet a full life.</summary>
public enum Players
{
    Sensible,
    Wild,
    Mixed,
    Idle,
}

/// <summary>How a family's run ended. The moves are kept only when it failed.</summary>
/// <param name="Most">The most relatives alive at once, and the most stories in one year.</param>
public sealed record Outcome(
    Family Family, int Lived, int Successions, int Generations, (int Relatives, int Stories) Most, string? Failure,
    IReadOnlyList<string> Moves);

/// <summary>Lives that are played one after another in one run of the game. The seed decides all of it.</summary>
public sealed record Family(int Seed, int Lives)
{
    /// <summary>One family in this many goes on for many generations.</summary>
    private const int DynastyEvery = 40;

    private const int DynastyLives = 16;
    private const int UsualLives = 3;

    private static readonly Players[] Turns = [Players.Sensible, Players.Mixed, Players.Wild, Players.Mixed, Players.Idle];

    public int Slot => Turn(Seed, Game.Lives.Count) + 1;

    public Players Players => Turns[Turn(Seed, Turns.Length)];

    /// <summary>Shares that many lives out among families with the seeds from this one on.</summary>
    /// <param name="each">The lives of every family; by default one in <see cref="DynastyEvery"/> is a dynasty.</param>
    public static IEnumerable<Family> Deal(int seed, int lives, int? each = null)
    {
        for (; lives > 0; seed++)
        {
            var family = new Family(seed, Math.Min(lives, each ?? LivesOf(seed)));
            lives -= family.Lives;
            yield return family;
        }
    }

    /// <summary>The soak that plays this family again up to the life after the lived ones, however many it was dealt.</summary>
    public string Again(int lived) =>
        $"soak --seed {Seed} --lives {lived + 1}" + (Lives == LivesOf(Seed) ? "" : $" --each {Lives}");

    public Outcome Soak()
    {
        using var saves = new TempFolder();
        using var play = new Driver(saves.Path, Seed);
        var watch = new Watch(play);
        var nextBot = Cast(play);
        var (lived, successions, generations) = (0, 0, 1);
        try
        {
            play.Settle();
            for (nextBot().Begin(Slot); lived < Lives; lived++)
            {
                generations = Math.Max(generations, Player.generations);
                while (!play.IsDead)
                {
                    watch.CheckSave();
                    nextBot().PlayYear();
                }

                var generation = Player.generations;
                nextBot().GoOn();
                if (Player.generations <= generation) continue;

                successions++;
                watch.CheckSuccession();
            }

            return new Outcome(this, lived, successions, generations, watch.Most, Failure: null, Moves: []);
        }
        catch (Exception exception)
        {
            var failure = exception is PlaytestException ? exception.Message : exception.ToString();
            return new Outcome(this, lived, successions, generations, watch.Most, failure, watch.Moves);
        }
    }

    private static int Turn(int seed, int count) => (int)((uint)seed % count);

    private static int LivesOf(int seed) => Turn(seed, DynastyEvery) == 0 ? DynastyLives : UsualLives;

    private Func<Bot> Cast(Driver play)
    {
        var wild = new WildBot(play, Seed);
        Bot[] bots = Players switch
        {
            Players.Sensible => [new SensibleBot(play, Seed)],
            Players.Wild => [wild],
            Players.Mixed => [wild, new SensibleBot(play, Seed) { Names = wild.AnyText }],
            _ => [new IdleBot(play, Seed)],
        };
        var lots = new Generator();
        lots.Seed(~Seed);
        return () => bots[lots.Next(0, bots.Length)];
    }
}
