/*
 * Redeems gift codes through the main screen's dialog and checks the reward shown there. Enter
 * opens the dialog, types a code and confirms it; the tests then follow the answer, which is a
 * reward, a repeat notice or a request to try again.
 */
namespace ThreeDoors.Tests;

public sealed class GiftCodeTests : LifeTest
{
    [Theory]
    [InlineData("kqtbvnhdz", "喝下药水", 30_000, 3, 3, 0, 0, 0)]
    [InlineData("pzrkgdhqb", "吃下丹药", 0, 5, 0, 2, 0, 0)]
    [InlineData("trbnhdvk", "学习秘籍", 100_000, 5, 5, 0, 0, 0)]
    [InlineData("enjoytheriverwalks8146", "吃下丹药", 100_000, 10, 10, 10, 10, 15)]
    [InlineData("HappyNewDay7364", "吃下丹药", 0, 0, 0, 0, 0, 40)]
    public void A_code_pays_once(string code, string button, int money, int iq, int talent, int eq, int appeal, int power)
    {
        // Starting the four abilities at 100 makes a gain readable from the screen: a gain of 3
        // shows as 103.
        StageQuietLife(20, arrange: player => player.iQ = player.talent = player.eQ = player.appeal = 100);

        Enter(code);
        Assert.False(Play.Has("CloseButton"));
        Play.Tap(button);
        Assert.Empty(Inspection.Faults(Play.Top!.Node, typed: []));
        Play.Tap("确定");
        Enter(code);
        Dismiss("该礼包码已经领取，请不要重复输入！");

        string[] shown = ["StoreMoneyText", "IQValueText", "TalentValueText", "EQValueText", "FaceValueText", "PowerValueText"];
        Assert.Equal(
            [$"存款：{money}元", $"{100 + iq}", $"{100 + talent}", $"{100 + eq}", $"{100 + appeal}", $"{200 + power}/{200 + power}"],
            shown.Select(Play.Text));
        // Looks across both sets of flags, so a code that also marked another one as redeemed
        // would fail.
        Assert.Single(Player.treeGiftCode.Concat(Player.SpecialGiftCode), isRedeemed => isRedeemed);
    }

    /// <summary>
    /// Codes are compared exactly: a trailing space or a different letter case is enough to be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("kqtbvnhdz ")]
    [InlineData("happynewday7364")]
    public void A_wrong_code_is_asked_for_again(string code)
    {
        Play.NewLife();

        Enter(code);
        Dismiss("礼包码输入错误，请输入正确的礼包码！");

        Assert.Equal("请输入礼包码：", Play.Description);
        AssertOverMainScreen(Dialog);
    }

    private void Enter(string code)
    {
        Play.Tap("GiftBtn");
        Play.Type(code);
        Play.Tap("确定");
    }
}
