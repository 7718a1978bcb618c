namespace ThreeDoors.Playtest;

// Short cuts to a situation that would take many taps to reach.
public sealed partial class Driver
{
    /// <summary>
    /// From the start screen to the main screen of a player of that age with full power, who has lived no year:
    /// a newborn's save is changed and continued.
    /// </summary>
    /// <param name="arrange">Changes the life further before it is saved.</param>
    public void StageLife(int age, int slot = Lives.Genius, Gender gender = Gender.female, Action<PlayerProperty>? arrange = null)
    {
        NewLife(slot, "林小满", gender);
        Player.age = age;
        Player.powerValue = Config.PowerMax;
        arrange?.Invoke(Player);
        SaveManager.Instance.SaveAllData();
        Relaunch();
        Continue(slot);
    }

    /// <summary>Gives the player a new, single friend of the same age.</summary>
    public static FriendProperty AddFriend(Gender gender, string? name = null)
    {
        var friend = Stranger(Player.age, gender, name);
        Life.friendProperList.Add(friend);
        return friend;
    }

    public static RelativeProperty AddRelative(string relationWord, int age, Gender gender, string? name = null)
    {
        var relative = new RelativeProperty(Stranger(age, gender, name), relationWord);
        Life.relativePropertyList.Add(relative);
        return relative;
    }

    /// <summary>Puts somebody into one of the stage's schools, by default the weakest.</summary>
    public static void Enrol(CharacterProperty student, SchoolStage stage, int studyYears, Index school = default)
    {
        (student.schoolStage, student.studyYears) = (stage, studyYears);
        student.schoolName = Life.SchoolsOf(stage).schoolNames[school];
    }

    /// <summary>Makes two people each other's partner.</summary>
    public static void Pair(CharacterProperty one, CharacterProperty other, bool married)
    {
        (one.coupleName, other.coupleName) = (other.name, one.name);
        one.haveMate = other.haveMate = true;
        one.haveMarried = other.haveMarried = married;
    }

    private static FriendProperty Stranger(int age, Gender gender, string? name)
    {
        var person = Life.RandomFriend(age, gender, 0);
        person.name = name ?? person.name;
        return person;
    }
}
