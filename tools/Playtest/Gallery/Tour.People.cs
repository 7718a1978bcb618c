/*
 * Walks that picture the player's dealings with relatives, friends and strangers. Each stages a
 * life with the people it needs, then goes from list to card to interaction by tapping. Meet and
 * Pay start over from the main screen with power and energy refilled, so they can follow any step,
 * whereas OpenCard needs the right list to be open already.
 */
namespace ThreeDoors.Playtest;

// Family, friends and strangers.
internal sealed partial class Tour
{
    private const int MostAttempts = 50;

    private void Family()
    {
        // Stage ages the parents before it calls this, so the relatives added here keep the ages
        // given. Under stress their names are padded afterwards.
        Stage(34, arrange: player =>
        {
            Driver.Pair(player, Driver.AddRelative(Kin.Husband, 35, Gender.male, "周越泽"), married: true);
            Driver.AddRelative(Kin.Daughter, 8, Gender.female, "周知夏");
            Driver.AddRelative(Kin.YoungerBrother, 21, Gender.male, "林峻熙");
            Driver.AddRelative(Kin.Grandmother, 88, Gender.female, "陈盼香").haveDead = true;
            player.haveHouse[^1] = true;
        });
        Show("HomeBtn", "family");
        OpenCard("关系：奶奶", "card-dead");
        play.Tap("CloseButton");

        OpenCard("关系：母亲", "card-parent");
        Show("InteractBtn", "with-parent");
        ShowChoice("陪伴", "with-parent-result");
        play.Tap(Screens.Ok);
        ShowChoice("要零花钱", "pocket-money");

        Meet("HomeBtn", "关系：女儿", "with-child");
        ShowChoice("督促学习", "tutoring");

        Meet("HomeBtn", "关系：丈夫", "with-spouse");
        ShowChoice("离婚", "divorce");
        // The divorce is called off, because the steps below still need the husband.
        play.Tap(Screens.Cancel);
        // A try may bring no child, so it is repeated until the field for the baby's name appears.
        // Each round closes the last result and refills the power first, and after 50 tries in
        // vain the walk breaks off.
        for (var attempt = 0; !play.Has("NameInput"); attempt++)
        {
            Expect(attempt < MostAttempts, "a newborn");
            while (play.Top is InteractionPanel) play.Tap(Screens.Ok);
            Rest();
            play.Tap(play.Choice("互相亲热"));
        }

        Type(Name("念安"));
        Take("baby-name");
        play.Tap(Screens.Ok);
        play.Tap("CloseButton");
        TakeEnd("family-end");
    }

    private void Clan()
    {
        Stage(40, arrange: _ =>
        {
            // Counts from the relatives already there, so the family comes to 200 with them
            // included. Ages run up to 79 and start again from 0: number 79 is 79, number 80 is
            // newborn.
            for (var i = Life.relativePropertyList.Count; i < 200; i++) Driver.AddRelative(Kin.Distant, i % 80, Luck.DrawGender());
        });
        Show("HomeBtn", "family-of-200");
        TakeEnd("family-of-200-end");
    }

    private void Friends()
    {
        Stage(25, arrange: _ =>
        {
            foreach (var (i, name) in new[] { "许清欢", "沈星河", "顾南乔", "江屿" }.Index())
            {
                var friend = Driver.AddFriend(i % 2 == 0 ? Gender.female : Gender.male, name);
                // Levels go from 1 for 许清欢 to 4 for 江屿, so each friend in the list stands at a
                // different one.
                friend.friendLevel = i + 1;
                friend.feelingValue = friend.NeededFeeling * 2 / 3;
            }
        });
        Show("FriendBtn", "friends");
        Meet("FriendBtn", "沈星河", "with-friend-nine-choices");
        Expect(play.Choices.Count == 9, "nine choices");
        ShowChoice("读心交流", "mind-talk");

        // Levels count from 1 and this list from 0, so index 3 belongs to level 4. Single throws
        // unless exactly one friend has that level.
        Life.friendProperList.Single(friend => friend.friendLevel == 4).feelingValue = RelationConfig.Instance.needFeelingValues[3];
        Meet("FriendBtn", "江屿", "with-close-friend");
        ShowChoice("表白", "confession");
        play.BackToMainScreen();
        play.Tap("FriendBtn");
        OpenCard("江屿", "card-partner");
        play.Tap("InteractBtn");
        TakeEnd("with-partner-end");
    }

    private void Society()
    {
        Stage(25);
        Show("SocialBtn", "social");
        Pay("OnlineSocialBtn", "SocialBtn", "online-chat");
        Show("查看属性", "card-stranger");
        Pay("MatchMateBtn", "SocialBtn", "matchmaker");
        Pay("LargeSocialBtn", "SocialBtn", "party");
        play.Tap("同意朋友1");
        Show(Screens.Ok, "party-half-answered");
        Pay("SearchFriendBtn", "SocialBtn", "search");
        // Markup and a format placeholder serve as the name, to picture how the screens show them.
        // Padding under stress goes behind the closing tag.
        Type(Name("<b>{0}</b>"));
        Show(Screens.Ok, "search-result");
        Show("查看属性", "card-typed-markup");
    }

    private void OpenCard(string row, string picture)
    {
        play.TapInRow(row, "DetailInfoBtn");
        Take(picture);
    }

    /// <summary>From wherever the walk is to the choice of what to do with the person in that row.</summary>
    private void Meet(string list, string row, string picture)
    {
        play.BackToMainScreen();
        Rest();
        play.Tap(list);
        play.TapInRow(row, "DetailInfoBtn");
        Show("InteractBtn", picture);
    }

    /// <summary>From wherever the walk is to an entry of an activity's menu, with the power for it.</summary>
    private void Pay(string entry, string menu, string picture)
    {
        play.BackToMainScreen();
        Rest();
        // The menu is tapped before the entry, the reverse of the parameters' order.
        play.Tap(menu);
        play.Tap(entry);
        Take(picture);
    }
}
