/*
 * Writes the player's state into the labels, pictures and bars of the main screen. The three
 * methods that take a player answer separate events, so a change redraws just its own group:
 * identity, the money, knowledge and age texts, or the attributes and power. RefreshParentMoney
 * has its own event too, but reads the parents from Life.
 */
namespace ThreeDoors.Game;

// These use the player they are given, who may still be under construction and not yet the game manager's.
public sealed partial class GamePanel
{
    private void RefreshPlayerStaticUI(PlayerProperty player)
    {
        Label("NameText").Text = player.name;
        Image("GenderImage").Sprite = Pictures.GenderIcon(player);
        Image("AvatarContent").Sprite = Pictures.Avatar(player);
        Label("HometownText").Text = player.hometownArea;
    }

    private void RefreshPlayerLUI(PlayerProperty player)
    {
        Label("StoreMoneyText").Text = $"存款：{player.Money}元";
        Label("KnowledgeText").Text = $"知识量：{player.knowledgeValue}";
        Label("AgeText").Text = $"{player.age}岁";
    }

    private void RefreshPlayerRUI(PlayerProperty player)
    {
        ShowAttribute("Emotion", "Green", player.emotion);
        ShowAttribute("EQ", "Purple", player.eQ);
        ShowAttribute("Talent", "Orange", player.talent);
        ShowAttribute("IQ", "Blue", player.iQ);
        ShowAttribute("Face", "Pink", player.appeal);
        Label("PowerValueText").Text = $"{player.powerValue}/{Config.PowerMax}";
    }

    private void RefreshParentMoney()
    {
        // A missing parent counts as 0: with no father and a mother who has 5000, the label shows
        // 5000.
        Label("ParentStoreText").Text = $"(父母存款：{(Life.father?.Money ?? 0) + (Life.monther?.Money ?? 0)}元)";
    }

    /// <summary>
    /// Node names are put together from the arguments: "Emotion" and "Green" give EmotionGreenBar,
    /// EmotionWhiteBar and EmotionValueText. Renaming one of these nodes breaks the lookup.
    /// </summary>
    private void ShowAttribute(string attribute, string color, int value)
    {
        Bars.Show(Image(attribute + color + "Bar"), Image(attribute + "WhiteBar"), Bars.Share(value));
        Label(attribute + "ValueText").Text = value.ToString();
    }
}
