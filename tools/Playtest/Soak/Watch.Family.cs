namespace ThreeDoors.Playtest;

// The family as the rules promise it: every wedding marries a couple once, a couple has one baby a year at most, nobody
// names a partner who has died, and a succession takes the whole line along without parting a couple.
public sealed partial class Watch
{
    private const string Wedding = "结婚";
    private const string Birth = "喜得贵子";

    /// <summary>The couples who have been wed, by their names, since records are new objects after every reload.</summary>
    private readonly HashSet<(string, string)> wed = [];

    /// <summary>The couples who have had a baby in the stories being shown.</summary>
    private readonly HashSet<(string, string)> hadBaby = [];

    /// <summary>The stories of this year that have been looked at. The queue is emptied for every run of stories.</summary>
    private readonly HashSet<List<MyEvent>> storiesSeen = [];

    private List<MyEvent>? firstStorySeen;

    /// <summary>The living family as the dead player left it, each with the word and the partner of that moment.</summary>
    private List<(RelativeProperty Person, string Word, RelativeProperty? Partner)> lastFamily = [];

    /// <summary>The most relatives alive at once, and the most stories in one run of them, so far.</summary>
    public (int Relatives, int Stories) Most { get; private set; }

    /// <summary>
    /// Before an heir is chosen. On the dead player's main screen this is taken again after every move, so that a player
    /// who quits there and comes back to life is checked by the death that counts.
    /// </summary>
    public void BeforeSuccession() =>
        lastFamily = [.. Life.relativePropertyList.Where(each => !each.haveDead)
            .Select(each => (each, each.relationName, each.FindPartner() is { haveDead: false } partner ? partner : null))];

    /// <summary>
    /// On the heir's main screen: nobody names a partner who is not there, no couple has been parted, no baby of the
    /// heir, of the heir's children or grandchildren or of their partners has been left behind, and the heir has no more
    /// power than the heir's own cap. The heir's children are the heir's own babies and all the dead player's
    /// grandchildren.
    /// </summary>
    public void CheckSuccession()
    {
        var everyone = Life.Everyone;
        foreach (var person in everyone.Where(person => person.HasPartner))
        {
            Require(
                everyone.Exists(other => !other.haveDead && person.IsPartnerOf(other)),
                $"After the succession, {person.RelationWord}{person.name} names {person.coupleName}, who is not there.");
        }

        var heir = Player;
        foreach (var (person, word, partner) in lastFamily.Where(each => each.Partner is not null))
        {
            Require(
                CameAlong(person) == CameAlong(partner!),
                $"The succession parted {word}{person.name} from {partner!.name}.");
        }

        List<CharacterProperty> parents = [heir];
        parents.AddRange(Life.relativePropertyList.Where(each => each.Group is KinGroup.Child or KinGroup.Grandchild));
        parents.AddRange(Life.relativePropertyList.Where(each => parents.Exists(each.IsPartnerOf)));
        foreach (var (baby, word, _) in lastFamily.Where(each => parents.Exists(each.Person.IsBabyOf)))
        {
            Require(
                CameAlong(baby),
                $"The succession left behind {word}{baby.name}, a baby of the heir {heir.name} or of the heir's line.");
        }

        Require(heir.powerValue <= Config.PowerMax, $"The heir of {heir.age} starts at 体力 {heir.powerValue}/{Config.PowerMax}.");
        CountRelatives();
    }

    /// <summary>
    /// The heir, a relative or a friend of the heir's. The heir and a courted partner are new records of the same people,
    /// and after a quit and a continue so is everybody.
    /// </summary>
    private static bool CameAlong(RelativeProperty person) => Life.Everyone.Exists(other =>
        (other.name, other.gender, other.age, other.hometownArea) == (person.name, person.gender, person.age, person.hometownArea));

    /// <summary>Nobody who lives may name a partner who has died: the death frees them.</summary>
    private static void CheckWidowed()
    {
        var everyone = Life.Everyone;
        foreach (var person in everyone.Where(person => !person.haveDead && person.HasPartner))
        {
            Require(
                !everyone.Exists(other => other.haveDead && person.IsPartnerOf(other)),
                $"{person.RelationWord}{person.name} still names {person.coupleName}, who has died.");
        }
    }

    private void CountRelatives() =>
        Most = Most with { Relatives = Math.Max(Most.Relatives, Life.relativePropertyList.Count(each => !each.haveDead)) };

    /// <summary>Looks at every story that has been queued: a wedding must be the first of its couple, a baby the first of its year.</summary>
    private void WatchFamilyNews()
    {
        var queue = StoryManager.Instance.currentMyEventsList;
        if (queue.FirstOrDefault() != firstStorySeen)
        {
            firstStorySeen = queue.FirstOrDefault();
            storiesSeen.Clear();
            hadBaby.Clear();
        }

        var stories = queue.Count + StoryManager.Instance.currentDiceEventsList.Count;
        Most = Most with { Stories = Math.Max(Most.Stories, stories) };
        foreach (var story in queue)
        {
            if (!storiesSeen.Add(story) || story is not [{ eventName: Wedding or Birth } news, ..]) continue;
            if (news.buffAndTargetList.FirstOrDefault()?.subject is not RelativeProperty teller) continue;

            var couple = string.CompareOrdinal(teller.name, teller.coupleName) < 0
                ? (teller.name, teller.coupleName)
                : (teller.coupleName, teller.name);
            if (news.eventName == Wedding)
            {
                Require(wed.Add(couple), $"{teller.relationName}{teller.name} and {teller.coupleName} are wed a second time.");
            }
            else if (teller.FindPartner() is not null)
            {
                Require(hadBaby.Add(couple), $"{teller.relationName}{teller.name} and {teller.coupleName} have a second baby this year.");
            }
        }
    }
}
