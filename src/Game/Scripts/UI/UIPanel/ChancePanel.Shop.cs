/*
 * Sells the merchant's wares in a chain of dialogs. SecretShop offers those the merchant's level
 * allows, and a choice runs BuyWare, which checks the limit, takes the price and counts the
 * purchase. The button of the next dialog runs Use, which applies the effect and leads back to
 * SecretShop. A ware is known by its position in Wares, which is also its position in the player's
 * purchase counts, so moving a row would give saved counts to another ware.
 */
namespace ThreeDoors.Game;

public sealed partial class ChancePanel
{
    /// <summary>
    /// Counted for each ware separately. HavePurchaseTimes compares the count before the purchase,
    /// so 0 to 4 pass and the fifth purchase is the last.
    /// </summary>
    public const int PurchaseLimit = 5;
    private const int FeelingPerPurchase = 10;

    /// <summary>In the order of the player's purchase counts, which are saved.</summary>
    public static readonly IReadOnlyList<Ware> Wares =
    [
        new("红心丹药", PriceInW: 5, Level: 1, "吃下", player => player.Emotion += 25,
            "你购买了红心丹药，它看上去色泽淡红，晶莹剔透，听说吃下能让人心情舒缓呢。",
            "吃下丹药之后，果然心情舒缓了不少！" + RichText.Piece("(你的心情+25)")),
        new("蓝智药水", PriceInW: 50, Level: 1, "喝下", player => player.IQ += 5,
            "你购买了蓝智药水，里面的液体有着一阵清香，听说喝下能让人变聪明。",
            "喝下药水之后，你感觉世界也变得更加明朗了！" + RichText.Piece("(你的智商+5)")),
        new("紫华药水", PriceInW: 50, Level: 1, "喝下", player => player.Talent += 5,
            "你购买了紫华药水，里面的液体有着一阵清香，听说喝下能让人更有才华。",
            "喝下药水之后，你感觉天地万物变得更加灵动了。" + RichText.Piece("(你的才华+5)")),
        new("情商丹药", PriceInW: 50, Level: 1, "喝下", player => player.EQ += 5,
            "你购买了情商丹药，它的色泽粉红，散发着香甜的气息。听说吃下能让人更有才华。",
            "吃下丹药之后，你感觉天地万物变得更加灵动了。" + RichText.Piece("(你的情商+5)")),
        new("财神雕塑", PriceInW: 80, Level: 2, "确定", player => player.incomePerMonth += 9000,
            "你购买了财神雕塑，并将它供奉起来。据说拥有之后能带来更多财富呢。",
            RichText.Piece("(你的月薪+9000)"), IsConsumed: false),
        new("体力药剂", PriceInW: 100, Level: 3, "喝下", player => player.GrowPower(10),
            "你购买了体力药剂，里面的液体有着一阵清香，听说喝下能让人提高体力上限。",
            "喝下药剂之后，你感觉自己浑身更有力气了，全身充满了力量。" + RichText.Piece("(你的体力上限+10)")),
        new("长生丹药", PriceInW: 1000, Level: 3, "吃下", player => player.extraAge += 5,
            "你购买了长生丹药，它散发着金色的光芒，吸引着你吞下。",
            "吃下之后，你感觉自己的身体变得更加地舒服了" + RichText.Piece("(你的寿命+5岁)")),
        new("整容针", PriceInW: 300, Level: 3, "继续", player => player.appeal += 5,
            "你购买了整容针，神秘商人把你带到一个神秘地方。",
            "神秘商人把你带到个白色的手术房，做了一些奇怪的手术之后，你变得似乎好看了...一点点。" + RichText.Piece("(你的颜值+5)")),
    ];

    /// <summary>
    /// The click on the shop button pays the power before calling this. Use calls it directly, so
    /// one payment covers a whole visit.
    /// </summary>
    public static void SecretShop()
    {
        // Index comes before Where, so row.Index stays the position in Wares whatever the filter
        // drops. With merchant level 1 the first four wares are offered, and level 2 adds the one
        // at index 4.
        var choices = Wares.Index()
            .Where(row => row.Item.Level <= Player.merchantLevel)
            .Select(row => new Choice($"{row.Item.Name} ({row.Item.PriceInW}W)", () => BuyWare(row.Index)));
        Ask($"欢迎来到商店！请选择你要购买的物品：\n(目前商人好感度：{Player.merchantFeeling}，关系等级：{Player.merchantLevel})", [.. choices]);
    }

    /// <summary>Whether the item may be bought again; if not, a tip says so.</summary>
    public static bool HavePurchaseTimes(int i) =>
        Player.ItemPurchaseTimes[i] < PurchaseLimit || Refuse("不可购买，该商品已经超过最大购买次数！");

    private static void BuyWare(int i)
    {
        var ware = Wares[i];
        // The limit is tested first, so a ware that is sold out costs nothing. If either test
        // fails, nothing is counted and the shop dialog is not closed.
        if (!HavePurchaseTimes(i) || !Player.AddMoney(-ware.PriceInW * AssetPanel.YuanPerW)) return;

        Close();
        // Raised before the text below is built, so the first purchase reads 1/5.
        Player.ItemPurchaseTimes[i]++;
        Player.MerchantFeeling += FeelingPerPurchase;

        // No close button: it would throw away what has been paid for.
        var text = $"{ware.PurchaseText}\r\n(限购：{Player.ItemPurchaseTimes[i]}/{PurchaseLimit}次)";
        // The effect waits for the button. A ware that is not consumed has its effect told here
        // already, because Use goes straight back to the shop for it.
        TipThen(ware.IsConsumed ? text : text + ware.EffectText, () => Use(ware), ware.Button, canClose: false);
    }

    private static void Use(Ware ware)
    {
        ware.Effect(Player);
        if (ware.IsConsumed) TipThen(ware.EffectText, SecretShop);
        else SecretShop();
    }

    /// <param name="Level">The merchant's level from which it is on sale.</param>
    /// <param name="IsConsumed">Its effect is then told in a dialog of its own, and otherwise with the purchase.</param>
    public sealed record Ware(
        string Name, int PriceInW, int Level, string Button, Action<PlayerProperty> Effect, string PurchaseText, RichText EffectText,
        bool IsConsumed = true);
}
