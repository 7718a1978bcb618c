namespace ThreeDoors.Game;

/// <summary>The tables of novels, research, the lottery, homes, cars and gift codes.</summary>
public sealed class AssetConfig : SingleClass<AssetConfig>
{
    /// <summary>The power to start a short, a medium and a long novel, and how much each attracts.</summary>
    public readonly IReadOnlyList<(int power, float attraction)> novelScale = [(100, 0.05f), (200, 0.15f), (250, 0.6f)];

    // What one more research or writing action costs.
    public readonly int ResearchPerPower = 35;
    public readonly int ComposePerPower = 30;
    public readonly int consumerEmotion = 10;

    public readonly IReadOnlyList<string> noveTypes = ["奇幻", "玄幻", "科幻", "科普", "言情", "严肃文学", "武侠", "推理", "校园"];

    public readonly IReadOnlyList<LotteryProperty> lotteryProperties =
    [
        new(500, [0.6f, 0.25f, 0.1f, 0.05f], [0, 1000, 1500, 10_000]),
        new(2000, [0.6f, 0.2f, 0.17f, 0.03f], [0, 2500, 5000, 50_000]),
        new(5000, [0.6f, 0.3f, 0.08f, 0.02f], [0, 8000, 25_000, 200_000]),
        new(10_000, [0.7f, 0.2f, 0.09f, 0.01f], [0, 10_001, 70_000, 888_888]),
        new(50_000, [0.8f, 0.15f, 0.04f, 0.01f], [0, 50_001, 100_001, 18_888_888]),
    ];

    public readonly int areaMeterPerChild = 150;

    /// <summary>Cheapest first: of several homes, the family lives in the last. Saves mark ownership by position.</summary>
    public readonly IReadOnlyList<HouseProperty> houseProperties =
    [
        new("连诚国际", 50, 2),
        new("星外滩小区", 80, 2),
        new("碧桂园", 200, 3),
        new("天街苑", 500, 4),
        new("紫玉山庄", 1000, 5),
        new("东山墅", 1500, 6),
        new("首创天禧", 3000, 8),
        new("汤城一品", 5000, 10),
        new("万柳书院", 7000, 15),
        new("九间堂", 8500, 20),
        new("檀宫", 10_000, 25),
    ];

    /// <summary>Cheapest first: of several cars, the last gives the discount. Saves mark ownership by position.</summary>
    public readonly IReadOnlyList<CarProperty> carProperties =
    [
        new("五菱宏光", 30, "普通"),
        new("大众汽车", 60, "普通"),
        new("宝马汽车", 90, "中等"),
        new("小米酥七", 120, "中等"),
        new("奥迪汽车", 150, "高级"),
        new("奔驰汽车", 240, "高级"),
        new("特斯拉Mode", 300, "优秀"),
        new("玛莎拉蒂MC", 450, "优秀"),
        new("保时捷汽车", 600, "史诗"),
        new("法拉利SF", 750, "史诗"),
        new("劳斯莱斯汽车", 1200, "传说"),
    ];

    /// <summary>The full scale of the attraction of a research project or a novel.</summary>
    public readonly int maxAttraction = 1_000_000;

    // Saves mark a redeemed code by its position.
    public readonly IReadOnlyList<string> forestGiftCodes = ["kqtbvnhdz", "pzrkgdhqb", "trbnhdvk"];
    public readonly IReadOnlyList<string> SpecialGiftCode = ["enjoytheriverwalks8146", "HappyNewDay7364"];
}
