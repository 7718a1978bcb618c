/*
 * Lists the player's novels and leads through starting one: choose a scale, pay its power, name it
 * and pick a genre, then add it to the player's list. The scale is an index shared by ScaleWords
 * and the novelScale table. The question about the scale stays open beneath the naming dialog
 * until StartNovel closes it.
 */
namespace ThreeDoors.Game;

public sealed partial class AssetPanel
{
    private const float NovelInvestRate = 0.05f;

    /// <summary>
    /// The position is the scale stored in a novel: 0 is "短篇" and 2 is "长篇".
    /// </summary>
    private static readonly string[] ScaleWords = ["短篇", "中篇", "长篇"];

    public void RefreshCompose()
    {
        if (assetType != AssetType.compose) return;

        BeginList("创作");
        var start = AddStartRow(AskForScale);
        start.Image("LargeIcon").Sprite = Pictures.Load("Book");
        start.Label("CenterText").Text = "小说创作";
        start.Label("BottomText").Text = "需要大量体力喔~";

        Player.novelProperties.ForEach(AddNovelRow);
        ShowNoteWhenEmpty(Player.novelProperties.Count, "还没有作品。\n动笔之后，每年都会有稿费。");
    }

    /// <summary>Asks for the title and the genre of a novel whose power has been paid.</summary>
    public void ChoiceNoveType(int scale) => Open<InteractionPanel>(dialog =>
    {
        // The toggles and the input field write straight into this object, which joins the
        // player's novels only on confirmation.
        var novel = new NovelProperty("", scale, "", year: 1, extraRate: 0);
        var chooseGenre = Assets.noveTypes.Select(genre => InteractionPanel.WhenOn(() => novel.type = genre));
        dialog.RefreshGridToggles(Assets.noveTypes, [.. chooseGenre], isMultiple: false, togglesNum: 1);
        dialog.RefreshInputInfo(typed => novel.name = typed);
        // The power has already been paid, so the dialog offers no way to close it without
        // starting.
        dialog.ShowTipAndDo(dialog, "请输入你的小说名称并选择你的创作类型:", () => StartNovel(novel), Ok, canClose: false);
    });

    private void AddNovelRow(NovelProperty novel)
    {
        // A scale outside ScaleWords yields null, which prints as nothing instead of throwing.
        var row = AddProjectRow(
            $"{novel.name}({ScaleWords.ElementAtOrDefault(novel.scale)}{novel.type})", $"热度：{Vary(novel.Attraction)}", "创作中",
            () => AskToInvest("创作", Assets.ComposePerPower, () => novel.extraRate += NovelInvestRate, RefreshCompose));
        row.Image("LargeIcon").Sprite = Pictures.Load("Book");
    }

    private void AskForScale() => Ask("请选择你的创作规划：", [.. ScaleWords.Select(ScaleChoice)]);

    private Choice ScaleChoice(string word, int scale)
    {
        var power = Assets.novelScale[scale].power;
        return new Choice($"{word}小说({power}体力)", () =>
        {
            // Refused power leaves the question open, so a smaller scale can still be chosen.
            if (Player.AddPowerValue(-power)) ChoiceNoveType(scale);
        });
    }

    private void StartNovel(NovelProperty novel)
    {
        // The naming dialog has closed itself; this is the question about the scale.
        Close();
        Player.novelProperties.Add(novel);
        AnnounceStart(novel.name + "的写作");
        RefreshCompose();
    }
}
