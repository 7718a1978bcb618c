/*
 * Searches for a new friend by typed name and chosen gender. SearchFriend creates one person up
 * front and the dialog's inputs write straight into it; Find checks the name on confirmation, and
 * only BefriendFound adds the person to the friend list. A failed check shows a tip and leaves the
 * search dialog open for another try.
 */
namespace ThreeDoors.Game;

public sealed partial class SocialPanel
{
    /// <summary>Charged as the search opens, into debt if need be.</summary>
    private const int SearchFee = 20_000;

    /// <summary>The search's dialog and the result on top of it.</summary>
    private const int SearchDialogs = 2;

    public static void SearchFriend()
    {
        var person = Life.RandomFriend(Player.age, Gender.female, 0);
        Open<InteractionPanel>(dialog =>
        {
            dialog.OfferGenders(gender => person.Gender = gender);
            // Until the player types something the name stays empty, and Find refuses it.
            person.Name = "";
            dialog.RefreshInputInfo(text => person.Name = TypedNames.WithoutBlanks(text));
            dialog.ShowChoices("请输入你想要寻找的人的姓名：", new Choice(Ok, () => Find(person)));
        });
    }

    /// <summary>Whether the name is taken; if so, a tip says by whom.</summary>
    public static bool IsSameName(FriendProperty friendProperty)
    {
        // Friends are checked first, then relatives, then the player, and the first match alone
        // chooses the tip.
        var name = friendProperty.name;
        if (Life.GetFriendByName(name) is not null) Tip("搜寻失败！你想要搜寻的人和你朋友列表的好友同名。");
        else if (Life.GetRelativeByName(name) is not null) Tip("搜寻失败！你想要搜寻的人和你亲戚列表的亲戚同名。");
        else if (Player.name == name) Tip("搜寻失败！你想要搜寻的人与你同名。");
        else return false;

        return true;
    }

    private static void Find(FriendProperty person)
    {
        if (IsSameName(person)) return;

        if (person.name.Length == 0)
        {
            Tip("搜寻失败！搜寻的好友名字不能为空。");
            return;
        }

        Ask(
            "在经过一番寻找之后，你找到了一位和找寻条件比较相符的人！你是否要和TA交为朋友？",
            Acquaintance.Look(person),
            new Choice(Acquaintance.Agree, () => BefriendFound(person)),
            new Choice(Acquaintance.Refuse, () => Close(SearchDialogs)));
    }

    private static void BefriendFound(FriendProperty person)
    {
        // The text may stand anywhere in the name and must match exactly; the label comes on top
        // of the friendship.
        if (person.name.Contains("苇舟", StringComparison.Ordinal)) Life.CreateLabel("晴川鹤影");
        Close(SearchDialogs);
        Life.friendProperList.Add(person);
    }
}
