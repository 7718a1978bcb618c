namespace ThreeDoors.Game;

/// <summary>A car for sale, priced in units of 10,000 yuan. Its grade sets the power discount on outings.</summary>
public sealed record CarProperty(string name, int price, string carLevel);
