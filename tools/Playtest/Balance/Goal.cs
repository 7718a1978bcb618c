namespace ThreeDoors.Playtest;

/// <summary>Something in the data that at least one player should be able to attain.</summary>
public sealed record Goal(string Kind, string Name, Func<PlayerProperty, bool> IsWithinReach)
{
    public static List<Goal> All() =>
        [.. Schools(), .. PlainJobs(), .. GraduateJobs(), .. PowerJobs(), .. Research(), .. ShopItems()];

    private static IEnumerable<Goal> Schools() =>
        from stage in Schooling.Stages
        from school in Life.SchoolsOf(stage).schoolNames.Zip(Life.SchoolsOf(stage).schoolNeedScore, (Name, Score) => (Name, Score))
        select new Goal("schools", school.Name, player =>
            !player.IsAtSchool && player.schoolStage + 1 == stage && player.lastExamScore >= school.Score);

    private static IEnumerable<Goal> PlainJobs() => Life.sO_Jobs.Select(job =>
        new Goal("jobs", job.jobName, player => player.talent >= job.needIQ && player.knowledgeValue >= job.needKnowledge));

    /// <summary>
    /// Any major of a student's stream was that student's to choose. The demands are those of one look at the list.
    /// </summary>
    private static IEnumerable<Goal> GraduateJobs() =>
        from major in Life.sO_MajorAndJobs
        from job in major.JobNames.Index()
        let ability = JobPanel.CalculateIQorTal(job.Index)
        let knowledge = JobPanel.CalculateKnowledge(job.Index, major.JobNames.Count)
        select new Goal("jobs", job.Item, player => player.majorName.Length > 0 && player.isScienceSubj == major.isScienceMajor
            && (major.isScienceMajor ? player.iQ : player.talent) >= ability && player.knowledgeValue >= knowledge);

    private static IEnumerable<Goal> PowerJobs() =>
        from slot in new[] { Lives.MindReader, Lives.TimeStopper }
        from job in SkillPanel.SpecialJobsOf(slot)
        select new Goal("jobs", job.jobName, player =>
            player.lifeIndex == slot && Math.Min(player.quietLevel, player.energyMaxLevel) >= job.needSkillLevel);

    private static IEnumerable<Goal> Research() => Life.sO_ResearchLevel.Select(level =>
        new Goal("research levels", $"level {level.level}", player =>
            player.iQ >= level.needIQ && player.powerValue >= level.consumerPower
            && player.Money >= level.consumerMoney * AssetPanel.YuanPerW));

    /// <summary>Only a purchase counts, since the merchant keeps his best for good customers.</summary>
    private static IEnumerable<Goal> ShopItems() => ChancePanel.Wares.Select((ware, i) =>
        new Goal("shop items", ware.Name, player => player.ItemPurchaseTimes[i] > 0));
}
