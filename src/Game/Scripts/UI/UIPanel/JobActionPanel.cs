namespace ThreeDoors.Game;

/// <summary>The screen of a player who has a job: overtime, study, promotion and resigning.</summary>
public sealed class JobActionPanel : BasePanel
{
    /// <summary>Overtime earns a drawn share of this many months' income.</summary>
    private const int OvertimeMonths = 6;

    private static int NeededKnowledge => Config.jobNeedKnowledge[Player.jobLevel - 1];

    /// <summary>Takes away the job and about the pay of the level held.</summary>
    public static void ResetJobProperty()
    {
        var pay = CharacterProperty.PayRate(Player.jobLevel) * Player.jobOriginIncome;
        (Player.JobName, Player.JobAge, Player.JobLevel, Player.JobKnowledge) = ("", 0, 1, 0);

        // The draw may take more than the job paid, and a negative income would drain the savings for life.
        Player.incomePerMonth = Math.Max(0, Player.incomePerMonth - (long)(DrawRate(0.9f, 1.1f) * pay));
        Player.jobOriginIncome = 0;
    }

    public void RefreshJobPro()
    {
        Label("JobNameText").Text = Player.jobName;
        Label("JobKnowledgeText").Text = $"{Player.jobKnowledge}/{NeededKnowledge}";
        Label("LevelText").Text = $"Lv{Player.jobLevel}";
        Label("JobAgeText").Text = $"{Player.jobAge}年";
        Label("MonthlySalaryText").Text = $"￥{Player.incomePerMonth}";
        Bars.Show(Image("KnowledgeBar"), Image("KnowledgeShine"), Math.Min(1, (float)Player.jobKnowledge / NeededKnowledge));
    }

    protected override void WhenActivated() => Listen(GameEvents.RefreshJobPro, RefreshJobPro);

    protected override void WhenFirstFrame()
    {
        Label("OvertimeCost").Text = $"{Config.overtimePower}体力";
        Label("StudyCost").Text = $"{Config.jobStudyPower}体力";
        RefreshJobPro();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "OvertimeBtn" when Player.AddPowerValue(-Config.overtimePower): WorkOvertime(); break;
            case "StudyBtn" when Player.AddPowerValue(-Config.jobStudyPower): Study(); break;
            case "LeveUpBtn": AskForPromotion(); break;
            case "ResignBtn": Resign(); break;
        }
    }

    private static void WorkOvertime()
    {
        var pay = new BigInteger(DrawRate(0.4f, 0.7f) * Player.incomePerMonth * OvertimeMonths);
        Player.Money += pay;
        Tip($"你努力工作，不断加班，成功赚到了整整￥{pay}！可喜可贺，可喜可贺！");
    }

    private static void Study()
    {
        var learnt = Vary(Config.jobKnowledgePerTime);
        TipThen($"你努力学习，不断提升自己，成功学习了{learnt}的工作知识！可喜可贺，可喜可贺！", () => Player.JobKnowledge += learnt, canClose: false);
    }

    private static void AskForPromotion()
    {
        if (Player.jobKnowledge < NeededKnowledge) Tip("你积累的知识还不够喔，暂时不能升职~");
        else Player.JobLevel++;
    }

    private static void Resign()
    {
        Close();
        Tip("世界这么大，我想去看看！恭喜你成功辞职！");
        ResetJobProperty();
    }
}
