/*
 * Builds save files by staging lives in the game itself, so that the tests start from bytes the
 * game wrote. Save opens a Driver on a temporary folder, lets StageLife run Endow and then the
 * caller's changes, and reads the slot's file before the folder goes. All uses it for four lives
 * at different stages, while other tests may pass an arrangement of their own.
 */
namespace ThreeDoors.Tests;

/// <summary>A slot's file.</summary>
internal sealed record SaveFile(int Slot, byte[] Bytes)
{
    /// <summary>
    /// Slot 1 gives life1, the name under which the game looks for the file, so a save must be
    /// written back under its own slot.
    /// </summary>
    public string PathIn(string folder) => Path.Combine(folder, "life" + Slot);
}

/// <summary>Saves in which every kind of record and every list has something to lose.</summary>
internal static class RichLives
{
    /// <summary>A married worker with children, a student in love, and two pupils in the year of an exam.</summary>
    public static SaveFile[] All() =>
    [
        Save(Lives.Genius, age: 36, player =>
        {
            Employ(player);
            player.schoolStage = SchoolStage.Graduation;
            Driver.Pair(player, Driver.AddRelative(Kin.Husband, 37, Gender.male), married: true);
            Driver.AddRelative(Kin.Son, 11, Gender.male);
            Driver.AddRelative(Kin.Daughter, 17, Gender.female);
        }),
        Save(Lives.MindReader, age: 20, player =>
        {
            Driver.Enrol(player, SchoolStage.University, studyYears: 2, school: ^1);
            player.majorName = Life.sO_MajorAndJobs[0].majorName;
            var partner = Driver.AddFriend(Gender.male);
            (partner.haveConfessioned, partner.friendLevel) = (true, FriendProperty.PartnerLevel);
            Driver.Pair(player, partner, married: false);
        }),
        Save(Lives.TimeStopper, age: 17, player => Driver.Enrol(player, SchoolStage.Senior, studyYears: 2, school: ^1)),
        Save(Lives.MindReader, age: 11, player => Driver.Enrol(player, SchoolStage.Primary, studyYears: 5, school: ^1)),
    ];

    /// <summary>
    /// Two lives may share a slot, as MindReader does in All, because each call has its own folder.
    /// </summary>
    public static SaveFile Save(int slot, int age, Action<PlayerProperty> arrange)
    {
        using var folder = new TempFolder();
        using var play = new Driver(folder.Path);
        play.StageLife(age, slot, arrange: player =>
        {
            // Comes first so that the caller has the last word and may clear or change what was
            // added here.
            Endow(player);
            arrange(player);
        });

        // The empty bytes are a placeholder: the record is needed first to work out the path.
        var file = new SaveFile(slot, []);
        return file with { Bytes = File.ReadAllBytes(file.PathIn(folder.Path)) };
    }

    /// <summary>
    /// Puts at least one entry into the lists it touches, so that damage to them has something to
    /// hit. The indexes below need at least four houses and seven cars.
    /// </summary>
    private static void Endow(PlayerProperty player)
    {
        (player.money, player.knowledgeValue, player.lastExamScore) = (80_000_000, 30_000, 600);
        player.haveHouse[3] = player.haveCars[6] = true;
        player.labelNames.Add("学富五车");
        player.researchProperties.Add(new ResearchProperty("物理学", "量子引力", level: 4, researchAge: 3, extraRate: 0.1f));
        player.novelProperties.Add(new NovelProperty("远山", NovelProperty.LongScale, "科幻", year: 9, extraRate: 0.1f));
        Driver.AddFriend(Gender.female);
        Driver.AddRelative(Kin.ElderSister, player.age + 3, Gender.female);
        Life.ageStoryRecords[1] = ["你出生了！\n", "你学会了走路。\n"];
    }

    /// <summary>
    /// Two steps, since the second reads the income that the first has drawn. The knowledge ends
    /// one below the first entry of jobNeedKnowledge.
    /// </summary>
    private static void Employ(PlayerProperty player)
    {
        (player.jobName, player.jobOriginIncome) = Life.DrawPlainJob();
        (player.incomePerMonth, player.jobKnowledge) = (player.jobOriginIncome, Config.jobNeedKnowledge[0] - 1);
    }
}
