/*
 * Fills a row with a person's name, face, four meters, whereabouts and relation on its first
 * frame, and opens their detail card on a click. The person is read from characterProperty, which
 * the creator of the row must set before that frame.
 */
namespace ThreeDoors.Game;

/// <summary>One person's row in the relation list, as they were when the row was made.</summary>
public sealed class RelationInfo : BaseUIItem
{
    public CharacterProperty characterProperty = null!;

    /// <summary>
    /// The first matching arm wins: death hides school and job, and school hides a job. The
    /// hometown is left for those with none of these.
    /// </summary>
    private RichText Position => characterProperty switch
    {
        { haveDead: true } => RichText.Markup("<b>已离世</b>"),
        { IsAtSchool: true } => "所在学校：" + characterProperty.schoolName,
        { HasJob: true } => "目前工作：" + characterProperty.jobName,
        _ => "目前居住地：" + characterProperty.hometownArea,
    };

    public void RefreshFriendInfo()
    {
        var person = characterProperty;
        Label("NameText").Text = person.name;
        ShowMeter("EQValueText", "EQBar", person.eQ);
        ShowMeter("TalentText", "TalentBar", person.talent);
        ShowMeter("IQText", "IQBar", person.iQ);
        ShowMeter("EmotionText", "EmotionBar", person.emotion);
        Label("PositionText").Content = Position;
        Image("AvatarSprite").Sprite = Pictures.Avatar(person);
        Label("FriendLevelText").Text = "关系：" + person.RelationWord;
    }

    protected override void WhenFirstFrame() => RefreshFriendInfo();

    protected override void OnClick(string btnName)
    {
        if (btnName != "DetailInfoBtn") return;

        Open<CharacterProPanel>(card =>
        {
            card.characterProperty = characterProperty;
            // The card of a dead person still opens, but without interaction.
            card.RefreshCharacterUI(canInteract: !characterProperty.haveDead);
        });
    }

    private void ShowMeter(string text, string bar, int value)
    {
        Label(text).Text = $"{value}";
        // The bar is scaled by the share of the full scale, so a value of half propertyMax fills
        // half of it.
        Image(bar).ScaleX = Bars.Share(value);
    }
}
