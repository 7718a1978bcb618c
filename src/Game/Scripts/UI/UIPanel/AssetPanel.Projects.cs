/*
 * Supplies the start row, the project rows with their moving dots, the investment question and the
 * note for an empty list. The callers pass in what differs, such as the power cost, the rate to
 * raise and the list to refresh.
 */
namespace ThreeDoors.Game;

// What novels and research have in common.
public sealed partial class AssetPanel
{
    private const int StartingEmotion = 20;
    private const double DotSeconds = 0.75;

    /// <summary>
    /// Never ends by itself; BeginList stops it when the rows are destroyed.
    /// </summary>
    private static IEnumerable<Wait> TextPlay(Label text)
    {
        var state = text.Text;
        for (var count = 1; ; count++)
        {
            // Drawn anew at each step, so the dots break off at varying lengths. Resetting count
            // to 0 lets the loop's increment start again at one dot.
            var bound = DrawNumber(4, 10);
            text.Text = state + new string('.', count);
            yield return Wait.Seconds(DotSeconds);
            if (count >= bound) count = 0;
        }
    }

    private static void AnnounceStart(string project)
    {
        Tip($"你正式开始了{project}！" + RichText.Piece($"(心情-{StartingEmotion})"));
        Player.Emotion -= StartingEmotion;
    }

    private static void AskToInvest(string work, int power, Action raiseRate, Action refresh) =>
        Confirm($"你确定要投入在{work}当中吗？这将消耗{power}点体力和{Assets.consumerEmotion}点心情。", () =>
        {
            // Power is the only cost that can refuse; rate and emotion change after it is paid.
            if (!Player.AddPowerValue(-power)) return;

            raiseRate();
            Player.Emotion -= Assets.consumerEmotion;
            // The refresh shows the new rate in the list below, and Close then removes the
            // question on top.
            refresh();
            Close();
        });

    private TemplateList AddStartRow(Action start)
    {
        var row = AddRow("StartCreateList");
        row.Image("Border").Tint = Rgba.Green;
        row.Label("ChoiceText").Text = "开始";
        row.Button("ChoiceButton").Clicked += start;
        return row;
    }

    private TemplateList AddProjectRow(string name, string value, string state, Action invest)
    {
        var row = AddRow("CreationList");
        row.Label("CenterText").Text = name;
        row.Label("BottomText").Text = value;
        row.Label("TopText").Text = state;
        row.Button("ActionBtn").Clicked += invest;
        // TextPlay takes the label's present text as the stem for its dots, so the state must be
        // set first.
        StartRoutine(TextPlay(row.Label("TopText")));
        return row;
    }

    private void ShowNoteWhenEmpty(int projects, string note)
    {
        Node.Find("List/NoProjects").Active = projects == 0;
        Node.Find("List/NoProjects/NoteText").Get<Label>().Text = note;
    }
}
