namespace ThreeDoors.Game;

/// <summary>The job list of a player without work. Demands and pay are drawn anew whenever the list is rebuilt.</summary>
public sealed class JobPanel : BasePanel
{
    /// <summary>What every graduate job asks for on top of its share of the knowledge scale.</summary>
    private const int BaseKnowledge = 2000;

    /// <summary>The ability that a major's jobs ask for, by their place in its list.</summary>
    private static readonly int[] GraduateAbility = [100, 150, 190, 210, 250];

    public Node Content = null!;

    private readonly Template jobList = Items.Load("JobList");

    public static int CalculateIQorTal(int i) => i < GraduateAbility.Length ? Vary(GraduateAbility[i]) : JobOffer.AnyAbility;

    public static int CalculateKnowledge(int i, int count) =>
        (int)(DrawRate(0.9f, 1.1f) * ((i + 1f) / (count + 1) * Config.maxKnowPostGruduate) + BaseKnowledge);

    public void RefreshAll() => Show([.. Life.sO_MajorAndJobs.SelectMany(GraduateOffers), .. Life.sO_Jobs.Select(PlainOffer)]);

    public void RefreshMajorJob(bool isScience) =>
        Show([.. Life.sO_MajorAndJobs.Where(major => major.isScienceMajor == isScience).SelectMany(GraduateOffers)]);

    public void RefreshOther() => Show([.. Life.sO_Jobs.Select(PlainOffer)]);

    protected override void WhenCreate()
    {
        base.WhenCreate();
        RefreshAll();
    }

    protected override void OnValueChanged(string toggleName, bool value)
    {
        if (!value) return;

        switch (toggleName)
        {
            case "AllToggle": RefreshAll(); break;
            case "PhysicToggle": RefreshMajorJob(isScience: true); break;
            case "HistoryToggle": RefreshMajorJob(isScience: false); break;
            case "OtherToggle": RefreshOther(); break;
        }
    }

    private static IEnumerable<JobOffer> GraduateOffers(SO_MajorAndJob major) => major.JobNames.Select((job, i) => new JobOffer(
        job, major.majorName, major.isScienceMajor, incomePerMonth: DataCaculation.Instance.CaculateIncome(i, major.JobNames.Count),
        needIQorTalent: CalculateIQorTal(i), needKnowledge: CalculateKnowledge(i, major.JobNames.Count)));

    private static JobOffer PlainOffer(SO_Job job) => new(
        job.jobName, JobOffer.AnyMajor, isScienceSubj: false, incomePerMonth: job.incomePerMonth * Config.salaryUnit,
        needIQorTalent: job.needIQ, needKnowledge: Vary(job.needKnowledge));

    private void Show(List<JobOffer> offers)
    {
        Content.ScrollToTop();
        Content.Get<RowFeed>().Fill(offers.Count, i => Content.AddRow<JobList>(jobList).Show(offers[i]));
    }
}
