/*
 * Adds a row for each earned label when the screen is activated, and only then clears the player's
 * new-label flag.
 */
namespace ThreeDoors.Game;

/// <summary>Lists the labels that the player has earned, and marks them as seen.</summary>
public sealed class LabelPanel : BasePanel
{
    private const int LabelFontSize = 50;

    public Node Content = null!;

    private List<string> labelNames = [];

    protected override void WhenActivated()
    {
        RefreshLabels();
        Player.HaveNewLabel = false;
    }

    private void RefreshLabels()
    {
        labelNames = Player.labelNames;
        var template = Items.Load("CreationList");
        foreach (var labelName in labelNames)
        {
            var row = Content.AddRow<TemplateList>(template);
            row.Label("CenterText").Text = labelName;
            row.Label("CenterText").FontSize = LabelFontSize;
            // A label needs just its name and the badge, so the template's top text is blanked and
            // its button and bottom part are hidden.
            row.Label("TopText").Text = "";
            row.Button("ActionBtn").Node.Active = false;
            row.Image("LargeIcon").Sprite = Pictures.Load("Badge");
            row.Image("LargeIcon").Tint = Rgba.Yellow;
            row.Node.Find("Bottom").Active = false;
        }
    }
}
