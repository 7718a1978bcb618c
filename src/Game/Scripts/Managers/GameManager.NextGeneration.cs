namespace ThreeDoors.Game;

public sealed partial class GameManager
{
    /// <summary>Shares out the dead player's money and asks which of the living children is to go on.</summary>
    public void ContinueWithChild()
    {
        var succession = new Succession(Player, relativePropertyList, friendProperList);
        foreach (var child in succession.Children) child.Money += Player.Money / succession.Children.Count;

        Open<InteractionPanel>(dialog =>
        {
            // There is no screen below to go back to.
            dialog.ShowCloseButton(false);
            dialog.ShowChoices("请选择你想从下列哪个孩子，继续人生：", [.. succession.Children.SelectMany(ChoicesFor)]);
        });
        PlayBGM();

        Choice[] ChoicesFor(RelativeProperty child) =>
        [
            new(child.name, () => BecomeHeir(child, succession)),
            new($"查看{child.name}信息", () => CharacterProPanel.Introduce(child)),
        ];
    }

    private void BecomeHeir(RelativeProperty child, Succession succession)
    {
        Close();
        var dead = Player;

        // First, since it settles whether the heir has a partner, which the new player takes over.
        var (family, friends) = succession.HouseholdOf(child);
        var heir = playerProperty = new PlayerProperty(child)
        {
            lifeIndex = dead.lifeIndex,
            generations = dead.generations + 1,
            haveHouse = dead.haveHouse,
            haveCars = dead.haveCars,
            researchProperties = dead.researchProperties,
            labelNames = dead.labelNames,
        };
        heir.KnowledgeValue = DataCaculation.Instance.CaculateKnowledge(heir.schoolName, heir.schoolStage, heir.studyYears);

        // An heir of 1 has had a birthday while becoming the player, and with it the power of the dead player's cap.
        heir.PowerValue = Math.Min(heir.powerValue, Config.PowerMax);
        TimeManager.Instance.year = heir.age;

        Open<GamePanel>(screen =>
        {
            friendProperList.Clear();
            friendProperList.AddRange(friends);
            relativePropertyList = family;
            (father, monther) = (succession.Father, succession.Mother);
            ResumeLife(screen);
            Tip($"恭喜你将继续在{heir.name}的身上开始人生！");
            CreateLabel("第二人生");
        });
    }
}
