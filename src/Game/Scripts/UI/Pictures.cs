/*
 * Maps a person to the sprites that stand for them: sex picks the icon or avatar set, the kind of
 * person picks the face number, and ResManager loads the result from below "Sprite/".
 */
namespace ThreeDoors.Game;

/// <summary>The sprites that depend on a person.</summary>
public static class Pictures
{
    private const int PlayerFace = 1;

    public static Sprite Load(string name) => ResManager.Instance.Require<Sprite>("Sprite/" + name);

    public static Sprite GenderIcon(CharacterProperty person) => Load(person.IsMale ? "GenderMale" : "GenderFemale");

    public static Sprite Avatar(CharacterProperty person)
    {
        // A male friend with faceIndex 3 gives "Avatars/Boy 3"; whoever is neither friend nor
        // relative gets face 1.
        var face = person switch
        {
            FriendProperty friend => friend.faceIndex,
            RelativeProperty relative => relative.faceIndex,
            _ => PlayerFace,
        };
        return Load((person.IsMale ? "Avatars/Boy " : "Avatars/Girl ") + face);
    }
}
