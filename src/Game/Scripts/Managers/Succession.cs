namespace ThreeDoors.Game;

/// <summary>
/// The dead player's family, seen from one generation down. The dead are left behind, and so are the distant, unless they
/// are a partner or a baby of somebody who comes along.
/// </summary>
internal sealed class Succession
{
    private static readonly Dictionary<string, string> OneGenerationDown = new()
    {
        [Kin.Father] = Kin.Grandfather,
        [Kin.Mother] = Kin.Grandmother,
        [Kin.Husband] = Kin.Father,
        [Kin.Wife] = Kin.Mother,
        [Kin.SonInLaw] = Kin.Husband,
        [Kin.DaughterInLaw] = Kin.Wife,
        [Kin.Grandson] = Kin.Son,
        [Kin.Granddaughter] = Kin.Daughter,
    };

    private readonly List<RelativeProperty> living;

    /// <summary>Everybody who stays but the children, under their new words.</summary>
    private readonly List<RelativeProperty> renamed;

    public Succession(PlayerProperty dead, List<RelativeProperty> relatives, List<FriendProperty> friends)
    {
        living = relatives.FindAll(relative => !relative.haveDead);
        Children = living.FindAll(relative => relative.IsChild);
        renamed = living.FindAll(relative => OneGenerationDown.ContainsKey(relative.relationName));
        foreach (var relative in renamed) relative.relationName = OneGenerationDown[relative.relationName];

        // A man's unmarried partner becomes a parent too, even in a spouse's place.
        var partners = friends.Where(friend =>
            dead.IsMale && !friend.haveDead && friend.friendLevel == FriendProperty.PartnerLevel);
        renamed.AddRange(partners.Select(partner => new RelativeProperty(partner, partner.IsMale ? Kin.Father : Kin.Mother)));
        (Father, Mother) = (Last(Kin.Father), Last(Kin.Mother));
    }

    public List<RelativeProperty> Children { get; }
    public RelativeProperty? Father { get; }
    public RelativeProperty? Mother { get; }

    /// <summary>
    /// The heir's family and friends. The heir's partner comes along whatever the word: after a wedding on either side as
    /// the heir's spouse, else as a courted friend. Anybody whose partner is nowhere among them starts single, or could
    /// never court or marry again.
    /// </summary>
    public (List<RelativeProperty> Family, List<FriendProperty> Friends) HouseholdOf(RelativeProperty heir)
    {
        var family = FamilyOf(heir);
        List<FriendProperty> friends = [];
        if (!family.Exists(heir.IsPartnerOf) && living.Find(heir.IsPartnerOf) is { } partner)
        {
            if (heir.haveMarried || partner.haveMarried) family.Add(Wed(heir, partner));
            else friends.Add(new FriendProperty(partner));
        }

        List<CharacterProperty> household = [heir, .. family, .. friends];
        foreach (var person in household.Where(person => person == heir || person.HasPartner))
        {
            if (!household.Exists(person.IsPartnerOf)) person.BecomeSingle();
        }

        return (family, friends);
    }

    private static RelativeProperty Wed(RelativeProperty heir, RelativeProperty partner)
    {
        partner.relationName = partner.IsMale ? Kin.Husband : Kin.Wife;
        heir.haveMate = heir.haveMarried = partner.haveMate = partner.haveMarried = true;
        return partner;
    }

    /// <summary>
    /// The heir's family: the whole line down from the heir's parents, and the partners of all who come. All the
    /// grandchildren become the heir's children, whoever their parents were, and so do the heir's own babies.
    /// </summary>
    private List<RelativeProperty> FamilyOf(RelativeProperty heir)
    {
        var siblings = Children.FindAll(child => child != heir);
        foreach (var sibling in siblings)
        {
            sibling.relationName = sibling.age > heir.age
                ? sibling.IsMale ? Kin.ElderBrother : Kin.ElderSister
                : sibling.IsMale ? Kin.YoungerBrother : Kin.YoungerSister;
        }

        var children = renamed.FindAll(relative => relative.IsChild);
        var heirsOwn = living.FindAll(relative => relative.IsBabyOf(heir) && !children.Contains(relative));
        children.AddRange(Relabelled(heirsOwn, Kin.Son, Kin.Daughter));

        var childrensPartners = PartnersOf(children);
        foreach (var (child, partner) in childrensPartners)
        {
            var isWed = child.haveMarried || partner.haveMarried;
            (child.haveMarried, partner.haveMarried) = (isWed, isWed);
            partner.relationName = isWed ? Kin.InLawBy(child.relationName) : Kin.Distant;
        }

        List<RelativeProperty> parents = [.. children, .. childrensPartners.Select(couple => couple.Partner)];
        var grandchildren = Relabelled(BabiesOf(parents, besides: children), Kin.Grandson, Kin.Granddaughter);
        var grandchildrensPartners = PartnersOf(grandchildren).Select(couple => couple.Partner).ToList();
        List<RelativeProperty> grandchildrensCouples = [.. grandchildren, .. grandchildrensPartners];
        var greatGrandchildren = BabiesOf(grandchildrensCouples, besides: [.. parents, .. grandchildrensCouples]);

        List<RelativeProperty> family =
        [
            .. new[] { Father, Last(Kin.Grandfather), Last(Kin.Grandmother), Mother }.OfType<RelativeProperty>(),
            .. siblings,
            .. children,
            .. renamed.Where(relative => relative.Group == KinGroup.Spouse && relative.IsPartnerOf(heir)),
            .. childrensPartners.Select(couple => couple.Partner),
            .. grandchildren,
            .. grandchildrensPartners,
            .. greatGrandchildren,
        ];
        family = [.. family.Distinct()];

        // Nobody who comes along leaves a partner behind: a sibling's, a grandchild's, a grandparent's found again.
        var theirPartners = PartnersOf(family.FindAll(person => !family.Exists(person.IsPartnerOf)))
            .Select(couple => couple.Partner)
            .Where(partner => partner != heir && !family.Contains(partner))
            .Distinct()
            .ToList();
        foreach (var partner in (List<RelativeProperty>)[.. grandchildrensPartners, .. greatGrandchildren, .. theirPartners])
        {
            partner.relationName = Kin.Distant;
        }

        return [.. family, .. theirPartners];
    }

    /// <summary>The living babies of any of these parents, but for those counted already.</summary>
    private List<RelativeProperty> BabiesOf(List<RelativeProperty> parents, List<RelativeProperty> besides) =>
        living.FindAll(relative => !besides.Contains(relative) && parents.Exists(relative.IsBabyOf));

    /// <summary>Each one's living partner among the dead player's family, as far as they have one.</summary>
    private List<(RelativeProperty Person, RelativeProperty Partner)> PartnersOf(List<RelativeProperty> people) =>
        [.. people.SelectMany(person => living.Where(person.IsPartnerOf).Take(1).Select(partner => (person, partner)))];

    private static List<RelativeProperty> Relabelled(List<RelativeProperty> people, string male, string female)
    {
        foreach (var person in people) person.relationName = person.IsMale ? male : female;
        return people;
    }

    private RelativeProperty? Last(string word) => renamed.FindLast(relative => relative.relationName == word);
}
