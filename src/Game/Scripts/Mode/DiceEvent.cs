namespace ThreeDoors.Game;

/// <summary>An event whose choices may need a dice check.</summary>
public class DiceEvent : MyEvent
{
    /// <summary>Failed checks are remembered by button position, for this many positions.</summary>
    public const int MaxChoices = 10;

    public List<DiceAddBuff> diceAddBuffs = [];

    /// <summary>The points that each choice needs, in the order of the choices. 0 means no check.</summary>
    public List<int> choiceNeedDices = [];
}
