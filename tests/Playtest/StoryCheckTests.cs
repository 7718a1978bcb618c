/*
 * Writes short story files into a temporary content folder and checks the faults that StoryCheck
 * finds. Run is tested on single files, each of which must give one fault at a known line.
 * Coverage asks whether the stories together fill the lives, so its test first lays out the barest
 * set that passes and then changes one file. All texts go through Write, which turns bars into
 * line ends; a fault's line is therefore the number of bars before it plus one.
 */
namespace ThreeDoors.Tests;

public sealed class StoryCheckTests : IDisposable
{
    private const string Ordinary = "Text/FirstLife/7.txt";
    private const string Dice = "Text/SecondLife/DiceEvent/30.txt";

    // In this file a bar stands for a line end.
    private const string Fork = "Id:1 岔路。|2.向左 3.向右|Id:2 左。|Id:3 右。";

    private readonly TempFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_built_in_stories_and_every_accepted_spelling_pass()
    {
        // The price 1.5元 passes because it stands within a sentence. A line that begins with 2.5元
        // is a fault in the rows below, since a number and a dot at the start of a line look like
        // a choice.
        Write(Ordinary, "Id1 事件名：散步 一根冰棍1.5元。\r||还剩两根。|2.买 一根。 3.走开；|Id:2 事件名：无 甜。|你+3心情 父亲-2好感度|Id:3 走了。");
        Write(Dice, "Id：1 事件名： 门 推不动，你选择：|2．读心问问27 3.绕路0 4.回家|Id：2 开了。|你 - 能量 20 你+1.5知识量|Id：3 远。|Id：4 近。");

        // The way in cannot have failed, so its position is free for the way on.
        Write("Text/ThirdLife/DiceEvent/Mate30.txt", "Id:1 门。|2.推10 3.走|Id:2 又一道。|3.走0 4.再推12|Id:3 走了。|Id:4 开了。");

        Assert.Empty(StoryCheck.Run(content.Path));
    }

    [Theory]
    [InlineData(Ordinary, "", 1, "no event")]
    [InlineData(Ordinary, "|序言|Id:1 甲。", 2, "before the first header")]
    [InlineData(Ordinary, "Id:1 甲。|2.走|ID:2 乙。", 3, "not read as one")]
    [InlineData(Ordinary, "Id:1 事件名： 散步 甲。", 1, "name is misread")]
    [InlineData(Ordinary, "Id:1 事件名：散步甲。", 1, "no description")]
    [InlineData(Ordinary, "Id:1 甲。 你+5心情", 1, "on the header line")]
    [InlineData(Ordinary, "Id:1 甲。|2.走|Id:3 乙。", 3, "where event 2 belongs")]
    [InlineData(Ordinary, "Id:1 甲。|2.走 3.留|Id:2 乙。", 1, "does not exist")]
    [InlineData(Ordinary, "Id:1 甲。|Id:2 乙。", 2, "no path")]
    [InlineData(Ordinary, "Id:1 甲。|2.走|Id:2 乙。|2.再来 3.算了|Id:3 丙。", 3, "leads back")]
    [InlineData(Ordinary, "Id:1 甲。|2.5元一根。|Id:2 乙。", 2, "decimal")]
    [InlineData(Ordinary, "Id:1 甲。|你+0.5心情", 2, "decimal")]
    [InlineData(Ordinary, "Id:1 甲。|2.走 2.留|Id:2 乙。", 2, "read as [2.走]")]
    [InlineData(Ordinary, "Id:1 甲。|2.走|2.留|Id:2 乙。", 3, "repeats a key")]
    [InlineData(Ordinary, "Id:1 甲。|2.走 你+5心情|Id:2 乙。", 2, "button text")]
    [InlineData(Ordinary, "Id:1 甲。|2、走 3、留", 2, "read as description")]
    [InlineData(Ordinary, "Id:1 甲。|你＋5心情", 2, "read as description")]
    [InlineData(Ordinary, "Id:1 甲。|你+5心情 你-体力20", 2, "leaves out 你-体力20")]
    [InlineData(Ordinary, "Id:1 甲。|你+99999999999存款", 2, "cannot be read")]
    [InlineData(Ordinary, "Id:1 甲。|你+5心情|你+5颜值", 3, "unknown effect word")]
    [InlineData(Ordinary, "Id:1 甲。|爷爷+5心情", 2, "unknown target")]
    [InlineData(Ordinary, "Id:1 甲。|你+5好感度", 2, "does nothing")]
    [InlineData(Ordinary, "Id:1 甲。|你+1分数", 2, "exams")]
    [InlineData(Ordinary, "Id:1 甲。|你-5能量", 1, "without a check")]
    [InlineData(Ordinary, "Id：1 事件名：散步 他说：“走。”", 1, "full-width colon")]
    [InlineData(Ordinary, "Id:1 事件名：散步 甲。|2.走|Id:2 他喊：“乙！”", 3, "full-width colon")]
    [InlineData(Dice, "Id:1 甲。|2.走|Id:2事件名:乙 丙。", 3, "not read as one")]
    [InlineData(Dice, "Id:1 甲。 事件名:乙 丙。", 1, "between the id and the name")]
    [InlineData(Dice, "Id:1 甲。|还有一句。", 2, "dropped")]
    [InlineData(Dice, "Id:1 甲。||||||||你+5心情", 9, "only 8 lines")]
    [InlineData(Dice, "Id:1 甲。|2.走 3.留|Id:2 乙。|Id:3 丙。", 2, "read as [2.走, 3 points]")]
    [InlineData(Dice, "Id:1 甲。|2.走|3.留|Id:2 乙。|Id:3 丙。", 3, "second line")]
    [InlineData(Dice, "Id:1 甲。|你+1标签好人你+5心情", 2, "unknown effect word")]
    [InlineData(Dice, "Id:1 甲。|2.推10 3.撞12|Id:2 乙。|Id:3 丙。", 2, "disable every choice")]
    [InlineData(Dice, "Id:1 甲。|3.推10 2.走|Id:2 乙。|3.再走|Id:3 丙。", 4, "disable every choice")]
    [InlineData(Dice, "Id:1 甲。|2.推10 3.走|你+5心情|Id:2 乙。|Id:3 丙。", 3, "apply again")]
    [InlineData(Dice, "Id:1 甲。|2.读心|Id:2 乙。|你-5能量", 2, "without a check")]
    [InlineData(Dice, "Id:1 甲。|2.读心10 3.走|Id:2 乙。|你+5能量|Id:3 丙。", 2, "not its cost")]
    [InlineData(Dice, "Id:1 甲。|2.读心10 3.走|Id:2 乙。|你-9999能量|Id:3 丙。", 2, "nobody has the energy")]
    [InlineData(Dice, "Id:1 甲。|2.推19 3.走|Id:2 乙。|Id:3 丙。", 2, "nobody can pass")]
    [InlineData("Text/FirstLife/07.txt", Fork, 1, "never reads")]
    [InlineData("Text/SecondLife/DiceEvent/Mate/30.txt", Fork, 1, "never reads")]
    public void A_bad_story_is_caught_at_its_line(string file, string text, int line, string message)
    {
        Write(file, text);

        var fault = Assert.Single(StoryCheck.Run(content.Path));
        Assert.Equal((file, line), (fault.File, fault.Line));
        Assert.Contains(message, fault.Message);
    }

    /// <summary>
    /// Each row takes one step past a limit that the thinnest lives just meet. Deleting a file
    /// leaves 34 of the 35 dice years, or 14 of the 15 partner stories. The 时停 check without its
    /// energy cost no longer counts, which turns 18 of 35 into 17. An effect on 母亲 passes at age 25
    /// but not at 26. For 情商, 74 and the book's 5 make 79, while 75 makes 80 and fails.
    /// </summary>
    [Theory]
    [InlineData("Text/FirstLife/24.txt", "Id:1 甲。", "no real choice at age 24")] // The built-in one needs a job.
    [InlineData("Text/ThirdLife/MyEvent/70.txt", "Id:1 甲。", "no real choice at age 70")]
    [InlineData("Text/SecondLife/DiceEvent/37.txt", null, "dice stories in 34 years")]
    [InlineData("Text/ThirdLife/DiceEvent/3.txt", "Id:1 甲。|2.时停10 3.走|Id:2 乙。|Id:3 丙。", "only 17 of 35")]
    [InlineData("Text/FirstLife/Mate/20.txt", null, "14 partner stories")]
    [InlineData("Text/SecondLife/DiceEvent/Mate19.txt", "Id:1 甲。", "before age 20")]
    [InlineData("Text/FirstLife/26.txt", Fork + "|母亲+1心情", "母亲 may be dead")]
    [InlineData("Text/SecondLife/MyEvent/40.txt", Fork + "|你+75情商", "add 80 to a starting 情商")] // The first book adds 5.
    public void A_life_that_only_just_suffices_fails_with_one_story_changed(string file, string? text, string message)
    {
        WriteThinnestLives();
        // The untouched set has to pass first, or the single fault below could not be put down to
        // the changed story.
        Assert.Empty(StoryCheck.Coverage(content.Path));

        if (text == null) File.Delete(Path.Combine(content.Path, file));
        else Write(file, text);

        Assert.Contains(message, Assert.Single(StoryCheck.Coverage(content.Path)).Message);
    }

    /// <summary>
    /// Lays out stories for all three lives. A later call overwrites the files of an earlier one,
    /// so the special years 25 and 40 must be shelved after the plain ranges that cover them.
    /// </summary>
    private void WriteThinnestLives()
    {
        Shelve("FirstLife/", 3, 70, Fork);
        Shelve("FirstLife/", 25, 25, Fork + "|母亲+1心情");
        Shelve("FirstLife/Mate/", 20, 34, Fork);
        foreach (var (life, power) in new[] { ("SecondLife", "读心"), ("ThirdLife", "时停") })
        {
            // Passing the check leads to event 2, which takes the 5 energy the power costs; the
            // other way leads to event 3 and costs nothing.
            var check = $"Id:1 甲。|2.{power}10 3.走|Id:2 乙。|你-5能量|Id:3 丙。";
            Shelve($"{life}/MyEvent/", 3, 70, Fork);
            Shelve($"{life}/DiceEvent/", 3, 20, check);
            // These 17 years hold no check, which leaves the 18 checks of years 3 to 20 among 35
            // dice stories.
            Shelve($"{life}/DiceEvent/", 21, 37, "Id:1 甲。");
            // The shelf ends without a slash, so the year is joined to the word and gives
            // Mate20.txt within DiceEvent. The first life's shelf ends with one and is a folder of
            // its own.
            Shelve($"{life}/DiceEvent/Mate", 20, 34, check);
        }

        Shelve("SecondLife/MyEvent/", 40, 40, Fork + "|你+74情商");
    }

    /// <summary>
    /// Both years are included, and the shelf is put straight before the year, so it must bring its
    /// own slash where it is a folder.
    /// </summary>
    private void Shelve(string shelf, int firstYear, int lastYear, string text)
    {
        for (var year = firstYear; year <= lastYear; year++) Write($"Text/{shelf}{year}.txt", text);
    }

    private void Write(string file, string text) => content.Write(file, text.Replace('|', '\n'));
}
