namespace ThreeDoors.Game;

public static class Bars
{
    /// <summary>An attribute as a share of its full scale.</summary>
    public static float Share(int attribute) => (float)attribute / Config.propertyMax;

    /// <summary>Fills a coloured bar and the shine on it, which stops a little short.</summary>
    public static void Show(Image bar, Image shine, float share, float shineShortBy = 0.05f)
    {
        bar.ScaleX = share;
        shine.ScaleX = share - shineShortBy;
    }
}
