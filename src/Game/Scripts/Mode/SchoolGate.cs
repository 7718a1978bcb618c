namespace ThreeDoors.Game;

/// <summary>An age at which a child with a good enough score must choose a school before life goes on.</summary>
public sealed record SchoolGate(int Age, SchoolStage Stage, int Score, string Text)
{
    private const string Compulsory = "你有可选择的学校，鉴于伟大的九年义务教育，请选择一个学校上学！";

    /// <summary>The weakest school of each stage must take the gate's score, or the gate would be a trap.</summary>
    public static readonly IReadOnlyList<SchoolGate> All =
    [
        new(3, SchoolStage.Kindergarten, 0, Compulsory),
        new(6, SchoolStage.Primary, 25, Compulsory),
        new(12, SchoolStage.Jnior, 50, Compulsory),
        new(15, SchoolStage.Senior, 400, "你有可选择的学校，能上高中就上高中，多学习能多一条路。请选择一个学校上学。"),
    ];

    /// <summary>What to tell a player who stands at a gate; null when the year may go on.</summary>
    public static string? Reminder(PlayerProperty player) =>
        player.IsAtSchool ? null : All.FirstOrDefault(gate => gate.Stops(player))?.Text;

    /// <summary>
    /// At its age, never somebody who is past its stage already, and so may have no school left to choose. At a later age,
    /// only a child who has sat the exam of the stage before and chosen no school since: that exam comes a year late, or
    /// more, when its year was quit in the middle, and the school after it is not to be skipped for that. After an exam on
    /// time this stops nobody new, for the gate held everybody with the score at its age, and no later year changes a score.
    /// </summary>
    private bool Stops(PlayerProperty player) =>
        player.lastExamScore >= Score
        && (player.age == Age ? player.schoolStage < Stage : player.age > Age && player.schoolStage == Before && Before.HasSchools());

    private SchoolStage Before => Stage - 1;
}
