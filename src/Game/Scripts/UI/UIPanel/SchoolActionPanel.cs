/*
 * Lists the subjects of the player's school stage and turns power and mood into knowledge. The
 * first frame fills in the costs and calls RefreshActionUI, which must set unitKnowledge before
 * any study uses it. Study and StudyHard pay power first, pass their raw amount through Learn for
 * the effect of mood, and then lower the mood. Meeting a classmate is paid for here and handled by
 * MakeSchoolFriend.
 */
namespace ThreeDoors.Game;

/// <summary>The screen of a player who is at school: studying, and meeting classmates.</summary>
public sealed partial class SchoolActionPanel : BasePanel
{
    /// <summary>The ability factor of a player at the attribute cap.</summary>
    private const float BestStudyRate = 1.5f;

    // How many ordinary studies an intensive one is worth, in knowledge and in lost mood.
    private const double HardStudyUnits = 7.5;
    private const int HardStudyStrain = 7;

    public Node Content = null!;

    /// <summary>The knowledge unit of the player's school.</summary>
    private int unitKnowledge;

    /// <summary>
    /// The ability is divided by two thirds of the cap: a player at the cap gets 1.5, at two thirds
    /// of it 1, and at half of it 0.75. Subjects not named here ignore ability.
    /// </summary>
    public static float GetStudyRate(string subjectName) => subjectName switch
    {
        "语文" or "政治" or "历史" or "英语" or "生物" => Player.talent / (Config.propertyMax / BestStudyRate),
        "数学" or "物理" or "化学" or "地理" => Player.iQ / (Config.propertyMax / BestStudyRate),
        _ => 1,
    };

    /// <summary>
    /// Meant to be called once per screen, since rows are added to Content without clearing it.
    /// </summary>
    public void RefreshActionUI(SchoolStage schoolStage)
    {
        Label("GradeText").Text = "年级：" + Curriculum.Grade(schoolStage, Player.studyYears);
        var schoolConfig = Life.SchoolsOf(schoolStage);
        // The player's school must be in this stage's list, because an index of -1 would throw
        // here.
        unitKnowledge = schoolConfig.unitKnowledges[schoolConfig.schoolNames.IndexOf(Player.schoolName)];

        var studyList = Items.Load("StudyList");
        foreach (var subject in Curriculum.Subjects(schoolStage, Player))
        {
            var row = studyList.Create(Content);
            row.Find("SubjectText").Get<Label>().Text = subject.subjectName;
            row.Find("ConsumePowerText").Get<Label>().Text = $"{subject.consumePower}体力";
            row.Find("ChoiceButton").Get<Button>().Clicked += () => Study(subject);
        }
    }

    protected override void WhenFirstFrame()
    {
        Label("SchoolNameText").Text = Player.schoolName;
        Label("StudyHardCost").Text = $"{Config.studyHardPower}体力";
        Label("MakeFriendCost").Text = $"{Config.schoolMakeFriendPower}体力";
        RefreshActionUI(Player.schoolStage);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "StudyHardBtn": StudyHard(); break;
            // The guard itself takes the power. If it cannot be paid, the case does not match and
            // the tap does nothing.
            case "MakeFriendBtn" when Player.AddPowerValue(-Config.schoolMakeFriendPower): MakeSchoolFriend(); break;
        }
    }

    private static float DrawForm() => DrawRate(0.95f, 1.1f);

    /// <summary>Adds knowledge, more or less of it by the mood, and returns how much.</summary>
    private static long Learn(long knowledge, float moodWeight)
    {
        // A mood at half the cap gives a factor of 1, and the weight sets the swing around it: 0.5
        // ranges from 0.5 when empty to 1.5 when full, 0.4 from 0.6 to 1.4.
        var mood = (Player.emotion - Config.propertyMax * 0.5f) / (Config.propertyMax / 2) * moodWeight + 1;
        var learnt = (long)(mood * knowledge);
        Player.KnowledgeValue += learnt;
        return learnt;
    }

    private void Study(Subject subject)
    {
        var form = DrawForm();
        if (!Player.AddPowerValue(-subject.consumePower)) return;

        var knowledge = (long)(form * unitKnowledge * subject.AddKowledgeRate * GetStudyRate(subject.subjectName));
        var learnt = Learn(knowledge, moodWeight: 0.5f);
        var strain = DrawNumber(2, Config.studyConsumeEmotion + 1);
        // Taken after Learn, so the strain of this study only weakens the next one.
        Player.Emotion -= strain;
        Tip($"你成功学习了一会{subject.subjectName}！" + RichText.Piece($"(知识量+{learnt}，体力-{subject.consumePower},心情-{strain})"));
    }

    private void StudyHard()
    {
        var form = DrawForm();
        if (!Player.AddPowerValue(-Config.studyHardPower)) return;

        // No subject rate or ability factor enters here, so talent and IQ make no difference to
        // intensive study.
        var learnt = Learn((long)(unitKnowledge * HardStudyUnits * form), moodWeight: 0.4f);
        var worst = Config.studyConsumeEmotion * HardStudyStrain;
        var isGenius = Player.lifeIndex == Lives.Genius;
        // A genius draws between bounds half as high at both ends: 7 instead of 14, and half of
        // worst instead of worst.
        var strain = isGenius ? DrawNumber(HardStudyStrain, worst / 2) : DrawNumber(2 * HardStudyStrain, worst);
        Player.Emotion -= strain;
        Tip("你花了不少时间，进行了多次针对性的学习！" + RichText.Piece($"（知识量+{learnt}，体力-{Config.studyHardPower}，心情-{strain}）"));
    }
}
