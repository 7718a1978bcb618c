namespace ThreeDoors.Game;

/// <summary>
/// A family activity that trades power for feeling, offered once the relative is <paramref name="needAge"/> and the player
/// <paramref name="yourAge"/>.
/// </summary>
public sealed record RelativeActive(string name, int consumeValue, int addFeeling, int needAge, int yourAge);
