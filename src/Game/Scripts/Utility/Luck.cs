namespace ThreeDoors.Game;

/// <summary>The game manager's random draws in the words that the rules use.</summary>
public static class Luck
{
    /// <summary>A whole number from <paramref name="min"/> to just below <paramref name="max"/>.</summary>
    public static int DrawNumber(int min, int max, int seed = 0) => GameManager.Instance.GetRandomNum(min, max, seed);

    /// <summary>A real number, both bounds included.</summary>
    public static float DrawRate(float min, float max, int seed = 0) => GameManager.Instance.GetRandomRate(min, max, seed);

    public static bool Chance(double odds) => DrawRate(0, 1) <= odds;

    /// <summary>A value times a random factor, in single precision, truncated.</summary>
    public static int Vary(float value, float min = 0.9f, float max = 1.1f) => (int)(DrawRate(min, max) * value);

    public static T Pick<T>(IReadOnlyList<T> rows, int seed = 0) => rows[DrawNumber(0, rows.Count, seed)];

    public static Gender DrawGender() => DrawNumber(0, 2) == 1 ? Gender.male : Gender.female;
}
