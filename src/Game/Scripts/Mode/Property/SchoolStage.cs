namespace ThreeDoors.Game;

/// <summary>The numbers are written to saves, and the names are those of the school resources.</summary>
public enum SchoolStage
{
    None = 0,
    Kindergarten = 1,
    Primary = 2,
    Jnior = 3,
    Senior = 4,
    University = 5,
    Postgraduate = 6,
    Doctoral = 7,
    Graduation = 8,
}
