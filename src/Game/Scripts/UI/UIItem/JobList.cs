/*
 * Shows one job offer and hires the player for it. Show must run before any click, because it
 * stores the offer and the verdict that OnClick and Hire rely on.
 */
namespace ThreeDoors.Game;

/// <summary>A row of <see cref="JobPanel"/>: one offer, with the demands that the player misses in red.</summary>
public sealed class JobList : BaseUIItem
{
    /// <summary>
    /// Settled once in Show, so a player who improves afterwards is judged anew only when Show runs
    /// again.
    /// </summary>
    private bool canChoiceJob;

    public JobOffer Offer { get; private set; } = null!;

    public void Show(JobOffer offer)
    {
        (Offer, canChoiceJob) = (offer, offer.Accepts(Player));
        var knowsEnough = offer.KnowledgeFits(Player);
        Label("JobName").Text = offer.jobName;
        Label("RequirementText").Content =
            Demand($"要求专业：{offer.majorName}", offer.MajorFits(Player)) + "  "
            + Demand($"所需{(offer.isScienceSubj ? "智商" : "才华")}：{offer.needIQorTalent}+", offer.AbilityFits(Player)) + "\n"
            + Demand($"所需知识量：{offer.needKnowledge}+", knowsEnough) + (knowsEnough ? " " : "  ")
            + $"月薪：￥{offer.incomePerMonth}  ";
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "ChoiceButton") return;

        if (canChoiceJob) Hire();
        else Tip("您目前的能力还不符合该岗位要求喔！感谢您的投递，期待与您再会！");
    }

    private static RichText Demand(string text, bool isMet) => isMet ? text : RichText.Colored(text, "red");

    private void Hire()
    {
        (Player.jobName, Player.jobOriginIncome) = (Offer.jobName, Offer.incomePerMonth);
        // Added to the income rather than replacing it; jobOriginIncome keeps the job's own part
        // apart.
        Player.incomePerMonth += Offer.incomePerMonth;
        // Close pops whichever panel is on top, so it comes before the congratulation is opened.
        Close();
        TipThen($"入职成功！恭喜你成功成为了一名{Offer.jobName}!", () => Open<JobActionPanel>());
    }
}
