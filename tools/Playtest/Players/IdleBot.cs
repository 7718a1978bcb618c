namespace ThreeDoors.Playtest;

/// <summary>
/// Lets life happen: any choice in a story, the weakest school where one is a must, and the first job that will do.
/// </summary>
public sealed class IdleBot(Driver play, int seed) : Bot(play, seed)
{
    private const int WorkingAge = 18;

    public override void PlayYear()
    {
        if (SchoolGate.Reminder(Player) is not null) Enrol(school: 0);
        if (Player is { age: >= WorkingAge, HasJob: false }) Apply(jobs => jobs[0]);
        TurnYear(OneOf);
    }
}
