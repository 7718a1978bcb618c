/*
 * Runs the checks of all data folders over one shared DataFolder and returns the faults it has
 * collected. Run creates an instance per content folder, and FindFaults calls the checks in turn.
 * Loading also records which files were read, which the last step depends on.
 */
namespace ThreeDoors.Playtest;

/// <summary>Proves that the data assets load and hold what the rules rely on.</summary>
public sealed partial class DataCheck
{
    private readonly GameConfig config = new();
    private readonly DataFolder data;

    private DataCheck(string contentFolder) => data = new DataFolder(contentFolder);

    public static IEnumerable<ContentFault> Run(string contentFolder) => new DataCheck(contentFolder).FindFaults();

    private List<ContentFault> FindFaults()
    {
        CheckSchools();
        CheckMajors();
        CheckPlainJobs();
        CheckSpecialJobs("SO/SpecialJob/ReadMind");
        CheckSpecialJobs("SO/SpecialJob/StopTime");
        CheckResearch();
        // Must stay after every check: a file counts as unread until some check has loaded it.
        foreach (var file in data.UnreadFilesUnder("SO"))
            data.Faults.Add(new ContentFault(file, 1, "The game never loads this file."));
        return data.Faults;
    }

    private void RequireCount(int least, int count, string path, string what) =>
        data.Require(count >= least, path, $"There must be at least {least} {what}, not {count}.");

    /// <summary>Saves and rules know schools, majors, jobs and research directions by name alone.</summary>
    private static void RequireOwnNames<T>(IEnumerable<DataAsset<T>> assets, string field, Func<T, IEnumerable<string>> namesOf)
    {
        // The set spans all assets of one call, so the caller decides how far a name must be
        // unique. Blank names never enter it and are reported as blank, not as repeats.
        HashSet<string> taken = [];
        foreach (var asset in assets)
        {
            foreach (var name in namesOf(asset.Record))
            {
                if (string.IsNullOrWhiteSpace(name)) asset.Require(false, field, "not be blank");
                else asset.Require(taken.Add(name), field, $"not repeat {name}");
            }
        }
    }
}
