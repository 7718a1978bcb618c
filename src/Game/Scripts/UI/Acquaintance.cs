namespace ThreeDoors.Game;

/// <summary>Somebody the player has just met, who joins the friends only if the player agrees.</summary>
public static class Acquaintance
{
    public const string Agree = "同意";
    public const string Refuse = "拒绝";

    /// <summary>Offers a plain friendship.</summary>
    public static void OfferFriendship(FriendProperty person, string text, string agree = Agree, string refuse = Refuse) =>
        Offer(person, text, $"恭喜你与{person.name}成为朋友！", $"你拒绝与{person.GetGenderStr()}成为朋友！", agree, refuse);

    /// <summary>Either answer replaces the offer by its tip.</summary>
    public static void Offer(
        FriendProperty person, string text, string agreedTip, string refusedTip, string agree = Agree, string refuse = Refuse)
    {
        Ask(text, Look(person), new Choice(agree, Befriend), new Choice(refuse, TurnDown));

        void Befriend()
        {
            Close();
            Life.friendProperList.Add(person);
            Tip(agreedTip);
        }

        void TurnDown()
        {
            Close();
            Tip(refusedTip);
        }
    }

    /// <summary>Lays the person's card over the offer.</summary>
    public static Choice Look(FriendProperty person) => new("查看属性", () => CharacterProPanel.Introduce(person));
}
