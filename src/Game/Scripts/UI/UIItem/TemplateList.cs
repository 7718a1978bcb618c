namespace ThreeDoors.Game;

/// <summary>A plain row: the panel that fills it also wires its buttons.</summary>
public sealed class TemplateList : BaseUIItem;
