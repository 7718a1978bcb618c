using System.Text.RegularExpressions;

namespace ThreeDoors.Playtest;

public sealed partial class SensibleBot
{
    private const int KindergartenAge = 3;
    private const int WorkingAge = 16;
    private const int DearestSubject = 30;

    /// <summary>From this ability on, a subject teaches more for its power than intensive study does.</summary>
    private const int Gifted = 200;

    /// <summary>The skills are trained until the best special jobs are open.</summary>
    private const int TrainedLevel = 6;

    private const int SearchPower = 25;
    private const int SearchEnergy = 50;

    /// <summary>After this age a promotion no longer pays for the study that it takes.</summary>
    private const int LastAmbitiousAge = 50;

    /// <summary>A new job starts its promotions afresh, so it must pay this many times as much.</summary>
    private const float WorthAChange = 1.25f;

    private static bool IsStudent => Player.IsAtSchool && Player.schoolStage.HasSchools();

    private static bool CanSearch => Power >= SearchPower && Player.energy >= SearchEnergy;

    private static int SkillLevel => Math.Min(Player.quietLevel, Player.energyMaxLevel);

    [GeneratedRegex(@"月薪：(\d+)")]
    private static partial Regex OfferedPay { get; }

    /// <summary>The best school that the score allows and the family can pay for without debt.</summary>
    private void ChooseSchool()
    {
        if (Player.NeedsMajor) Enrol(school: 0);
        if (Player is not { age: >= KindergartenAge, IsAtSchool: false, schoolStage: < SchoolStage.Doctoral }) return;

        var schools = Life.SchoolsOf(Player.schoolStage + 1);
        var parents = Life is { father: { } father, monther: { } mother } ? father.Money + mother.Money - 1 : 0;
        var means = BigInteger.Max(0, BigInteger.Max(parents, Player.Money));
        bool IsOpen(int i) =>
            schools.schoolNeedScore[i] <= Player.lastExamScore && schools.schoolConsume[i] * Config.schoolValueUnit <= means;
        var best = Enumerable.Range(0, schools.schoolNames.Count).LastOrDefault(IsOpen, -1);
        if (best >= 0) Enrol(best);
    }

    private void Study()
    {
        if (!IsStudent || Power < DearestSubject) return;

        var keep = Math.Max(Power - (int)(diligence * Config.PowerMax), DearestSubject - 1);
        Play.Tap("SchoolBtn");
        var isPupil = Player.schoolStage is > SchoolStage.Kindergarten and < SchoolStage.University;
        while (Power > keep)
        {
            var crams = Power - keep >= Config.studyHardPower && Math.Max(Player.iQ, Player.talent) < Gifted;

            // Every timetable begins with Chinese, which goes by talent, and mathematics, which goes by IQ.
            var subject = isPupil && Player.iQ > Player.talent ? 1 : 0;
            TapAndRead(crams ? Play.Control("StudyHardBtn") : Play.ControlInRow(subject, "ChoiceButton"));
        }

        Play.BackToMainScreen();
    }

    private void Train()
    {
        if (Player.lifeIndex == Lives.Genius || Player.age < KindergartenAge) return;
        if (SkillLevel >= TrainedLevel || Power < Config.PowerPerPractice) return;

        Play.Tap("SkillBtn");
        Play.Tap("PracticeBtn");
        TapAndRead(Player.quietLevel <= Player.energyMaxLevel ? "平静" : "筑能");
        Play.BackToMainScreen();
    }

    private void FindWork()
    {
        if (Player.age < WorkingAge || IsStudent) return;

        if (!Player.HasJob) ApplyForBestPay();
        if (Player.lifeIndex == Lives.Genius || Player.age > LastAmbitiousAge || !CanSearch) return;

        // The least that an offer of the best kind now open would pay.
        var jobs = SkillPanel.SpecialJobsOf(Player.lifeIndex).Where(job => job.needSkillLevel <= SkillLevel);
        var bestKind = jobs.GroupBy(job => job.needSkillLevel).MaxBy(kind => kind.Key)!;
        var hope = bestKind.Min(job => job.incomePerMonth) * Config.salaryUnit;
        if (hope <= Player.jobOriginIncome * WorthAChange || hope * CharacterProperty.PayRate(2) <= Player.incomePerMonth) return;

        Play.Tap("JobBtn");
        TapAndRead("ResignBtn");
        SearchSpecialJob(hope);
    }

    private void ApplyForBestPay() => Apply(jobs => jobs.MaxBy(job => job.Offer.incomePerMonth)!);

    /// <summary>Turns down poorer offers for as long as another search can be paid for.</summary>
    private void SearchSpecialJob(int hope)
    {
        Play.Tap("SkillBtn");
        while (!Player.HasJob)
        {
            Play.Tap("GetSpecialJobBtn");
            Play.Tap(Screens.Ok);
            while (Play.Choices.Count == 0) Play.Wait(1);

            var pay = int.Parse(OfferedPay.Match(Play.Description).Groups[1].Value);
            TapAndRead(pay > hope || !CanSearch ? "接受" : "拒绝");
        }

        Play.BackToMainScreen();
    }

    private void Work()
    {
        if (!Player.HasJob || Player.age < WorkingAge || Power < Config.overtimePower) return;

        Play.Tap("JobBtn");
        if (Player.age <= LastAmbitiousAge && Power >= Config.jobStudyPower) TapAndRead("StudyBtn");
        if (Player.jobKnowledge >= Config.jobNeedKnowledge[Player.jobLevel - 1]) TapAndRead("LeveUpBtn");
        while (Power >= Config.overtimePower) TapAndRead("OvertimeBtn");
        Play.BackToMainScreen();
    }
}
