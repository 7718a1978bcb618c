/*
 * Holds the main screen together. WhenActivated subscribes its handlers, so game code changes the
 * screen by publishing events. The year button raises the year if the school gate allows it, and
 * the NextYear event leads through OnNextYear to UnlockButton, which shows and wires new
 * activities. Story lines arrive at AEventRecord, which stores them in Life.ageStoryRecords and
 * adds a row, and LoadEventRecord builds the same rows again from that store.
 */
namespace ThreeDoors.Game;

/// <summary>The main screen, open for as long as a life is played.</summary>
public sealed partial class GamePanel : BasePanel
{
    private const string HelpText =
        "情商影响:\t更容易交到更多朋友，更容易提升好感度。\r\n"
        + "智商影响：\t\n考试与找工作更简单，学习某些科目更简单；更好研究。\r\n"
        + "才华影响：\t考试与找工作更简单，学习某些科目更简单；更好地进行创作。\r\n"
        + "心情影响：\t心情会影响学习，创作，研究等等活动。\r\n"
        + "颜值影响：\t会有不同的事件触发；会影响好感度增加。\t";

    /// <summary>
    /// Put before a line when its row is made. The stored record stays without it, so a rebuilt log
    /// is not indented twice.
    /// </summary>
    private static readonly string LogIndent = "\n" + new string(' ', 49);

    /// <summary>The rows of the story log.</summary>
    public Node Content = null!;

    /// <summary>The activities' groups, hidden until their year.</summary>
    public Node School = null!, Chance = null!, Home = null!, Friend = null!;
    public Node Asset = null!, Job = null!, Social = null!, Skill = null!;

    /// <summary>
    /// Loaded once and used for every row of the log.
    /// </summary>
    private readonly Template StoryContent = Items.Load("StoryContent");
    private Node? LabelTrans;
    private Node? tipLabel;

    /// <summary>Shows and wires the activities that come with a year. Each year is unlocked once on a screen.</summary>
    public void UnlockButton(int year)
    {
        // Matches one exact year and not the years before it, so a life continued at 18 needs a
        // call for each earlier year too. Years without a case change nothing.
        switch (year)
        {
            case 1:
                Unlock(Home, "HomeBtn", () => Open<RelationPanel>(list => list.RefreshRelativeUI()));
                Unlock(Friend, "FriendBtn", () => Open<RelationPanel>(list => list.RefreshFriendUI()));
                break;
            case 2: Unlock(Chance, "ChanceBtn", () => Open<ChancePanel>()); break;
            case 3:
                Unlock(School, "SchoolBtn", OpenSchool);
                // In the genius life the skill group is not unlocked here.
                if (Player.lifeIndex != Lives.Genius) Unlock(Skill, "SkillBtn", () => Open<SkillPanel>());
                break;
            case 16: Unlock(Job, "JobBtn", OpenJob); break;
            case 18: Unlock(Social, "SocialBtn", () => Open<SocialPanel>()); break;
            case 20: Unlock(Asset, "AssetBtn", () => Open<AssetPanel>()); break;
        }
    }

    public void HideSchoolBtn() => School.Active = false;

    /// <summary>Rebuilds the story log of a continued life.</summary>
    public void LoadEventRecord()
    {
        foreach (var (age, lines) in Life.ageStoryRecords)
        {
            // Calls AddLogRow and not AEventRecord, which would add each line to the records a
            // second time, and to a list that may be the one being enumerated.
            foreach (var line in lines) AddLogRow(age, line);
        }
    }

    protected override void WhenActivated()
    {
        Listen<PlayerProperty>(GameEvents.RefreshPlayerStaticUI, RefreshPlayerStaticUI);
        Listen<PlayerProperty>(GameEvents.RefreshPlayerLUI, RefreshPlayerLUI);
        Listen<PlayerProperty>(GameEvents.RefreshPlayerRUI, RefreshPlayerRUI);
        Listen<string>(GameEvents.AEventRecord, AEventRecord);
        Listen<string>(GameEvents.CreateLabel, CreateLabel);
        Listen(GameEvents.HideSchoolBtn, HideSchoolBtn);
        Listen(GameEvents.RefreshParentMoney, RefreshParentMoney);
        Listen<int>(GameEvents.NextYear, OnNextYear);
        Listen(GameEvents.OnPlayerDie, OnPlayerDie);
        Listen<bool>(GameEvents.ShowLabelTip, ShowLabelTip);
        Listen<bool>(GameEvents.ShowSchoolTip, ShowSchoolTip);
    }

    /// <summary>
    /// Sets the mark for a new label from the player's state, and the ShowLabelTip event changes it
    /// afterwards.
    /// </summary>
    protected override void WhenFirstFrame() => ShowLabelTip(Player.HaveNewLabel);

    protected override void WhenRemoved()
    {
        Life.IsSavingGame = false;
        MusicManager.Instance.StopBKMusic();
        // The tip was created under a node looked up in the world, so it is destroyed here
        // explicitly. It is null if no label was announced.
        tipLabel?.Destroy();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            // The guard shows the reminder itself. When the gate is closed no case matches, and
            // the year stays as it is.
            case "NextYearBtn" when IsStudying(showTip: true): TimeManager.Instance.Year++; break;
            case "GiftBtn": OnGiftClick(); break;
            case "LabelBtn": Open<LabelPanel>(); break;
            case "SettingBtn": Open<SettingPanel>(); break;
            case "HelpBtn": Tip(HelpText); break;
        }
    }

    private static void Unlock(Node group, string button, Action open)
    {
        group.Active = true;
        // Adds an action and replaces none, so unlocking the same group twice would open its
        // screen twice with one click.
        group.Find(button).Get<Button>().Clicked += open;
    }

    private static void OpenSchool()
    {
        // A student who still has to choose a major is sent to the school list with showMajor on,
        // although already at school. Somebody who is not at school gets the list too, with
        // showMajor following NeedsMajor.
        if (Player.IsAtSchool && !Player.NeedsMajor) Open<SchoolActionPanel>();
        else Open<SchoolPanel>(list => list.showMajor = Player.NeedsMajor);
    }

    private static void OpenJob()
    {
        if (Player.HasJob) Open<JobActionPanel>();
        else Open<JobPanel>();
    }

    private void AEventRecord(string eventRecord)
    {
        var log = Life.ageStoryRecords;
        // Makes the list at an age's first line and leaves an existing one alone, so two lines at
        // age 7 end up in one list, in the order they came.
        log.TryAdd(Player.age, []);
        log[Player.age].Add(eventRecord);
        AddLogRow(Player.age, eventRecord);
    }

    private void AddLogRow(int age, string line)
    {
        var row = StoryContent.Create(Content);
        row.Find("Text").Get<Label>().Text = LogIndent + line;
        row.Find("Text/AgeText").Get<Label>().Text = $"{age}岁";
        // Scrolls after the row is added, so that the newest line is in view. Content must lie
        // inside a ScrollView, or this fails on null.
        Content.Nearest<ScrollView>()!.ScrollToEnd();
    }

    private void CreateLabel(string labelName)
    {
        // Found on first need, because an heir's first label comes before this screen's first frame.
        LabelTrans ??= World.FindActive("LabelTipTrans");
        // Kept in the field so that WhenRemoved can take the tip away with the screen.
        tipLabel = Items.Load("LabelTip").Create(LabelTrans);
        tipLabel.Get<LabelTextTip>().showLabel = labelName;
    }

    private void ShowLabelTip(bool isShow) => Image("LabelTip").Node.Active = isShow;

    private void ShowSchoolTip(bool tryShow) => School.Find("SchoolBtn/SchoolTip").Active = tryShow;
}
