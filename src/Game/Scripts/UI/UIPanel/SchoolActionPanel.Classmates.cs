namespace ThreeDoors.Game;

public sealed partial class SchoolActionPanel
{
    private const int ClassmateDraws = 30;

    public static void MakeSchoolFriend()
    {
        var classmate = DrawClassmate();
        Ask(
            $"你成功遇到了一位名叫{classmate.name}同学，想和你交朋友！你是否打算和{classmate.GetGenderStr()}交朋友：",
            new Choice("查看属性", () => CharacterProPanel.Introduce(classmate)),
            new Choice(Ok, () => Befriend(classmate)),
            new Choice(Cancel, () => TurnDown(classmate)));
    }

    private static FriendProperty DrawClassmate()
    {
        for (var draws = 1; ; draws++)
        {
            var candidate = GameManager.Instance.RandomFriend(Player.age, DrawGender(), 0);
            if (candidate.schoolStage == Player.schoolStage) return candidate;
            if (draws < ClassmateDraws) continue;

            // The player entered this stage late, so nobody of that age is drawn into it.
            (candidate.schoolStage, candidate.schoolName) = (Player.schoolStage, Player.schoolName);
            return candidate;
        }
    }

    private static void Befriend(FriendProperty classmate)
    {
        Close();
        GameManager.Instance.friendProperList.Add(classmate);
        Tip($"恭喜你与{classmate.name}成为朋友！");
    }

    private static void TurnDown(FriendProperty classmate)
    {
        Close();
        Tip($"你拒绝与{classmate.GetGenderStr()}成为朋友！");
    }
}
