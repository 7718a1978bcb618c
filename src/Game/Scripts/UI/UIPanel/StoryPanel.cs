namespace ThreeDoors.Game;

public enum StoryType
{
    Common = 0,
    Dice = 1,
}

/// <summary>
/// Shows one event of a story run. A choice closes it and opens the next; the run's place is <see cref="StoryManager"/>'s.
/// </summary>
public sealed partial class StoryPanel : BasePanel
{
    private StoryType storyType;
    private bool hasEvent;

    /// <summary>Setting it shows the current event of that queue; an empty ordinary queue gives way to the dice queue.</summary>
    public StoryType StoryType
    {
        get => storyType;
        set
        {
            storyType = showMyEventsList.Count > 0 ? value : StoryType.Dice;
            hasEvent = storyType == StoryType.Common || showDiceEventsList.Count > 0;
            if (storyType == StoryType.Common) NextCommonStory();
            else if (hasEvent) NextDiceStory();
        }
    }

    private static StoryManager Run => StoryManager.Instance;
    private static List<List<MyEvent>> showMyEventsList => Run.currentMyEventsList;
    private static List<List<DiceEvent>> showDiceEventsList => Run.currentDiceEventsList;
    private static List<MyEvent> showMyEvents => showMyEventsList[Run.eventIndex];
    private static List<DiceEvent> showDiceEvents => showDiceEventsList[Run.eventIndex];

    private Node ButtonsTrans => Node.Find("Buttons");
    private Label TitleText => Label("TitleText");
    private Label DescriptionText => Label("DescriptionText");

    /// <summary>Opens a story panel on the run's current event.</summary>
    public static void Show(StoryType mode) => Open<StoryPanel>(panel => panel.StoryType = mode);

    public void ClosePanel() => Close();

    public override void WhenStart()
    {
        base.WhenStart();
        if (hasEvent) return;

        // Only now is the panel sure to be the top one: earlier it is not on the stack, and later a tip may lie on it.
        ClosePanel();
        EndRun();
    }

    protected override void WhenFirstFrame()
    {
        SaveManager.Instance.SavePartData();
        Life.IsSavingGame = false;
    }

    private static void EndRun()
    {
        Life.IsSavingGame = true;
        SaveManager.Instance.SaveAllData();
    }

    /// <summary>Moves on to the queue's next group; false, and back at the start, when that was the last.</summary>
    private static bool NextGroup(int groups)
    {
        var hasNext = Run.eventIndex < groups - 1;
        (Run.eventIndex, Run.currEventId) = (hasNext ? Run.eventIndex + 1 : 0, 1);
        return hasNext;
    }

    private static RichText CheckCaption(string text, int points, float? energy, bool isAffordable) => energy switch
    {
        null => $"{text}({points}点)",
        _ when isAffordable => $"{text}({points}点数{Amount(energy.Value)}能量)",
        _ => $"{text}({points}点数" + RichText.Colored(Amount(energy.Value), "red") + (RichText)"能量)",
    };

    /// <summary>The energy that the event behind a choice will take, if it names any.</summary>
    private static float? EnergyCost(int key) =>
        showDiceEvents[key - 1].buffAndTargetList.Find(effect => effect.propertyName == EffectWords.Energy) is { } cost
            ? Math.Abs(cost.propertyValue)
            : null;

    private void NextCommonStory()
    {
        var shown = showMyEvents[Run.currEventId - 1];
        ShowEvent(shown, "新事件");
        foreach (var (key, text) in shown.choiceAndGoto) ButtonsTrans.AddChoice(new Choice(text, () => Choose(shown, key, text)));
    }

    private void NextDiceStory()
    {
        var shown = showDiceEvents[Run.currEventId - 1];
        ShowEvent(shown, "检定事件");
        for (var i = 0; i < shown.choiceAndGoto.Count; i++) ButtonsTrans.AddChoice(DiceChoice(shown, i));
    }

    private void ShowEvent(MyEvent shown, string kind)
    {
        TitleText.Text = shown.eventName.Length > 0 ? $"{kind}：{shown.eventName}" : kind + "!";
        DescriptionText.Text = shown.eventDescription;
        ShowBuffDesAndAdd(shown.buffAndTargetList);
        ButtonsTrans.DestroyChildren();
    }

    private Choice DiceChoice(DiceEvent shown, int position)
    {
        var (key, text) = shown.choiceAndGoto.GetAt(position);
        if (key == MyEvent.EndOfGroup) return new Choice(text, () => Choose(shown, key, text));

        var isOpen = Run.DiceBtnCanClicks[position];
        var points = shown.choiceNeedDices.ElementAtOrDefault(position);
        if (points <= 0) return new Choice(text, () => Choose(shown, key, text), isOpen);

        var energy = EnergyCost(key);
        var isAffordable = !(energy > Player.energy);
        return new Choice(CheckCaption(text, points, energy, isAffordable), Roll, isOpen && isAffordable);

        void Roll()
        {
            Answer(shown, text);
            Open<DiceStoryPanel>(check =>
            {
                (check.needValue, check.gotoId, check.lastId, check.choiceId) = (points, key, Run.currEventId, position);
                check.type = DiceStoryPanel.TypeOf(text);
            });
        }
    }

    private void Answer(MyEvent shown, string text)
    {
        ClosePanel();
        var eventRecord = shown.eventDescription + (text == MyEvent.Confirm ? "" : text) + "\n";
        Publish(GameEvents.AEventRecord, eventRecord);
    }

    private void Choose(MyEvent shown, int key, string text)
    {
        Answer(shown, text);
        if (key != MyEvent.EndOfGroup)
        {
            Run.currEventId = key;
            Show(storyType);
        }
        else if (storyType == StoryType.Dice)
        {
            Run.DiceBtnCanClicks = StoryManager.AllClickable();
            if (NextGroup(showDiceEventsList.Count)) Show(StoryType.Dice);
            else EndRun();
        }
        else if (NextGroup(showMyEventsList.Count)) Show(StoryType.Common);
        else if (showDiceEventsList.Count > 0) Show(StoryType.Dice);
        else EndRun();
    }
}
