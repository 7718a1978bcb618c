/*
 * Offers four ways to meet people, each paid for with power. OnClick holds the checks and the
 * prices; the methods it starts charge nothing themselves, so calling one directly skips the cost.
 * OnlineSocial and MatchMate draw a person, set their first feeling and leave the answer to
 * Acquaintance, while LargeSocial and SearchFriend run dialogs of their own.
 */
namespace ThreeDoors.Game;

/// <summary>Where an adult meets new people: online, through a match-maker, at a party or by searching for a name.</summary>
public sealed partial class SocialPanel : BasePanel
{
    private const int MostYearsYounger = 3;

    private static readonly string[] ChatApps = ["轻藤之恋", "SoulHeart", "红玫瑰", "遇见", "月亮与星辰"];

    public static void OnlineSocial()
    {
        var person = GetRandomFriend(0);
        MakeFirstImpression(person);
        Acquaintance.OfferFriendship(
            person,
            $"你在网上的社交软件“{Pick(ChatApps)}”上聊天，恰巧与一位名叫{person.name}的人聊得来，并且{person.GetGenderStr()}想要和你加微信！你是否打算同意？");
    }

    public static void MatchMate()
    {
        var person = GetRandomFriend(Player.OtherGender, 0);
        MakeFirstImpression(person);
        Acquaintance.Offer(
            person,
            $"你在经过媒婆介绍之后，认识了一位名叫{person.name}的朋友！{person.GetGenderStr()}与你非常默契，想和你继续发展关系，你打算：",
            $"你同意与{person.name}继续发展！",
            $"你拒绝与{person.GetGenderStr()}继续发展！");
    }

    public static FriendProperty GetRandomFriend(int randomSeed) => GetRandomFriend(DrawGender(), randomSeed);

    /// <summary>
    /// The drawn years are taken off the player's age, so the person is not older than the player.
    /// </summary>
    public static FriendProperty GetRandomFriend(Gender gender, int randomSeed) =>
        Life.RandomFriend(Player.age - DrawNumber(0, MostYearsYounger + 1), gender, randomSeed);

    protected override void WhenFirstFrame()
    {
        Label("OnlineSocialPower").Text = $"{Outing.Cost(Config.OnlineSocialPower)}体力";
        Label("MatchMatePower").Text = $"{Outing.Cost(Config.MatchMatePower)}体力";
        Label("LargeSocialPower").Text = $"{Outing.Cost(Config.LargeSocialPower)}体力";
        Label("SearchFriendPower").Text = $"{Outing.Cost(Config.SearchFriendPower)}体力";
        Label("SearchFriendFee").Text = $"另付{SearchFee}元";
    }

    protected override void OnClick(string btnName)
    {
        // Outing.Pay sits in the guards, so testing a case is what pays. Guards run from the top,
        // and the partner check has to stay above the paying match-maker case, or a player with a
        // partner would be charged and then matched. When a payment is refused no case matches and
        // nothing opens.
        switch (btnName)
        {
            case "OnlineSocialBtn" when Outing.Pay(Config.OnlineSocialPower): OnlineSocial(); break;
            case "MatchMateBtn" when Player.HasPartner: Tip("媒婆大声谴责了你，说有对象了居然还想着相亲，太可恶了！"); break;
            case "MatchMateBtn" when Outing.Pay(Config.MatchMatePower): MatchMate(); break;
            case "LargeSocialBtn" when Outing.Pay(Config.LargeSocialPower): LargeSocial(); break;
            case "SearchFriendBtn" when Outing.Pay(Config.SearchFriendPower):
                SearchFriend();
                // Taken whatever the search brings: neither a failed check in Find nor a refusal
                // gives it back.
                Player.Money -= SearchFee;
                break;
        }
    }

    /// <summary>A good one raises the friend level at once, and the tip that says so ends up beneath the offer.</summary>
    private static void MakeFirstImpression(FriendProperty person) =>
        person.FeelingValue = DataCaculation.Instance.CacluateFeelingWithEQ(Player.eQ, DrawNumber(50, 300));
}
