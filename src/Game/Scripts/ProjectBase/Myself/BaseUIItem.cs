namespace ThreeDoors.Game;

/// <summary>Base of a list row. Only its buttons are wired.</summary>
public class BaseUIItem : ControlOwner;
