namespace ThreeDoors.Game;

/// <summary>A home for sale, priced in units of 10,000 yuan, and the number of children it has room for.</summary>
public sealed record HouseProperty(string name, int price, int childCount);
