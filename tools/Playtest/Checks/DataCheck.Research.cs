/*
 * Checks the table of research levels and the disciplines whose directions refer to it by number.
 * CheckResearch has the levels read first and passes the rows to CheckDirections, which tests each
 * discipline's numbers against them. When the table can't be read, the rows are null and only the
 * checks that don't need them are made. Disciplines that have an award must also offer a direction
 * that can win it.
 */
namespace ThreeDoors.Playtest;

public sealed partial class DataCheck
{
    private const int LeastResearchLevels = 5;
    private const int LeastDisciplines = 8;
    private const int LeastDirections = 5;

    /// <summary>A project starts in its year 1, and an award is only looked for after a birthday.</summary>
    private const int EarliestAwardYear = 2;

    /// <summary>A young adult's power without extras.</summary>
    private const int FullPower = 200;

    private void CheckResearch()
    {
        const string Folder = "SO/Research/Destinations";
        // Comes before the early return below, so that faults in the levels are reported even when
        // a discipline is unreadable.
        var levels = CheckResearchLevels();
        if (data.LoadAll(Folder, DataJson.Default.SO_Research) is not { } disciplines) return;

        RequireCount(LeastDisciplines, disciplines.Count, Folder, "disciplines");
        foreach (var name in Awards.Disciplines)
            data.Require(disciplines.Any(asset => asset.Record.scienceName == name), Folder, $"An award needs {name}.");
        RequireOwnNames(disciplines, nameof(SO_Research.scienceName), discipline => [discipline.scienceName]);
        // All disciplines go in together, so a direction's name may not appear twice even under
        // two different disciplines.
        RequireOwnNames(disciplines, nameof(SO_Research.destinationNames), discipline => discipline.destinationNames);
        foreach (var asset in disciplines) CheckDirections(asset, levels);
    }

    private List<SO_ResearchLevel>? CheckResearchLevels()
    {
        const string Folder = "SO/Research/Level";
        if (data.LoadAll(Folder, DataJson.Default.SO_ResearchLevel) is not { } levels) return null;

        RequireCount(LeastResearchLevels, levels.Count, Folder, "research levels");
        foreach (var (index, asset) in levels.Index())
        {
            var row = asset.Record;
            // Ties a level to its position: the third file must hold level 3. The lookup
            // levels[level - 1] in CheckDirections relies on this.
            asset.Require(row.level == index + 1, nameof(row.level), $"be {index + 1}, the file's place in its folder");
            asset.Require(row.rewardRate > 0, nameof(row.rewardRate), "be above 0");
            asset.Require(row.difficultyRate > 0, nameof(row.difficultyRate), "be above 0");
            asset.RequireBetween(0, FullPower, row.consumerPower, nameof(row.consumerPower));
            asset.RequireAtLeast(0, row.consumerMoney, nameof(row.consumerMoney));
            asset.RequireBetween(0, config.propertyMax, row.needIQ, nameof(row.needIQ));
        }
        return [.. levels.Select(asset => asset.Record)];
    }

    private static void CheckDirections(DataAsset<SO_Research> asset, List<SO_ResearchLevel>? levels)
    {
        const string Field = nameof(SO_Research.destinationLevels);
        var (names, numbers) = (asset.Record.destinationNames, asset.Record.destinationLevels);
        asset.Require(
            names.Count >= LeastDirections, nameof(SO_Research.destinationNames), $"list at least {LeastDirections} directions");
        // The two lists are parallel: entry i of the levels belongs to name i.
        asset.Require(numbers.Count == names.Count, Field, "have one entry for each direction");
        if (levels is null) return;

        asset.Require(numbers.All(level => level >= 1 && level <= levels.Count), Field, $"hold levels from 1 to {levels.Count}");
        // Disciplines without an award need no level that could win one.
        if (!Awards.Disciplines.Contains(asset.Record.scienceName)) return;

        var awardRule = $"hold a level of {Awards.LowestResearchLevel} or more whose award can come";
        // One suitable direction is enough.
        asset.Require(numbers.Any(WinsAward), Field, awardRule);

        // Require reports and goes on, so a level beyond the table can still arrive here. The
        // comparison with levels.Count must stay ahead of the lookup, or such a level would throw.
        bool WinsAward(int level) =>
            level >= Awards.LowestResearchLevel && level <= levels.Count
            && Awards.AwardYear(levels[level - 1]) >= EarliestAwardYear;
    }
}
