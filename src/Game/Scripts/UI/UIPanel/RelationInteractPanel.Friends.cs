/*
 * Offers the activities open to a friend and carries out the one tapped. RefreshFriendChoice
 * rebuilds the buttons on the first frame and at each RefreshFriendChoice event.
 * SpendTimeWithFriend runs once the power is paid, and either reports the gain or passes a
 * successful confession or proposal on to BecomePartners or Marry.
 */
namespace ThreeDoors.Game;

public sealed partial class RelationInteractPanel
{
    private const string Mahjong = "打麻将";
    private const string Confession = "表白";
    private const string Proposal = "求婚";

    /// <summary>Up to this age the player is offered nothing from mahjong on.</summary>
    private const int LastChildhoodAge = 10;

    private void RefreshFriendChoice()
    {
        // The event also reaches screens that show a relative or a result, where friendProperty is
        // not set.
        if (type != InteractType.friendType) return;

        var friend = friendProperty;
        AskWhatToDo($"朋友“{friend.name}”");
        foreach (var (row, (activity, neededLevel)) in Relations.activesAndNeedLevel.Index())
        {
            // The first activity out of reach ends the list, while one that is already done is
            // only skipped.
            if (friend.friendLevel < neededLevel || (activity == Mahjong && Player.age <= LastChildhoodAge)) break;
            if ((activity == Confession && friend.haveConfessioned) || (activity == Proposal && friend.haveProposed)) continue;

            CreatePowerBtn(activity, Relations.activesConsumePower[row], () => SpendTimeWithFriend(activity, row));
        }

        if (friend.friendLevel == FriendProperty.PartnerLevel) RefreshPartnerBtn();
        CreateTalkBtn(() => friend.GetRelationName() + friend.name, gain => friend.FeelingValue += gain);
    }

    private void SpendTimeWithFriend(string activity, int row)
    {
        if ((activity == Confession && !CanConfess()) || (activity == Proposal && !CanMerry())) return;

        var formulas = DataCaculation.Instance;
        // Read before AddFeelingAndEm, so that the result shows how far the feeling really moved.
        var feelingBefore = friendProperty.feelingValue;
        var baseGain = formulas.CacluateFeelingWithEQ(Relations.activesFeelingValue[row], Player.eQ);
        var emotion = formulas.AddFeelingAndEm(baseGain, row, friendProperty);

        if (activity == Confession) BecomePartners();
        else if (activity == Proposal) TipThen($"恭喜你求婚成功！{friendProperty.name}已经成为你家庭的一员！", Marry, canClose: false);
        else
        {
            Publish(GameEvents.RefreshFriendUI);
            ShowResult(friendProperty.feelingValue - feelingBefore, activity, emotion);
        }
    }
}
