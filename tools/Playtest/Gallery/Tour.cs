using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

/// <summary>
/// A walk through some of the screens in a fresh game. Lives are staged, but every screen is reached by tapping. A walk
/// under stress gives everybody the longest name and a vast fortune, and keeps the pictures in which either shows.
/// </summary>
internal sealed partial class Tour(Driver play, Album album, bool underStress)
{
    private const string Padding = "长";
    private const double ToastSeconds = 10;
    private const double WaitingSeconds = 6;

    private static readonly BigInteger Fortune = BigInteger.Parse("88888888888888888888");

    private static readonly (Action<Tour> Walk, bool AlsoUnderStress)[] Walks =
    [
        (tour => tour.StartScreen(), false),
        (tour => tour.Infancy(), true),
        (tour => tour.EmojiNames(), false),
        (tour => tour.OtherScriptNames(), false),
        (tour => tour.GrowingUp(), false),
        (tour => tour.Stories(), false),
        (tour => tour.Tools(), true),
        (tour => tour.Death(), true),
        (tour => tour.Family(), true),
        (tour => tour.Clan(), false),
        (tour => tour.Friends(), true),
        (tour => tour.School(), false),
        (tour => tour.Work(), true),
        (tour => tour.Skills(), true),
        (tour => tour.Society(), true),
        (tour => tour.Chances(), false),
        (tour => tour.HomesAndCars(), false),
        (tour => tour.Novels(), true),
        (tour => tour.Research(), false),
    ];

    private readonly List<string> typed = [];

    [GeneratedRegex("(" + Padding + "){20}|[0-9]{16}")]
    private static partial Regex Stress { get; }

    /// <summary>Returns why a walk broke off, for each that did.</summary>
    public static List<string> WalkAll(Album album)
    {
        var failures = new List<string>();
        foreach (var (walk, alsoUnderStress) in Walks)
        {
            foreach (var underStress in alsoUnderStress ? [false, true] : new[] { false })
            {
                using var saves = new TempFolder();
                using var play = new Driver(saves.Path);
                try
                {
                    walk(new Tour(play, album, underStress));
                }
                catch (PlaytestException exception)
                {
                    failures.Add($"The walk broke off after {album.Latest}: {exception.Message}");
                }
            }
        }

        return failures;
    }

    private static void Rest() => (Player.powerValue, Player.energy) = (Config.PowerMax, Player.EnergyMax);

    private void Take(string picture)
    {
        if (!underStress) album.Take(play, picture, typed);
        else if (ShowsStress()) album.Take(play, picture + "-stress", typed);
    }

    private bool ShowsStress() =>
        play.Texts.Select(text => text.Text).Concat(play.Controls.Select(control => control.Caption)).Any(Stress.IsMatch);

    /// <summary>Taps a control and pictures what comes of it.</summary>
    private void Show(string target, string picture)
    {
        play.Tap(target);
        Take(picture);
    }

    /// <summary>Likewise for the choice whose caption begins with this.</summary>
    private void ShowChoice(string start, string picture)
    {
        play.Tap(play.Choice(start));
        Take(picture);
    }

    /// <summary>Pictures the end of the top panel's last list.</summary>
    private void TakeEnd(string picture)
    {
        play.BuildAllRows();
        var lists = play.Top!.Node.ActiveTree().Select(node => node.TryGet<ScrollView>()).OfType<ScrollView>().ToList();
        Expect(lists.Count > 0, "a list");
        lists[^1].ScrollToEnd();
        Take(picture);
    }

    /// <summary>Keeps a picture from losing its point unnoticed when the rules change.</summary>
    private void Expect(bool holds, string what)
    {
        if (!holds) throw new PlaytestException($"{play.TopName} does not show {what}.");
    }

    private void Type(string text)
    {
        typed.Add(text);
        play.Type(text);
    }

    private string Name(string name) => underStress ? name.PadRight(TextInput.MaxCharacters, Padding[0]) : name;

    /// <summary>A graduate's main screen, with parents of a fitting age.</summary>
    private void Stage(int age, int slot = Lives.MindReader, Action<PlayerProperty>? arrange = null)
    {
        play.StageLife(age, slot, arrange: player =>
        {
            (player.schoolStage, player.money) = (SchoolStage.Graduation, 6_000_000);
            foreach (var parent in Life.relativePropertyList)
            {
                (parent.age, parent.schoolStage, parent.schoolName) = (parent.age + age, SchoolStage.Graduation, "");
                if (!parent.HasJob) (parent.jobName, parent.incomePerMonth) = Life.DrawPlainJob();
            }

            arrange?.Invoke(player);
            if (underStress) StressEverybody();
        });
    }

    private void StressEverybody()
    {
        foreach (var person in (CharacterProperty[])[Player, .. Life.relativePropertyList, .. Life.friendProperList])
        {
            (person.name, person.money) = (Name(person.name), Fortune);
            if (person.HasPartner) person.coupleName = Name(person.coupleName);
        }

        // Or its toast would lie on the pictures.
        Player.labelNames.Add("富可敌国");
    }
}
