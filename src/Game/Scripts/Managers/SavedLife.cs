using System.Runtime.CompilerServices;
using System.Text.Json;

namespace ThreeDoors.Game;

/// <summary>A life as it was read from its file.</summary>
public sealed record SavedLife(
    PlayerProperty Player, List<RelativeProperty> Relatives, List<FriendProperty> Friends, Dictionary<int, List<string>> Log)
{
    /// <summary>No count or amount of a real life comes near this, and sums of two of them cannot overflow.</summary>
    private const int Huge = 100_000_000;

    /// <summary>Death is not saved, so a stubborn player can outlive any table; but not by this much.</summary>
    private const int OldestAge = 10_000;

    /// <summary>The longest real name is a surname and a full text field.</summary>
    private const int LongestCaption = 2 * TextInput.MaxCharacters;

    /// <summary>Makes sure that every value which the rules look up in a table, or count on, is one that they can use.</summary>
    /// <exception cref="JsonException">One is not.</exception>
    public void Check(int lifeIndex)
    {
        Require(Player.lifeIndex == lifeIndex);
        CheckPerson(Player);
        CheckCareer(Player);
        CheckPowers(Player);
        CheckBelongings(Player);
        Relatives.ForEach(CheckRelative);
        Friends.ForEach(CheckFriend);
        CheckIds();
        Require(Log.Values.All(lines => lines?.Contains(null!) == false));
    }

    private static void Require(bool holds, [CallerArgumentExpression(nameof(holds))] string condition = "")
    {
        if (!holds) throw new JsonException("It is not so that " + condition);
    }

    private static bool IsLevelOf<T>(int level, IReadOnlyCollection<T> table) => level >= 1 && level <= table.Count;

    private static bool IsFace(int faceIndex) => faceIndex >= 1 && faceIndex < Config.faceNums;

    /// <summary>A name or a hometown of many lines would push the main screen's buttons out of the window.</summary>
    private static bool IsCaption(string text) => text.CharacterCount() <= LongestCaption && !text.Contains('\n');

    private static void CheckPerson(CharacterProperty person)
    {
        Require(person is { name.Length: > 0, surnnameLength: >= 0 });
        Require(person is { age: >= 0 and <= OldestAge, studyYears: >= 0 and <= OldestAge });
        Require(IsCaption(person.name) && IsCaption(person.hometownArea));
        Require(Enum.IsDefined(person.gender) && Enum.IsDefined(person.schoolStage));
        int[] attributes = [person.eQ, person.iQ, person.talent, person.emotion];
        Require(attributes.All(value => value > -Huge && value <= Config.propertyMax));
    }

    private static void CheckCareer(PlayerProperty player)
    {
        Require(IsLevelOf(player.jobLevel, Config.jobNeedKnowledge) && player.jobKnowledge < Huge);
        if (!player.IsAtSchool) Require(player.studyYears == 0 || !player.schoolStage.HasSchools());
        else if (player.schoolStage != SchoolStage.Graduation)
        {
            Require(player.schoolStage.HasSchools());
            Require(Life.SchoolsOf(player.schoolStage).schoolNames.Contains(player.schoolName));
        }

        // The kindergartens need a score of 0, and the year does not go on without one.
        Require(player.schoolStage != SchoolStage.None || player.lastExamScore >= 0);
    }

    private static void CheckPowers(PlayerProperty player)
    {
        Require(IsLevelOf(player.quietLevel, Config.skillProperties) && IsLevelOf(player.energyMaxLevel, Config.skillProperties));
        Require(player is { powerValue: > -Huge and < Huge, energy: > -Huge and < Huge, extraPowerMax: > -100 and < Huge });
        Require(player is { generations: >= 1 and < Huge, forestDepth: >= 1 and < Huge, merchantLevel: >= 1 and <= 3 });
        Require(player.extraAge is >= 0 and <= OldestAge);
    }

    private static void CheckBelongings(PlayerProperty player)
    {
        var assets = AssetConfig.Instance;
        Require(player.haveHouse.Count == assets.houseProperties.Count && player.haveCars.Count == assets.carProperties.Count);
        Require(player.treeGiftCode.Count == assets.forestGiftCodes.Count);
        Require(player.SpecialGiftCode.Count == assets.SpecialGiftCode.Count);
        Require(player.ItemPurchaseTimes.Count == PlayerProperty.ShopItems && !player.labelNames.Contains(null!));
        Require(player.researchProperties.All(project =>
            project is { year: >= 0 and < Huge, extraRate: >= 0 and < Huge } && IsLevelOf(project.level, Life.sO_ResearchLevel)));
        Require(player.novelProperties.All(novel =>
            novel is { year: >= 0 and < Huge, extraRate: >= 0 and < Huge } && IsLevelOf(novel.scale + 1, assets.novelScale)));
    }

    private static void CheckRelative(RelativeProperty relative)
    {
        CheckPerson(relative);
        Require(IsFace(relative.faceIndex) && relative.Group != KinGroup.Unknown);
    }

    /// <summary>The next person to need an id is given one above all of these, which a huge one would leave none for.</summary>
    private void CheckIds()
    {
        IEnumerable<CharacterProperty> people = [Player, .. Relatives, .. Friends];
        Require(people.All(person => person.id is >= 0 and < Huge));
        Require(Relatives.All(relative => relative.parentIds.All(parent => parent is >= 0 and < Huge)));
    }

    private static void CheckFriend(FriendProperty friend)
    {
        CheckPerson(friend);
        Require(IsFace(friend.faceIndex) && friend.friendLevel is >= 1 and <= FriendProperty.PartnerLevel);
        Require(friend.haveEnioyActives.Count == FriendProperty.ActivitySlots);
    }
}
