namespace ThreeDoors.Game;

/// <summary>The balance constants and progression tables that every life shares.</summary>
public sealed partial class GameConfig : SingleClass<GameConfig>
{
    private const int OutOfReach = 999_999_999;

    /// <summary>Face pictures are numbered from 1 up to, but not including, this.</summary>
    public readonly int faceNums = 10;

    /// <summary>The cap of EQ, IQ, talent and emotion, and the full scale of their bars.</summary>
    public readonly int propertyMax = 300;

    private readonly int powerMax = 200;

    /// <summary>Yuan per unit of a school fee.</summary>
    public readonly int schoolValueUnit = 10_000;

    public readonly int studyConsumeEmotion = 4;

    /// <summary>Yuan per unit of an income in the data assets.</summary>
    public readonly int salaryUnit = 1000;

    /// <summary>The scale of the knowledge that graduate jobs ask for.</summary>
    public readonly int maxKnowPostGruduate = 37_500;

    /// <summary>Row L - 1 is the job knowledge needed to leave job level L, so 21 is the top of every career.</summary>
    public readonly IReadOnlyList<int> jobNeedKnowledge =
    [
        2100, 4400, 6700, 9200, 12_000, 14_400, 17_300, 20_200, 23_200, 26_400,
        30_000, 33_000, 36_500, 40_000, 44_000, 47_800, 51_700, 55_700, 60_000, 64_200,
        OutOfReach, OutOfReach, OutOfReach, OutOfReach,
    ];

    /// <summary>Row L - 1 multiplies a job's base income at job level L.</summary>
    public readonly IReadOnlyList<float> incomeRate =
    [
        1.0f, 1.2f, 1.4f, 1.6f, 1.8f, 2.0f, 2.2f, 2.4f, 2.6f, 2.8f,
        3.0f, 3.2f, 3.4f, 3.6f, 3.8f, 4.0f, 4.2f, 4.4f, 4.6f, 4.8f,
        5.0f, 7f, 8f, 9f, 10f,
    ];

    public readonly int jobKnowledgePerTime = 1000;

    // Power costs at work and at school.
    public readonly int overtimePower = 40;
    public readonly int jobStudyPower = 75;
    public readonly int studyHardPower = 75;
    public readonly int schoolMakeFriendPower = 40;

    // Power costs of outings, before the discount for owning a car.
    public readonly int lotteryPower = 20;
    public readonly int forestPower = 25;
    public readonly int secretShopPower = 30;
    public readonly int OnlineSocialPower = 30;
    public readonly int MatchMatePower = 50;
    public readonly int LargeSocialPower = 90;
    public readonly int SearchFriendPower = 60;

    /// <summary>The ability that other people must exceed to go to university, postgraduate school and doctoral school.</summary>
    public readonly IReadOnlyList<int> schoolNeedIQorTa = [75, 120, 200];

    /// <summary>The knowledge of a finished school career at the highest IQ.</summary>
    public readonly int schoolTotalKnowledge = 37_500;

    /// <summary>
    /// The levels of the calm and energy skills. At level L the energy cap and the dice bonus are those of row L - 1,
    /// but the experience needed to move on is that of row L.
    /// </summary>
    public readonly IReadOnlyList<SkillProperty> skillProperties =
    [
        new(needExp: 0, energyMax: 50, addDices: 0),
        new(needExp: 100, energyMax: 100, addDices: 1),
        new(needExp: 200, energyMax: 150, addDices: 2),
        new(needExp: 300, energyMax: 200, addDices: 3),
        new(needExp: 400, energyMax: 225, addDices: 4),
        new(needExp: 500, energyMax: 250, addDices: 5),
        new(needExp: 700, energyMax: 275, addDices: 6),
        new(needExp: 900, energyMax: 300, addDices: 7),
        new(needExp: 1200, energyMax: 350, addDices: 9),
        new(needExp: 999_999, energyMax: 400, addDices: 10),
    ];

    public readonly int PowerPerPractice = 50;

    /// <summary>The factor by which a debt grows at each birthday.</summary>
    public readonly float debtRate = 1.25f;

    // What a talk gains and costs with the help of mind reading or stopped time.
    public readonly int MindTalkAddFeeling = 90;
    public readonly int MindTalkEnergy = 50;
    public readonly int StopTImeAddFeeling = 100;
    public readonly int StopTImeEnergy = 50;

    /// <summary>A newborn's attributes by life slot, before chance has its say.</summary>
    public readonly IReadOnlyList<BaseProperty> playerInitProperties =
        [new(240, 260, 230, 250), new(200, 170, 160, 160), new(120, 120, 180, 55)];

    /// <summary>The same for the father; the mother's follow from his.</summary>
    public readonly IReadOnlyList<BaseProperty> parentInitProperties =
        [new(220, 220, 220, 220), new(150, 150, 150, 150), new(90, 90, 90, 70)];

    /// <summary>The current player's power cap, which rises after infancy and falls again with age.</summary>
    public int PowerMax => Life.playerProperty switch
    {
        null => powerMax / 2,
        { Age: <= 2 } player => powerMax / 2 + player.extraPowerMax,
        { Age: <= 34 } player => powerMax + player.extraPowerMax,
        { Age: <= 49 } player => powerMax - 20 + player.extraPowerMax,
        var player => powerMax - 60 + player.extraPowerMax,
    };
}
