namespace ThreeDoors.Playtest;

/// <summary>Taps anything, types what no name should be, and quits and continues at any moment.</summary>
public sealed class WildBot(Driver play, int seed) : Bot(play, seed)
{
    private const double QuitOdds = 0.004;
    private const double NextYearOdds = 0.2;
    private const double CloseOdds = 0.2;
    private const double TypeOdds = 0.4;
    private const double WaitOdds = 0.02;

    /// <summary>How often it looks at the whole of a long list, and at the buttons that are switched off.</summary>
    private const double RummageOdds = 0.1;

    private static readonly string[] HostileTexts =
    [
        "<b>", "</color>", "<color=red>红", "{0}", "{", "}{1}", "2.x", "1.好 2.坏", "3.14",
        "Id:2", "事件名：", "你-1死亡", "你+1标签", "", " ", "a b",
        "\u3000", "\t", "😀", "👨‍👩‍👧‍👦家", "𠮷", "e\u0301\u0301", "\u202E名",
        "\"\\", "你", "父亲", "母亲", "确定", "苇舟",
        new('龘', TextInput.MaxCharacters + 1),
    ];

    private static string WayToNextYear => SchoolGate.Reminder(Player) is null ? "NextYearBtn" : "SchoolBtn";

    /// <summary>A hostile text, a name that is taken, or a gift code.</summary>
    public string AnyText()
    {
        if (Life.playerProperty is null || Sometimes(0.6)) return OneOf(HostileTexts);
        if (Sometimes(0.2)) return OneOf([.. AssetConfig.Instance.forestGiftCodes, .. AssetConfig.Instance.SpecialGiftCode]);

        var person = OneOf<CharacterProperty>([Player, .. Life.relativePropertyList, .. Life.friendProperList]);
        return Sometimes(0.5) ? person.name : person.GivenName;
    }

    public override void PlayYear()
    {
        var age = Player.age;
        RunWild(until: () => Play.IsDead || Player.age != age);
    }

    // A death is not saved, so quitting on the way brings the dead back, to live on until they die again.
    public override void GoOn()
    {
        var (age, generations) = (Player.age, Player.generations);
        RunWild(until: () => Player.age < age || Player.generations != generations);
    }

    protected override void NameNewborn()
    {
        Play.Tap(OneOf(["前两位", "前一位"]));
        Play.NameLife(AnyText(), OneOf([Gender.male, Gender.female]));
        Play.BackToMainScreen();
    }

    /// <summary>Goes on until it is on the main screen and the condition holds.</summary>
    private void RunWild(Func<bool> until)
    {
        do
        {
            var slot = Life.lifeIndex;
            if (Sometimes(QuitOdds)) Quit();
            else Fiddle();

            if (Play.World.HasQuit) Play.Relaunch();
            if (Play.Top is StartPanel) Return(slot);
        }
        while (!Play.IsOnMainScreen || !until());
    }

    private void Quit()
    {
        if (Sometimes(0.5)) Play.CloseWindow();
        Play.Relaunch();
    }

    private void Return(int slot)
    {
        if (SaveManager.Instance.IsExistData(slot)) Play.Continue(slot);
        else Begin(OneOf([Lives.Genius, Lives.MindReader, Lives.TimeStopper]));

        if (!Play.IsOnMainScreen) throw new PlaytestException($"The life cannot be continued: {Play.TopName} is on top.");
    }

    /// <summary>It lingers with people, where there is the most to do and the most to break.</summary>
    private bool WantsToLeave() =>
        Play.Top is not (CharacterProPanel or RelationInteractPanel) && Play.Has("CloseButton") && Sometimes(CloseOdds);

    private void Fiddle()
    {
        var controls = Sometimes(RummageOdds) ? Play.Controls : Play.ControlsSoFar.FindAll(control => control.Enabled);
        if (controls.Count == 0 || Sometimes(WaitOdds)) Play.Wait(OneOf([0.3, 1, Driver.DiceSeconds]));
        else if (Play.World.Router?.Focus is not null && Sometimes(TypeOdds)) Play.Type(AnyText());
        else if (Play.IsOnMainScreen && Sometimes(NextYearOdds)) Play.Tap(WayToNextYear);
        else if (WantsToLeave()) Play.Tap("CloseButton");
        else Play.Tap(OneOf(controls));
    }
}
