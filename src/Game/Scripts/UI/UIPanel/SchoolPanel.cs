/*
 * Fills one list with either the majors or the schools of the stage after the player's current
 * one. Whoever opens the panel sets showMajor beforehand, and the first frame reads it to choose
 * which refresh runs. Both refreshes empty Content before adding rows, so running one again does
 * not double the list.
 */
namespace ThreeDoors.Game;

/// <summary>The schools of the next stage, or the majors for a student who has just entered university.</summary>
public sealed class SchoolPanel : BasePanel
{
    public Node Content = null!;

    /// <summary>Set by whoever opens the panel.</summary>
    public bool showMajor;

    private readonly Template schoolList = Items.Load("SchoolList");

    public void RefreshMajor()
    {
        Content.DestroyChildren();
        Label("TitleText").Text = "请选择专业：";
        Label("YourScoreText").Text = "";
        Label("HintText").Text = $"专业只能选一次，要和高中的科目对得上。\n你高中选的是{Curriculum.Stream(Player.isScienceSubj)}类。";
        Button("CloseButton").Node.Active = false;
        foreach (var major in Life.sO_MajorAndJobs)
        {
            var row = Content.AddRow<SchoolList>(schoolList);
            (row.maiorName, row.isScienceMajor, row.showMajor) = (major.majorName, major.isScienceMajor, true);
        }
    }

    public void RefreshSchoolUI()
    {
        Content.DestroyChildren();
        var stage = Player.schoolStage;
        Label("YourScoreText").Text = stage == SchoolStage.None ? "" : $"(你的分数：{Player.lastExamScore})";
        // With no schools after the current stage the list stays empty, but the score line has
        // already been set.
        if (!(stage + 1).HasSchools()) return;

        var so_SchoolConfig = Life.SchoolsOf(stage + 1);
        for (var i = 0; i < so_SchoolConfig.schoolNames.Count; i++)
        {
            // schoolConsume and schoolNeedScore are read by the index of schoolNames, so neither
            // may be shorter. The row gets the player's current stage, although the school belongs
            // to the one after it.
            var row = Content.AddRow<SchoolList>(schoolList);
            (row.schoolName, row.schoolConsume) = (so_SchoolConfig.schoolNames[i], so_SchoolConfig.schoolConsume[i]);
            (row.schoolScore, row.schoolStage) = (so_SchoolConfig.schoolNeedScore[i], stage);
        }
    }

    protected override void WhenFirstFrame()
    {
        Publish(GameEvents.ShowSchoolTip, false);
        if (showMajor) RefreshMajor();
        else RefreshSchoolUI();
    }
}
