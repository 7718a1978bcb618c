namespace ThreeDoors.Game;

/// <summary>The dead player's family, seen from one generation down. The dead and the distant are left behind.</summary>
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
    /// the heir's spouse, else as a courted friend. An heir whose partner is nowhere among them starts single, or could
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

        if (!family.Exists(heir.IsPartnerOf) && !friends.Exists(heir.IsPartnerOf)) heir.BecomeSingle();
        return (family, friends);
    }

    private static RelativeProperty Wed(RelativeProperty heir, RelativeProperty partner)
    {
        partner.relationName = partner.IsMale ? Kin.Husband : Kin.Wife;
        heir.haveMate = heir.haveMarried = partner.haveMate = partner.haveMarried = true;
        return partner;
    }

    /// <summary>The heir's family. All the grandchildren become the heir's children, whoever their parents were.</summary>
    private List<RelativeProperty> FamilyOf(RelativeProperty heir)
    {
        Father?.haveMarried = true;
        Mother?.haveMarried = true;

        var siblings = Children.FindAll(child => child != heir);
        foreach (var sibling in siblings)
        {
            sibling.relationName = sibling.age > heir.age
                ? sibling.IsMale ? Kin.ElderBrother : Kin.ElderSister
                : sibling.IsMale ? Kin.YoungerBrother : Kin.YoungerSister;
        }

        return
        [
            .. new[] { Father, Last(Kin.Grandfather), Last(Kin.Grandmother), Mother }.OfType<RelativeProperty>(),
            .. siblings,
            .. renamed.Where(relative => relative.IsChild),
            .. renamed.Where(relative => relative.Group == KinGroup.Spouse && relative.IsPartnerOf(heir)),
        ];
    }

    private RelativeProperty? Last(string word) => renamed.FindLast(relative => relative.relationName == word);
}
