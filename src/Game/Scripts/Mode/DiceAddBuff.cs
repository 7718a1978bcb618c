namespace ThreeDoors.Game;

/// <summary>An effect that comes with a number of extra dice.</summary>
public class DiceAddBuff(int addDices, string target, string buffName, float buffValue)
    : BuffAndTarget(target, buffName, buffValue)
{
    public int addDices = addDices;
}
