/*
 * Redeems gift codes. OnGiftClick asks for a code, Redeem looks for it in the forest series and
 * then in the special one, and Offer presents the gift that belongs to it. Within a series, a
 * code's position also picks the gift and the redeemed flag, so codes, gifts and flags must keep
 * the same order.
 */
namespace ThreeDoors.Game;

public sealed partial class GamePanel
{
    /// <summary>
    /// Matched by position with forestGiftCodes and the player's treeGiftCode.
    /// </summary>
    private static readonly Gift[] ForestGifts =
    [
        new("恭喜你获得一袋金币，以及一瓶增加智慧和才华的药水！", "喝下药水", "恭喜你获得30000元！" + Effect("智商+3") + "." + Effect("才华+3"),
            Money: 30_000, IQ: 3, Talent: 3),
        new("恭喜你获得一颗增加智商和情商的丹药！", "吃下丹药", "恭喜你" + Effect("智商+5") + "，" + Effect("情商+2") + "！", IQ: 5, EQ: 2),
        new("恭喜你获得一大袋金币和一个增加智商和才华的绝世秘籍！", "学习秘籍", "恭喜你获得100000元，" + Effect("智商+5") + "，" + Effect("才华+5") + "！",
            Money: 100_000, IQ: 5, Talent: 5),
    ];

    private static readonly Gift[] SpecialGifts =
    [
        new("恭喜你获得一袋金币和一颗增加全部属性的超级霹雳无敌丹药！", "吃下丹药",
            "恭喜你" + Effect("智商+10") + "，" + Effect("才华+10") + "，" + Effect("情商+10") + "，" + Effect("颜值+10") + ","
            + Effect("体力上限+15") + "！" + Effect("存款+100000"),
            Money: 100_000, IQ: 10, Talent: 10, EQ: 10, Appeal: 10, Power: 15),
        new("制作人给你送上了大幅度的体力增加丹药！每个人生都可以使用~", "吃下丹药", "恭喜你" + Effect("体力上限+40") + "！", Power: 40),
    ];

    /// <summary>An effect of a gift, which no line cuts.</summary>
    private static RichText Effect(string effect) => RichText.Piece(effect);

    private static void OnGiftClick()
    {
        // Shared by both lambdas below: each change of the input overwrites it, and the button
        // passes on the latest text.
        var code = "";
        Open<InteractionPanel>(dialog =>
        {
            dialog.RefreshInputInfo(text => code = text);
            dialog.ShowTipAndDo(dialog, "请输入礼包码：", () => Redeem(code), Ok, canClose: true);
        });
    }

    private static void Redeem(string code)
    {
        var codes = AssetConfig.Instance;
        // Offer returns true for a code that was redeemed before as well, so the message about a
        // wrong code appears just for codes in neither series.
        var isKnown = Offer(code, codes.forestGiftCodes, ForestGifts, Player.treeGiftCode)
            || Offer(code, codes.SpecialGiftCode, SpecialGifts, Player.SpecialGiftCode);
        if (!isKnown) TipThen("礼包码输入错误，请输入正确的礼包码！", OnGiftClick);
    }

    /// <summary>Answers a code of this series, and says whether it was one.</summary>
    private static bool Offer(string code, IReadOnlyList<string> codes, Gift[] gifts, List<bool> redeemed)
    {
        var i = codes.ToList().IndexOf(code);
        if (i < 0) return false;

        if (redeemed[i]) Tip("该礼包码已经领取，请不要重复输入！");
        else TipThen(gifts[i].Text, Take, gifts[i].Button, canClose: false);
        return true;

        // Runs when the gift's button is pressed, not when the code is entered. Gift and flag are
        // therefore given together, and the second entry of a code ends at the check above.
        void Take()
        {
            gifts[i].GiveTo(Player);
            redeemed[i] = true;
            Tip(gifts[i].Result);
        }
    }

    private sealed record Gift(
        string Text, string Button, RichText Result,
        int Money = 0, int IQ = 0, int Talent = 0, int EQ = 0, int Appeal = 0, int Power = 0)
    {
        /// <summary>
        /// Amounts that a gift leaves out are 0 and change nothing. The second special gift, for
        /// example, raises the power limit by 40 and leaves the rest as it was.
        /// </summary>
        public void GiveTo(PlayerProperty player)
        {
            player.appeal += Appeal;
            player.Money += Money;
            player.IQ += IQ;
            player.Talent += Talent;
            player.EQ += EQ;
            if (Power > 0) player.GrowPower(Power);
        }
    }
}
