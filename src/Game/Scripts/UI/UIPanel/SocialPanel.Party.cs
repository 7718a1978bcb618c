/*
 * Runs a party at which the player answers each guest separately within one dialog. LargeSocial
 * creates the guests and opens the dialog, and Party builds the choices through Show, once at the
 * start and again after each answer. A guest's place in guests is also their place in
 * isInteractions, whose flag turns false with the answer and disables that guest's three choices.
 */
namespace ThreeDoors.Game;

public sealed partial class SocialPanel
{
    /// <summary>
    /// One guest is made per entry. The dialog's text speaks of two friends, so another count needs
    /// another text.
    /// </summary>
    private static readonly int[] GuestSeeds = [100, 10_000];

    /// <summary>The party's dialog stays open until the player closes it; a guest who has had an answer is dimmed.</summary>
    public static void LargeSocial()
    {
        var guests = Array.ConvertAll(GuestSeeds, seed => GetRandomFriend(Player.OtherGender, seed));
        foreach (var guest in guests) MakeFirstImpression(guest);
        Open<InteractionPanel>(dialog => new Party(dialog, guests).Show());
    }

    private sealed class Party(InteractionPanel dialog, FriendProperty[] guests)
    {
        /// <summary>By guest: whether that guest's choices are still open.</summary>
        private readonly bool[] isInteractions = Array.ConvertAll(guests, _ => true);

        public void Show() =>
            dialog.ShowChoices("你参加了一场联谊会之后，结识了两位好朋友！他们想打算加你的联系方式，你打算：", [.. guests.SelectMany(ChoicesFor)]);

        private Choice[] ChoicesFor(FriendProperty guest, int index)
        {
            var (title, isWaiting) = ($"朋友{index + 1}", isInteractions[index]);
            return
            [
                new(RichText.Bold(title) + "属性", () => CharacterProPanel.Introduce(guest), isWaiting),
                new(Acquaintance.Agree + title, () => Befriend(guest), isWaiting),
                new(Acquaintance.Refuse + title, () => Answer(guest, $"你拒绝发送你的联系方式给{guest.GetGenderStr()}！"), isWaiting),
            ];
        }

        private void Befriend(FriendProperty guest)
        {
            Life.friendProperList.Add(guest);
            Answer(guest, $"你发送了你的联系方式给{guest.name}！");
        }

        private void Answer(FriendProperty guest, string tip)
        {
            // The flag must fall before Show, which reads it while rebuilding the choices.
            isInteractions[Array.IndexOf(guests, guest)] = false;
            Tip(tip);
            Show();
        }
    }
}
