/*
 * Decides whether a couple gets a child and brings it into the family. A birth comes from
 * MadeChild after intimacy, an adoption from SeekAdoption and AdoptChild; both check the house,
 * make the child with NewBaby and hand it to AskForName. Nothing is added to Life until the
 * dialog's Ok runs Welcome, which completes the name, stores the child and refreshes the family
 * list.
 */
namespace ThreeDoors.Game;

// Birth and adoption. A baby joins the family only once it is named; closing that dialog declines it.
public sealed partial class RelationInteractPanel
{
    private const int AdoptionPower = 25;
    private const double AdoptionOdds = 0.4;

    /// <summary>
    /// The comparison is strict: with room for two, one child leaves a place and two leave none.
    /// </summary>
    private static bool HaveEnoughHouse() => Player.RoomForChildren() > Life.Children.Count();

    private static void MadeChild(string coupleName, int coupleSurnnameL)
    {
        // A child of age 0 blocks another birth and is checked before the house. Adoption has no
        // such check.
        if (Life.Children.Any(child => child.age == 0)) Tip("你们在亲热时感觉影响了孩子，感觉今年还是少亲热比较好。");
        else if (!HaveEnoughHouse()) Tip("你们在亲热时本想生一个小孩，但是由于目前房子太小，最终决定还是不生孩子。");
        else
        {
            var baby = NewBaby();
            baby.parentIds = [.. PlayerAndPartner().Select(Life.IdOf)];
            // The partner's surname is cut from the full name by its length, so a length of 2
            // keeps a two-character surname whole.
            var (word, partners) = (baby.relationName, coupleName.FirstCharacters(coupleSurnnameL));
            var (fathers, mothers) = Player.IsMale ? (Player.Surname, partners) : (partners, Player.Surname);
            AskForName(
                baby, $"恭喜你们，在亲热时生下一位{word}！请选择随母亲或父亲姓，并为{word}取名(输入框中只需输入名。不填则为随机名)：",
                ("随父亲姓", fathers), ("随母亲姓", mothers));
        }
    }

    private void SeekAdoption()
    {
        // The button has already taken the power, so a search that finds no child, or one that the
        // house has no room for, still costs it.
        if (Chance(AdoptionOdds)) AdoptChild(friendProperty.name, friendProperty.surnnameLength);
        else Tip("你到处发布领养孩子的消息，可惜并没有找到可领养的孩子。");
    }

    private static void AdoptChild(string coupleName, int couplesurnL)
    {
        if (!HaveEnoughHouse())
        {
            Tip("你们原本收到了可以领养孩子的消息，但是由于目前房子太小，最终决定还是不领养孩子。");
            return;
        }

        AskForName(
            NewBaby(), "恭喜你们，成功收养到一位孩子！请选择随你自己的姓或随对方的姓，并为孩子取名(输入框中只需输入名)：",
            ("随自己姓", Player.Surname), ("随对方姓", coupleName.FirstCharacters(couplesurnL)));
    }

    /// <summary>
    /// Relatives are searched before friends and the first match is taken. If neither list holds
    /// the partner, the baby gets the player as its only parent.
    /// </summary>
    private static IEnumerable<CharacterProperty> PlayerAndPartner() =>
        [Player, .. Life.relativePropertyList.Concat<CharacterProperty>(Life.friendProperList).Where(Player.IsPartnerOf).Take(1)];

    private static RelativeProperty NewBaby()
    {
        var baby = Life.RandomFriend(0, 0);
        return new RelativeProperty(baby, baby.IsMale ? Kin.Son : Kin.Daughter) { HometownArea = Player.hometownArea };
    }

    /// <summary>Puts the naming dialog in this screen's place. The last side is chosen at first.</summary>
    private static void AskForName(RelativeProperty baby, string news, params (string Caption, string Surname)[] sides)
    {
        // The dialog's callbacks write to these two locals and Welcome reads them, so it sees the
        // choices as they stand when Ok is tapped.
        var (surname, givenName) = ("", "");
        Close();
        Open<InteractionPanel>(dialog =>
        {
            dialog.RefreshVerticalToggles(
                [.. sides.Select(side => side.Caption)],
                [.. sides.Select(side => InteractionPanel.WhenOn(() => surname = side.Surname))],
                isMultiple: false);
            dialog.RefreshInputInfo(typed => givenName = TypedNames.WithoutBlanks(typed));
            dialog.ShowTipAndDo(dialog, news, Welcome, Ok, canClose: true);
        });

        // The chosen surname is the baby's whole surname, which it hands on to its own children.
        void Welcome()
        {
            // The right side is worked out before Name is set, so an empty input falls back on the
            // given name the baby was drawn with.
            baby.Name = surname + (givenName.Length > 0 ? givenName : baby.GivenName);
            baby.surnnameLength = surname.CharacterCount();
            Life.relativePropertyList.Add(baby);
            Publish(GameEvents.RefreshRelativeUI);
        }
    }
}
