/*
 * Shows what the lottery, the forest and the shop cost in power, and starts the one that is
 * clicked. The forest and the shop are paid in the case's own guard, so when Outing.Pay returns
 * false the click does nothing more.
 */
namespace ThreeDoors.Game;

/// <summary>Three ways to try one's luck: the lottery, the strange forest and the secret shop.</summary>
public sealed partial class ChancePanel : BasePanel
{
    protected override void WhenFirstFrame()
    {
        Label("LotteryPowerText").Text = $"({Outing.Cost(Config.lotteryPower)}体力)";
        Label("ForestPowerText").Text = $"({Outing.Cost(Config.forestPower)}体力)";
        Label("ShopPowerText").Text = $"({Outing.Cost(Config.secretShopPower)}体力)";
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "LotteryBtn": BuyLottery(); break;
            // The adventure gets the depth from before this trip: at depth 2 it is given 2, while
            // the field already holds 3.
            case "ForestBtn" when Outing.Pay(Config.forestPower): ForestAdventure(Player.forestDepth++); break;
            case "ShopBtn" when Outing.Pay(Config.secretShopPower): SecretShop(); break;
        }
    }
}
