namespace ThreeDoors.Game;

/// <summary>The numbers are written to saves.</summary>
public enum Gender
{
    female = 0,
    male = 1,
}
