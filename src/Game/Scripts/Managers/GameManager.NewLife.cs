namespace ThreeDoors.Game;

public sealed partial class GameManager
{
    /// <summary>How far a newborn's attributes can lie from those of the life slot, either way.</summary>
    public const int BirthLuck = 20;

    private const int BirthEmotion = 200;
    private const int BirthPower = 200;
    private const int FatherAge = 30;
    private const int MotherAge = 27;
    private const int FatherSavings = 50_000;
    private const int MotherSavings = 30_000;

    // What the new-life dialog has been told so far.
    public string playerName = "";
    public int surnnameLength;
    public Gender playerGender;

    /// <summary>Starts a new life in the chosen slot, by asking for a name.</summary>
    public void Init()
    {
        playerName = "";
        SaveManager.Instance.InitPlayerAllData();
        Open<InteractionPanel>(dialog =>
        {
            // A name of blanks alone is no name, and a random one is drawn.
            dialog.RefreshInputInfo(text => playerName = TypedNames.WithoutBlanks(text));
            dialog.OfferGenders(gender => playerGender = gender);
            dialog.RefreshGridToggles(["前两位", "前一位"], [ChooseSurname(2), ChooseSurname(1)], isMultiple: false, 2);
            dialog.ShowTipAndDo(
                dialog, "请输入你的姓名,并选择姓氏长度为一位或两位(不输入则姓氏为单字，且为随机姓名)：",
                () => Open<GamePanel>(_ => BeginLife()), Ok, canClose: false);
        });

        Action<bool> ChooseSurname(int length) => InteractionPanel.WhenOn(() => surnnameLength = length);
    }

    /// <summary>
    /// Creates the player and the parents. The main screen is already listening, and fills itself from their events.
    /// </summary>
    public void InitGameData()
    {
        playerProperty = CreatePlayer();
        playerName = "";
        CreateParents(playerProperty);
        SaveManager.Instance.SaveAllData();
        TimeManager.Instance.year = playerProperty.age;
    }

    /// <summary>Continues the chosen slot's saved life. When its file is refused, the player is told and nothing changes.</summary>
    public bool LoadGameData()
    {
        if (!SaveManager.Instance.LoadAllData()) return false;

        MendCouples();
        father = GetRelativeByRelationName(Kin.Father);
        monther = GetRelativeByRelationName(Kin.Mother);
        TimeManager.Instance.year = Player.age;
        Open<GamePanel>(screen =>
        {
            screen.LoadEventRecord();
            ResumeLife(screen);
        });
        PlayBGM();
        return true;
    }

    /// <summary>
    /// Mends the couples of a life saved by an earlier version of the game: a wedding told on one side weds both, and
    /// anybody living who names a partner who has died is single. So is a player or a relative whose partner is nowhere,
    /// since nobody weds or has a baby by a partner who is not there; a friend's partner is only ever a name.
    /// </summary>
    private void MendCouples()
    {
        foreach (var relative in relativePropertyList.Where(relative => relative.haveMarried)) relative.MarryPartner();

        // The player of a life that goes on is alive, whatever the flag says.
        var people = Everyone;
        bool IsAlive(CharacterProperty person) => !person.haveDead || person == playerProperty;
        foreach (var person in people.Where(person => person == playerProperty || (IsAlive(person) && person.HasPartner)))
        {
            var isWidowed = people.Exists(other => !IsAlive(other) && person.IsPartnerOf(other));
            var isAlone = person is not FriendProperty && !people.Exists(other => IsAlive(other) && person.IsPartnerOf(other));
            if (isWidowed || isAlone) person.BecomeSingle();
        }
    }

    /// <summary>Each attribute moved by its own draw, both bounds included.</summary>
    private static BaseProperty Scatter(BaseProperty around, int min, int max)
    {
        int Near(int value) => value + DrawNumber(min, max + 1);
        return new BaseProperty(Near(around.eQ), Near(around.iQ), Near(around.talent), Near(around.appeal));
    }

    private void BeginLife()
    {
        if (playerName.Length > 0 && playerName.CharacterCount() < surnnameLength)
        {
            Tip("你选择的姓氏长度大于姓名长度！游戏已自动调整你的姓氏长度。");
            surnnameLength = playerName.CharacterCount();
        }

        InitGameData();
        PlayBGM();
        IsSavingGame = true;
    }

    /// <summary>Brings a new main screen up to date with a life that is already under way.</summary>
    private void ResumeLife(GamePanel screen)
    {
        for (var year = 1; year <= Player.age; year++) screen.UnlockButton(year);
        if (Player.schoolStage == SchoolStage.Graduation) screen.HideSchoolBtn();

        Publish(GameEvents.RefreshPlayerLUI, Player);
        Publish(GameEvents.RefreshPlayerRUI, Player);
        Publish(GameEvents.RefreshPlayerStaticUI, Player);
        Publish(GameEvents.RefreshParentMoney);
        IsSavingGame = true;
    }

    private PlayerProperty CreatePlayer()
    {
        var born = Scatter(Config.playerInitProperties.ElementAtOrDefault(lifeIndex - 1), -BirthLuck, BirthLuck);
        var stranger = RandomFriend(0, 0);
        var isNamed = playerName.Length > 0;
        return new PlayerProperty(
            isNamed ? playerName : stranger.name, playerGender, born.eQ, born.iQ, age: 0, BirthEmotion, born.talent, born.appeal,
            money: 0, knowledgeValue: 0, stranger.hometownArea, BirthPower, jobName: "", lifeIndex)
        {
            surnnameLength = isNamed ? surnnameLength : 1,
        };
    }

    private void CreateParents(PlayerProperty child)
    {
        var his = Scatter(Config.parentInitProperties.ElementAtOrDefault(lifeIndex - 1), -40, 40);
        father = CreateParent(FatherAge, Gender.male, Kin.Father, () => his);
        father.surnnameLength = child.surnnameLength;
        father.Name = child.Surname + father.GivenName;
        monther = CreateParent(MotherAge, Gender.female, Kin.Mother, () => Scatter(his, -11, 9));

        (father.coupleName, monther.coupleName) = (monther.name, father.name);
        relativePropertyList.AddRange([monther, father]);
        (father.Money, monther.Money) = (FatherSavings, MotherSavings);
    }

    /// <summary>Draws the person first and then its attributes, the order in which a seed replays a family.</summary>
    private RelativeProperty CreateParent(int age, Gender gender, string word, Func<BaseProperty> drawAttributes)
    {
        var parent = new RelativeProperty(RandomFriend(age, gender, 0), word) { haveMate = true, haveMarried = true };
        var attributes = drawAttributes();
        (parent.EQ, parent.IQ, parent.Talent, parent.appeal) = (attributes.eQ, attributes.iQ, attributes.talent, attributes.appeal);
        return parent;
    }
}
