/*
 * Spends the bot's money and power on homes, cars, research, novels, shop wares and the forest.
 * Each step tests its conditions before the first tap and ends on the main screen. BuyHome and
 * BuyCar share Upgrade, and a home is required for cars, research and the shop, which is why
 * PlayYear calls BuyHome ahead of them. Listed prices are multiplied by AssetPanel.YuanPerW before
 * they are compared with Player.Money.
 */
namespace ThreeDoors.Playtest;

public sealed partial class SensibleBot
{
    private const int AssetAge = 20;
    private const int ChanceAge = 2;
    private const int DeepestForest = 20;
    private const int MostNovels = 2;
    private const int ShoppingMoney = 1_500_000;
    private const double ShoppingOdds = 0.3;
    private const double WritingOdds = 0.15;

    /// <summary>A dealer asks for up to this many hundredths of the list price.</summary>
    private const int DearestPercent = 110;

    /// <summary>It buys what it does not need only when it has this many times the price.</summary>
    private const int LuxuryMargin = 3;

    private static AssetConfig Assets => AssetConfig.Instance;

    private static bool HasHome => Player.haveHouse.Contains(true);

    private void BuyHome() =>
        Upgrade("HouseBtn", Player.haveHouse, [.. Assets.houseProperties.Select(home => home.price)], HasHome ? LuxuryMargin : 1);

    private void BuyCar()
    {
        if (HasHome) Upgrade("CarsBtn", Player.haveCars, [.. Assets.carProperties.Select(car => car.price)], LuxuryMargin);
    }

    /// <summary>Buys the best of a list that is within its means, if that is a real step up from what it has.</summary>
    private void Upgrade(string list, List<bool> owned, List<int> prices, int margin)
    {
        // Reckons with the dearest dealer: a price of 50 needs 55 units at margin 1 and 165 at
        // margin 3. The product is a long, as it can exceed an int. The last match wins, so the
        // list's order decides what is best; -1 means nothing is affordable.
        var best = prices.FindLastIndex(price => (long)price * AssetPanel.YuanPerW * margin * DearestPercent / 100 <= Player.Money);
        var current = owned.LastIndexOf(true);
        // What it owns at 50 is replaced only from 150 up, which also keeps it from buying the
        // same one again.
        if (Player.age < AssetAge || best < 0 || (current >= 0 && prices[best] < prices[current] * LuxuryMargin)) return;

        Play.Tap("AssetBtn");
        Play.Tap(list);
        TapAndRead(Play.ControlInRow(best, "ChoiceButton"));
        Play.BackToMainScreen();
    }

    /// <summary>Each project is of a higher level than the last. A home comes first, and so do a student's books.</summary>
    private void StartResearch()
    {
        if (Player.age < AssetAge || !HasHome || IsStudent) return;

        // Without any project this is 0, so the first level must be above 0.
        var reached = Player.researchProperties.Select(project => project.level).DefaultIfEmpty().Max();
        var level = Life.sO_ResearchLevel.LastOrDefault(
            each => each.needIQ <= Player.iQ && each.consumerPower <= Power
                && each.consumerMoney * AssetPanel.YuanPerW <= Player.Money);
        if (level is null || level.level <= reached) return;

        // Only sciences that offer the chosen level are drawn from.
        var science = OneOf(Array.FindAll(Life.sO_Research, each => each.destinationLevels.Contains(level.level)));
        Play.Tap("AssetBtn");
        Play.Tap("ResearchBtn");
        Play.Tap("ChoiceButton");
        Play.Tap(Play.ControlInRow(Array.IndexOf(Life.sO_Research, science), "ChoiceButton"));
        // The toggles are read after the science is tapped, and their order must match
        // destinationLevels.
        Play.Tap(Play.Controls.FindAll(control => control.Kind == "toggle")[science.destinationLevels.IndexOf(level.level)]);
        ReadTips();
        Play.BackToMainScreen();
    }

    private void StartNovel()
    {
        var scale = Assets.novelScale.ToList().FindLastIndex(each => each.power <= Power);
        // The odds come last, so they are tried only when a novel is possible at all. A scale of
        // -1 means too little power for even one.
        if (Player.age < AssetAge || scale < 0 || Player.novelProperties.Count >= MostNovels || !Sometimes(WritingOdds)) return;

        Play.Tap("AssetBtn");
        Play.Tap("ComposeBtn");
        Play.Tap("ChoiceButton");
        Play.Tap(Play.Choices[scale]);
        // Names gives an empty text by default, and a novel then gets this fixed title.
        Play.Type(Names() is { Length: > 0 } title ? title : "门后的日子");
        Play.Tap(OneOf(Assets.noveTypes));
        ReadTips();
        Play.BackToMainScreen();
    }

    private void Shop()
    {
        if (!HasHome || Player.age < ChanceAge || Player.Money < ShoppingMoney) return;
        if (Power < Config.secretShopPower || !Sometimes(ShoppingOdds)) return;

        Play.Tap("ChanceBtn");
        Play.Tap("ShopBtn");
        while (Play.Choices.Where(IsWorthBuying).ToList() is [_, ..] items) TapAndRead(OneOf(items));
        Play.BackToMainScreen();

        // The row counts all choices shown, not just those worth buying, so choices, Wares and
        // ItemPurchaseTimes must share one order. Since the test runs again after each purchase,
        // the loop ends when limits or money leave nothing.
        static bool IsWorthBuying(ShownControl item, int row) => Player.ItemPurchaseTimes[row] < ChancePanel.PurchaseLimit
            && ChancePanel.Wares[row].PriceInW * AssetPanel.YuanPerW * LuxuryMargin <= Player.Money;
    }

    private void Explore()
    {
        // A depth of exactly 20 still allows another trip.
        if (Player.age < ChanceAge || Player.forestDepth > DeepestForest || Power < Config.forestPower) return;

        Play.Tap("ChanceBtn");
        Play.Tap("ForestBtn");
        Play.FinishStories(ChooseInStory);
        Play.BackToMainScreen();
    }
}
