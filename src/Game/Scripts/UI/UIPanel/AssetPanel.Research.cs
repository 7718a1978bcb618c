/*
 * Lists running research and leads through starting more: a list of disciplines, then a dialog for
 * the direction, then the checks and the payment in StartResearch. The disciplines appear in a
 * second panel above the project list, so closing it returns to the projects. Power and money are
 * spent only at the last step.
 */
namespace ThreeDoors.Game;

public sealed partial class AssetPanel
{
    private const float ResearchInvestRate = 0.02f;

    private static SO_Research[] sO_Researchs => Life.sO_Research;

    public void RefreshCurrentResearch()
    {
        if (assetType != AssetType.research) return;

        BeginList("研究项目");
        // Opens a further panel of the same asset type, filled with disciplines instead of
        // projects.
        AddStartRow(() => OpenList(AssetType.research, list => list.RefreshScience()));
        foreach (var project in Player.researchProperties)
        {
            AddProjectRow(
                $"{project.scienceName}——{project.destinationName}", $"影响引子：{Vary(project.Attraction)}", "正在研究中",
                () => AskToInvestIn(project));
        }

        ShowNoteWhenEmpty(Player.researchProperties.Count, "还没有研究项目。\n立项之后，每年都会有收益。");
    }

    public void RefreshScience()
    {
        if (assetType != AssetType.research) return;

        BeginList("请选择研究学科：");
        foreach (var science in sO_Researchs)
        {
            var row = AddRow("StartCreateList");
            row.Label("CenterText").Text = science.scienceName;
            row.Label("CenterText").Color = Rgba.Yellow;
            row.Label("BottomText").Text = "";
            row.Label("ChoiceText").Text = "选择";
            row.Button("ChoiceButton").Clicked += () => AskForDirection(science);
        }
    }

    private static void AskForDirection(SO_Research science) => Open<InteractionPanel>(dialog =>
    {
        // Names and levels are paired by position, and Zip drops whatever the longer array has in
        // excess. Each direction becomes a ready project, of which only the chosen one is kept.
        var projects = science.destinationNames
            .Zip(science.destinationLevels, (name, level) =>
                new ResearchProperty(science.scienceName, name, level, researchAge: 1, extraRate: 0))
            .ToList();
        // The last direction holds until a toggle sets another. The index throws on an empty list,
        // so a discipline needs at least one direction.
        var chosen = projects[^1];
        var choose = projects.ConvertAll(project => InteractionPanel.WhenOn(() => chosen = project));
        dialog.RefreshVerticalToggles(projects.ConvertAll(Describe), choose, isMultiple: false);
        // Nothing has been paid yet, so this dialog may be closed freely.
        dialog.ShowTipAndDo(dialog, $"你想研究{science.scienceName}的哪个方向呢？", () => StartResearch(chosen), Ok, canClose: true);
    });

    private static string Describe(ResearchProperty project)
    {
        var needs = Life.ResearchLevel(project.level);
        return $"{project.destinationName}方向,所需智商：{needs.needIQ}+\n所需体力：{needs.consumerPower}点,所需资金：{needs.consumerMoney}W";
    }

    /// <summary>
    /// The checks that cost nothing come first, so a duplicate or too low an IQ spends neither
    /// power nor money. On refusal the list of disciplines stays open for another try.
    /// </summary>
    private static void StartResearch(ResearchProperty project)
    {
        var needs = Life.ResearchLevel(project.level);
        // Directions are compared by name alone, so the same name under another discipline counts
        // as running too.
        if (Player.researchProperties.Exists(running => running.destinationName == project.destinationName)) Tip("该方向已经在研究了！");
        else if (Player.iQ < needs.needIQ) Tip("你的智商不足以开展此研究，换一个研究试试吧！");
        else if (PayFor(needs))
        {
            Player.AddResearch(project);

            // The direction dialog has closed itself; this is the list of disciplines.
            Close();
            AnnounceStart($"对{project.destinationName}方向的研究");
        }
    }

    /// <summary>
    /// The money is charged through the callback of the power payment, so one result covers both. A
    /// consumerMoney of 5 takes 50,000 yuan.
    /// </summary>
    private static bool PayFor(SO_ResearchLevel needs) =>
        Player.PayPowerAnd(needs.consumerPower, () => Player.AddMoney(-needs.consumerMoney * YuanPerW));

    /// <summary>
    /// Raises this project's own rate by 0.02 for each paid investment.
    /// </summary>
    private void AskToInvestIn(ResearchProperty project) =>
        AskToInvest("研究", Assets.ResearchPerPower, () => project.extraRate += ResearchInvestRate, RefreshCurrentResearch);
}
