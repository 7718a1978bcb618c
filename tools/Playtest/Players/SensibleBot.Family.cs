/*
 * Carries out the bot's yearly dealings with people: playing with relatives, courting and having
 * children. Each step checks age, power and family first, and returns without a tap when they rule
 * it out. Otherwise it goes through Visit to the person's interaction panel, taps choices by their
 * captions and ends on the main screen. The steps draw on the same power, so what one spends is
 * gone for those that PlayYear calls later.
 */
namespace ThreeDoors.Playtest;

public sealed partial class SensibleBot
{
    private const int GoodMood = 250;
    private const int FamilyPower = 30;
    private const int PlayPower = 10;
    private const int CourtingAge = 22;
    private const int CourtingPower = 90;
    private const int IntimacyPower = 15;
    private const int WantedChildren = 3;
    private const string Confess = "表白";
    private const string Propose = "求婚";

    private static RelationConfig Relations => RelationConfig.Instance;

    /// <summary>The partner, or else the closest friend who could become one.</summary>
    private static FriendProperty? Sweetheart => Life.friendProperList
        .Where(friend => !friend.haveDead && friend.gender != Player.gender)
        .Where(friend => Player.HasPartner ? friend.IsPartnerOf(Player) : !friend.HasPartner)
        .MaxBy(friend => friend.feelingValue);

    /// <summary>
    /// An activity's position in activesAndNeedLevel is also the position of its cost, so both
    /// lists must keep the same order.
    /// </summary>
    private static int PowerFor(string activity) => Relations.activesConsumePower[Relations.activesAndNeedLevel.IndexOf(activity)];

    /// <summary>Opens the things to do with a relative or a friend. The lists are sorted when they are opened.</summary>
    private void Visit(CharacterProperty person)
    {
        Play.Tap(person is RelativeProperty ? "HomeBtn" : "FriendBtn");
        // Looked up only after the tap, since sorting may move the person to another row.
        var row = person is RelativeProperty relative
            ? Life.relativePropertyList.IndexOf(relative)
            : Life.friendProperList.IndexOf((FriendProperty)person);
        Play.Tap(Play.ControlInRow(row, "DetailInfoBtn"));
        Play.Tap("InteractBtn");
    }

    private void KeepSpiritsUp()
    {
        if (Player.age < 1 || Player.emotion >= GoodMood || Power < FamilyPower) return;

        var playmates = Life.relativePropertyList
            .Where(each => !each.haveDead && each.Group is not (KinGroup.Spouse or KinGroup.Grandparent));
        // MaxBy gives null for an empty list, so without a living playmate nothing is opened.
        if (playmates.MaxBy(each => each.feelingValue) is not { } playmate) return;

        Visit(playmate);
        // Three rounds, 30 / 10. The loop counts by the constants and does not read Power again.
        for (var spent = 0; spent < FamilyPower; spent += PlayPower) TapAndRead(Play.Choice("玩耍"));
        Play.BackToMainScreen();
    }

    private void Court()
    {
        if (Player.age < CourtingAge || Player.haveMarried) return;

        // Courting may use up 90: with 120 power it keeps 30, with 60 it keeps 0. It is fixed
        // before matchmaking, so power spent there counts too.
        var keep = Math.Max(0, Power - CourtingPower);
        if (Sweetheart is null && !Player.HasPartner && Power >= Config.MatchMatePower)
        {
            Play.Tap("SocialBtn");
            TapAndRead("MatchMateBtn");
            TapAndRead("同意");
            Play.BackToMainScreen();
        }

        // Sweetheart is worked out anew here, so somebody met through the matchmaker can be
        // visited at once.
        if (Sweetheart is not { } sweetheart) return;

        Visit(sweetheart);
        // The date is chosen afresh each round, as the last one may have changed level, feeling or
        // what is untried. It stops when the panel is no longer on top or the next date would cut
        // into the kept power.
        while (Play.Top is RelationInteractPanel && NextDate(sweetheart) is var date && Power - PowerFor(date) >= keep)
        {
            TapAndRead(Play.Choice(date));
        }

        Play.BackToMainScreen();
    }

    /// <summary>The big question when the time has come, and until then what the two have not done yet.</summary>
    private string NextDate(FriendProperty sweetheart)
    {
        if (sweetheart.friendLevel >= FriendProperty.PartnerLevel - 1 && sweetheart.feelingValue >= sweetheart.NeededFeeling)
        {
            return sweetheart.haveConfessioned ? Propose : Confess;
        }

        // Index() comes before the filter, so each date keeps its place in the full list, by which
        // haveEnioyActives is read.
        var dates = Relations.activesAndNeedLevel.Index()
            .Where(date => date.Item.Value <= sweetheart.friendLevel && date.Item.Key is not (Confess or Propose)).ToList();
        var untried = dates.FindAll(date => !sweetheart.haveEnioyActives[date.Index]);
        return OneOf(untried.Count > 0 ? untried : dates).Item.Key;
    }

    private void HaveChildren()
    {
        var children = Life.Children.Count();
        // With room for two, two children are enough although three are wanted. A child of age 0
        // also rules out another for now.
        if (children >= Math.Min(WantedChildren, Player.RoomForChildren()) || Life.Children.Any(child => child.age == 0)) return;

        var spouse = Life.relativePropertyList.Find(each => each is { Group: KinGroup.Spouse, haveDead: false });
        if (spouse is null || Power < IntimacyPower) return;

        Visit(spouse);
        Play.Tap(Play.Choice("互相亲热"));
        if (Play.Has("NameInput")) Play.Type(Names());
        ReadTips();
        Play.BackToMainScreen();
    }
}
