/*
 * Times the same actions on a small and a large life and holds the ratio of their medians against
 * a limit. Run has Family stage each size and repeat FamilyRound from one save, and has Scrolling
 * turn the wheel over a short and a long log. TimedGame paints before and after each action, so a
 * figure runs to the finished picture.
 */
namespace ThreeDoors.Playtest;

/// <summary>How the cost grows with the size of the family and the length of the story log.</summary>
public static class GrowthBench
{
    private const int Rounds = 40;
    private const int WarmUpRounds = 5;
    private const int Scrolls = 300;

    /// <summary>
    /// In the order of the times that FamilyRound returns, since both are matched by index.
    /// </summary>
    private static readonly string[] FamilyActions = ["opening the family list", "a family activity", "a year step", "a save"];

    public static void Run(Report report)
    {
        var (few, many) = (Family(100), Family(1000));
        for (var i = 0; i < FamilyActions.Length; i++)
        {
            // Ten times the relatives may cost about ten times as much; growth by the square would
            // give about 100.
            report.AtMost($"{FamilyActions[i]}, 1,000 relatives against 100", many[i].Median / few[i].Median, 12, " times");
            report.AtMost($"{FamilyActions[i]}, 1,000 relatives, 99%", many[i].Worst99, 3 * Report.FrameMilliseconds, " ms");
            Report.Detail($"100: {few[i]}; 1,000: {many[i]}");
        }

        var (shortLog, longLog) = (Scrolling(50), Scrolling(1000));
        report.AtMost("scrolling a log of 1,000 lines against 50", longLog.Median / shortLog.Median, 1.5, " times");
        Report.Detail($"50: {shortLog}; 1,000: {longLog}");
    }

    private static Samples[] Family(int relatives)
    {
        var samples = Array.ConvertAll(FamilyActions, _ => new Samples());
        using var game = new TimedGame();
        game.Play.StageLife(age: 30, arrange: _ =>
        {
            // Counts from the relatives that the staged life already has, so that the total comes
            // to the number asked for.
            for (var i = Life.relativePropertyList.Count; i < relatives; i++)
            {
                Driver.AddRelative(Kin.Distant, age: 2 + i % 60, (Gender)(i % 2));
            }
        });

        // Every round starts from the same save, or the year steps would make the family grow.
        var file = Path.Combine(game.Play.World.Saves.Folder, "life1");
        var start = File.ReadAllBytes(file);
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            var times = FamilyRound(game);
            // Rounds -5 to -1 warm up and are dropped, which leaves 40 samples for each action.
            for (var i = 0; round >= 0 && i < samples.Length; i++) samples[i].Add(times[i]);

            // The file must be back before the relaunch, for Continue loads it.
            File.WriteAllBytes(file, start);
            game.Play.Relaunch();
            game.Play.Continue();
        }

        return samples;
    }

    private static TimeSpan[] FamilyRound(TimedGame game)
    {
        var play = game.Play;
        var list = game.Time(() => play.Tap("HomeBtn"));
        play.Tap("DetailInfoBtn");
        play.Tap("InteractBtn");
        var activity = game.Time(() => play.Tap("ChoiceButton"));
        play.BackToMainScreen();

        var year = game.Time(() => play.Tap("NextYearBtn"));
        // Gives the timed save a change to write.
        Player.money++;
        return [list, activity, year, game.Time(SaveManager.Instance.SaveAllData)];
    }

    private static Samples Scrolling(int lines)
    {
        using var game = new TimedGame();
        // Spreads the lines evenly over 50 ages: 1,000 lines make 20 for each age, 50 make one.
        game.Play.StageLife(age: 50, arrange: _ => Life.ageStoryRecords = Enumerable.Range(1, 50).ToDictionary(
            age => age, _ => Enumerable.Repeat("毕业典礼散场，室友们在校门口站了很久，谁也不肯先说再见。\n", lines / 50).ToList()));

        var samples = new Samples();
        var middle = new PointF(World.CanvasWidth / 2, World.CanvasHeight / 2);
        for (var i = 0; i < Scrolls; i++)
        {
            // Twenty notches up and twenty down, which both logs have room for.
            var wheel = new InputEvent.Wheel(middle, i / 20 % 2 == 0 ? 1 : -1);
            samples.Add(game.Time(() => game.Play.Send(wheel)));
        }

        return samples;
    }
}
