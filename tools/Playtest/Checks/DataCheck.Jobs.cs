/*
 * Checks the majors, the plain jobs and the special jobs. Each method loads one folder, judges the
 * set as a whole (enough records, needed kinds present, no repeated names) and then the fields of
 * each record. Faults of the set point at the folder, faults of a record at the line of its field.
 * The checks don't depend on one another.
 */
namespace ThreeDoors.Playtest;

public sealed partial class DataCheck
{
    private const int LeastMajors = 24;
    private const int MostJobsOfAMajor = 5;
    private const int LeastPlainJobs = 30;
    private const int LeastSpecialJobs = 6;

    /// <summary>The skill screen promises new jobs at these levels.</summary>
    private static readonly int[] SpecialJobLevels = [1, 3, 6];

    private void CheckMajors()
    {
        const string Folder = "SO/MajorAndJob";
        // Null means that a file was unreadable and is already reported, so counts and names of
        // the remaining set aren't judged.
        if (data.LoadAll(Folder, DataJson.Default.SO_MajorAndJob) is not { } majors) return;

        RequireCount(LeastMajors, majors.Count, Folder, "majors");
        // The flag has two values, so two distinct ones mean that both streams are present.
        data.Require(majors.DistinctBy(major => major.Record.isScienceMajor).Count() == 2, Folder, "Both streams need a major.");
        RequireOwnNames(majors, nameof(SO_MajorAndJob.majorName), major => [major.majorName]);
        foreach (var asset in majors)
        {
            var major = asset.Record;
            asset.Require(
                major.JobNames.Count is >= 1 and <= MostJobsOfAMajor, nameof(major.JobNames), $"list 1 to {MostJobsOfAMajor} jobs");
            // Passing one asset at a time limits the rule to a single major: two majors may offer
            // the same job, but one major may not list it twice.
            RequireOwnNames([asset], nameof(major.JobNames), record => record.JobNames);
        }
    }

    private void CheckPlainJobs()
    {
        const string Folder = "SO/Jobs";
        if (data.LoadAll(Folder, DataJson.Default.SO_Job) is not { } jobs) return;

        RequireCount(LeastPlainJobs, jobs.Count, Folder, "plain jobs");
        // Both needs must be 0 on the same job; one job without each need would not do.
        data.Require(jobs.Any(job => job.Record is { needIQ: 0, needKnowledge: 0 }), Folder, "Some job must be open to anyone.");
        RequireOwnNames(jobs, nameof(SO_Job.jobName), job => [job.jobName]);
        foreach (var asset in jobs)
        {
            var job = asset.Record;
            asset.RequireBetween(0, config.propertyMax, job.needIQ, nameof(job.needIQ));
            asset.RequireBetween(0, config.schoolTotalKnowledge, job.needKnowledge, nameof(job.needKnowledge));
            asset.RequireAtLeast(1, job.incomePerMonth, nameof(job.incomePerMonth));
        }
    }

    private void CheckSpecialJobs(string folder)
    {
        if (data.LoadAll(folder, DataJson.Default.SO_SpecialJob) is not { } jobs) return;

        RequireCount(LeastSpecialJobs, jobs.Count, folder, "special jobs");
        // The match is exact: a job for level 2 doesn't serve level 3. The loop below checks the
        // reverse, that no job asks for a level outside the list.
        foreach (var level in SpecialJobLevels)
            data.Require(jobs.Any(job => job.Record.needSkillLevel == level), folder, $"Skill level {level} brings no job.");
        // Names are compared within this folder only, since each call has its own set.
        RequireOwnNames(jobs, nameof(SO_SpecialJob.jobName), job => [job.jobName]);
        foreach (var asset in jobs)
        {
            var job = asset.Record;
            asset.Require(
                SpecialJobLevels.Contains(job.needSkillLevel),
                nameof(job.needSkillLevel),
                $"be one of {string.Join(", ", SpecialJobLevels)}");
            asset.RequireAtLeast(0, job.consumeEnergyMax, nameof(job.consumeEnergyMax));
            asset.RequireAtLeast(1, job.incomePerMonth, nameof(job.incomePerMonth));
        }
    }
}
