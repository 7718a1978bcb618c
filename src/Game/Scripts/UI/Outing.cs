namespace ThreeDoors.Game;

/// <summary>An activity away from home, for which a good car saves power.</summary>
public static class Outing
{
    public static int Cost(int basePower) => DataCaculation.Instance.CaculatePowerByCar(basePower);

    public static bool Pay(int basePower) => Player.AddPowerValue(-Cost(basePower));
}
