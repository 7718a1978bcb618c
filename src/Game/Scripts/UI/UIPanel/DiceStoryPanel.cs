namespace ThreeDoors.Game;

/// <summary>Rolls three dice for a story choice, and goes back to the story with the result.</summary>
public sealed class DiceStoryPanel : BasePanel
{
    private const int Dice = 3;
    private const int RollsPerDie = 19;
    private const double RollSeconds = 0.05;

    public DiceStoryType type;

    /// <summary>The event that follows a success, and the one to show again after a failure.</summary>
    public int gotoId, lastId;

    public int needValue;

    /// <summary>The position of the choice among its event's.</summary>
    public int choiceId;

    private readonly List<int> diceNums = [];
    private int sum;

    public enum DiceStoryType
    {
        Default = 0,
        ReadMind = 1,
        TimeStop = 2,
    }

    private bool Succeeded => sum >= needValue;

    /// <summary>A choice uses the life's power when its text names it.</summary>
    public static DiceStoryType TypeOf(string choiceText) =>
        choiceText.Contains("读心") ? DiceStoryType.ReadMind :
        choiceText.Contains("时停") ? DiceStoryType.TimeStop : DiceStoryType.Default;

    protected override void WhenFirstFrame() => StartRoutine(RandomDice());

    private IEnumerable<Wait> RandomDice()
    {
        for (var die = 1; die <= Dice; die++)
        {
            var value = 0;
            Image("Die" + die).Tint = Rgba.White;
            for (var roll = 0; roll < RollsPerDie; roll++)
            {
                value = DrawNumber(1, 7);
                Label("DiceText" + die).Text = value.ToString();
                Image("Die" + die).Sprite = Pictures.Load("Dice/" + value);
                yield return Wait.Seconds(RollSeconds);
            }

            diceNums.Add(value);
        }

        ShowResult();
        Button("ConformBtn").Interactable = true;
        Button("ConformBtn").Clicked += ReturnToStory;
    }

    private void ShowResult()
    {
        sum = diceNums.Sum();
        var result = Label("TotalDiceText");
        result.Text += $"所需点数:{needValue}点\n";
        if (type != DiceStoryType.Default)
        {
            var bonus = Player.DiceBonus;
            if (bonus > 0) result.Text += $"平静等级加成:{bonus}点\n";
            result.Text += $"投掷点数：{sum}\n";
            sum += bonus;
        }

        result.Content += Succeeded ? RichText.Colored($"总点数：{sum},检定成功！", "gain") : RichText.Colored($"总点数：{sum},检定失败！", "loss");
        Node.Find("RollingText").Active = false;
    }

    private void ReturnToStory()
    {
        var run = StoryManager.Instance;
        run.currEventId = Succeeded ? gotoId : lastId;
        if (!Succeeded) run.DiceBtnCanClicks[choiceId] = false;
        Close();
        StoryPanel.Show(StoryType.Dice);
    }
}
