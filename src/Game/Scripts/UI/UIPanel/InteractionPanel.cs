namespace ThreeDoors.Game;

/// <summary>
/// The one dialog: every tip, question, name entry and waiting message is one of its forms. <see cref="Screens"/> has
/// the short ways to open the common ones.
/// </summary>
public sealed class InteractionPanel : BasePanel
{
    private const double DotSeconds = 0.5;

    public Node ButtonsTrans = null!;
    public Node VerticalTogglesTrans = null!;
    public Node GridTogglesTrans = null!;
    public Node GridTogglesTrans2 = null!;

    /// <summary>A caller may note here whom the dialog is about; the dialog itself has no use for it.</summary>
    public FriendProperty? friendProperty;

    /// <inheritdoc cref="friendProperty"/>
    public RelativeProperty? relativeProperty;

    private Label Description => Label("DescriptionText");

    public void ShowCloseButton(bool canClose) => Button("CloseButton").Node.Active = canClose;

    public void ShowTip(InteractionPanel panel, RichText tip, bool canClose) => ShowTipAndDo(panel, tip, () => { }, Ok, canClose);

    /// <summary>One button, which closes the dialog and then acts.</summary>
    public void ShowTipAndDo(InteractionPanel panel, RichText tip, Action action, string choiceText, bool canClose)
    {
        panel.ShowCloseButton(canClose);
        panel.Description.Content = tip;
        panel.CreateChoiceBtn(choiceText, Close + action);
    }

    /// <summary>Replaces the buttons by one for each action. The dialog stays open unless the action closes it.</summary>
    public void ShowTipAndChoices(
        InteractionPanel panel, RichText tip, IReadOnlyList<Action> actions, IReadOnlyList<RichText> choiceTexts,
        IReadOnlyList<bool>? isInteractions = null) =>
        panel.ShowChoices(tip, [.. actions.Select((action, i) => new Choice(choiceTexts[i], action, isInteractions?[i] ?? true))]);

    /// <inheritdoc cref="ShowTipAndChoices"/>
    public void ShowChoices(RichText tip, params IReadOnlyList<Choice> choices)
    {
        ButtonsTrans.DestroyChildren();
        Description.Content = tip;
        foreach (var choice in choices) ButtonsTrans.AddChoice(choice);
    }

    /// <summary>A waiting message with growing dots. When they are done it acts, and then closes the top panel.</summary>
    public void ShowTipIngAndDo(InteractionPanel panel, string tip, Action? action, double second) =>
        panel.StartDots(tip, second, action + Close);

    /// <summary>A waiting message that offers "确定" when its dots are done.</summary>
    public void TipIngText(InteractionPanel panel, string tip) =>
        panel.StartDots(tip, DotSeconds, () => panel.CreateChoiceBtn(Ok, Close));

    /// <summary>Shows the text input. The action gets the whole text at every change.</summary>
    public void RefreshInputInfo(Action<string> action)
    {
        var input = Node.Find("NameInput");
        input.Active = true;
        input.Get<TextInput>().Changed += action;
    }

    /// <summary>Each toggle is switched on in turn, so of a single choice the last is on at first.</summary>
    public void RefreshGridToggles(
        IReadOnlyList<string> toggleTexts, IReadOnlyList<Action<bool>> actions, bool isMultiple, int togglesNum) =>
        RefreshToggles(togglesNum == 1 ? GridTogglesTrans : GridTogglesTrans2, toggleTexts, actions, isMultiple);

    /// <inheritdoc cref="RefreshGridToggles"/>
    public void RefreshVerticalToggles(IReadOnlyList<string> toggleTexts, IReadOnlyList<Action<bool>> actions, bool isMultiple) =>
        RefreshToggles(VerticalTogglesTrans, toggleTexts, actions, isMultiple);

    /// <summary>Fills the first grid with the two genders, of which female is on at first.</summary>
    public void OfferGenders(Action<Gender> choose)
    {
        Action<bool>[] actions = [WhenOn(() => choose(Gender.male)), WhenOn(() => choose(Gender.female))];
        RefreshGridToggles(["男性", "女性"], actions, isMultiple: false, togglesNum: 1);
    }

    /// <summary>A toggle's action that does nothing when the toggle goes off.</summary>
    public static Action<bool> WhenOn(Action action) => isOn =>
    {
        if (isOn) action();
    };

    protected override void OnClick(string btnName)
    {
        if (btnName == "CloseButton") Close();
    }

    private static void RefreshToggles(Node list, IReadOnlyList<string> texts, IReadOnlyList<Action<bool>> actions, bool isMultiple)
    {
        list.Active = true;
        list.DestroyChildren();
        for (var i = 0; i < texts.Count; i++)
        {
            var toggle = list.AddRow<Toggle>(Items.Load("TogglePrefab"));
            if (!isMultiple) toggle.Group = list.Get<ToggleGroup>();
            toggle.Node.Find("ToggleText").Get<Label>().Text = texts[i];
            toggle.Changed += actions[i];
            toggle.IsOn = true;
        }
    }

    private void CreateChoiceBtn(string textBtn, Action action) => ButtonsTrans.AddChoice(new Choice(textBtn, action));

    private void StartDots(string tip, double second, Action afterwards)
    {
        ShowCloseButton(false);
        Description.Text = tip;
        StartRoutine(Dots(second, afterwards));
    }

    private IEnumerable<Wait> Dots(double second, Action afterwards)
    {
        for (var dots = DrawNumber(4, 10); dots > 0; dots--)
        {
            Description.Text += ".";
            yield return Wait.Seconds(second);
        }

        // What follows closes panels from the top, so it must wait for a tip that came in between, such as a failed save's.
        while (UIManager.Instance.Peek<InteractionPanel>() != this) yield return Wait.Seconds(second);
        afterwards();
    }
}
