/*
 * Finds a classmate of the player's age and offers friendship, making sure that the candidate is
 * in the player's school stage.
 */
namespace ThreeDoors.Game;

public sealed partial class SchoolActionPanel
{
    private const int ClassmateDraws = 30;

    public static void MakeSchoolFriend()
    {
        var classmate = DrawClassmate();
        Acquaintance.OfferFriendship(
            classmate, $"你成功遇到了一位名叫{classmate.name}同学，想和你交朋友！你是否打算和{classmate.GetGenderStr()}交朋友：", Ok, Cancel);
    }

    private static FriendProperty DrawClassmate()
    {
        // Misses on draws 1 to 29 are dropped. A miss on draw 30 is moved into the player's stage
        // and school, so the loop always ends.
        for (var draws = 1; ; draws++)
        {
            var candidate = Life.RandomFriend(Player.age, DrawGender(), 0);
            if (candidate.schoolStage == Player.schoolStage) return candidate;
            if (draws < ClassmateDraws) continue;

            // The player entered this stage late, so nobody of that age is drawn into it.
            (candidate.schoolStage, candidate.schoolName) = (Player.schoolStage, Player.schoolName);
            return candidate;
        }
    }
}
