/*
 * Plays the menu of a relative through the game's own screens and checks what each choice shows,
 * costs and changes. A test first grows the player to an age, then takes or adds a relative, sets
 * the fields that matter, and only then visits, chooses and reads the result. The screens and the
 * people's fields are checked together, because a tip may quote a gain that must match the stored
 * value. Later tests follow a child from courtship to a baby, and a widowed person back to single
 * life.
 */
namespace ThreeDoors.Tests;

public sealed class FamilyTests : RelationTest
{
    /// <summary>
    /// Each line gives the kinship word, the relative's age, the player's age and the expected
    /// entries in menu order. Neighbouring lines sit around a threshold: a younger brother gains 打闹
    /// between 4 and 5, and a son has 督促学习 at 3 but 给零花钱 only by 5.
    /// </summary>
    [Theory]
    [InlineData(Kin.Father, 50, 18, "陪伴 玩耍 分享生活 要零花钱")]
    [InlineData(Kin.YoungerBrother, 4, 10, "玩耍")]
    [InlineData(Kin.YoungerBrother, 5, 10, "玩耍 打闹")]
    [InlineData(Kin.Grandfather, 70, 30, "聊天 陪伴 下棋")]
    [InlineData(Kin.SonInLaw, 25, 50, "玩耍 陪伴 聊天")]
    [InlineData(Kin.Husband, 30, 30, "互相亲热 离婚")]
    [InlineData(Kin.Son, 2, 30, "陪伴 玩耍")]
    [InlineData(Kin.Son, 3, 30, "督促学习 陪伴 玩耍")]
    [InlineData(Kin.Son, 5, 30, "督促学习 给零花钱 陪伴 玩耍")]
    [InlineData(Kin.Grandson, 6, 60, "督促学习 给零花钱 情商培训课 陪伴 玩耍 聊天")]
    [InlineData(Kin.Son, 35, 60, "给零花钱 情商培训课 催促相亲 陪伴 玩耍 聊天 旅行")]
    public void What_is_offered_goes_by_kinship_and_both_ages(string word, int age, int playersAge, string offered)
    {
        GrowUp(playersAge);
        Visit(Driver.AddRelative(word, age, Gender.male));

        Assert.Equal($"你打算和{word}做点什么？", Play.Description);
        // A caption may carry its price in brackets, as in 催促相亲(40体力). Only the part before the
        // bracket is compared, so a new price does not fail this test, but a changed order does.
        Assert.Equal(offered.Split(' '), Captions.Select(caption => caption.Split('(')[0]));
    }

    [Fact]
    public void A_gain_compounds_without_overflowing_until_the_screen_is_closed()
    {
        GrowUp(30);
        var grandfather = Driver.AddRelative(Kin.Grandfather, 80, Gender.male);
        // Gives power for all 220 games in advance, about 22 each. Without it a refusal for lack
        // of power could stop the growth before the bounds below mean anything.
        Player.GrowPower(5000);
        Visit(grandfather);

        for (var taps = 0; taps < 220; taps++)
        {
            Choose("下棋");
            BackToMenu();
        }

        // The lower bound proves that the gains grow, as 220 games at the opening rate of at most
        // 71 would give only 15,620. The upper bound allows 1,000,000 a game. A sum that wrapped
        // to a negative number would fall below the range.
        Assert.InRange(grandfather.feelingValue, 1_000_000, 220_000_000);

        // Visiting again starts the compounding over, so one game is back at 49 to 71. Feeling is
        // zeroed first so that it equals the gain. The mood shown is a quarter, rounded down: a
        // gain of 49 gives 12.
        grandfather.feelingValue = 0;
        Visit(grandfather);
        Choose("下棋");
        var gain = grandfather.feelingValue;
        Assert.InRange(gain, 49, 71);
        Assert.Equal($"你们一起下棋了！(你的心情+{gain / 4}，好感度+{gain})", Play.Description);
    }

    /// <summary>
    /// The bounds lie ten percent around 10,000 and 1,000. The last line shows that income gives
    /// nothing when savings are zero.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 8000, 9000, 11_000)]
    [InlineData(1_000_000, 0, 900, 1100)]
    [InlineData(0, 8000, 0, 0)]
    public void A_parent_gives_by_savings_and_income(int savings, int income, int least, int most)
    {
        GrowUp(10);
        var father = Life.father!;
        (father.money, father.incomePerMonth, Player.powerValue) = (savings, income, 15);
        Visit(father);

        Choose("要零花钱");

        AssertTip(savings > 0 ? $"你的父亲从钱包里数了数，塞给了你{Player.Money}元" : "你的父亲说，他自己都没有一点儿钱了，给不了你零花钱咯~");
        Assert.InRange(Player.Money, least, most);
        // Power of 15 is spent in all three cases, even when the father has nothing to give. The
        // two purses still add up to the savings, so the gift is moved and not created.
        Assert.Equal((0, savings), (Player.powerValue, Player.Money + father.Money));
        // The card lies under the menu and must already show what the father has left.
        Play.Tap("CloseButton");
        Assert.Equal($"￥{father.Money}", Play.Text("MoneyText"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tutoring_teaches_what_the_school_does_and_ends_at_the_hundredth_time(bool isSchoolKnown)
    {
        GrowUp(35);
        // The name contains markup-like characters, which the tip must show literally.
        var son = Driver.AddRelative(Kin.Son, 8, Gender.male, "林<b>");
        var schools = Life.SchoolsOf(SchoolStage.Primary);
        // 私塾 stands for a school that is not in the list; its unit is then 0 and the knowledge
        // gained must be exactly 0. The known school is the last of the primary stage, so its unit
        // is the last entry too.
        son.schoolName = isSchoolKnown ? schools.schoolNames[^1] : "私塾";
        (son.iQ, son.talent, son.emotion, son.knowledgeValue, son.addIQOrTa, Player.powerValue) = (100, 100, 100, 0, 99, 60);
        Visit(son);

        Choose("督促学习");
        // Either intelligence or talent rises, so the test looks at which one moved before it
        // builds the expected tip.
        var (unit, ability) = (isSchoolKnown ? schools.unitKnowledges[^1] : 0, son.iQ > 100 ? "智商" : "才华");
        AssertTip($"你认真辅导了儿子学习，儿子在学习的海洋中无法自拔~(林<b>的{ability}+1，知识量+{son.knowledgeValue}，心情-{100 - son.emotion})");
        Assert.InRange(son.knowledgeValue, unit * 9 / 10, unit * 11 / 10);
        Assert.InRange(son.emotion, 92, 98);

        Choose("督促学习");
        AssertTip("你督促的学习次数已经太多了喔！是时候让儿子自由发展了~");
        // The counter starts at 99, so the first session is the hundredth and the second is
        // refused. Only the first costs its 30 power, from 60 to 30, and adds the single point
        // that turns 200 into 201.
        Assert.Equal((30, 201), (Player.powerValue, son.iQ + son.talent));
    }

    [Fact]
    public void Pocket_money_and_the_course_cost_what_their_buttons_say()
    {
        GrowUp(35);
        var son = Driver.AddRelative(Kin.Son, 10, Gender.male);
        (son.eQ, son.emotion, Player.money) = (100, 100, 100_000);
        Visit(son);

        Choose("情商培训课");
        AssertTip($"你的儿子在经过了一段时间的情商培训之后，增加了{son.eQ - 100}点情商！（儿子心情-{100 - son.emotion}）");
        Assert.InRange(son.eQ, 102, 105);
        // The course took exactly the 100,000 the player had, so pocket money must now be refused
        // and leave both purses and the feeling at zero.
        Choose("给零花钱");
        AssertTip(NoMoney);
        Assert.Equal((0, 0, 0), (Player.Money, son.Money, son.feelingValue));

        Player.money = 5000;
        Choose("给零花钱");
        AssertTip($"你的儿子在收到了你的零花钱以后，非常开心和快乐！（儿子心情+{son.feelingValue / 4},好感度+{son.feelingValue})");
        Assert.InRange(son.Money, 2400, 3600);
        // After the payment the caption still bears the sum that was handed over, so the price on
        // the button and the money moved are one number. It lies within a fifth of 3,000.
        Assert.Contains($"给零花钱(￥{son.Money})", Captions);
        Assert.Equal(5000, Player.Money + son.Money);
    }

    /// <summary>
    /// The first five lines have power one short of the price, such as 14 of 15 or 49 of 50. The
    /// last has power enough but 99,999 of the 100,000 needed, so it alone names another refusal.
    /// </summary>
    [Theory]
    [InlineData(Kin.Father, 70, "要零花钱", 14)]
    [InlineData(Kin.Father, 70, "旅行", 49)]
    [InlineData(Kin.Husband, 45, "互相亲热", 14)]
    [InlineData(Kin.Son, 10, "督促学习", 29)]
    [InlineData(Kin.Son, 25, "催促相亲", 39)]
    [InlineData(Kin.Son, 10, "情商培训课", 100, NoMoney)]
    public void What_cannot_be_paid_changes_nobody(string word, int age, string choice, int power, string refusal = NoPower)
    {
        GrowUp(45);
        var kin = Driver.AddRelative(word, age, Gender.male);
        (kin.money, Player.money, Player.powerValue) = (1_000_000, 99_999, power);
        Visit(kin);
        // Taken before the choice and compared by value afterwards, since a boxed tuple equals
        // another with equal items. A field that a choice may change belongs in this tuple, or a
        // leak into it goes unnoticed.
        var before = State();

        Choose(choice);

        AssertTip(refusal);
        AssertOverMainScreen(List, Card, Menu);
        Assert.Equal(before, State());

        object State() =>
            (Player.powerValue, Player.money, Player.emotion, kin.money, kin.feelingValue, kin.emotion, kin.eQ, kin.addIQOrTa);
    }

    [Theory]
    [InlineData(Kin.Son, "his wedding", Kin.DaughterInLaw, "妻子：伴", "丈夫：嗣")]
    [InlineData(Kin.Son, "her wedding", Kin.DaughterInLaw, "妻子：伴", "丈夫：嗣")]
    [InlineData(Kin.Daughter, "her wedding", Kin.SonInLaw, "丈夫：伴", "妻子：嗣")]
    [InlineData(Kin.Daughter, "his wedding", Kin.SonInLaw, "丈夫：伴", "妻子：嗣")]
    public void A_wedding_told_by_either_of_a_couple_weds_both_and_is_never_told_again(
        string word, string wedding, string inLaw, string childsCard, string partnersCard)
    {
        GrowUp(50);
        var child = Driver.AddRelative(word, 25, word == Kin.Son ? Gender.male : Gender.female, "嗣");
        child.LoadMateStory(isPlaying: false);
        // The couple is linked by name, so the partner's name and the child's copy of it are
        // changed together.
        var partner = child.FindPartner()!;
        (partner.name, child.coupleName) = ("伴", "伴");
        // Picks the teller: for a son "his wedding" is told by the child and "her wedding" by the
        // partner, for a daughter the other way round.
        var tellsChild = wedding == (child.IsMale ? "his wedding" : "her wedding");
        (tellsChild ? child : partner).LoadMarriedStory(isPlaying: false);

        Assert.Equal((word, inLaw), (child.relationName, partner.relationName));
        OpenCard(partner);
        Assert.Equal(partnersCard, Play.Text("CoupleNameText"));
        OpenCard(child);
        Assert.Equal(childsCard, Play.Text("CoupleNameText"));
        Play.Tap("InteractBtn");
        // Only the baby is left to urge, which shows that the child counts as married whoever told
        // the story.
        Assert.Equal(["催促生孩子(30体力)"], Captions.Where(caption => caption.StartsWith("催促", StringComparison.Ordinal)));

        // Ages are put back to 40 through the field, then raised through the property, which runs
        // the birthday. Both of the couple get a hundred chances to tell the wedding again.
        for (var year = 0; year < 100; year++)
        {
            (child.age, partner.age) = (40, 40);
            child.Age++;
            partner.Age++;
            Publish(GameEvents.LoadOtherMyEvent);
        }

        Assert.DoesNotContain("结婚", StoryManager.Instance.currentMyEventsList.Select(story => story[0].eventName));
    }

    /// <summary>
    /// A couple as the stories build them, a child and a partner found, or the parents; then the death of one of them,
    /// told among the year's stories. The widowed is then rolled for year after year, or urged.
    /// </summary>
    [Theory]
    [InlineData(Kin.Son, "courted", "by the roll")]
    [InlineData(Kin.Daughter, "married", "by the roll")]
    [InlineData(Kin.Father, "married", "by the roll")]
    [InlineData(Kin.DaughterInLaw, "married", "by the roll")]
    [InlineData(Kin.Son, "married", "by urging")]
    [InlineData(Kin.Daughter, "courted", "by urging")]
    public void The_widowed_are_single_and_never_wed_or_have_a_baby_by_the_dead(string word, string couple, string way)
    {
        GrowUp(50);
        // Yields the survivor first and the dead second. For the daughter-in-law the son's couple
        // is built and then swapped; the pattern on a tuple matches without fail, so its default
        // branch only satisfies the compiler.
        var (widowed, dead) = word switch
        {
            Kin.Father => (Life.father!, Life.monther!),
            Kin.DaughterInLaw => Couple(Driver.AddRelative(Kin.Son, 25, Gender.male), married: true) is var (son, wife) ? (wife, son) : default,
            _ => Couple(Driver.AddRelative(word, 25, word == Kin.Son ? Gender.male : Gender.female), couple == "married"),
        };
        Assert.Equal(word, widowed.relationName);

        // The death is first queued, then moved into the year's list by the event, and takes
        // effect when the story is played. It is the newest entry, hence the last one.
        dead.LoadDieEvent();
        Publish(GameEvents.LoadOtherMyEvent);
        StoryManager.Instance.Play(StoryManager.Instance.currentMyEventsList[^1]);
        Play.Settle();
        Play.FinishStories();

        Assert.Equal((true, "", false, false), (dead.haveDead, widowed.coupleName, widowed.haveMate, widowed.haveMarried));
        if (way == "by urging")
        {
            Visit(widowed);
            Assert.Equal(["催促相亲(40体力)"], Captions.Where(caption => caption.StartsWith("催促", StringComparison.Ordinal)));
            return;
        }

        var news = new List<string>();
        for (var year = 0; year < 200; year++)
        {
            // Clears last year's stories, so that each year's news is collected once.
            StoryManager.Instance.InitStoryLoader();
            widowed.age = 29;
            widowed.Age++;
            Publish(GameEvents.LoadOtherMyEvent);
            news.AddRange(StoryManager.Instance.currentMyEventsList.Select(story => story[0].eventDescription));
        }

        // A new partner must turn up within the 200 years. This proves that the rolls took place,
        // without which the checks for absence below would pass on empty news.
        Assert.Contains(news, text => text.Contains("找到了对象"));
        Assert.DoesNotContain(news, text => text.Contains($"和{dead.name}结婚"));
        Assert.DoesNotContain(Life.relativePropertyList, relative => relative.IsBabyOf(dead));
        Assert.NotEqual(dead.name, widowed.coupleName);

        static (RelativeProperty, RelativeProperty) Couple(RelativeProperty child, bool married)
        {
            child.LoadMateStory(isPlaying: false);
            if (married) child.LoadMarriedStory(isPlaying: false);
            return (child, child.FindPartner()!);
        }
    }

    [Fact]
    public void An_urged_child_finds_a_partner_marries_and_has_a_baby()
    {
        GrowUp(50);
        var son = Driver.AddRelative(Kin.Son, 25, Gender.male, "林远");
        Visit(son);
        // Fixes the start of the range before anyone joins, so it later covers just the people
        // added by the urging.
        var newcomers = Life.relativePropertyList.Count..;

        foreach (var urge in new[] { "催促相亲(40体力)", "催促结婚(40体力)", "催促生孩子(30体力)" })
        {
            Assert.Equal([urge], Captions.Where(caption => caption.StartsWith("催促", StringComparison.Ordinal)));
            // One urge need not succeed, so it is repeated until a story opens.
            KeepChoosing(urge, until: () => Play.Top is StoryPanel);
            AssertOverMainScreen(List, Card, nameof(StoryPanel));
            Assert.Contains("你的儿子林远在今年", Play.Description);
            // Requires exactly one choice. The story closes the menu as well, so the card's button
            // has to open it again for the next stage.
            Play.Tap(Play.Choices.Single());
            AssertOverMainScreen(List, Card);
            Assert.Contains(son.coupleName, Play.Text("CoupleNameText"));
            Play.Tap("InteractBtn");
        }

        // Demands exactly two newcomers in this order. The baby takes 林 from the father, 林远.
        Assert.Collection(
            Life.relativePropertyList[newcomers],
            wife => Assert.Equal((Kin.DaughterInLaw, son.coupleName), (wife.relationName, wife.name)),
            baby => Assert.Equal((KinGroup.Grandchild, "林"), (baby.Group, baby.Surname)));
    }
}
