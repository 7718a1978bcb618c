/*
 * Shows the player's energy and two skills, and starts a practice or a job search from its
 * buttons. The first frame fills everything; after that the RefreshSkillUI event redraws only the
 * gauges and levels. Practice is static and touches no label here, so what it changes in Player
 * reaches the screen through RefreshDynamicUI.
 */
namespace ThreeDoors.Game;

/// <summary>The superpower screen of the mind reader and the time stopper: energy, the two skills and their practice.</summary>
public sealed partial class SkillPanel : BasePanel
{
    private const int ExpPerPower = 2;

    /// <summary>This many levels of the higher skill double what a practice yields.</summary>
    private const float LevelsToDoubleExp = 10;

    private static int PracticePower => Config.PowerPerPractice;

    /// <summary>The dialog stays open, and every practice in it yields the same.</summary>
    public static void Practice()
    {
        var level = Math.Max(Player.quietLevel, Player.energyMaxLevel);
        // With a higher level of 5 and a draw of 1.0 the factor is 1.5, so each point of power
        // yields 3 experience. The draw happens once, before the dialog opens, and both directions
        // share it.
        var exp = (int)((DrawRate(0.9f, 1.1f) + level / LevelsToDoubleExp) * (PracticePower * ExpPerPower));
        Ask(
            $"请选择你想要修行的方向({PracticePower}体力)？\n(平静等级可增加超能力事件的点数；筑能等级可增加能量的上限)",
            Direction("平静", () => Player.QuietExp += exp),
            Direction("筑能", () => Player.EnergyMaxExp += exp));

        Choice Direction(string skill, Action gain) => new(skill, () =>
        {
            // The power is taken first; if AddPowerValue returns false, there is neither
            // experience nor a tip.
            if (!Player.AddPowerValue(-PracticePower)) return;

            gain();
            Tip($"经过了你的修行，你的[{skill}]经验值增加了{exp}！");
        });
    }

    public void RefreshDynamicUI()
    {
        ShowGauge("Energy", Player.energy, Player.EnergyMax);
        ShowGauge("QuietExp", Player.quietExp, Player.NeededQuietExp);
        ShowGauge("EnergyExp", Player.energyMaxExp, Player.NeededEnergyExp);
        Label("QuietLevel").Text = $"平静等级：Lv{Player.quietLevel}";
        Label("EnergyMaxLevel").Text = $"筑能等级：Lv{Player.energyMaxLevel}";
    }

    public void RefreshStaticUI()
    {
        Label("NameText").Text = Player.name;
        Label("HometownText").Text = Player.hometownArea;
        Image("GenderImage").Sprite = Pictures.GenderIcon(Player);
        Image("AvatarSprite").Sprite = Pictures.Avatar(Player);
        Label("PracticeCost").Text = $"{PracticePower}体力";
        Label("SearchCost").Text = $"{SearchPower}体力 + {SearchEnergy}能量";
        // The button and the note exclude each other: at exactly 16 the button shows and the note
        // is hidden.
        Button("GetSpecialJobBtn").Node.Active = Player.age >= WorkingAge;
        Node.Find("TooYoungNote").Active = Player.age < WorkingAge;

        World.Log.Note($"{Player.lifeIndex}");
        Label("SkillText").Text = Player.lifeIndex == Lives.TimeStopper ? "时停" : "读心";
    }

    protected override void WhenActivated() => Listen(GameEvents.RefreshSkillUI, RefreshDynamicUI);

    protected override void WhenFirstFrame()
    {
        RefreshDynamicUI();
        RefreshStaticUI();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "PracticeBtn": Practice(); break;
            case "GetSpecialJobBtn": GetSpecialJob(); break;
        }
    }

    /// <summary>
    /// The gauge's name is the common prefix of four nodes: Value, Bar and Shine are appended to
    /// it, so renaming a node breaks the lookup.
    /// </summary>
    private void ShowGauge(string gauge, int value, float full)
    {
        Label(gauge + "Value").Text = FormattableString.Invariant($"{value}/{full}");
        // Only the bar drops the fraction of full: 30 of 45.5 is written as 30/45.5 but drawn as
        // 30/45. The whole part is the divisor, so full has to be at least 1.
        Bars.Show(Image(gauge + "Bar"), Image(gauge + "Shine"), value / MathF.Truncate(full));
    }
}
