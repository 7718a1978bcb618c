/*
 * Sells lottery tickets: BuyLottery asks for the kind, BuyTicket checks age and takes payment,
 * GetReWard draws the prize and Collect pays it out or lowers the mood.
 */
namespace ThreeDoors.Game;

public sealed partial class ChancePanel
{
    private const int BlankEmotionLoss = 3;

    /// <summary>By the row of the lottery table.</summary>
    private static readonly (string Color, int FromAge)[] Tickets =
        [("purple", 0), ("red", 0), ("yellow", 0), ("blue", 18), ("yellow", 25)];

    /// <summary>The dialog stays open, for one ticket after another.</summary>
    public static void BuyLottery()
    {
        // Worked out once per dialog, so the power in the question is what each ticket bought from
        // it costs.
        var power = Outing.Cost(Config.lotteryPower);
        // Paired by position; a lottery beyond the five entries of Tickets would get no button.
        var choices = AssetConfig.Instance.lotteryProperties.Zip(Tickets, (lottery, ticket) =>
            new Choice(RichText.Colored($"￥{lottery.price}", ticket.Color), () => BuyTicket(lottery, ticket.FromAge, power)));
        Ask($"请选择你想购买的彩票种类（{power}体力）：", [.. choices]);
    }

    public static int GetReWard(LotteryProperty lotteryProperty, int seed) => lotteryProperty.PrizeAt(DrawRate(0, 1, seed));

    private static void BuyTicket(LotteryProperty lottery, int fromAge, int power)
    {
        // Age is checked before payment: at 17 the ticket from 18 is refused at no cost.
        if (Player.age < fromAge) Tip($"彩票金额过大，请{fromAge}岁之后再来吧~");
        else if (Player.PayPowerAnd(power, () => Player.AddMoney(-lottery.price))) Collect(GetReWard(lottery, 0));
    }

    private static void Collect(int prize)
    {
        if (prize > 0) Tip($"恭喜你！本次你彩票中了￥{prize}元");
        else
        {
            Tip("很遗憾，你本次没有中奖~" + RichText.Piece($"(心情-{BlankEmotionLoss})"));
            Player.Emotion -= BlankEmotionLoss;
        }

        // Reached after a blank too, where adding 0 changes nothing.
        Player.Money += prize;
    }
}
