namespace ThreeDoors.Game;

/// <summary>A row of <see cref="SchoolPanel"/>: a school to enrol in, or a major to choose.</summary>
public sealed class SchoolList : BaseUIItem
{
    public string schoolName = "";

    /// <summary>The fee, in units of <see cref="GameConfig.schoolValueUnit"/>.</summary>
    public int schoolConsume;

    public int schoolScore;

    /// <summary>The stage that the player is leaving, not the school's.</summary>
    public SchoolStage schoolStage;

    public string maiorName = "";
    public bool isScienceMajor;
    public bool showMajor;

    protected override void WhenFirstFrame()
    {
        if (showMajor) ShowMajor();
        else ShowSchool();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "ChoiceButton") return;

        if (showMajor) ChooseMajor();
        else Enrol();
    }

    private static void GoToClass() => Open<SchoolActionPanel>();

    /// <summary>Parents who can afford the fee pay it together and share what is left.</summary>
    private static bool ParentsPay(int fee)
    {
        if (Life is not { father: { } father, monther: { } mother }) return false;

        var left = father.Money + mother.Money - fee;
        if (left <= 0) return false;

        father.Money = left / 2;
        mother.Money = left / 2;
        return true;
    }

    private void ShowMajor()
    {
        Image("BookIcon").Tint = isScienceMajor ? Rgba.Blue : Rgba.Green;
        Label("ScoreCaption").Text = "所属科目";
        Label("ScoreText").Text = Curriculum.Stream(isScienceMajor);
        Label("UnitText").Text = "";
        Label("SchoolName").Text = maiorName;
        Label("ConsumeText").Text = "选择";
    }

    private void ShowSchool()
    {
        Node.Find("SchoolNeedScore").Active = schoolStage != SchoolStage.None;
        Label("ScoreText").Text = $"{schoolScore}";
        Label("UnitText").Text = "分";
        Label("SchoolName").Text = schoolName;
        Label("ConsumeText").Text = $"￥{schoolConsume}W";
    }

    private void ChooseMajor()
    {
        if (isScienceMajor != Player.isScienceSubj)
        {
            Tip($"你高中选择的是{Curriculum.Stream(Player.isScienceSubj)}类科目，不可选择该专业！");
            return;
        }

        Player.majorName = maiorName;
        Close();
        TipThen($"你成功选择了{maiorName}专业！", GoToClass);
    }

    private void Enrol()
    {
        if (Player.lastExamScore < schoolScore)
        {
            Tip("你的考试分数不足！");
            return;
        }

        // Nobody is turned away for lack of money: a player who pays may go into debt.
        var fee = schoolConsume * Config.schoolValueUnit;
        var parentsPaid = ParentsPay(fee);
        if (!parentsPaid) Player.Money -= fee;

        Player.schoolName = schoolName;
        Player.schoolStage = schoolStage + 1;
        Close();
        if (Player.NeedsMajor) Open<SchoolPanel>(list => list.showMajor = true);
        else TipThen(parentsPaid ? "你的家人为你选择的学校交齐了学费！" : "你自己为自己选择的学校交齐了学费！！", GoToClass);
    }
}
