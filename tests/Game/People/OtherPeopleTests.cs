/*
 * Checks what a birthday does to friends and relatives: schooling, work, mood and the stories of
 * love, marriage, birth and death. Raising the age through its property runs the birthday, whereas
 * writing the field only sets the stage. Stories are queued, come into the year's list when the
 * event is published, and in several tests are then played on screen. Chances are tested by
 * counting over about 2000 trials, and rare births by repeating a year until one comes.
 */
namespace ThreeDoors.Tests;

public sealed class OtherPeopleTests : LifeTest
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every one starts from a freshly
    /// staged life at thirty.
    /// </summary>
    public OtherPeopleTests() => StageQuietLife(30);

    [Fact]
    public void Strangers_have_new_names_and_the_school_job_and_savings_of_their_age()
    {
        // The ages run from 0 to 49, thirty people of each.
        for (var i = 0; i < 1500; i++)
        {
            var person = Life.RandomFriend(i % 50, 0);
            // Each person joins the life before the next is drawn; the final check reads the names
            // from this list.
            Life.friendProperList.Add(person);
            var ability = Math.Max(person.iQ, person.talent);

            Assert.Equal(Schooling.At(person.age, ability).Stage, person.schoolStage);
            Assert.Equal(person.schoolStage.HasSchools(), person.IsAtSchool);
            Assert.Equal(person.schoolStage == SchoolStage.Graduation, person is { HasJob: true, incomePerMonth: >= 1000 });
            // A major needs both an age of 18 and an ability above 75, and is a science when
            // intelligence is at least equal to talent. Otherwise none may be found, which the
            // null stands for.
            Assert.Equal(person.age >= 18 && ability > 75 ? person.iQ >= person.talent : null, MajorOf(person)?.isScienceMajor);
            // Savings are a fifth of the income for each year of life: at 30 with 5,000 a month,
            // 30 × 5,000 × 12 / 5 = 360,000.
            Assert.Equal(person.age * person.incomePerMonth * 12 / 5, person.money);
        }

        Assert.Distinct(Life.friendProperList.Select(friend => friend.name));
    }

    /// <summary>
    /// Thresholds are crossed by one point: 75 goes to work at 18 and 76 to university, while 200
    /// stops before the doctorate and 201 takes it.
    /// </summary>
    [Theory]
    [InlineData(75, "Graduation18")]
    [InlineData(76, "University18 Graduation22")]
    [InlineData(120, "University18 Graduation22")]
    [InlineData(200, "University18 Postgraduate22 Graduation25")]
    [InlineData(201, "University18 Postgraduate22 Doctoral25 Graduation29")]
    public void A_friend_studies_as_far_as_ability_goes_and_then_works(int ability, string afterSchool)
    {
        // For this arts pupil the ability is eQ. The talent of 300 is a decoy: if it counted, even
        // the line with 75 would go on to a doctorate.
        var friend = new FriendProperty { name = "阿同", eQ = ability, iQ = 20, talent = 300, isScienceSubj = false };

        OrderedDictionary<SchoolStage, int> entered = [];
        while (friend.age < 30)
        {
            friend.Age++;
            // Keeps the first age at which a stage is seen, since later birthdays in the same
            // stage do not overwrite it.
            entered.TryAdd(friend.schoolStage, friend.age);
            Assert.Equal(friend.schoolStage == SchoolStage.Graduation, friend is { HasJob: true, incomePerMonth: >= 1000 });
            if (friend.IsAtSchool) Assert.Equal(friend.age - entered[friend.schoolStage], friend.studyYears);
        }

        var course = string.Join(' ', entered.Select(step => $"{step.Key}{step.Value}"));
        Assert.Equal("None1 Kindergarten3 Primary6 Jnior12 Senior15 " + afterSchool, course);
        Assert.Equal(ability > 75 ? false : null, MajorOf(friend)?.isScienceMajor);
        // The whole income is saved here, from the first birthday after graduation. One who
        // graduates at 22 has eight such years by 30, so 5,000 a month makes 480,000.
        Assert.Equal(friend.incomePerMonth * 12 * (30 - entered[SchoolStage.Graduation]), friend.money);
        // The level is the same after twelve years of work as after one.
        Assert.Equal(6, friend.jobLevel);
    }

    /// <summary>
    /// Each line gives the age reached, the state, the event, its odds and the mood. The lines mark
    /// where a chance begins and ends, such as babies from 23 to 38. A spouse of the player has
    /// that chance at a mood of 0 but not at the default 200.
    /// </summary>
    [Theory]
    [InlineData(17, "single", "谈恋爱！", 0)]
    [InlineData(18, "single", "谈恋爱！", 0.2)]
    [InlineData(20, "in love", "结婚", 0)]
    [InlineData(21, "in love", "结婚", 0.1)]
    [InlineData(30, "in love with the player", "结婚", 0)]
    [InlineData(22, "married", "喜得贵子", 0)]
    [InlineData(23, "married", "喜得贵子", 0.1)]
    [InlineData(38, "married", "喜得贵子", 0.1)]
    [InlineData(39, "married", "喜得贵子", 0)]
    [InlineData(30, "married to the player", "喜得贵子", 0)]
    [InlineData(30, "married to the player", "喜得贵子", 0.1, 0)]
    [InlineData(55, "married", "死亡", 0)]
    [InlineData(60, "married", "死亡", 0.2)]
    public void The_news_of_a_year_comes_at_its_odds(int age, string state, string news, double odds, int emotion = 200)
    {
        const int People = 2000;
        for (var i = 0; i < People; i++)
        {
            // Starts one year younger, so that the birthday below lands on the age of the line.
            var friend = new FriendProperty { name = "阿同", age = age - 1, emotion = emotion };
            var partner = state.EndsWith("player") ? Player : new CharacterProperty { name = "某人" };
            if (state != "single") Driver.Pair(friend, partner, state.StartsWith("married"));
            friend.Age++;
            Publish(GameEvents.LoadOtherMyEvent);
        }

        // The list is not reset in the loop and so gathers the stories of all 2000 people. Odds of
        // 0.2 should give about 400.
        Odds.AssertAbout(odds, Stories.currentMyEventsList.Count(story => story[0].eventName == news), People);
    }

    [Fact]
    public void Two_stories_of_one_person_in_a_year_are_each_told_once_in_the_order_they_came()
    {
        var friend = new FriendProperty { name = "阿同" };
        // Death comes every year at this age but love only by chance, so the year is repeated
        // until both fall together. The list is cleared on each try and ends up holding that year
        // alone.
        while (!friend.HasPartner)
        {
            Stories.InitStoryLoader();
            friend.age = LastAge;
            friend.Age++;
            Publish(GameEvents.LoadOtherMyEvent);
            // Published a second time on purpose: a story that stayed in the queue would be listed
            // twice.
            Publish(GameEvents.LoadOtherMyEvent);
        }

        Assert.Equal(["死亡", "谈恋爱！"], Stories.currentMyEventsList.Select(story => story[0].eventName));
    }

    [Fact]
    public void A_mood_rises_in_three_years_of_ten_and_else_sinks_by_a_tenth()
    {
        var children = Enumerable.Range(0, 2000).Select(_ => new FriendProperty { age = 8, emotion = 45 }).ToList();

        children.ForEach(child => child.Age++);

        // A mood of 45 either gains 30 or loses a tenth, rounded down: 45 - 4 = 41. No third
        // result is allowed.
        Assert.Equal([41, 75], children.Select(child => child.emotion).Distinct().Order());
        Odds.AssertAbout(0.3, children.Count(child => child.emotion == 75), children.Count);
    }

    [Fact]
    public void Young_parents_have_babies_who_bear_the_fathers_surname_and_live_their_first_year_at_once()
    {
        var (father, mother) = (Life.father!, Life.monther!);
        (father.name, father.surnnameLength, father.haveDead, mother.haveDead) = ("欧阳修", 2, false, false);
        Driver.Pair(father, mother, married: true);

        // The ages and the year are put back before each try, so the couple never grows too old
        // and the year lived is always the one that ends at 31. The limit makes a birth that never
        // comes fail the assertion below instead of looping forever.
        for (var tries = 0; tries < 500 && Life.relativePropertyList.Count == 2; tries++)
        {
            (Player.age, TimeManager.Instance.year, father.age, mother.age) = (30, 30, 50, 30);
            Play.LiveYear();
        }

        // The first two relatives are the parents, so the baby must be the only one after them.
        var baby = Assert.Single(Life.relativePropertyList.Skip(2));
        Assert.Equal((1, baby.IsMale ? "弟弟" : "妹妹", "欧阳"), (baby.age, baby.relationName, baby.name[..2]));
        Assert.Equal("欧阳", baby.Surname);
        // The news is filed under 31, the age the player reached in that year, and must be the
        // only entry there.
        Assert.Equal($"你的母亲{mother.name}在今年喜得一子，名叫{baby.name}！可喜可贺，可喜可贺！\n", Life.ageStoryRecords[31].Single());
    }

    /// <summary>
    /// Couples as the stories build them: a partner found and the wedding rolled by the partner, or parents paired from the
    /// start. Then years of their birthdays, the one of the line first in every other year.
    /// </summary>
    [Theory]
    [InlineData(Kin.Son, Gender.male, null, 0.1)]
    [InlineData(Kin.Daughter, Gender.female, null, 0.1)]
    [InlineData(Kin.ElderBrother, Gender.male, null, 0.1)]
    [InlineData(Kin.Granddaughter, Gender.female, null, 0.1)]
    [InlineData(Kin.Mother, Gender.female, null, 0.05)]
    [InlineData(Kin.Mother, Gender.female, Kin.Father, 0.05)]
    public void A_couple_in_the_family_has_one_chance_a_year_of_a_baby_and_the_one_of_the_line_tells_their_news(
        string word, Gender gender, string? partnersWord, double odds)
    {
        var kin = Driver.AddRelative(word, 25, gender, "嗣");
        RelativeProperty partner;
        if (partnersWord is null)
        {
            kin.LoadMateStory(isPlaying: false);
            partner = kin.FindPartner()!;
            // The wedding is rolled by the partner, yet its text must speak of the one of the line
            // by kinship word.
            var wedding = partner.LoadMarriedStory(isPlaying: false).Parse()[0].eventDescription;
            Assert.StartsWith($"你的{word}嗣在今年和{partner.name}结婚了", wedding);
        }
        else
        {
            partner = Driver.AddRelative(partnersWord, 25, kin.OtherGender);
            Driver.Pair(kin, partner, married: true);
        }

        const int Years = 2000;
        var births = 0;
        for (var year = 0; year < Years; year++)
        {
            Stories.InitStoryLoader();
            (kin.age, partner.age) = (29, 29);
            // The order of the birthdays alternates, so a chance or a wording that depends on who
            // comes first would show up.
            foreach (var person in year % 2 == 0 ? [kin, partner] : new[] { partner, kin }) person.Age++;
            Publish(GameEvents.LoadOtherMyEvent);

            var told = Stories.currentMyEventsList.ConvertAll(story => story[0].eventDescription).FindAll(text => text.Contains("喜得一子"));
            Assert.All(told, text => Assert.StartsWith($"你的{word}嗣在今年喜得一子", text));
            Assert.InRange(told.Count, 0, 1);
            births += told.Count;
        }

        // Odds of 0.1 mean about 200 births in 2000 years. If each of the two rolled separately,
        // the chance would be near 0.19.
        Odds.AssertAbout(odds, births, Years);
    }

    /// <param name="fathersWord">None for the player.</param>
    [Theory]
    [InlineData(Kin.Wife, "诸葛玲", null, "欧阳修", "欧阳")]
    [InlineData(Kin.DaughterInLaw, "诸葛玲", Kin.Son, "欧阳念安", "欧阳")]
    [InlineData(Kin.Daughter, "𠮷田惠", Kin.SonInLaw, "司马懿", "司马")]
    [InlineData(Kin.DaughterInLaw, "司马玲", Kin.Son, "𠮷田太郎", "𠮷田")]
    public void A_baby_born_in_the_family_bears_the_fathers_whole_surname(
        string mothersWord, string mothersName, string? fathersWord, string fathersName, string surname)
    {
        // The first character of 𠮷田 takes two UTF-16 units, so the name is three units long though
        // its surname length is 2. Cutting the name by units would break the surname in the last
        // line.
        var mother = Driver.AddRelative(mothersWord, 30, Gender.female, mothersName);
        CharacterProperty father = fathersWord is null ? Player : Driver.AddRelative(fathersWord, 30, Gender.male, fathersName);
        (father.gender, father.name, father.surnnameLength, mother.surnnameLength) = (Gender.male, fathersName, 2, 2);
        Driver.Pair(father, mother, married: true);

        var family = Life.relativePropertyList.Count;
        // As ages are reset on each try, the couple stays thirty until a birth; a family that has
        // not grown after 500 tries fails on the age or surname below.
        for (var tries = 0; tries < 500 && Life.relativePropertyList.Count == family; tries++)
        {
            // The player's wife has a baby only when she feels neglected.
            (Player.age, TimeManager.Instance.year, father.age, mother.age, mother.emotion) = (30, 30, 30, 30, 0);
            Play.LiveYear();
        }

        var baby = Life.relativePropertyList[^1];
        Assert.Equal((1, surname), (baby.age, baby.Surname));
    }

    [Theory]
    [InlineData(Kin.Son, Gender.male, Kin.DaughterInLaw)]
    [InlineData(Kin.Daughter, Gender.female, Kin.SonInLaw)]
    public void A_childs_partner_and_baby_join_the_family(string word, Gender gender, string inLaw)
    {
        var child = Driver.AddRelative(word, 18, gender);

        child.LoadMateStory(isPlaying: false);
        var partner = child.FindPartner()!;
        // Until the wedding the partner is only a distant relative; the in-law's word comes with
        // the marriage.
        Assert.Equal((Kin.Distant, child.OtherGender), (partner.relationName, partner.gender));
        Assert.InRange(partner.age, 18, 21);

        child.LoadMarriedStory(isPlaying: false);
        Assert.Equal((inLaw, true), (partner.relationName, partner.haveMarried));

        child.LoadGetChildStory(1, isPlaying: false);
        var baby = Life.relativePropertyList[^1];
        // The surname comes from the man of the couple, who is the child for a son and the partner
        // for a daughter.
        Assert.Equal((KinGroup.Grandchild, (child.IsMale ? child : partner).Surname), (baby.Group, baby.Surname));
    }

    [Fact]
    public void A_parent_dies_with_the_story_and_leaves_half_the_savings()
    {
        // With no income the savings stay at 30,001 until death, and half of it, rounded down, is
        // the 15,000 inherited.
        var mother = Life.monther!;
        (mother.haveDead, mother.age, mother.money, mother.incomePerMonth) = (false, LastAge, 30_001, 0);

        Play.Tap("NextYearBtn");
        Dismiss("你的母亲在今年因为身体原因，不幸离世！你继承了母亲一部分财产。(你的母亲离世了。)\n(祝愿你的母亲在天堂也有幸福的生活！）");
        // Another year passes to show that the dead no longer age: she stays at the age she died.
        Play.LiveYear();

        Assert.Equal(("存款：15000元", "(父母存款：50000元)"), (Play.Text("StoreMoneyText"), Play.Text("ParentStoreText")));
        Assert.Equal((true, LastAge + 1, ""), (mother.haveDead, mother.age, mother.jobName));
    }

    /// <summary>
    /// The names copy words the stories use for people, or hold a dot, a space, markup or a format
    /// placeholder, which text handling could mistake for its own syntax.
    /// </summary>
    [Theory]
    [InlineData("你")]
    [InlineData("父亲")]
    [InlineData("2.x")]
    [InlineData("a b")]
    [InlineData("<b>x</b>")]
    [InlineData("{0}")]
    public void Stories_act_on_their_own_person_whatever_the_name(string name)
    {
        // A friend, the son and the son's spouse all share the name, so a story that looked its
        // person up by name could hit the wrong one.
        var namesake = Driver.AddFriend(Gender.male, name);
        var son = Driver.AddRelative(Kin.Son, 30, Gender.male, name);
        (son.emotion, son.coupleName, Life.father!.haveDead) = (100, name, false);

        son.LoadMarriedStory(isPlaying: true);
        son.LoadDieEvent();
        Publish(GameEvents.LoadOtherMyEvent);
        StoryPanel.Show(StoryType.Common);
        Play.Settle();

        Assert.Equal($"你的儿子{name}在今年和{name}结婚了，可喜可贺，可喜可贺！({name}的心情+4)", Play.Description);
        Assert.Equal(["确定"], Captions);
        Play.Tap("确定");
        Assert.Equal($"你的儿子在今年因为身体原因，不幸离世！({name}离世了。)\n(祝愿{name}在天堂也有幸福的生活！）", Play.Description);
        Play.Tap("确定");

        AssertOverMainScreen();
        // The mood rises by 4 once, from 100 to 104, and the death touches the son alone: not the
        // friend of that name, the father or the player.
        Assert.Equal((104, true), (son.emotion, son.haveDead));
        Assert.Equal((false, false, false), (namesake.haveDead, Life.father.haveDead, Play.IsDead));
    }

    [Fact]
    public void Forty_years_with_the_player_earn_a_label_but_not_those_with_a_namesake()
    {
        // The husband is truly paired and goes from 39 to 40 years, which earns the label. The
        // other only carries the player's name as a partner's name, and must stay at 0.
        var (spouse, other) = (Driver.AddRelative(Kin.Husband, 45, Gender.male), Driver.AddRelative(Kin.Distant, 45, Gender.male));
        Driver.Pair(Player, spouse, married: true);
        (spouse.loveYears, other.coupleName) = (39, Player.name);

        Play.LiveYear();

        Assert.Equal((40, 0), (spouse.loveYears, other.loveYears));
        Assert.Equal(["长相厮守"], Player.labelNames);
    }

    [Fact]
    public void Feeling_raises_a_friend_one_level_at_a_time_and_never_to_a_partner()
    {
        var friend = Driver.AddFriend(Gender.male);

        string After(int feeling)
        {
            friend.FeelingValue = feeling;
            return friend.GetRelationName();
        }

        // The values are applied in turn to one friend, so their order matters. The jump to 1000
        // raises him by a single level, and at the top 9999 changes nothing more.
        Assert.Equal(["熟人", "朋友", "密友", "好兄弟", "好兄弟"], new[] { 149, 1000, 450, 850, 9999 }.Select(After));
    }

    /// <summary>
    /// The expected text lists each outcome seen as money:mood, sorted. A father gives either
    /// 40,000 or a mood of 50, a son only the mood, and the others nothing.
    /// </summary>
    [Theory]
    [InlineData(Kin.Father, "0:50 40000:0")]
    [InlineData(Kin.Son, "0:50")]
    [InlineData(Kin.Wife, "0:0")]
    [InlineData(Kin.Grandfather, "0:0")]
    public void A_full_meter_gives_a_red_packet_or_a_day_of_play_by_kinship(string word, string moneyAndMood)
    {
        var relative = Driver.AddRelative(word, 40, Gender.male);

        SortedSet<string> rewards = new(StringComparer.Ordinal);
        for (var i = 0; i < 20; i++)
        {
            (Player.money, Player.emotion, relative.money) = (0, 0, 1_000_000);
            relative.FeelingValue += 149;
            Assert.Equal(149, relative.currFeelingValue);
            // The meter goes from 149 past its end and returns to 0; the overshoot is dropped and
            // not carried over. Whatever the player receives leaves the relative's purse, so the
            // sum stays 1,000,000.
            relative.FeelingValue += 30;
            Assert.Equal((0, 1_000_000), (relative.currFeelingValue, (int)(relative.money + Player.money)));
            rewards.Add($"{Player.money}:{Player.emotion}");
        }

        Assert.Equal(moneyAndMood, string.Join(' ', rewards));
    }

    [Fact]
    public void The_card_follows_its_person()
    {
        string[] lines =
            ["JobNameText", "JobLevelText", "SchoolNameText", "CoupleNameText", "MajorText", "RelationText", "PropertiesText"];
        var friend = new FriendProperty { name = "阿同", faceIndex = 1, eQ = 1, talent = 2, emotion = 3, iQ = 4, appeal = 6 };
        CharacterProPanel.Introduce(friend);
        Play.Settle();
        // An untouched person shows the placeholder texts. The fifth number is the feeling, which
        // changes to 225 below.
        Assert.Equal(["暂无工作", "", "暂未上学", "暂未对象", "暂无专业", "关系：熟人", "1\n2\n3\n4\n0\n6"], lines.Select(Play.Text));

        (friend.jobName, friend.schoolStage, friend.majorName, friend.friendLevel) = ("厨师", SchoolStage.Graduation, "哲学", 2);
        Driver.Pair(friend, Player, married: true);
        friend.FeelingValue = 225;

        Assert.Equal(["厨师", "工作等级1", "已毕业", "丈夫：林小满", "哲学专业", "关系：朋友", "1\n2\n3\n4\n225\n6"], lines.Select(Play.Text));
        // The card was never reopened, so it has followed the changes by itself. The second level
        // ends at 450, so 225 fills half the bar.
        Assert.Equal(0.5f, Play.Top!.Image("FeelingColorBar").ScaleX);
    }

    /// <summary>
    /// Null when no major bears the person's major name, as for one who never studied a subject.
    /// </summary>
    private static SO_MajorAndJob? MajorOf(CharacterProperty person) =>
        Array.Find(Life.sO_MajorAndJobs, major => major.majorName == person.majorName);
}
