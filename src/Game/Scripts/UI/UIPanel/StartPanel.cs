/*
 * Lets the player leaf through the lives and begin or resume one. currentLifeId, counted from 1,
 * is the state that ties it together: the arrows change it and redraw, and the two life buttons
 * act on it. Both ways in go through Enter, which closes this panel and loads the game scene, but
 * a new life enters before it is set up, and a saved one only after its data has loaded.
 */
namespace ThreeDoors.Game;

/// <summary>The start screen: one door for each of the three lives.</summary>
public sealed class StartPanel : BasePanel
{
    /// <summary>
    /// Looked up by life id minus 1, so the order must follow the ids in Lives and there must be an
    /// entry for each id up to Lives.Count.
    /// </summary>
    private static readonly (string Title, string Power, Rgba Door, int FamilyStars, int TalentStars)[] Doors =
    [
        ("被选中的天才!", "无", Rgba.White, 5, 5),
        ("读心者!", "读心", Rgba.Yellow, 3, 4),
        ("时间暂停者!", "时间暂停", Rgba.Red, 1, 2),
    ];

    private int currentLifeId = Lives.Genius;

    /// <summary>Leaves a life for the start screen. The caller closes the life's panels.</summary>
    public static void Return()
    {
        SceneController.Instance.LoadScene(SceneController.StartScene);
        Open<StartPanel>();
    }

    protected override void WhenFirstFrame() => RefreshUI(currentLifeId);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "NewLifeBtn": NewLife(); break;
            case "ContinueLifeBtn": ContinueLife(); break;
            case "LeftArrow": RefreshUI(currentLifeId = currentLifeId > 1 ? currentLifeId - 1 : Lives.Count); break;
            // Wraps round without reaching 0: with three lives, 2 gives 2 % 3 + 1 = 3, and 3 gives
            // 3 % 3 + 1 = 1.
            case "RightArrow": RefreshUI(currentLifeId = currentLifeId % Lives.Count + 1); break;
            case "SettingBtn": Open<SettingPanel>(); break;
        }
    }

    private static void Enter()
    {
        Close();
        SceneController.Instance.LoadScene(SceneController.GameScene);
    }

    private void NewLife()
    {
        Enter();
        Life.lifeIndex = currentLifeId;
        SaveManager.Instance.DeleteSaveData(currentLifeId);
        Life.Init();
    }

    private void ContinueLife()
    {
        Life.lifeIndex = currentLifeId;
        // LoadGameData takes no id, so lifeIndex is set before it. If it returns false, this panel
        // simply stays open.
        if (Life.LoadGameData()) Enter();
    }

    private void RefreshUI(int lifeId)
    {
        Label("VersionText").Text = "Version " + GameEntry.Version;

        // Leafing reuses the same button, so the effect of an earlier Disable is undone before the
        // save of this life is looked up.
        Button("ContinueLifeBtn").Interactable = true;
        Image("ContinueLifeBtn").Tint = Rgba.White;
        if (!SaveManager.Instance.IsExistData(lifeId)) Button("ContinueLifeBtn").Disable();

        var life = Doors[lifeId - 1];
        Label("LfieNameText").Text = life.Title;
        Label("SkillText").Text = "超能力：    " + life.Power;
        Image("Door").Tint = life.Door;
        ShowStars(life.FamilyStars, life.TalentStars);

        // Every door is open from the start.
        Label("LockTipText").Text = "";
        Image("LockImage").Node.Active = false;
    }

    private void ShowStars(int familyStars, int talentStars)
    {
        Light(Node.Find("FamilyStars").Children, familyStars);
        Light(Node.Find("TanlentStars").Children, talentStars);

        static void Light(IReadOnlyList<Node> stars, int lit)
        {
            // Repaints each star, not just the lit ones, so that none stays yellow from the life
            // shown before.
            for (var i = 0; i < stars.Count; i++) stars[i].Get<Image>().Tint = i < lit ? Rgba.Yellow : Rgba.White;
        }
    }
}
