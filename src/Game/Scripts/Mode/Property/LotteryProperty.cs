namespace ThreeDoors.Game;

/// <summary>A lottery ticket. Its odds and prizes are parallel, and all sums are in yuan.</summary>
public sealed record LotteryProperty(int price, IReadOnlyList<float> odds, IReadOnlyList<int> rewardMoney);
