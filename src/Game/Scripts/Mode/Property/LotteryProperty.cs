namespace ThreeDoors.Game;

/// <summary>A lottery ticket. Its odds and prizes are parallel, and all sums are in yuan.</summary>
public sealed record LotteryProperty(int price, IReadOnlyList<float> odds, IReadOnlyList<int> rewardMoney)
{
    /// <summary>The prize of a draw from 0 to 1. A draw between two ranges belongs to the lower one.</summary>
    public int PrizeAt(float draw)
    {
        var reached = 0f;
        for (var i = 0; i < odds.Count - 1; i++)
        {
            reached += odds[i];
            if (draw <= reached) return rewardMoney[i];
        }

        return rewardMoney[^1];
    }
}
