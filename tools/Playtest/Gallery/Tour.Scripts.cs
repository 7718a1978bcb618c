namespace ThreeDoors.Playtest;

// Names in scripts whose letters join, reorder or run right to left, each beside Chinese.
internal sealed partial class Tour
{
    private static readonly (string Name, string Child, string Picture)[] ScriptNames =
    [
        ("林العربية", "林ئۇيغۇر明", "arabic"),
        ("林 שלום 12 明", "林שלום", "hebrew"),
        ("林क्षत्रिय", "林कि明", "devanagari"),
    ];

    /// <summary>
    /// Full names without their blanks, as a name is typed: each one word longer than a line of the screens it is on, so
    /// that it must be cut, or shrunk, as a row of 汉字 is.
    /// </summary>
    private static readonly (string Name, string Picture)[] LongNames =
    [
        ("林عبدالرحمنبنمحمدبنعبداللهالعربيي", "arabic-long"),
        ("林אברהםבןיצחקבןיעקבמירושליםהעתיק", "hebrew-long"),
        ("林नारायणदेवशरणमहावीरप्रसादगुरुनाथमहाराजसिंहजी", "devanagari-long"),
    ];

    private void OtherScriptNames()
    {
        foreach (var (name, child, picture) in ScriptNames)
        {
            play.Relaunch();
            play.Tap("NewLifeBtn");
            Type(name);
            Take($"new-life-{picture}");
            Show(Screens.Ok, $"main-{picture}");
            FamilyAndCard(name, child, picture);
        }

        foreach (var (name, picture) in LongNames)
        {
            play.Relaunch();
            play.Tap("NewLifeBtn");
            Type(name);
            Show(Screens.Ok, $"main-{picture}");
            Show("NextYearBtn", $"story-birth-{picture}");
            FamilyAndCard(name, name, picture);
        }
    }

    /// <summary>The family list and a daughter's card, of a player so named with a daughter so named.</summary>
    private void FamilyAndCard(string name, string child, string picture)
    {
        play.Relaunch();
        Stage(34, arrange: player =>
        {
            player.name = name;
            Driver.AddRelative(Kin.Daughter, 8, Gender.female, child);
        });
        Show("HomeBtn", $"family-{picture}");
        OpenCard("关系：女儿", $"card-{picture}");
    }
}
