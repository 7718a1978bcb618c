/*
 * Checks the school stages in the order of Schooling.Stages. CheckSchools loads each stage, has
 * CheckStage judge its own numbers and lists, and has CheckAdmission compare its entry scores with
 * the gate and with the best score obtainable in the stage before. That best score is the state
 * carried from one turn of the loop to the next.
 */
namespace ThreeDoors.Playtest;

public sealed partial class DataCheck
{
    private const int LeastSchools = 6;

    private void CheckSchools()
    {
        // No exam comes before kindergarten.
        int? bestScore = 0;
        // The order matters, as each stage is measured against its predecessor. The first meets a
        // best score of 0, so none of its schools may ask for more.
        foreach (var stage in Schooling.Stages)
        {
            var asset = data.Load($"SO/School/{stage}", DataJson.Default.SO_SchoolConfig);
            if (asset is not null)
            {
                CheckStage(asset);
                CheckAdmission(asset, stage, bestScore);
            }
            // An unreadable stage leaves null, which skips the ceiling for the next stage instead
            // of using an older score. Truncation can cost points: a totalScore of 750 gives 37 +
            // 375 + 337 = 749.
            bestScore = asset is null ? null : BestExamScore(asset.Record);
        }
    }

    private void CheckStage(DataAsset<SO_SchoolConfig> asset)
    {
        var stage = asset.Record;
        asset.RequireAtLeast(1, stage.maxKnowledge, nameof(stage.maxKnowledge));
        asset.RequireBetween(1, config.propertyMax, stage.maxTalentOrIQ, nameof(stage.maxTalentOrIQ));
        asset.RequireAtLeast(1, stage.totalScore, nameof(stage.totalScore));
        asset.Require(stage.schoolNames.Count >= LeastSchools, nameof(stage.schoolNames), $"list at least {LeastSchools} schools");
        RequireOwnNames([asset], nameof(stage.schoolNames), record => record.schoolNames);

        CheckColumn(stage.unitKnowledges, nameof(stage.unitKnowledges), least: 1, ranksSchools: true);
        CheckColumn(stage.schoolConsume, nameof(stage.schoolConsume), least: 0, ranksSchools: false);
        CheckColumn(stage.schoolNeedScore, nameof(stage.schoolNeedScore), least: 0, ranksSchools: true);

        void CheckColumn(List<int> values, string field, int least, bool ranksSchools)
        {
            // The columns run parallel to schoolNames, with entry i belonging to school i.
            asset.Require(values.Count == stage.schoolNames.Count, field, "have one entry for each school");
            asset.Require(values.All(value => value >= least), field, $"hold nothing below {least}");
            // Equal neighbours pass: 10, 10, 20 is in order, 10, 20, 15 is not.
            if (ranksSchools) asset.Require(values.SequenceEqual(values.Order()), field, "run from the weakest school to the best");
        }
    }

    private static void CheckAdmission(DataAsset<SO_SchoolConfig> asset, SchoolStage stage, int? bestScore)
    {
        const string Field = nameof(SO_SchoolConfig.schoolNeedScore);
        var scores = asset.Record.schoolNeedScore;
        if (SchoolGate.All.FirstOrDefault(each => each.Stage == stage) is { Score: var gate })
            asset.Require(scores.Any(score => score <= gate), Field, $"start at {gate} or less, or the gate traps the player");
        // Here every school must be within reach, while the gate above needs just one low enough.
        if (bestScore is { } best)
            asset.Require(scores.All(score => score <= best), Field, $"stay within {best}, the best score a player can bring");
    }

    /// <summary>An outstanding performance, full knowledge and full ability. The exam truncates each share on its own.</summary>
    private static int BestExamScore(SO_SchoolConfig stage) =>
        (int)(0.05f * stage.totalScore) + (int)(0.5f * stage.totalScore) + (int)(0.45f * stage.totalScore);
}
