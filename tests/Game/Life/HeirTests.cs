/*
 * Checks what happens when a dead player's child is chosen to carry on: who may be chosen, how
 * each relative is renamed for the new generation, what is inherited and what starts afresh. Most
 * tests arrange a family inside the staging callback, let the player die through OpenChooser or
 * GoOnAs, then compare the Life lists and the new Player. Couples are linked by names, so the
 * helpers keep name and coupleName in step. Several tests also save, relaunch and continue, so
 * that the result is read back from the save file.
 */
namespace ThreeDoors.Tests;

public sealed class HeirTests : LifeTest
{
    /// <summary>
    /// A spouse has two captions and a partner three. Since the test compares the last three
    /// captions, the spouse rows also prove that no third button is shown.
    /// </summary>
    private const string SpouseOffers = "互相亲热(体力15) 离婚";
    private const string PartnerOffers = "求婚(体力30) 互相亲热(体力15) 分手";

    /// <summary>
    /// Follows the order of the list, so the assertions on it check the order as well as the words.
    /// </summary>
    private static IEnumerable<string> Family =>
        Life.relativePropertyList.Select(relative => relative.relationName + relative.name);

    [Fact]
    public void The_chooser_offers_the_living_children_and_cannot_be_closed()
    {
        StageQuietLife(60, arrange: player =>
        {
            // A debt is shared like savings: -100 among the three living children is -33 each, cut
            // toward zero. The dead 故 takes no share and is not offered.
            player.money = -100;
            foreach (var name in new[] { "大", "二", "三", "故" }) Child(10, name).haveDead = name == "故";
        });

        OpenChooser();

        Assert.Equal(["大", "查看大信息", "二", "查看二信息", "三", "查看三信息"], Captions);
        // Without a close button the player has to pick a child. The details opened below can be
        // closed, and lead back to this dialog.
        Assert.False(Play.Has("CloseButton"));
        Play.Tap("查看二信息");
        Assert.Equal(("二", "￥-33", "关系：儿子"), (Play.Text("NameText"), Play.Text("MoneyText"), Play.Text("RelationText")));
        Assert.False(Play.Has("InteractBtn"));
        Play.Tap("CloseButton");
        Assert.Equal([Dialog], Play.Panels);
    }

    [Fact]
    public void The_family_moves_one_generation_down()
    {
        // The mother is marked dead, so the heir gets a grandfather 老 but no grandmother.
        Play.StageLife(60, arrange: player =>
        {
            (Life.father!.name, Life.monther!.haveDead) = ("老", true);
            Driver.AddFriend(Gender.male);
            Driver.Pair(player, Driver.AddRelative(Kin.Husband, 60, Gender.male, "夫"), married: true);
            Driver.AddRelative(Kin.YoungerSister, 55, Gender.female, "姨");
            Driver.Pair(Child(35, "长"), Driver.AddRelative(Kin.DaughterInLaw, 35, Gender.female, "嫂"), married: true);
            Driver.Pair(Child(30, "嗣"), Driver.AddRelative(Kin.DaughterInLaw, 30, Gender.female, "媳"), married: true);
            // The same age as the heir, which pins the tie: he becomes a younger brother, 弟弟.
            Child(30, "孪");
            Driver.AddRelative(Kin.Daughter, 31, Gender.female, "姊");
            Driver.AddRelative(Kin.Daughter, 20, Gender.female, "幺");
            Driver.AddRelative(Kin.Granddaughter, 5, Gender.female, "囡");
        });

        GoOnAs("嗣");

        // The player's husband becomes the father, and the heir's own wife is told apart from 嫂,
        // who is only 亲戚. The aunt 姨 drops out of the list. The list is also rearranged: 嫂 was
        // added before 媳 but comes last.
        Assert.Equal(["父亲夫", "爷爷老", "哥哥长", "弟弟孪", "姐姐姊", "妹妹幺", "女儿囡", "妻子媳", "亲戚嫂"], Family);
        // The dead player was the mother, and she is not kept as a relative, so the heir has none.
        Assert.Equal(("夫", null), (Life.father?.name, Life.monther));
        Assert.Empty(Life.friendProperList);
    }

    [Theory]
    [InlineData(Gender.male, "母亲恋")]
    [InlineData(Gender.female, "母亲妻")]
    public void Only_a_mans_girlfriend_takes_the_wifes_place(Gender gender, string mother)
    {
        StageQuietLife(60, gender, _ =>
        {
            Driver.AddRelative(Kin.Wife, 60, Gender.female, "妻");
            // Reaching PartnerLevel is what turns a friend into a girlfriend here. Both a wife and
            // a girlfriend exist, so the game must choose one of them as the heir's mother.
            Driver.AddFriend(Gender.female, "恋").friendLevel = FriendProperty.PartnerLevel;
            Child(30, "嗣");
        });

        GoOnAs("嗣");

        // The one not chosen is absent altogether, rather than kept as 亲戚.
        Assert.Equal([mother], Family);
    }

    [Fact]
    public void The_heir_is_told_from_a_sibling_of_the_same_name()
    {
        StageQuietLife(60, arrange: _ =>
        {
            Child(30, "同");
            // Her partner's name equals the heir's name too, so a check of that name alone would
            // make her the heir's wife.
            Driver.Pair(Child(25, "同"), Driver.AddRelative(Kin.DaughterInLaw, 25, Gender.female, "媳"), married: true);
        });

        GoOnAs("同");

        // The tap takes the first child called 同, the one of 30. The brother of 25 and his wife
        // must stay a couple apart from him.
        Assert.Equal(30, Player.age);
        Assert.Equal(["弟弟同", "亲戚媳"], Family);
    }

    [Fact]
    public void The_heir_inherits_the_belongings_and_is_greeted_on_the_new_main_screen()
    {
        Play.StageLife(60, Lives.MindReader, arrange: player =>
        {
            (player.money, player.quietLevel) = (900, 4);
            // Three kinds of belongings are set at once because they fare differently: houses and
            // cars pass on, while the gift code is cleared.
            player.haveHouse[2] = player.haveCars[3] = player.treeGiftCode[0] = true;
            // Research passes to the heir, but the novel added next does not.
            player.researchProperties.Add(new("物理学", "方向", 1, 1, 0));
            player.novelProperties.Add(new("书", 0, "科幻", 1, 0));
            player.labelNames.Add("好人");
            var child = Child(30, "嗣");
            (child.money, child.iQ) = (100, 150);
        });

        OpenChooser();
        Play.Tap("嗣");

        // The greeting, the new label and the music are checked before the dialog is confirmed,
        // which shows that the new life is already in place behind it.
        Assert.Equal("恭喜你将继续在嗣的身上开始人生！", Play.Description);
        Assert.Equal("获得标签：     第二人生", Play.World.FindActive("LabelTipTrans")!.Find("LabelTip/LabelTipText").Get<Label>().Text);
        Assert.Equal("Music/BK/QuietMusic", Music);
        Play.Tap("确定");
        string[] shown = ["StoreMoneyText", "KnowledgeText", "AgeText"];
        // The child's own 100 is added to the inherited 900.
        Assert.Equal(["存款：1000元", "知识量：18750", "30岁"], shown.Select(Play.Text));
        Assert.Equal((Lives.MindReader, 2), (Player.lifeIndex, Player.generations));
        Assert.Equal((true, true), (Player.haveHouse[2], Player.haveCars[3]));
        Assert.Equal((1, 0), (Player.researchProperties.Count, Player.novelProperties.Count));
        Assert.Equal((false, 1, 0), (Player.treeGiftCode[0], Player.quietLevel, Player.powerValue));
        // The old labels stay in front and 第二人生 is added at the end.
        Assert.Equal(["好人", "第二人生"], Player.labelNames);
        Assert.Equal((true, false), (Play.Has("AssetBtn"), Play.Has("SchoolBtn")));
        Assert.Empty(LogRows);
    }

    /// <param name="power">The dead player had 140 at 60; a birthday on the way to becoming the player fills it.</param>
    [Theory]
    [InlineData(0, "0/100")]
    [InlineData(1, "100/100")]
    [InlineData(5, "0/200")]
    [InlineData(17, "0/200")]
    [InlineData(27, "0/200")]
    public void An_heir_who_has_lived_no_year_yet_can_be_continued(int age, string power)
    {
        StageQuietLife(60, arrange: _ => Child(age, "嗣"));
        GoOnAs("嗣");
        Assert.Equal(power, Play.Text("PowerValueText"));
        // Waits out the autosave interval so that the file holds the heir and not the dead player.
        Play.Wait(GameManager.AutosaveSeconds);
        // An heir who has lived no year has no yearly records, and the save leaves the key out.
        // Continuing from such a file, and then living a year, must still work.
        Assert.DoesNotContain("ageStoryRecords", File.ReadAllText(SaveFile()));

        Play.Relaunch();
        Play.Continue();
        Assert.Equal("嗣", Play.Text("NameText"));
        Assert.Empty(LogRows);

        Play.LiveYear();
        Assert.Equal(age + 1, Player.age);
    }

    /// <summary>
    /// The first pay is worked back from the current pay. At level 6, five raises of a fifth of the
    /// first pay have doubled it, so 12,000 gives 6,000. A worker at level 0 is lifted to level 1
    /// and the pay counts as the first pay. A jobless heir gets level 1 even if the child's own
    /// level was 4.
    /// </summary>
    [Theory]
    [InlineData(3, "", 0, 0, 1, 0)]
    [InlineData(24, "", 0, 4, 1, 0)]
    [InlineData(30, "厨师", 12_000, 6, 6, 6000)]
    [InlineData(30, "厨师", 5000, 0, 1, 5000)]
    public void The_heirs_job_values_are_a_players(int age, string job, int income, int level, int heirsLevel, int originIncome)
    {
        StageQuietLife(60, arrange: _ =>
        {
            var child = Child(age, "嗣");
            (child.jobName, child.incomePerMonth, child.jobLevel) = (job, income, level);
        });

        GoOnAs("嗣");

        Assert.Equal((heirsLevel, originIncome), (Player.jobLevel, Player.jobOriginIncome));
        Assert.Equal((0, 0), (Player.jobKnowledge, Player.jobAge));
        Assert.Equal(income, Player.incomePerMonth);
    }

    [Theory]
    [InlineData(Gender.male, "her wedding", "妻子伴", "", true, SpouseOffers)]
    [InlineData(Gender.female, "his wedding", "丈夫伴", "", true, SpouseOffers)]
    [InlineData(Gender.male, "a couple", "", "女朋友伴", false, PartnerOffers)]
    [InlineData(Gender.female, "a couple", "", "男朋友伴", false, PartnerOffers)]
    [InlineData(Gender.male, "a name", "", "", false, null)]
    [InlineData(Gender.male, "a dead partner", "", "", false, null)]
    public void The_heirs_partner_comes_along_and_a_partner_who_does_not_leaves_the_heir_single(
        Gender gender, string couple, string spouse, string friend, bool married, string? offers)
    {
        // Filled inside the callback and compared after the relaunch, to show that the partner is
        // the same person and not a newly drawn one.
        var values = "";
        StageQuietLife(60, arrange: _ =>
        {
            var heir = Driver.AddRelative(gender == Gender.male ? Kin.Son : Kin.Daughter, 30, gender, "嗣");
            heir.LoadMateStory(isPlaying: false);
            // Has to come before the renaming, because both names of the couple must change
            // together for the link to hold.
            var partner = heir.FindPartner()!;
            (partner.name, heir.coupleName, values) = ("伴", "伴", ValuesOf(partner));
            // The marriage is recorded from either side: here through the partner's wedding story,
            // in the next case through the heir's flag alone. Both must end with husband and wife
            // marked as married.
            if (couple == "her wedding") partner.LoadMarriedStory(isPlaying: false);
            if (couple == "his wedding") heir.haveMarried = true;
            // Breaks the link from one side: the heir's coupleName still says 伴, but nobody bears
            // that name. The heir must then come out single.
            if (couple == "a name") partner.name = "别人";
            partner.haveDead = couple == "a dead partner";
        });

        GoOnAs("嗣");
        // Save, relaunch and continue, so that the checks below see what the file kept.
        Play.Wait(GameManager.AutosaveSeconds);
        Play.Relaunch();
        Play.Continue();

        // A married partner is found among the relatives and an unmarried one among the friends. A
        // partner who was lost is in neither list.
        Assert.Equal(spouse, string.Concat(Family));
        Assert.Equal(friend, string.Concat(Life.friendProperList.Select(each => each.GetRelationName() + each.name)));
        var hasPartner = offers is not null;
        Assert.Equal((hasPartner ? "伴" : "", hasPartner, married), (Player.coupleName, Player.haveMate, Player.haveMarried));
        // The matchmaker scolds only a player who has a partner, so her answer shows whether the
        // game itself sees the heir as taken.
        Play.Tap("SocialBtn");
        Play.Tap("MatchMateBtn");
        Assert.Equal(hasPartner, Play.Description == "媒婆大声谴责了你，说有对象了居然还想着相亲，太可恶了！");
        if (!hasPartner) return;

        // The cast is needed because the two lists hold different types. Just one of them has the
        // partner, and Single fails if there are more.
        var partner = (CharacterProperty?)Life.relativePropertyList.SingleOrDefault() ?? Life.friendProperList.Single();
        Assert.Equal((values, married, true), (ValuesOf(partner), partner.haveMarried, partner.IsPartnerOf(Player)));
        // A girlfriend or boyfriend was a relative of the old player and had no friendship values,
        // so she or he gets level 5 and a feeling of 1200.
        if (partner is FriendProperty courted) Assert.Equal((5, 1200), (courted.friendLevel, courted.feelingValue));
        Play.BackToMainScreen();
        Play.Tap(partner is FriendProperty ? "FriendBtn" : "HomeBtn");
        Play.Tap("DetailInfoBtn");
        Play.Tap("InteractBtn");
        Assert.Equal(offers, string.Join(' ', Captions.TakeLast(3)));
    }

    [Theory]
    [InlineData(Gender.male, Kin.DaughterInLaw, "妻子伴")]
    [InlineData(Gender.female, Kin.SonInLaw, "丈夫伴")]
    public void A_baby_of_a_childs_spouse_is_a_grandchild_and_the_heirs_child(Gender gender, string inLaw, string spouse)
    {
        // Assigned inside the callback, which has run by the time it is read. The old object is
        // kept because the gender is drawn and the expected words depend on it.
        RelativeProperty baby = null!;
        StageQuietLife(60, arrange: _ =>
        {
            var heir = Driver.AddRelative(gender == Gender.male ? Kin.Son : Kin.Daughter, 30, gender, "嗣");
            heir.LoadMateStory(isPlaying: false);
            heir.LoadMarriedStory(isPlaying: false);
            var partner = heir.FindPartner()!;
            (partner.name, heir.coupleName) = ("伴", "伴");
            partner.LoadGetChildStory(heir.surnnameLength, isPlaying: false);
            // The birth story adds the baby at the end of the list.
            baby = Life.relativePropertyList[^1];
            baby.name = "孩";
            // Checked before the death, so that a wrong word here is not mistaken for an error in
            // the move to the next generation.
            Assert.Equal((inLaw, baby.IsMale ? Kin.Grandson : Kin.Granddaughter), (partner.relationName, baby.relationName));
        });

        GoOnAs("嗣");
        Play.Wait(GameManager.AutosaveSeconds);
        Play.Relaunch();
        Play.Continue();

        // The baby now comes before the spouse, although it was added later.
        Assert.Equal([(baby.IsMale ? Kin.Son : Kin.Daughter) + "孩", spouse], Family);
    }

    /// <summary>
    /// Families as the stories build them, around the heir 嗣, a son of 30. A baby is 孩; its word is shown by generation
    /// alone, since its gender is drawn.
    /// </summary>
    [Theory]
    [InlineData("a baby of his partner", "亲戚伴♥嗣 孙辈孩", "子女孩", "女朋友伴♥嗣")]
    [InlineData("a baby of his partner, then her wedding", "儿媳伴♥嗣 孙辈孩", "子女孩 妻子伴♥嗣", "")]
    [InlineData("a baby of a grandson's wife", "孙子孙♥媳 亲戚媳♥孙 亲戚孩", "儿子孙♥媳 儿媳媳♥孙 孙辈孩", "")]
    [InlineData("a baby of a granddaughter's husband", "孙女囡♥婿 亲戚婿♥囡 亲戚孩", "女儿囡♥婿 女婿婿♥囡 孙辈孩", "")]
    [InlineData("a grandson's girlfriend", "孙子孙♥伴 亲戚伴♥孙", "儿子孙♥伴 亲戚伴♥孙", "")]
    [InlineData("a grandson's girlfriend, wed after", "孙子孙♥伴 亲戚伴♥孙", "儿子孙♥伴 儿媳伴♥孙", "")]
    [InlineData("a brother's wife and baby", "儿子兄♥嫂 儿媳嫂♥兄 孙辈孩", "哥哥兄♥嫂 子女孩 亲戚嫂♥兄", "")]
    [InlineData(
        "a great-grandson's wife and baby", "孙子孙 亲戚曾♥妇 亲戚妇♥曾 亲戚孩", "儿子孙 孙子曾♥妇 亲戚妇♥曾 亲戚孩", "")]
    [InlineData("a widowed grandfather's new partner", "父亲老♥伴 亲戚伴♥老", "爷爷老♥伴 亲戚伴♥老", "")]
    public void The_whole_line_goes_on_with_the_heir_and_every_baby_stays_its_parents_child(
        string family, string before, string after, string friends)
    {
        // Holds the family as the old player saw it. It has to be taken inside the callback,
        // before the death rewrites the relations.
        var shown = "";
        StageQuietLife(60, arrange: _ =>
        {
            var heir = Child(30, "嗣");
            switch (family)
            {
                case "a baby of his partner":
                    BabyOf(Partner(heir, "伴"));
                    break;
                case "a baby of his partner, then her wedding":
                    var partner = Partner(heir, "伴");
                    // The baby is born before the wedding on purpose: marrying later must not
                    // change whose child it is.
                    BabyOf(partner);
                    partner.LoadMarriedStory(isPlaying: false);
                    break;
                case "a baby of a grandson's wife":
                    var grandson = Driver.AddRelative(Kin.Grandson, 25, Gender.male, "孙");
                    var wife = Partner(grandson, "媳");
                    grandson.LoadMarriedStory(isPlaying: false);
                    // Born to the wife, who is 亲戚 to the old player. The baby is therefore 亲戚 as
                    // well, and becomes a grandchild once she is the heir's 儿媳.
                    BabyOf(wife);
                    break;
                case "a baby of a granddaughter's husband":
                    var husband = Partner(Driver.AddRelative(Kin.Granddaughter, 25, Gender.female, "囡"), "婿");
                    husband.LoadMarriedStory(isPlaying: false);
                    BabyOf(husband);
                    break;
                case "a brother's wife and baby":
                    var brother = Child(35, "兄");
                    Partner(brother, "嫂");
                    brother.LoadMarriedStory(isPlaying: false);
                    BabyOf(brother);
                    break;
                case "a great-grandson's wife and baby":
                    // A grandson's baby is beyond the words for grandchildren and comes out as 亲戚.
                    // It is made a man of 25 in the next lines so that he can marry.
                    BabyOf(Driver.AddRelative(Kin.Grandson, 45, Gender.male, "孙"));
                    // He must be renamed before Partner runs, because the story writes his name
                    // into his wife's coupleName.
                    var greatGrandson = Life.relativePropertyList[^1];
                    (greatGrandson.name, greatGrandson.gender, greatGrandson.age) = ("曾", Gender.male, 25);
                    Partner(greatGrandson, "妇").LoadMarriedStory(isPlaying: false);
                    BabyOf(greatGrandson);
                    break;
                case "a widowed grandfather's new partner":
                    var grandfather = Life.father!;
                    (grandfather.name, grandfather.haveDead) = ("老", false);
                    // Cuts the tie to his late wife first, so that the story can give him a new
                    // partner.
                    grandfather.BecomeSingle();
                    Partner(grandfather, "伴");
                    break;
                // Serves both rows with a grandson's girlfriend. They differ only in the wedding,
                // which comes after the heir has taken over.
                default:
                    Partner(Driver.AddRelative(Kin.Grandson, 25, Gender.male, "孙"), "伴");
                    break;
            }

            // Leaves out the heir, whom each row takes for granted, and the dead. The list after
            // the move is compared unfiltered, so the dead must be gone from it by then.
            shown = Shown(Life.relativePropertyList.Where(relative => relative != heir && !relative.haveDead));
        });

        GoOnAs("嗣");
        // The couple is now a son and his girlfriend, and the wedding must turn her from 亲戚 into
        // 儿媳.
        if (family.EndsWith("wed after", StringComparison.Ordinal)) Life.GetRelativeByName("孙")!.LoadMarriedStory(isPlaying: false);

        Assert.Equal(before, shown);
        Assert.Equal((after, friends), (Shown(Life.relativePropertyList), Shown(Life.friendProperList)));
        // The player belongs here because the heir's own partner points to him. A person with a
        // coupleName nobody answers to would fail the check below.
        List<CharacterProperty> everyone = [Player, .. Life.relativePropertyList, .. Life.friendProperList];
        Assert.All(everyone.Where(person => person.HasPartner), person => Assert.Contains(everyone, person.IsPartnerOf));
    }

    /// <summary>
    /// Always a son. Tests that need a daughter call Driver.AddRelative themselves.
    /// </summary>
    private static RelativeProperty Child(int age, string name) => Driver.AddRelative(Kin.Son, age, Gender.male, name);

    /// <summary>A partner from the story of finding one, renamed; the couple's names still link.</summary>
    private static RelativeProperty Partner(RelativeProperty person, string name)
    {
        // FindPartner relies on the names given by the story, so it runs before either is changed.
        person.LoadMateStory(isPlaying: false);
        var partner = person.FindPartner()!;
        (partner.name, person.coupleName) = (name, name);
        return partner;
    }

    /// <summary>
    /// Relies on the story putting the baby last, and gives it the fixed name by which Shown
    /// recognises it.
    /// </summary>
    private static void BabyOf(RelativeProperty parent)
    {
        parent.LoadGetChildStory(1, isPlaying: false);
        Life.relativePropertyList[^1].name = "孩";
    }

    /// <summary>Each with the word, and with the partner's name after a heart.</summary>
    private static string Shown(IEnumerable<CharacterProperty> people) => string.Join(' ', people.Select(person =>
        (person.name == "孩" ? GenerationOf(person.RelationWord) : person.RelationWord) + person.name
        + (person.HasPartner ? "♥" + person.coupleName : "")));

    /// <summary>
    /// Other words pass through unchanged, so a baby that is only 亲戚 still shows as such.
    /// </summary>
    private static string GenerationOf(string word) => word switch
    {
        Kin.Son or Kin.Daughter => "子女",
        Kin.Grandson or Kin.Granddaughter => "孙辈",
        _ => word,
    };

    /// <summary>What a person is, apart from the relations.</summary>
    private static string ValuesOf(CharacterProperty person) =>
        $"{person.age} {person.gender} {person.surnnameLength} {person.hometownArea}"
        + $" {person.eQ} {person.iQ} {person.talent} {person.appeal} {person.emotion} {person.money} {person.knowledgeValue}"
        + $" {person.schoolStage} {person.schoolName} {person.studyYears} {person.majorName} {person.isScienceSubj}"
        + $" {person.jobName} {person.jobLevel} {person.incomePerMonth}";

    /// <summary>
    /// Ends the life and stops at the list of children, for tests that look at the chooser or the
    /// greeting itself.
    /// </summary>
    private void OpenChooser()
    {
        DieAndOpenMenu();
        Play.Tap("选择孩子继续");
    }

    /// <summary>
    /// Picks the child and confirms the greeting, which leaves the new main screen open. If names
    /// repeat, the first child in the list is taken.
    /// </summary>
    private void GoOnAs(string name)
    {
        OpenChooser();
        Play.Tap(name);
        Play.Tap("确定");
    }
}
