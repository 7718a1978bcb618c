/*
 * Checks that a life comes back from its save file as it was written, and that a file which cannot
 * be played is refused and left untouched. A test usually stages a life, which puts a file on
 * disk, and then closes, relaunches and continues the game as a user would. What was written is
 * judged by reading the file again, what was loaded by the running life and by the screen. Failing
 * saves are produced by blocking the temporary file, older or damaged ones by editing the JSON
 * between staging and relaunching.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace ThreeDoors.Tests;

public sealed class SavingTests : LifeTest
{
    /// <summary>
    /// Forty digits, far beyond a long and beyond the precision of a double, and the last digit
    /// breaks the pattern. Rounding anywhere on the way to the file, back or to the screen
    /// therefore shows.
    /// </summary>
    private static readonly BigInteger Fortune = BigInteger.Parse("1234567890123456789012345678901234567891");

    /// <summary>
    /// Keyed by text because an attribute can't carry a delegate. Each action runs while the life
    /// is being staged, so the couple is already in the file that the test then edits.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerProperty>> OlderCouples = new()
    {
        ["her husband has died"] = player => Paired(player, Husband(), married: true).haveDead = true,
        ["her boyfriend has died"] = player => Paired(player, Driver.AddFriend(Gender.male, "夫"), married: false).haveDead = true,
        ["her partner is nobody"] = player => (player.coupleName, player.haveMate) = ("夫", true),
        ["her husband lives"] = player => Paired(player, Husband(), married: true),
        ["a son's partner wed on her side"] = _ => Paired(Relative(Kin.Son, "嗣"), Relative(Kin.Distant, "伴")).haveMarried = true,
        ["a brother's partner wed on her side"] = _ =>
            Paired(Relative(Kin.ElderBrother, "兄"), Relative(Kin.Distant, "伴")).haveMarried = true,
        ["a son's partner is courted"] = _ => Paired(Relative(Kin.Son, "嗣"), Relative(Kin.Distant, "伴")),
        ["a son's wife has died"] = _ => Paired(Relative(Kin.Son, "嗣"), Relative(Kin.DaughterInLaw, "伴"), married: true).haveDead = true,
        ["a brother's partner has died"] = _ => Paired(Relative(Kin.ElderBrother, "兄"), Relative(Kin.Distant, "伴")).haveDead = true,
        ["a brother's partner is nobody"] = _ => Relative(Kin.ElderBrother, "兄").coupleName = "伴",
    };

    /// <summary>
    /// Reads the file anew at each access, so it shows what is on disk at that moment and never the
    /// running life.
    /// </summary>
    private static PlayerProperty SavedPlayer => SaveManager.Instance.Read(Lives.Genius).Player;

    [Fact]
    public void A_life_saved_and_continued_equals_itself_field_by_field()
    {
        Play.StageLife(30, Lives.MindReader);
        Play.LiveYear();
        Player.researchProperties.Add(new("物理学", "方向", 3, 7, 0.1f));
        // The title needs escaping for its quotes and backslash and holds a character of two
        // UTF-16 units. One third has no finite decimal form, so it only comes back equal if
        // enough digits are written.
        Player.novelProperties.Add(new("\"书\\𠮷\"", 1, "科幻", 4, 1 / 3f));
        Player.labelNames.Add("好人");
        CharacterProperty[] people = [Player, Driver.AddFriend(Gender.male), Driver.AddRelative(Kin.Son, 7, Gender.male)];
        // Must come before the pairing, the slot and the enrolment below: the sweep flips flags
        // and shifts numbers without regard to their sense, and those steps put back a state that
        // loading accepts.
        foreach (var person in people) MoveOffDefaults(person);

        // Loading makes anybody single whose partner is dead or nowhere, a friend's apart.
        people[1].haveDead = people[2].haveDead = false;
        Driver.Pair(Player, people[1], married: true);
        Driver.Pair(people[2], Driver.AddRelative(Kin.DaughterInLaw, 7, Gender.female), married: true);
        Player.lifeIndex = Lives.MindReader;
        // Gives the school fields values that fit together; a file with an unknown stage or school
        // name would be refused.
        Driver.Enrol(Player, SchoolStage.Senior, studyYears: 2);
        (Player.money, people[1].money, people[2].knowledgeValue) = (Fortune, -Fortune, long.MaxValue);
        var before = WholeLife();

        Play.CloseWindow();
        Play.Relaunch();
        Play.Continue(Lives.MindReader);

        Assert.Equal($"存款：{Fortune}元", Play.Text("StoreMoneyText"));
        // If the old object were still in use, the comparison below would hold it against itself
        // and pass whatever the file contained.
        Assert.NotSame(before[0], Player);
        Assert.Null(Fields.Difference(before, WholeLife()));
    }

    [Fact]
    public void The_autosave_runs_on_the_main_screen_and_rests_during_a_story()
    {
        StageQuietLife(40);
        Player.Money = 1;
        Play.Wait(GameManager.AutosaveSeconds);
        Assert.Equal(1, SavedPlayer.money);

        Tell("Id:1 捡钱。|你+1存款");
        Player.Money = 3;
        Play.Wait(1);
        Play.CloseWindow();
        // The story raises 1 to 2, and that is what the file holds. The 3 set while the story is
        // open gets there neither by waiting nor by closing the window.
        Assert.Equal(2, SavedPlayer.money);
    }

    /// <summary>
    /// Covers both ways out: confirming the exit dialog, and closing the window while that dialog
    /// is open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_saves_first(bool byDialog)
    {
        StageQuietLife(40);
        Play.Tap("SettingBtn");
        Play.Tap("ExitBtn");

        // The autosave leaves the log out, so only the save on quitting can have written this.
        Life.ageStoryRecords[40] = ["最后一行"];
        if (byDialog) Play.Tap("确定");
        else Play.CloseWindow();

        Assert.True(Play.World.HasQuit);
        Assert.Equal(["最后一行"], SaveManager.Instance.Read(Lives.Genius).Log[40]);
    }

    [Fact]
    public void A_failing_save_is_told_once_spares_the_old_file_and_is_tried_again()
    {
        StageQuietLife(40);
        var old = File.ReadAllBytes(SaveFile());
        var obstacle = BlockSaving();

        Player.Money = 7;
        Play.Wait(2);
        AssertOverMainScreen(Dialog);
        Assert.Equal(SaveManager.SaveFailed, Play.Description);
        Play.Tap("确定");
        // A year saves too, and this one is still blocked, yet no second dialog may appear.
        Play.LiveYear();
        AssertOverMainScreen();
        Assert.Equal(old, File.ReadAllBytes(SaveFile()));

        obstacle.Delete();
        Play.Wait(GameManager.AutosaveSeconds);
        // Once the folder is gone a single autosave catches up on everything missed: the age, 40 +
        // 1, and the money.
        Assert.Equal((41, 7), (SavedPlayer.age, (int)SavedPlayer.money));
    }

    [Fact]
    public void A_save_that_fails_as_an_empty_year_begins_leaves_its_tip_and_no_blank_story()
    {
        StageQuietLife(40);
        BlockSaving();

        // The year and the autosave are driven by hand with no settling between them, so the
        // failure arrives while the year is still beginning.
        TimeManager.Instance.Year++;
        Life.WhenFrame(GameManager.AutosaveSeconds);
        Play.Settle();

        AssertOverMainScreen(Dialog);
        Assert.Equal(SaveManager.SaveFailed, Play.Description);
    }

    [Fact]
    public void A_save_that_fails_on_quitting_is_told_and_the_second_try_quits()
    {
        StageQuietLife(40);
        BlockSaving();
        Player.Money = 7;

        Play.CloseWindow();
        Assert.Equal((SaveManager.SaveFailed, false), (Play.Description, Play.World.HasQuit));

        // The folder is still in the way, so this close quits although saving remains impossible;
        // otherwise the user could never leave.
        Play.CloseWindow();
        Assert.True(Play.World.HasQuit);
    }

    /// <summary>
    /// An empty file, valid JSON of the wrong shape, and a document cut off in the middle of a
    /// string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"version\":1,\"playerProperty1\":{\"name\":\"林")]
    public void A_file_that_is_no_save_is_refused(string content)
    {
        File.WriteAllText(SaveFile(), content);

        AssertRefused(SaveManager.SaveDamaged);
    }

    /// <summary>
    /// Each row spoils one value of an otherwise playable save. The path is split at slashes, and a
    /// number in it is an index: relativePropertyList1/0/faceIndex is the faceIndex of the first
    /// relative. A C# null removes the key, while the text "null" writes a JSON null in its place.
    /// </summary>
    [Theory]
    [InlineData("version", "2", SaveManager.SaveTooNew)]
    [InlineData("playerProperty1", null)]
    [InlineData("relativePropertyList1", null)]
    [InlineData("friendProperList1", null)]
    [InlineData("friendProperList1", "[null]")]
    [InlineData("ageStoryRecords1", "{\"1\":null}")]
    [InlineData("playerProperty1/name", "null")]
    [InlineData("playerProperty1/hometownArea", "\"一\\n二\\n三\"")]
    [InlineData("playerProperty1/money", "1.5")]
    [InlineData("playerProperty1/lifeIndex", "2")]
    [InlineData("playerProperty1/jobLevel", "0")]
    [InlineData("playerProperty1/quietLevel", "11")]
    [InlineData("playerProperty1/schoolStage", "9")]
    [InlineData("playerProperty1/schoolName", "\"没有这所学校\"")]
    [InlineData("playerProperty1/haveCars", "[true]")]
    [InlineData("playerProperty1/researchProperties", "[{\"level\":99}]")]
    [InlineData("playerProperty1/novelProperties", "[{\"scale\":3}]")]
    [InlineData("playerProperty1/novelProperties", "[{\"year\":2147483647}]")]
    [InlineData("relativePropertyList1/0/faceIndex", "10")]
    [InlineData("relativePropertyList1/0/parentIds", "null")]
    [InlineData("relativePropertyList1/0/parentIds", "[100000000]")]
    [InlineData("playerProperty1/id", "-1")]
    [InlineData("friendProperList1/0/friendLevel", "6")]
    public void A_save_that_cannot_be_played_is_refused(string path, string? json, string tip = SaveManager.SaveDamaged)
    {
        // The friend is needed so that friendProperList1/0 leads to somebody.
        Play.StageLife(20, arrange: _ => Driver.AddFriend(Gender.male));
        var save = JsonNode.Parse(File.ReadAllText(SaveFile()))!;
        var keys = path.Split('/');
        var owner = keys[..^1].Aggregate(save, (node, key) => (node is JsonArray ? node[int.Parse(key)] : node[key])!).AsObject();
        // Guards the rows themselves: a key that is no longer written would otherwise be added as
        // an unknown one, and the row would test nothing.
        Assert.True(owner.Remove(keys[^1]));
        if (json is not null) owner[keys[^1]] = JsonNode.Parse(json);
        File.WriteAllText(SaveFile(), save.ToJsonString());

        AssertRefused(tip);
    }

    /// <summary>The player is a woman of 40. The file is then written as the game wrote it before people had ids.</summary>
    [Theory]
    [InlineData("her husband has died", "", "")]
    [InlineData("her boyfriend has died", "", "")]
    [InlineData("her partner is nobody", "", "")]
    [InlineData("her husband lives", "夫", "丈夫夫♥")]
    [InlineData("a son's partner wed on her side", "", "儿子嗣♥ 儿媳伴♥")]
    [InlineData("a brother's partner wed on her side", "", "哥哥兄♥ 亲戚伴♥")]
    [InlineData("a son's partner is courted", "", "儿子嗣♡ 亲戚伴♡")]
    [InlineData("a son's wife has died", "", "儿子嗣♡")]
    [InlineData("a brother's partner has died", "", "哥哥兄♡")]
    [InlineData("a brother's partner is nobody", "", "哥哥兄♡")]
    public void Loading_mends_the_couples_of_an_older_save(string couples, string partner, string family)
    {
        StageQuietLife(40, arrange: OlderCouples[couples]);
        var save = JsonNode.Parse(File.ReadAllText(SaveFile()))!;
        JsonNode[] people = [save["playerProperty1"]!, .. save["relativePropertyList1"]!.AsArray()!, .. save["friendProperList1"]!.AsArray()!];
        foreach (var person in people.Select(person => person.AsObject()))
        {
            // The keys are taken out, not set to null. Their absence is accepted here, while a
            // parentIds of null is refused above.
            person.Remove("id");
            person.Remove("parentIds");
        }

        File.WriteAllText(SaveFile(), save.ToJsonString());
        Play.Relaunch();
        Play.Continue();

        // An empty partner stands for a single player and a filled one for a married player; no
        // row expects a partner she isn't married to.
        Assert.Equal((partner, partner != "", partner != ""), (Player.coupleName, Player.haveMate, Player.haveMarried));
        var living = Life.relativePropertyList.Where(relative => !relative.haveDead);
        // Relation, name and a heart, filled when married: 丈夫夫♥ is the husband named 夫. The
        // parents are dead in a quiet life and drop out. A son's partner wed on one side turns
        // from 亲戚 into 儿媳, a brother's stays 亲戚.
        Assert.Equal(family, string.Join(' ', living.Select(each => each.relationName + each.name + (each.haveMarried ? "♥" : "♡"))));
        List<CharacterProperty> everyone = [Player, .. Life.relativePropertyList, .. Life.friendProperList];
        var alive = everyone.FindAll(person => !person.haveDead);
        // No link may be left that leads to the dead or to nobody.
        Assert.All(alive.Where(each => each.HasPartner), each => Assert.Contains(alive, each.IsPartnerOf));
        Play.Tap("SocialBtn");
        Play.Tap("MatchMateBtn");
        // The matchmaker scolds only a player who is taken, which shows that the game's rules see
        // the same state as the fields.
        Assert.Equal(partner != "", Play.Description == "媒婆大声谴责了你，说有对象了居然还想着相亲，太可恶了！");
    }

    [Fact]
    public void The_longest_name_that_can_be_typed_is_not_refused()
    {
        // One such family is a single character to the reader but 11 UTF-16 units: four people of
        // two units and three joiners. A length check in units would refuse the name.
        var name = string.Concat(Enumerable.Repeat("👨‍👩‍👧‍👦", TextInput.MaxCharacters));
        Play.NewLife(name: name);
        Play.Relaunch();

        Play.Continue();
        Play.LiveYear();

        Assert.Equal((name, 1), (Player.name, Player.age));
    }

    [Fact]
    public void A_save_whose_age_is_behind_its_schooling_is_not_held_at_the_school_gate()
    {
        Play.StageLife(6, arrange: player => (player.schoolStage, player.lastExamScore) = (SchoolStage.Graduation, 600));

        Play.Tap("NextYearBtn");

        Assert.Equal(7, Player.age);
    }

    private static RelativeProperty Husband() => Driver.AddRelative(Kin.Husband, 40, Gender.male, "夫");

    private static RelativeProperty Relative(string word, string name) =>
        Driver.AddRelative(word, 30, word == Kin.Distant ? Gender.female : Gender.male, name);

    /// <summary>
    /// Hands back the second person, so that a caller can go on to change the partner alone, as in
    /// Paired(...).haveDead = true.
    /// </summary>
    private static CharacterProperty Paired(CharacterProperty one, CharacterProperty other, bool married = false)
    {
        Driver.Pair(one, other, married);
        return other;
    }

    /// <summary>
    /// Holds references, not copies, so later changes to the old life show in it. It works as a
    /// snapshot because relaunching builds new objects.
    /// </summary>
    private static object?[] WholeLife() =>
    [
        Player, Life.friendProperList, Life.relativePropertyList, Life.father, Life.monther, Life.ageStoryRecords,
        TimeManager.Instance.Year,
    ];

    /// <summary>A field that is left at its default would come back equal even if it were never saved.</summary>
    private static void MoveOffDefaults(CharacterProperty person)
    {
        var blank = Activator.CreateInstance(person.GetType());
        foreach (var field in person.GetType().GetFields(Fields.Every))
        {
            // The first matching arm wins. An int of 0 whose default is 0 becomes 1, but one
            // already moved to 5 falls through and stays. An empty string takes its field's name,
            // so two swapped fields are noticed. Lists keep their length, since a save with a
            // wrong count is refused: three flags become true, false, true.
            field.SetValue(person, (field.GetValue(blank), field.GetValue(person)) switch
            {
                (int usual, int value) when value == usual => usual + 1,
                (long, 0L) => 1L,
                (bool usual, _) => !usual,
                (_, "") => field.Name,
                (Gender, _) => Gender.male,
                (_, List<bool> flags) => flags.Select((_, i) => i % 2 == 0).ToList(),
                (_, List<int> counts) => counts.Select((_, i) => i).ToList(),
                var (_, value) => value,
            });
        }
    }

    /// <summary>A folder in the place of the temporary file stops even a user who may write anywhere.</summary>
    private DirectoryInfo BlockSaving() => Directory.CreateDirectory(SaveFile() + ".tmp");

    /// <summary>
    /// Expects the bad file to be in place already. After the tip is dismissed, waiting and closing
    /// give the game its usual occasions to save; the bytes must still be the same.
    /// </summary>
    private void AssertRefused(string tip)
    {
        var bytes = File.ReadAllBytes(SaveFile());
        Play.Relaunch();

        Play.Continue();
        Assert.Equal(tip, Play.Description);
        Play.Tap("确定");
        Play.Wait(1);
        Play.CloseWindow();

        Assert.Equal(["StartPanel"], Play.Panels);
        Assert.Equal(bytes, File.ReadAllBytes(SaveFile()));
    }
}
