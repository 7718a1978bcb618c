/*
 * Lists homes and cars, offering each for sale if the player owns it and for purchase if not. Both
 * lists are rebuilt from scratch, on opening or on the event of the same name. Row order matters,
 * since the index in the asset table is also the index into the player's ownership flags. Prices
 * are kept in W and turned into yuan only when money moves.
 */
namespace ThreeDoors.Game;

public sealed partial class AssetPanel
{
    private const string GradeTip =
        "<b>注：每个活动指的是机遇与社交界面的活动。</b>\r\n"
        + "普通：每个大于10的活动将减少1体力消耗\r\n"
        + "中等：每个大于10的活动将减少1体力消耗，每个大于20的活动将减少2体力消耗\r\n"
        + "高级：每个大于10的活动将减少2体力消耗\r\n"
        + "优秀：所有活动减少1/5体力消耗\r\n"
        + "史诗：所有活动减少1/4体力消耗\r\n"
        + "传说：所有活动减少1/3体力消耗\r\n";

    public void RefereshHouse()
    {
        // The refresh event reaches asset panels of other types too; without this check their rows
        // would be replaced by homes.
        if (assetType != AssetType.house) return;

        BeginList("房产");
        foreach (var (i, house) in Assets.houseProperties.Index())
        {
            var area = house.childCount * Assets.areaMeterPerChild;
            var row = AddGoodsRow("HouseList", house.name, $"房屋面积：{area}平米", SizeTint(house.childCount));
            // The index i picks both the table entry and the ownership flag, so the two must keep
            // the same order.
            if (Player.haveHouse[i]) OfferSale(row, () => AskToSellHouse(i));
            else OfferPurchase(row, house.name, house.price, "房屋越大，可容纳的家庭成员越多喔！", () => Player.HaveHouse(i, true));
        }
    }

    public void RefreshCars()
    {
        if (assetType != AssetType.car) return;

        ShowInfoButton();
        BeginList("汽车");
        foreach (var (i, car) in Assets.carProperties.Index())
        {
            var row = AddGoodsRow("CarList", car.name, "品质：" + car.carLevel, GradeTint(car.carLevel));
            if (Player.haveCars[i]) OfferSale(row, () => AskToSell("汽车", car.price, () => Player.HaveCar(i, false)));
            else OfferPurchase(row, car.name, car.price, "购买汽车可以减少机遇与社交的体力消耗！", () => Player.HaveCar(i, true));
        }
    }

    /// <summary>Whether the children, the dead ones included, would still have room without that home.</summary>
    public static bool CanSaleHouse(int houseId) => Life.Children.Count() <= Player.RoomForChildren(withoutHouse: houseId);

    /// <summary>
    /// Sizes between the bands, such as 7 or 16, give null, and AddGoodsRow then leaves the
    /// template's own tint.
    /// </summary>
    private static Rgba? SizeTint(int childCount) => childCount switch
    {
        >= 4 and <= 6 => Rgba.Green,
        >= 8 and <= 15 => Rgba.Blue,
        >= 20 and <= 25 => Rgba.Yellow,
        _ => null,
    };

    private static Rgba? GradeTint(string carLevel) => carLevel switch
    {
        "普通" => Rgba.White,
        "中等" => Rgba.Green,
        "高级" => Rgba.Blue,
        "优秀" => Rgba.Red,
        "史诗" => Rgba.Purple,
        "传说" => Rgba.Yellow,
        _ => null,
    };

    private static void OfferPurchase(TemplateList row, string name, int tablePrice, string benefit, Action own)
    {
        // Varied once per row and captured by the handler, so the price shown is the price
        // charged.
        var price = Vary(tablePrice);
        row.Label("ChoiceText").Text = $"￥{price}W";
        row.Button("ChoiceButton").Clicked += () =>
        {
            // Ownership changes only after the money has been taken; a refused payment ends here.
            if (!Player.AddMoney(-price * YuanPerW)) return;

            own();
            Tip($"购买成功！恭喜你全款买下{name}~（tip：{benefit}）");
        };
    }

    private static void OfferSale(TemplateList row, Action askToSell)
    {
        row.Label("ChoiceText").Text = "出售";
        row.Label("ChoiceText").Color = Rgba.Red;
        // Only the look is dimmed. The button stays interactable, as it has to open the sale
        // question.
        GameManager.Instance.UnInteractableColor(row.Image("ChoiceButton"));
        row.Button("ChoiceButton").Clicked += askToSell;
    }

    private static void AskToSellHouse(int i)
    {
        // Room for the children is checked at the click, not when the row is built, so the answer
        // fits the family as it is then.
        if (CanSaleHouse(i)) AskToSell("房屋", Assets.houseProperties[i].price, () => Player.HaveHouse(i, false));
        else Tip("你不能卖出此房子！卖出之后，你的孩子将没有地方住了！你想让他们流浪街头吗？");
    }

    /// <summary>
    /// A sale pays the table price, without the variation used for purchases: a price of 30 brings
    /// 300,000 yuan. Confirm leaves the closing to the action, hence the Close at its end.
    /// </summary>
    private static void AskToSell(string kind, int price, Action giveUp) =>
        Confirm($"你确定是否要出售该{kind}？出售将获得{price}万元", () =>
        {
            Player.Money += price * YuanPerW;
            giveUp();
            Close();
        });

    private TemplateList AddGoodsRow(string template, string name, string detail, Rgba? tint)
    {
        var row = AddRow(template);
        row.Label("CenterText").Text = name;
        row.Label("BottomText").Text = detail;
        if (tint is { } color) row.Image("LargeIcon").Tint = color;
        return row;
    }

    private void ShowInfoButton()
    {
        var info = Node.Find("InfoBtn");
        // The button's visibility also records that its handler is attached. RefreshCars can run
        // repeatedly on one panel, and without this check each run would add another handler and
        // another tip per click.
        if (info.Active) return;

        info.Active = true;
        info.Get<Button>().Clicked += () => Tip(RichText.Markup(GradeTip));
    }
}
