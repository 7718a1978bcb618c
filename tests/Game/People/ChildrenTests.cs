/*
 * Follows a family from courtship to the next generation: finding a partner, having or adopting a
 * child, naming it, and playing on as that child. The tests go through the visiting menu,
 * repeating a choice until chance or a growing feeling brings the wanted result, and then answer
 * the naming dialog. Much of the code is about names: which parent's surname is taken, how long it
 * is, and that typed text is never read as anything else.
 */
namespace ThreeDoors.Tests;

public sealed class ChildrenTests : RelationTest
{
    [Fact]
    public void A_stranger_becomes_friend_partner_and_spouse_and_their_child_the_heir()
    {
        GrowUp();
        Play.Tap("SocialBtn");
        Play.Tap("SearchFriendBtn");
        Play.Type("周越泽");
        Play.Tap("男性");
        Play.Tap("确定");
        Play.Tap("同意");

        var friend = Assert.Single(Life.friendProperList);
        Visit(friend);
        KeepChoosing("打麻将", until: () => friend.feelingValue >= 1200);
        BackToMenu();

        Choose("表白");
        AssertOverMainScreen(List, Dialog);
        Dismiss("恭喜你和周越泽成为一对幸福的情侣！可喜可贺，可喜可贺！");
        Assert.Equal("关系：男朋友", Play.Text("FriendLevelText"));

        Visit(friend);
        // The first eleven captions are skipped; these four are what a partner's menu has after
        // them.
        Assert.Equal(["旅游(体力45)", "求婚(体力30)", "互相亲热(体力15)", "分手"], Captions[11..]);
        KeepChoosing("旅游", until: () => friend.feelingValue >= 1600);
        BackToMenu();
        Choose("求婚");
        Assert.Equal("恭喜你求婚成功！周越泽已经成为你家庭的一员！", Play.Description);
        Assert.False(Play.Has("CloseButton"));
        Play.Tap("确定");
        AssertOverMainScreen(List);
        Assert.Equal(("家庭", true), (Play.Text("TitleText"), Player.haveMarried));
        Assert.Empty(Life.friendProperList);

        // Marriage has moved him from the friends to the relatives, so he must be looked up by his
        // new relation.
        Visit(Life.GetRelativeByRelationName(Kin.Husband)!);
        TryForBaby();
        AssertOverMainScreen(List, Card, Dialog);
        Play.Type("念安");
        Play.Tap("随父亲姓");
        Play.Tap("确定");
        AssertOverMainScreen(List, Card);
        Assert.Equal(Player.hometownArea, Life.Children.Single().hometownArea);

        DieAndGoOnAs("周念安");
        Assert.Equal(("周念安", 2, "周越泽"), (Play.Text("NameText"), Player.generations, Life.father?.name));
    }

    [Fact]
    public void Two_women_adopt_as_many_children_as_their_home_holds()
    {
        GrowUp();
        var friend = AddFriend(Gender.female, 4, 1200, "苏晴");
        Visit(friend);
        Choose("表白");
        AssertOverMainScreen(List, Dialog);
        Assert.Contains("同性情侣不可结婚，可以领养孩子", Play.Description);
        Assert.Contains("百合花开", Player.labelNames);

        Visit(friend);
        var cuddles = 0;
        // The condition itself counts the rounds. Thirty of them pass without a baby, so for this
        // couple a child comes by adoption.
        KeepChoosing("互相亲热", until: () => ++cuddles == 30);
        BackToMenu();
        TryForBaby("领养孩子");
        AssertOverMainScreen(List, Card, Dialog);
        Play.Type("晓");
        Play.Tap("确定");

        Visit(friend);
        KeepChoosing("领养孩子", until: () => Play.Description.Contains("由于目前房子太小，最终决定还是不领养孩子", StringComparison.Ordinal));
        BackToMenu();
        // One child fills the home; the house makes room for a second.
        Player.haveHouse[0] = true;
        TryForBaby("领养孩子");
        Play.Type("晚");
        Play.Tap("随自己姓");
        Play.Tap("确定");

        Play.Tap("CloseButton");
        // With no side chosen the first child took the partner's surname, 苏; the second was given
        // the player's own, 林.
        Assert.Equal(["苏晓", "林晚"], Names[^2..]);
    }

    /// <summary>
    /// The mother is the player or the partner, depending on the player's gender, so the same
    /// choice gives opposite surnames. 𠮷 is one character but two UTF-16 units and must not be cut
    /// in half.
    /// </summary>
    [Theory]
    [InlineData(Gender.male, null, "𠮷")]
    [InlineData(Gender.male, "随父亲姓", "欧阳")]
    [InlineData(Gender.female, null, "欧阳")]
    [InlineData(Gender.female, "随父亲姓", "𠮷")]
    public void A_baby_takes_the_mothers_whole_surname_unless_the_fathers_is_chosen(Gender player, string? side, string surname)
    {
        GrowUp(gender: player);
        (Player.name, Player.surnnameLength) = ("欧阳小满", 2);
        Visit(AddPartner(Player.OtherGender, name: "𠮷田"));

        TryForBaby();
        if (side is not null) Play.Tap(side);
        Play.Tap("确定");

        var baby = Life.Children.Single();
        Assert.Equal(baby.IsMale ? Kin.Son : Kin.Daughter, baby.relationName);
        var givenNames = baby.IsMale ? Config.maleNameLast : Config.femaleNameLast;
        // No name was typed, so a given name is drawn from the list for the baby's sex and each
        // entry is acceptable.
        Assert.Contains(baby.name, givenNames.Select(given => surname + given));
    }

    /// <summary>
    /// A surname length of 2 counts characters as a reader sees them, combining marks included:
    /// क्षत्रि and مُحَ are two each. For a couple that adopts, leaving the side alone gives the
    /// partner's surname.
    /// </summary>
    [Theory]
    [InlineData(Gender.female, "欧阳娜娜", "司马懿", false, null, "欧阳")]
    [InlineData(Gender.female, "欧阳娜娜", "司马懿", false, "随父亲姓", "司马")]
    [InlineData(Gender.male, "𠮷田太郎", "诸葛玲", false, null, "诸葛")]
    [InlineData(Gender.male, "𠮷田太郎", "诸葛玲", false, "随父亲姓", "𠮷田")]
    [InlineData(Gender.female, "欧阳娜娜", "𠮷田惠", true, "随自己姓", "欧阳")]
    [InlineData(Gender.male, "𠮷田太郎", "司马懿", true, null, "司马")]
    [InlineData(Gender.male, "क्षत्रियवर्मा", "诸葛玲", false, "随父亲姓", "क्षत्रि")]
    [InlineData(Gender.female, "欧阳娜娜", "مُحَمَّد", false, "随父亲姓", "مُحَ")]
    public void A_named_babys_whole_surname_goes_on_to_the_children_it_names_as_the_heir(
        Gender player, string playerName, string partnerName, bool adopts, string? side, string surname)
    {
        GrowUp(gender: player);
        (Player.name, Player.surnnameLength) = (playerName, 2);
        CharacterProperty partner = adopts ? AddPartner(player, name: partnerName) : AddSpouse(partnerName);
        partner.surnnameLength = 2;
        Visit(partner);

        TryForBaby(adopts ? "领养孩子" : "互相亲热");
        Play.Type("念安");
        if (side is not null) Play.Tap(side);
        Play.Tap("确定");
        var baby = Life.Children.Single();
        Assert.Equal((surname, "念安"), (baby.Surname, baby.GivenName));

        baby.age = 25; // Grown up by the time the parent dies.
        DieAndGoOnAs(surname + "念安");
        // The name alone doesn't tell where the surname ends; the heir must have inherited the
        // length as well, or the grandchild below would get a wrong surname.
        Assert.Equal((surname + "念安", surname, "念安"), (Play.Text("NameText"), Player.Surname, Player.GivenName));

        Visit(AddSpouse());
        TryForBaby();
        Play.Type("小宝");
        // The heir may be of either sex, so the side that passes on the heir's own surname has to
        // be picked to match.
        Play.Tap(Player.IsMale ? "随父亲姓" : "随母亲姓");
        Play.Tap("确定");
        var grandchild = Life.Children.Single();
        Assert.Equal((surname, "小宝"), (grandchild.Surname, grandchild.GivenName));
    }

    [Fact]
    public void A_baby_can_be_declined_and_none_comes_beside_a_newborn_or_without_room()
    {
        GrowUp();
        Visit(AddSpouse());
        TryForBaby();
        Play.Tap("CloseButton");
        AssertOverMainScreen(List, Card);
        Assert.Empty(Life.Children);

        var son = Driver.AddRelative(Kin.Son, 0, Gender.male);
        Play.Tap("InteractBtn");
        KeepChoosing("互相亲热", until: () => !Play.Description.Contains("良宵", StringComparison.Ordinal));
        AssertTip("你们在亲热时感觉影响了孩子，感觉今年还是少亲热比较好。");

        // At 1 the son no longer counts as a newborn, but he takes up the only room, so the
        // refusal changes its reason.
        son.age = 1;
        KeepChoosing("互相亲热", until: () => !Play.Description.Contains("良宵", StringComparison.Ordinal));
        AssertTip("你们在亲热时本想生一个小孩，但是由于目前房子太小，最终决定还是不生孩子。");
    }

    /// <summary>
    /// Blanks go from the middle as well as the ends, among them the ideographic, no-break, thin
    /// and en space. If nothing is left, a name is drawn as though none had been typed.
    /// </summary>
    [Theory]
    [InlineData("小 明", "小明")]
    [InlineData("\u3000明\u3000", "明")]
    [InlineData("a\u00A0b\u2009", "ab")]
    [InlineData("\u3000 \u2002", null)]
    public void Blanks_are_no_part_of_a_babys_name_and_blanks_alone_are_no_name(string typed, string? givenName)
    {
        GrowUp();
        Visit(AddSpouse());
        TryForBaby();
        Play.Type(typed);
        Play.Tap("确定");

        // The name is checked after a trip through the file, not just in memory.
        Play.Wait(GameManager.AutosaveSeconds);
        Play.Relaunch();
        Play.Continue();
        var baby = Life.Children.Single();
        Assert.Equal("林", baby.Surname);
        if (givenName is null) Assert.Contains(baby.GivenName, baby.IsMale ? Config.maleNameLast : Config.femaleNameLast);
        else Assert.Equal(givenName, baby.GivenName);
    }

    /// <summary>
    /// The texts resemble a numbered choice, markup, the stories' word for the player, a format
    /// placeholder, or the name of somebody else in the family.
    /// </summary>
    [Theory]
    [InlineData("林", "2.x")]
    [InlineData("林", "<b>")]
    [InlineData("林", "<b>粗</b>")]
    [InlineData("林", "你")]
    [InlineData("林", "{0}")]
    [InlineData("林", "小满")] // The player's own name.
    [InlineData("林", "远")] // The brother's.
    [InlineData("𠮷", "𠮷")]
    public void A_childs_name_is_only_ever_text(string surname, string typed)
    {
        GrowUp();
        (Player.name, Player.haveHouse[0]) = (surname + "小满", true);
        // At 2 he is no newborn, and the house leaves room beside him, so he doesn't prevent the
        // baby.
        var brother = Driver.AddRelative(Kin.Son, 2, Gender.male, "林远");
        Visit(AddSpouse());
        TryForBaby();
        Play.Type(typed);
        Play.Tap("确定");
        var (child, name) = (Life.Children.Single(each => each != brother), surname + typed);
        Play.Tap("CloseButton");
        Assert.Equal(name, Names[^1]);

        (child.age, child.emotion, brother.emotion) = (20, 100, 100);
        Visit(child);
        KeepChoosing("催促相亲", until: () => Play.Top is StoryPanel);
        Assert.Contains($"你的{child.relationName}{name}在今年找到了对象", Play.Description);
        Play.Tap(Play.Choices.Single());
        AssertOverMainScreen(List, Card);
        // Only the child's emotion moves, from 100 to 104. With 小满 or 远 typed, an effect that
        // found its person by name could have landed on the player or the brother.
        Assert.Equal((name, 104, 100, 100), (Play.Text("NameText"), child.emotion, brother.emotion, Player.emotion));

        // At this age death is certain, and must take neither the player nor the brother.
        child.age = 90;
        Play.BackToMainScreen();
        Play.LiveYear();
        Assert.Equal((true, false, false), (child.haveDead, brother.haveDead, Play.IsDead));

        Play.Relaunch();
        Play.Continue();
        Assert.Equal(name, Life.Children.Single(each => each.haveDead).name);
    }

    /// <summary>
    /// Takes the full name as the button shows it and ends on the main screen with the child as
    /// Player. Anything a caller kept from the old player is stale afterwards.
    /// </summary>
    private void DieAndGoOnAs(string child)
    {
        Play.BackToMainScreen();
        Player.PlayerDieEvent();
        Play.LiveYear();
        Assert.True(Play.IsDead);
        Play.Tap("NextYearBtn");
        Play.Tap("选择孩子继续");
        Play.Tap(child);
        AssertOverMainScreen(Dialog);
        Play.Tap("确定");
    }
}
