using System.Text.Json;

namespace ThreeDoors.Playtest;

/// <summary>
/// Looks at the game after every move and throws at a state that no player may meet. Exceptions and logged errors are
/// the driver's to report.
/// </summary>
public sealed partial class Watch
{
    /// <summary>No bot spends a tenth of these on a year, unless it is going round in circles.</summary>
    public const int MostMovesAYear = 5000;

    /// <summary>Dice and waiting messages leave nothing to tap, but never for this long.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly Driver play;
    private TimeSpan lastOpen;
    private int? age;
    private int movesThisYear;

    public Watch(Driver play)
    {
        this.play = play;
        play.Moving += Moves.Add;
        play.Moved += Look;
    }

    /// <summary>Everything that has been done, as lines for <c>drive</c>.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>
    /// On an idle main screen: gives the autosave its time, and compares the file with the life, field by field. Nobody
    /// alive may name a partner who has died.
    /// </summary>
    public void CheckSave()
    {
        CheckWidowed();
        CountRelatives();
        play.Wait(2 * GameManager.AutosaveSeconds);
        try
        {
            var saved = SaveManager.Instance.Read(Life.lifeIndex);
            object[] held = [Player, Life.relativePropertyList, Life.friendProperList, Life.ageStoryRecords];
            object[] loaded = [saved.Player, saved.Relatives, saved.Friends, saved.Log];
            var difference = Fields.Difference(held, loaded);
            Require(difference is null, $"The save does not load back equal{difference}");
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            throw new PlaytestException("The save does not load: " + exception.Message);
        }
    }

    private static void Require(bool holds, string failure)
    {
        if (!holds) throw new PlaytestException(failure);
    }

    private void Look()
    {
        if (play.World.HasQuit) return;

        Require(play.Top is not null, "No panel is open.");
        if (play.ControlsSoFar.Exists(control => control.Enabled)) lastOpen = play.World.Now;
        Require(play.World.Now - lastOpen <= LongestWait, $"There is no way on from {play.TopName}.");

        WatchFamilyNews();
        if (play.IsDead) BeforeSuccession();
        var player = UIManager.Instance.OpenPanels.First() is GamePanel ? Player : null;
        if (player is not null && player.age != age) (age, movesThisYear) = (player.age, 0);
        Require(++movesThisYear <= MostMovesAYear, $"There is no way on: {MostMovesAYear} moves have not ended the year.");
        if (player is null) return;

        var year = TimeManager.Instance.year;
        Require(year == player.age, $"The year is {year}, but the player is {player.age}.");
        Require(!play.IsOnMainScreen || Life.IsSavingGame || play.IsDead, "The autosave is off on the idle main screen.");
    }
}
