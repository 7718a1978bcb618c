/*
 * Lets the player look for a job that suits their power. GetSpecialJob draws a job and a level and
 * asks for consent, Search takes the payment and shows a timed waiting message, and Offer then
 * puts the job to the player. The draw is made before the question and handed down the chain, so
 * only Accept writes it to the player.
 */
namespace ThreeDoors.Game;

public sealed partial class SkillPanel
{
    private const int WorkingAge = 16;
    private const int SearchPower = 25;
    private const int SearchEnergy = 50;
    private const int TopOfferedLevel = 4;
    private const double SearchDotSeconds = 0.5;

    /// <summary>
    /// Loaded as the panel is constructed, for the life index of that moment. Any life but these
    /// two gets an empty array, which ends GetSpecialJob at its tip.
    /// </summary>
    public SO_SpecialJob[] sO_SpecialJobs = SpecialJobsOf(Player.lifeIndex);

    public static SO_SpecialJob[] SpecialJobsOf(int lifeIndex) => lifeIndex switch
    {
        Lives.MindReader => ResManager.Instance.LoadAll<SO_SpecialJob>("SO/SpecialJob/ReadMind"),
        Lives.TimeStopper => ResManager.Instance.LoadAll<SO_SpecialJob>("SO/SpecialJob/StopTime"),
        _ => [],
    };

    public void GetSpecialJob()
    {
        // The weaker skill decides: levels 6 and 2 admit only jobs that need level 2 or less.
        var lowerSkill = Math.Min(Player.quietLevel, Player.energyMaxLevel);
        var candidates = Array.FindAll(sO_SpecialJobs, job => job.needSkillLevel <= lowerSkill);
        if (candidates.Length == 0)
        {
            Tip("暂时没有适合你的特殊职业，先去修行，提升[平静]和[筑能]的等级吧！");
            return;
        }

        var (found, level) = (Pick(candidates), DrawNumber(1, TopOfferedLevel + 1));
        Confirm(
            $"是否要开始寻找自己能力相关的职业？需消耗{SearchEnergy}能量和{SearchPower}体力。\n([平静]和[筑能]能力的等级一起在1、3、6级时，分别会出现新的职业喔~)",
            () => Search(found, level));
    }

    private static void Search(SO_SpecialJob job, int level)
    {
        // Tested before the payment, so a player who still has a job loses neither power nor
        // energy.
        if (Player.HasJob) Tip("当前你还有一份工作，请先从当前工作离职！");
        else if (PayForSearch())
        {
            Open<InteractionPanel>(dialog => dialog.ShowTipIngAndDo(dialog, "正在搜寻中", EndSearch, SearchDotSeconds));
        }

        // This closes the waiting message, so that the message's own closing takes the question below it.
        void EndSearch()
        {
            Close();
            Offer(job, level);
        }
    }

    private static bool PayForSearch() => Player.PayPowerAnd(SearchPower, () => Player.AddEnergyValue(-SearchEnergy));

    /// <summary>
    /// The cast cuts the product before the unit is applied: 7.8 becomes 7 and then 7 times
    /// Config.salaryUnit. The pay shown is the very number that Accept stores.
    /// </summary>
    private static void Offer(SO_SpecialJob job, int level)
    {
        // A special job pays as an ordinary one would a level higher, in whole thousands.
        var pay = (int)(CharacterProperty.PayRate(level + 1) * job.incomePerMonth) * Config.salaryUnit;
        Ask(
            "你四处求职，终于，机缘巧合下，有人发现了你非常适合" + RichText.Colored(job.jobName, "yellow")
            + $"职业，邀请你成为一名{job.jobName}。\n(Lv{level} 月薪：{pay} 消耗能量上限：{job.consumeEnergyMax})",
            new Choice("接受", () => Accept(job.jobName, level, pay)),
            new Choice("拒绝", Close));
    }

    private static void Accept(string jobName, int level, int pay)
    {
        (Player.JobName, Player.jobLevel, Player.incomePerMonth) = (jobName, level, pay);
        Player.DeriveJobOriginIncome();
        // Closes the offer before the tip opens, since Close takes the top panel.
        Close();
        Tip($"恭喜你成为了一名{jobName}!");
    }
}
