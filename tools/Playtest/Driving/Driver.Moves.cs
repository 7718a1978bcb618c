namespace ThreeDoors.Playtest;

// The moves that every player makes, each by tapping.
public sealed partial class Driver
{
    /// <summary>A little more than the dice take.</summary>
    public const double DiceSeconds = 3;

    public bool IsOnMainScreen => Top is GamePanel;

    public bool IsDead => IsOnMainScreen && !Has("GiftBtn");

    /// <summary>From the start screen to the main screen of a newborn.</summary>
    public void NewLife(int slot = Lives.Genius, string name = "", Gender gender = Gender.female)
    {
        ShowDoor(slot);
        Tap("NewLifeBtn");
        NameLife(name, gender);
    }

    /// <summary>Answers the dialog that opens a new life.</summary>
    public void NameLife(string name = "", Gender gender = Gender.female)
    {
        Type(name);
        Tap(gender == Gender.male ? "男性" : "女性");
        Tap(Screens.Ok);
    }

    /// <summary>From the start screen to the slot's saved life.</summary>
    public void Continue(int slot = Lives.Genius)
    {
        ShowDoor(slot);
        Tap("ContinueLifeBtn");
    }

    /// <summary>Steps a fresh start screen to a slot.</summary>
    public void ShowDoor(int slot)
    {
        for (var shown = Lives.Genius; shown < slot; shown++) Tap("RightArrow");
    }

    /// <summary>Answers stories, dice checks and the tips between them until none is left.</summary>
    /// <param name="choose">Picks among the open choices; without it, the last is taken, which never needs a check.</param>
    public void FinishStories(Func<List<ShownControl>, ShownControl>? choose = null)
    {
        while (UIManager.Instance.OpenPanels.Any(panel => panel is StoryPanel or DiceStoryPanel))
        {
            if (Top is DiceStoryPanel)
            {
                Wait(DiceSeconds);
                Tap(Top is DiceStoryPanel ? "ConformBtn" : Screens.Ok);
                continue;
            }

            var open = Choices.FindAll(choice => choice.Enabled);
            if (open.Count == 0) throw new PlaytestException($"No choice is open: {Description}");
            Tap(choose is null ? open[^1] : choose(open));
        }
    }

    /// <summary>Closes whatever lies on the main screen, by close buttons or else by the last choice.</summary>
    public void BackToMainScreen()
    {
        while (!IsOnMainScreen)
        {
            if (Has("CloseButton")) Tap("CloseButton");
            else if (Choices.FindLast(choice => choice.Enabled) is { } last) Tap(last);
            else throw new PlaytestException($"There is no way on from {TopName}.");
        }
    }

    /// <summary>Lives one year from the main screen, taking the weakest school where one must be chosen.</summary>
    public void LiveYear(Func<List<ShownControl>, ShownControl>? choose = null)
    {
        if (SchoolGate.Reminder(Player) is not null)
        {
            Tap("SchoolBtn");
            Tap("ChoiceButton");
            BackToMainScreen();
        }

        Tap("NextYearBtn");
        FinishStories(choose);
    }
}
