namespace ThreeDoors.Game;

/// <summary>Whom an interaction screen is about. One that is about nobody only reports a result.</summary>
public enum InteractType
{
    None = 0,
    friendType = 1,
    TipType = 2,
    relativeType = 3,
    inputType = 4,
}

/// <summary>
/// All that the player can do with one friend or relative. It always lies on that person's card, and the card on the
/// relation list, which is what the counted closings rely on.
/// </summary>
public sealed partial class RelationInteractPanel : BasePanel
{
    private const int MindTalkAge = 10;
    private const int StopTimeTalkAge = 13;

    /// <summary>A talk or a gift brings one point of mood for this much feeling.</summary>
    private const int FeelingPerEmotion = 4;

    public Node ButtonsTrans = null!;

    private FriendProperty friendProperty = null!;
    private RelativeProperty relativeProperty = null!;
    private InteractType type;

    private static RelationConfig Relations => RelationConfig.Instance;

    /// <summary>For the callback that opens the screen.</summary>
    public void Meet(CharacterProperty person)
    {
        if (person is FriendProperty friend) (type, friendProperty) = (InteractType.friendType, friend);
        if (person is RelativeProperty relative) (type, relativeProperty) = (InteractType.relativeType, relative);
    }

    protected override void WhenActivated() => Listen(GameEvents.RefreshFriendChoice, RefreshFriendChoice);

    protected override void WhenFirstFrame()
    {
        if (type == InteractType.relativeType) RefreshRelativeChoice();
        if (type == InteractType.friendType) RefreshFriendChoice();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "CloseButton") Close();
    }

    private static void RefreshCard() => Publish(GameEvents.RefreshCharacterUI, true);

    private static string WithPower(string caption, int power) => $"{caption}(体力{power})";

    private static void ShowResult(int addFeeling, string playName, int yourEmotion) =>
        Open<RelationInteractPanel>(panel => FriendPlayTip(panel, addFeeling, playName, yourEmotion));

    private static void FriendPlayTip(RelationInteractPanel panel, int addFeeling, string playName, int yourEmotion)
    {
        panel.Label("DescriptionText").Content = $"你们一起{playName}了！" + RichText.Piece($"(你的心情+{yourEmotion}，好感度+{addFeeling})");
        panel.ButtonsTrans.AddChoice(new Choice(Ok, Close));
    }

    private void AskWhatToDo(string whom)
    {
        ButtonsTrans.DestroyChildren();
        Label("DescriptionText").Text = $"你打算和{whom}做点什么？";
    }

    private void CreateChoiceBtn(RichText textBtn, Action action)
    {
        ButtonsTrans.AddChoice(new Choice(textBtn, action));
        RefreshCard();
    }

    /// <summary>A button that names its cost in power and acts only when that has been paid.</summary>
    private void CreatePowerBtn(string caption, int power, Action action) => CreateChoiceBtn(WithPower(caption, power), () =>
    {
        if (Player.AddPowerValue(-power)) action();
    });

    /// <param name="whom">Asked for at the tap, because a friend's word changes with the friendship.</param>
    private void CreateTalkBtn(Func<string> whom, Action<int> addFeeling)
    {
        if (Player is { lifeIndex: Lives.MindReader, age: >= MindTalkAge })
        {
            Offer("读心交流", Config.MindTalkEnergy, Config.MindTalkAddFeeling, "你使用读心隐约感受到了对方的想法，和{0}深入交流之后，你们");
        }
        else if (Player is { lifeIndex: Lives.TimeStopper, age: >= StopTimeTalkAge })
        {
            Offer(
                "时停交流", Config.StopTImeEnergy, Config.StopTImeAddFeeling,
                "你使用时间暂停，趁着这个时候，认真地了解了一下{0}。时间恢复，你们进行了一些交流，");
        }

        void Offer(string caption, int energy, int feeling, string opening) => CreateChoiceBtn($"{caption}(能量{energy})", () =>
        {
            if (!Player.AddEnergyValue(-energy)) return;

            var gain = Vary(feeling, 0.8f, 1.2f);
            var emotion = gain / FeelingPerEmotion;
            Tip(string.Format(opening, whom()) + "互相的好感度大大增加了。" + RichText.Piece($"(好感度+{gain}心情+{emotion})"));
            addFeeling(gain);
            Player.Emotion += emotion;
        });
    }
}
