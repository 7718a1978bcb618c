namespace ThreeDoors.Playtest;

/// <summary>Prints the stories that a sensible player meets in one life of a slot, in order, with the choice taken at each.</summary>
public static class StoriesCommand
{
    public static bool Run(Arguments arguments) => Run(arguments, Console.Out);

    public static bool Run(Arguments arguments, TextWriter output)
    {
        var (slot, seed) = (arguments.Number("--slot") ?? Lives.Genius, arguments.Number("--seed") ?? 0);
        arguments.End();
        if (slot is < Lives.Genius or > Lives.Count) throw new UsageException($"--slot is one of 1 to {Lives.Count}.");

        using var saves = new TempFolder();
        using var play = new Driver(saves.Path, seed);
        play.Settle();
        var bot = new SensibleBot(play, seed);
        var told = "";
        play.Moving += move =>
        {
            if (!move.StartsWith("tap ", StringComparison.Ordinal)) return;
            if (play.Top is DiceStoryPanel && play.Text("TotalDiceText") is { Length: > 0 } roll)
                output.WriteLine($"    掷骰：{roll.ReplaceLineEndings("，")}");
            if (play.Top is not StoryPanel) return;

            // A failed check shows the same event again, with that choice disabled.
            var story = $"{Player.age,2} 【{play.Text("TitleText")}】{play.Description.ReplaceLineEndings(" ")}";
            if (story != told) output.WriteLine(told = story);

            var taken = play.Control(move["tap ".Length..]);
            output.WriteLine("    " + string.Join(" / ", play.Choices.Select(choice =>
                choice == taken ? "▶" + choice.Caption : choice.Enabled ? choice.Caption : $"({choice.Caption})")));
        };

        bot.Begin(slot);
        bot.PlayLife();
        return true;
    }
}
