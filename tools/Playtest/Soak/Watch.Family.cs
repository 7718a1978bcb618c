namespace ThreeDoors.Playtest;

// The family as the rules promise it: every wedding marries a couple once, and a succession takes the whole line along.
public sealed partial class Watch
{
    private const string Wedding = "结婚";

    /// <summary>The couples who have been wed, by their names, since records are new objects after every reload.</summary>
    private readonly HashSet<(string, string)> wed = [];

    /// <summary>The stories of this year that have been looked at. The queue is emptied for every run of stories.</summary>
    private readonly HashSet<List<MyEvent>> storiesSeen = [];

    private List<MyEvent>? firstStorySeen;

    /// <summary>The living family as the dead player left it, each with the word and the partner of that moment.</summary>
    private List<(RelativeProperty Person, string Word, RelativeProperty? Partner)> lastFamily = [];

    /// <summary>On the dead player's main screen, before an heir is chosen.</summary>
    public void BeforeSuccession() =>
        lastFamily = [.. Life.relativePropertyList.Where(each => !each.haveDead)
            .Select(each => (each, each.relationName, each.FindPartner() is { haveDead: false } partner ? partner : null))];

    /// <summary>
    /// On the heir's main screen: nobody names a partner who is not there, no baby of the heir, of the heir's children or
    /// of their partners has been left behind, and the heir has no more power than the heir's own cap. The heir's children
    /// are the heir's own babies and all the dead player's grandchildren.
    /// </summary>
    public void CheckSuccession()
    {
        List<CharacterProperty> everyone = [Player, .. Life.relativePropertyList, .. Life.friendProperList];
        foreach (var person in everyone.Where(person => person.HasPartner))
        {
            Require(
                everyone.Exists(other => !other.haveDead && person.IsPartnerOf(other)),
                $"After the succession, {person.RelationWord}{person.name} names {person.coupleName}, who is not there.");
        }

        var heir = Player;
        var children = lastFamily.FindAll(each => each.Word is Kin.Grandson or Kin.Granddaughter || each.Person.IsBabyOf(heir));
        List<CharacterProperty> parents = [heir, .. children.Select(child => child.Person)];
        parents.AddRange(children.Select(child => child.Partner).OfType<RelativeProperty>());
        foreach (var (baby, word, _) in lastFamily.Where(each => parents.Exists(each.Person.IsBabyOf)))
        {
            Require(
                Life.relativePropertyList.Contains(baby),
                $"The succession left behind {word}{baby.name}, a baby of the heir {heir.name} or of the heir's children.");
        }

        Require(heir.powerValue <= Config.PowerMax, $"The heir of {heir.age} starts at 体力 {heir.powerValue}/{Config.PowerMax}.");
    }

    /// <summary>Looks at every story that has been queued: a wedding must be the first of its couple.</summary>
    private void WatchWeddings()
    {
        var queue = StoryManager.Instance.currentMyEventsList;
        if (queue.FirstOrDefault() != firstStorySeen)
        {
            firstStorySeen = queue.FirstOrDefault();
            storiesSeen.Clear();
        }

        foreach (var story in queue)
        {
            if (!storiesSeen.Add(story) || story is not [{ eventName: Wedding } wedding, ..]) continue;
            if (wedding.buffAndTargetList.FirstOrDefault()?.subject is not RelativeProperty teller) continue;

            var couple = string.CompareOrdinal(teller.name, teller.coupleName) < 0
                ? (teller.name, teller.coupleName)
                : (teller.coupleName, teller.name);
            Require(wed.Add(couple), $"{teller.relationName}{teller.name} and {teller.coupleName} are wed a second time.");
        }
    }
}
