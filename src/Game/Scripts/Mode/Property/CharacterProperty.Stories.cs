namespace ThreeDoors.Game;

// A story hook changes the person and returns the story of it. With isPlaying, the story also waits for the year's stories.
public partial class CharacterProperty
{
    protected const string MateStory = "Id:1 事件名：谈恋爱！ 你的{0}{1}在今年找到了对象，他们成为了一对快乐的情侣！";
    protected const string MarriageStory = "Id:1 事件名：结婚  你的{0}{1}在今年和{2}结婚了，可喜可贺，可喜可贺！" + Cheered;
    protected const string BabyStory = "Id:1 事件名：喜得贵子  你的{0}{1}在今年喜得一子，名叫{2}！可喜可贺，可喜可贺！" + Cheered;
    protected const string DeathNews = "Id:1 事件名：死亡 你的{0}在今年因为身体原因，不幸离世！";
    protected const string DeathStory = DeathNews + "\r\n{1}-1死亡";
    protected const string Cheered = "\r\n{1}+4心情";

    /// <summary>
    /// The stories made in this year step that have not been queued yet. They never outlast the step, so are not saved.
    /// </summary>
    private Queue<PersonalStory>? tipText;

    /// <summary>The story of this person's death, once it has been rolled.</summary>
    private PersonalStory? deathStory;

    /// <summary>Rolled to die this year: the death story is still waiting for the year's stories, which end the life.</summary>
    public bool IsDying => deathStory is not null && tipText?.Contains(deathStory) == true;

    /// <summary>What this person is to the player.</summary>
    public virtual string RelationWord => "异常！";

    public virtual PersonalStory? LoadMateStory(bool isPlaying) => null;

    public virtual PersonalStory? LoadMarriedStory(bool isPlaying) => null;

    public virtual PersonalStory? LoadGetChildStory(int coupleSurnnameL, bool isPlaying) => null;

    public virtual void LoadDieEvent()
    {
    }

    /// <summary>A story about this person, in which {0} is the relation word, {1} the name and {2} somebody else's name.</summary>
    protected PersonalStory Tell(string text, bool isPlaying, string otherName = "")
    {
        var story = new PersonalStory(text, RelationWord, name, otherName) { Subject = this };
        if (isPlaying) KeepPending(story, LoadMyEventStory);
        return story;
    }

    protected void TellDeath(string text) => deathStory = Tell(text, isPlaying: true);

    protected void KeepPending(PersonalStory story, Action delivery)
    {
        (tipText ??= []).Enqueue(story);
        EventManager.Instance.AddListener(GameEvents.LoadOtherMyEvent, delivery);
    }

    protected void DeliverPending(Action delivery)
    {
        EventManager.Instance.RemoveListener(GameEvents.LoadOtherMyEvent, delivery);
        StoryManager.Instance.currentMyEventsList.Add(tipText!.Dequeue().Parse());
    }

    protected void LoadMyEventStory() => DeliverPending(LoadMyEventStory);

    /// <summary>Pairs this person with a new adult of about the same age.</summary>
    protected FriendProperty FindMate()
    {
        var mate = Life.RandomFriend(Math.Max(AdultAge, age + DrawNumber(-4, 4)), OtherGender, 0);
        (coupleName, mate.coupleName) = (mate.name, name);
        haveMate = mate.haveMate = true;
        return mate;
    }

    /// <summary>A newborn who bears the father's whole surname, and hands it on whole in turn.</summary>
    protected FriendProperty HaveBaby(int coupleSurnnameL)
    {
        var baby = Life.RandomFriend(0, 0);
        var surname = IsMale ? Surname : coupleName.FirstCharacters(coupleSurnnameL);
        (baby.Name, baby.surnnameLength) = (surname + baby.GivenName, surname.CharacterCount());
        return baby;
    }
}
