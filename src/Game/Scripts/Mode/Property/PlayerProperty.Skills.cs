namespace ThreeDoors.Game;

public sealed partial class PlayerProperty
{
    private const float EnergyExpFactor = 1.5f;

    public int EnergyMax => Skills[energyMaxLevel - 1].energyMax;

    /// <summary>What the calm skill adds to a dice check that uses the life's power.</summary>
    public int DiceBonus => Skills[quietLevel - 1].addDices;

    public int NeededQuietExp => ExpToLeave(quietLevel);
    public float NeededEnergyExp => EnergyExpFactor * ExpToLeave(energyMaxLevel);

    public int Energy { get => energy; set => StoreSkill(ref energy, Math.Min(value, EnergyMax)); }

    public int QuietLevel
    {
        get => quietLevel;
        set
        {
            if (value == quietLevel + 1) Tip("恭喜你，你的平静等级提升了！");
            StoreSkill(ref quietLevel, value);
        }
    }

    public int EnergyMaxLevel
    {
        get => energyMaxLevel;
        set
        {
            if (value == energyMaxLevel + 1) Tip("恭喜你，你的筑能等级提升了！");
            energyMaxLevel = value;
            Energy += EnergyMax;
        }
    }

    /// <summary>Enough experience raises the level by one; the surplus is lost.</summary>
    public int QuietExp
    {
        get => quietExp;
        set
        {
            var levelsUp = value >= NeededQuietExp && quietLevel < Skills.Count;
            StoreSkill(ref quietExp, levelsUp ? 0 : value);
            if (levelsUp) QuietLevel++;
        }
    }

    /// <inheritdoc cref="QuietExp"/>
    public int EnergyMaxExp
    {
        get => energyMaxExp;
        set
        {
            var levelsUp = value >= NeededEnergyExp && energyMaxLevel < Skills.Count;
            StoreSkill(ref energyMaxExp, levelsUp ? 0 : value);
            if (levelsUp) EnergyMaxLevel++;
        }
    }

    private static IReadOnlyList<SkillProperty> Skills => Config.skillProperties;

    /// <summary>The last level has no next row; it shows the last need and is never left.</summary>
    private static int ExpToLeave(int level) => Skills[Math.Min(level, Skills.Count - 1)].needExp;

    private static void StoreSkill(ref int field, int value)
    {
        field = value;
        Publish(GameEvents.RefreshSkillUI);
    }
}
