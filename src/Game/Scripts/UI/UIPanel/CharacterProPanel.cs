/*
 * Draws the card of one person and can lead on to spending time with them. ShowCharacterProUI
 * stores the person and draws the card without the interact button. RefreshCharacterUI draws from
 * the stored person, and also answers the event of the same name, whose bool decides whether that
 * button is shown. ShowBars ends the drawing, and treats friends and relatives differently.
 */
namespace ThreeDoors.Game;

/// <summary>The card of one person.</summary>
public sealed class CharacterProPanel : BasePanel
{
    /// <summary>
    /// Null until a caller sets it. RefreshCharacterUI reads it at once, so the person must be
    /// stored before the first refresh, as ShowCharacterProUI does.
    /// </summary>
    public CharacterProperty characterProperty = null!;

    /// <summary>Opens the card of somebody whom the player may look at but not yet spend time with.</summary>
    public static void Introduce(CharacterProperty person) => Open<CharacterProPanel>(card => card.ShowCharacterProUI(person));

    public void ShowCharacterProUI(CharacterProperty characterProperty)
    {
        this.characterProperty = characterProperty;
        RefreshCharacterUI(canInteract: false);
    }

    public void RefreshCharacterUI(bool canInteract)
    {
        var person = characterProperty;
        Button("InteractBtn").Node.Active = canInteract;
        Label("NameText").Text = person.name;
        Label("HometownText").Text = person.hometownArea;
        Label("JobNameText").Text = person.HasJob ? person.jobName : "暂无工作";
        // A null line leaves the label with the text it already has. The same holds for the
        // partner's line below.
        if (SchoolLine(person) is { } school) Label("SchoolNameText").Text = school;
        if (PartnerLine(person) is { } partner) Label("CoupleNameText").Text = partner;
        Label("MoneyText").Text = $"￥{person.Money}";
        Label("IncomePerMonthText").Text = $"月薪：￥{person.incomePerMonth}";
        Label("AgeText").Text = $".{person.Age}";
        Label("JobLevelText").Text = person.HasJob ? $"工作等级{person.jobLevel}" : "";
        Label("MajorText").Text = person.majorName.Length > 0 ? person.majorName + "专业" : "暂无专业";
        Image("GenderImage").Sprite = Pictures.GenderIcon(person);
        Image("AvatarSprite").Sprite = Pictures.Avatar(person);
        Label("RelationText").Text = "关系：" + person.RelationWord;
        ShowBars(person);
    }

    protected override void WhenActivated() => Listen<bool>(GameEvents.RefreshCharacterUI, RefreshCharacterUI);

    protected override void OnClick(string btnName)
    {
        if (btnName == "InteractBtn") Open<RelationInteractPanel>(screen => screen.Meet(characterProperty));
    }

    /// <summary>
    /// Null for somebody in a stage between none and graduation who is not at school at the moment.
    /// </summary>
    private static string? SchoolLine(CharacterProperty person) => person.schoolStage switch
    {
        SchoolStage.Graduation => "已毕业",
        SchoolStage.None => "暂未上学",
        _ => person.IsAtSchool ? person.schoolName : null,
    };

    /// <summary>
    /// The cases are tried in order, so somebody with both haveMarried and haveMate set is shown as
    /// married. The word names the partner, not the person: a man's card says 妻子.
    /// </summary>
    private static string? PartnerLine(CharacterProperty person) => person switch
    {
        { HasPartner: false } => "暂未对象",
        { haveMarried: true } => (person.IsMale ? "妻子：" : "丈夫：") + person.coupleName,
        { haveMate: true } => "伴侣：" + person.coupleName,
        _ => null,
    };

    private void ShowBars(CharacterProperty person)
    {
        ShowBar("EQ", Bars.Share(person.eQ));
        ShowBar("IQ", Bars.Share(person.iQ));
        ShowBar("Talent", Bars.Share(person.talent));
        ShowBar("Emotion", Bars.Share(person.emotion));
        ShowBar("Face", Bars.Share(person.appeal));

        // A friend's bar shows the way to the next level, a relative's the way to the next reward.
        if (person is FriendProperty friend)
        {
            // The cast keeps the fraction, which a division of whole numbers would drop: 30 of 40
            // gives 0.75 and not 0.
            ShowFeeling(friend.feelingValue, (float)friend.feelingValue / friend.NeededFeeling, shineShortBy: 0.1f);
        }
        else if (person is RelativeProperty kin)
        {
            // The number shown is feelingValue, but the bar is filled from currFeelingValue,
            // measured against FeelingPerReward.
            ShowFeeling(kin.feelingValue, (float)kin.currFeelingValue / RelativeProperty.FeelingPerReward, shineShortBy: 0.05f);
        }

        void ShowBar(string attribute, float share) => Bars.Show(Image(attribute + "ColorBar"), Image(attribute + "Bar"), share);

        // Also writes the column of numbers, so for a person who is neither friend nor relative
        // both the feeling bar and PropertiesText stay untouched.
        void ShowFeeling(int feeling, float share, float shineShortBy)
        {
            Bars.Show(Image("FeelingColorBar"), Image("FeelingBar"), share, shineShortBy);
            // One label holds all six numbers, one to a line, so this order alone decides beside
            // which attribute each lands. It differs from the order of the bars above.
            int[] values = [person.eQ, person.talent, person.emotion, person.iQ, feeling, person.appeal];
            Label("PropertiesText").Text = string.Join('\n', values);
        }
    }
}
