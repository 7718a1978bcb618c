namespace ThreeDoors.Tests;

/// <summary>The ways to a person's interaction screen, and the patience that its chancy buttons take.</summary>
public abstract class RelationTest : GameTest
{
    protected const string List = nameof(RelationPanel);
    protected const string Card = nameof(CharacterProPanel);
    protected const string Menu = nameof(RelationInteractPanel);

    private const int Patience = 60;

    /// <summary>The names in the open list, from the top.</summary>
    protected List<string> Names => Play.TextsNamed("NameText");

    protected void GrowUp(int age = 25, Gender gender = Gender.female, int slot = Lives.Genius) =>
        Play.StageLife(age, slot, gender, player =>
            (player.schoolStage, player.eQ, player.emotion) = (SchoolStage.Graduation, 150, 100));

    protected static FriendProperty AddFriend(Gender gender, int level, int feeling, string name = "周越泽")
    {
        var friend = Driver.AddFriend(gender, name);
        (friend.friendLevel, friend.feelingValue) = (level, feeling);
        return friend;
    }

    protected static FriendProperty AddPartner(Gender gender, int feeling = 1600, string name = "周越泽")
    {
        var partner = AddFriend(gender, FriendProperty.PartnerLevel, feeling, name);
        partner.haveConfessioned = true;
        Driver.Pair(Player, partner, married: false);
        return partner;
    }

    protected static RelativeProperty AddSpouse(string name = "周越泽")
    {
        var spouse = Driver.AddRelative(Player.IsMale ? Kin.Wife : Kin.Husband, Player.age, Player.OtherGender, name);
        Driver.Pair(Player, spouse, married: true);
        return spouse;
    }

    /// <summary>From anywhere to the interaction screen. The row is found by its place, since names need not differ.</summary>
    protected void Visit(CharacterProperty person)
    {
        OpenCard(person);
        Play.Tap("InteractBtn");
        AssertOverMainScreen(List, Card, Menu);
    }

    /// <summary>From anywhere to the person's card, found as <see cref="Visit"/> finds it.</summary>
    protected void OpenCard(CharacterProperty person)
    {
        Play.BackToMainScreen();
        Play.Tap(person is FriendProperty ? "FriendBtn" : "HomeBtn");
        Play.Tap(Play.Controls.Single(control => control.Node.Nearest<RelationInfo>()?.characterProperty == person));
    }

    protected void Choose(string start) => Play.Tap(Play.Choice(start));

    /// <summary>Confirms every tip and result that lies on the interaction screen.</summary>
    protected void BackToMenu()
    {
        while (Play.Panels.Count > 4) Play.Tap("确定");
        AssertOverMainScreen(List, Card, Menu);
    }

    /// <summary>Taps a choice, always rested, until the wish has come true.</summary>
    protected void KeepChoosing(string start, Func<bool> until)
    {
        for (var tries = 0; tries < Patience; tries++)
        {
            Player.powerValue = Config.PowerMax;
            Choose(start);
            if (until()) return;
            BackToMenu();
        }

        Assert.Fail($"Nothing came of {start}.");
    }

    protected void TryForBaby(string start = "互相亲热") => KeepChoosing(start, until: () => Play.Has("NameInput"));

    /// <summary>Asserts the tip on the interaction screen, and confirms it.</summary>
    protected void AssertTip(string text)
    {
        AssertOverMainScreen(List, Card, Menu, Dialog);
        Dismiss(text);
    }
}
