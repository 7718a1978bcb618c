/*
 * Drives one play of the game by taps through a set of scenes and gives a picture name to the
 * screens worth seeing. A scene first stages a life with just the fields its screens depend on,
 * then taps onwards. The steps must keep their order, since a tap needs the screen that the one
 * before it left open. Scenes share the driver and the running life's Player, which some of them
 * also change directly between taps.
 */
namespace ThreeDoors.Playtest;

// School, work, powers, luck and belongings.
internal sealed partial class Tour
{
    private void School()
    {
        // At 3 without a school, the next-year button brings up the reminder instead of a year.
        Stage(3, arrange: player => player.schoolStage = SchoolStage.None);
        Show("NextYearBtn", "school-reminder");
        play.Tap(Screens.Ok);
        Show("SchoolBtn", "schools-kindergarten");
        play.Tap("ChoiceButton");
        Show(Screens.Ok, "class-kindergarten");

        StageSchoolLeaver(15, SchoolStage.Jnior, score: 800);
        Show("SchoolBtn", "schools-senior");
        play.Tap("ChoiceButton");
        Show(Screens.Ok, "class-senior");
        Show("MakeFriendBtn", "classmate");

        StageSchoolLeaver(18, SchoolStage.Senior, score: 620);
        Show("SchoolBtn", "schools-university");
        Show("ChoiceButton", "majors");
        play.Tap("ChoiceButton");
        Show(Screens.Ok, "class-university");

        // No school follows the doctoral stage, so this list is empty.
        StageSchoolLeaver(29, SchoolStage.Doctoral, score: 400);
        Show("SchoolBtn", "schools-empty");
    }

    /// <summary>
    /// Takes the stage already finished, not the one to enter: Jnior at 15 leads to the senior
    /// schools. The relaunch comes first because staging begins at the start screen.
    /// </summary>
    private void StageSchoolLeaver(int age, SchoolStage stage, int score)
    {
        play.Relaunch();
        Stage(age, arrange: player => (player.schoolStage, player.lastExamScore) = (stage, score));
    }

    private void Work()
    {
        Stage(26, arrange: player => (player.majorName, player.knowledgeValue) = (Life.sO_MajorAndJobs[0].majorName, 30_000));
        Show("JobBtn", "jobs");
        Show("PhysicToggle", "jobs-physics");
        Show("HistoryToggle", "jobs-history");
        Show("OtherToggle", "jobs-any-major");
        // About 9.2e16, a very wide number that still fits a long when multiplied by 12.
        if (underStress) Player.incomePerMonth = long.MaxValue / 100;
        play.Tap("ChoiceButton");
        play.Tap(Screens.Ok);
        play.Tap("StudyBtn");
        Show(Screens.Ok, "work");
        Show("OvertimeBtn", "overtime");
    }

    private void Skills()
    {
        Stage(8, Lives.TimeStopper);
        Show("SkillBtn", "skills-child");

        play.Relaunch();
        Stage(25, arrange: player =>
            (player.quietLevel, player.quietExp, player.energyMaxLevel, player.energyMaxExp) = (3, 90, 2, 40));
        Show("SkillBtn", "skills");
        Show("PracticeBtn", "practice");
        Pay("GetSpecialJobBtn", "SkillBtn", "special-job-question");
        play.Tap(Screens.Ok);
        // The clock moves only when told to, so one second shows the wait and WaitingSeconds more
        // brings the offer.
        play.Wait(1);
        Take("special-job-waiting");
        play.Wait(WaitingSeconds);
        Take("special-job-offer");
    }

    private void Chances()
    {
        Stage(30, arrange: player => player.MerchantFeeling = 70);
        Show("ChanceBtn", "chances");
        Pay("LotteryBtn", "ChanceBtn", "lottery");
        Pay("ShopBtn", "ChanceBtn", "shop");
        ShowChoice("长生丹药", "tip-over-dialog");
        play.Tap(Screens.Ok);
        ShowChoice("红心丹药", "shop-purchase");
        var sights = new[] { (1, "forest-beggar"), (5, "forest-tree"), (6, "forest-dream"), (8, "forest-captive") };
        foreach (var (depth, picture) in sights)
        {
            // Set anew before every visit, as the depth selects the scene: 5 gives the tree.
            Player.forestDepth = depth;
            Pay("ForestBtn", "ChanceBtn", picture);
            // Takes the first open choice, not the default last, so a dice check may follow;
            // FinishStories sees that through too.
            play.FinishStories(open => open[0]);
        }
    }

    private void HomesAndCars()
    {
        // Owning a car from the start gives the sale button below something to sell.
        Stage(30, arrange: player => player.haveCars[2] = true);
        Show("AssetBtn", "assets");
        play.Tap("HouseBtn");
        // Rows share the button name, so the text picks the row.
        play.TapInRow("天街苑", "ChoiceButton");
        Take("home-bought");
        Show(Screens.Ok, "homes");
        TakeEnd("homes-end");
        Pay("CarsBtn", "AssetBtn", "cars");
        Show("InfoBtn", "car-grades");
        play.Tap(Screens.Ok);
        Show("出售", "car-sale");
    }

    private void Novels()
    {
        Stage(30);
        Pay("ComposeBtn", "AssetBtn", "novels-empty");
        Show("开始", "novel-scale");
        play.Tap(play.Choice("短篇"));
        Type(Name("海边的第三扇门"));
        Take("novel-name");
        Show(Screens.Ok, "novel-started");
        Show(Screens.Ok, "novels");
        Show("ActionBtn", "novel-invest");
    }

    private void Research()
    {
        Stage(30, arrange: player => player.iQ = Config.propertyMax);
        Pay("ResearchBtn", "AssetBtn", "research-empty");
        Show("开始", "disciplines");
        play.TapInRow("材料科学与工程", "ChoiceButton");
        Take("research-directions");
        play.Tap(Screens.Ok);
        Show(Screens.Ok, "research");
    }
}
