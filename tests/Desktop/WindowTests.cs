/*
 * Runs the built program in a window on a virtual desktop and checks it from outside: by its save
 * files, error log, exit code, output streams and what it draws. Tests that play go through
 * RealGame, whose taps also move the headless guide, so the two must stay on the same screen, and
 * a fresh launch of the window needs a relaunch of the guide. Tests of start-up alone call Run,
 * which starts the program with one argument and no guide.
 */
using System.Text.Json.Nodes;

namespace ThreeDoors.Tests;

/// <summary>The real program on a virtual desktop. The headless game of the base class is the guide.</summary>
[Trait("Category", "Window")]
public sealed class WindowTests : GameTest
{
    private string Saves => Path.Combine(SaveFolder, "window");
    private string ErrorLog => Path.Combine(Saves, "errors.log");

    [LinuxFact]
    public void A_life_is_named_schooled_closed_and_continued()
    {
        // Three years, the school and a fourth year give age 4 in the first save; the year lived
        // after continuing gives 5.
        using var desktop = new VirtualDesktop();
        desktop.FitKeys("王小明");
        var (saves, given) = EmptySaves(desktop);
        using (var game = new RealGame(desktop, Play, given))
        {
            // Counted twice, this would lead to the third door.
            game.TapQuickly("RightArrow");
            game.Tap("NewLifeBtn");
            game.Type("王小明");
            game.Tap("男性");
            game.Tap("确定");
            for (var year = 1; year <= 3; year++) game.LiveYear();
            // Choosing a school puts a word in the save that the test never typed, so the window
            // can only agree with the guide by having made the same choice.
            foreach (var target in new[] { "SchoolBtn", "ChoiceButton", "确定", "CloseButton" }) game.Tap(target);
            game.LiveYear();
            game.Close();
        }

        Assert.Equal(("王小明", Gender.male, 4, Player.schoolName), SavedMindReader(saves));
        // Without this, two empty school names would pass as equal above.
        Assert.NotEmpty(Player.schoolName);

        // The guide is still on the main screen of the life, while a new window opens on the start
        // screen.
        Play.Relaunch();
        using (var game = new RealGame(desktop, Play, given))
        {
            game.Tap("RightArrow");
            game.Tap("ContinueLifeBtn");
            game.LiveYear();
            game.Close();
        }

        Assert.Equal(("王小明", Gender.male, 5, Player.schoolName), SavedMindReader(saves));
        // Exactly one file may be there: a life written to a second slot, or any stray file, fails
        // here.
        Assert.Equal(["life2"], Directory.GetFiles(saves).Select(Path.GetFileName));
    }

    /// <summary>
    /// Where the colour font draws nothing, as under Wine, the emoji are to be refused, not shown as a gap; and a word
    /// whose letters join or run right to left is drawn so or refused whole, never drawn apart. Wine comes to know the
    /// system's fonts only as the game runs, so the player pastes on the first launch and again on the next.
    /// </summary>
    [LinuxTheory]
    [InlineData("😀🌸🇨🇳")]
    [InlineData("العربية")]
    [InlineData("क्षत्रिय")]
    public void Pasted_emoji_and_words_are_drawn_as_written_or_refused(string pasted)
    {
        using var desktop = new VirtualDesktop();
        // Only the typed characters get keys; the text under test arrives by pasting.
        desktop.FitKeys("王明");
        var (saves, given) = EmptySaves(desktop);
        // Each launch takes a slot of its own, so the second also finds a door where a new life
        // can begin.
        foreach (var slot in new[] { Lives.Genius, Lives.MindReader })
        {
            bool taken;
            using (var game = new RealGame(desktop, Play, given))
            {
                if (slot == Lives.MindReader) game.Tap("RightArrow");
                game.Tap("NewLifeBtn");
                game.Type("王");
                taken = game.PasteBefore(pasted, "明");
                game.Tap("女性");
                game.Tap("确定");
                game.WaitUntilShown("NextYearBtn");
                game.Close();
            }

            // A refusal must leave the typed characters whole: 王 and 明 then stand side by side,
            // with no part of the pasted text between them.
            Assert.Equal(taken ? $"王{pasted}明" : "王明", (string)SavedPlayer(saves, slot)["name"]!);
            Assert.True(taken || RealGame.IsForWindows, "Linux has the fonts.");
            Play.Relaunch();
        }
    }

    [LinuxFact]
    public void An_exception_goes_to_the_log_and_the_window_stays_up()
    {
        // The layout is broken in a copy, so the build that the other tests start stays intact.
        var copy = Path.Combine(SaveFolder, "program");
        using var desktop = new VirtualDesktop();
        desktop.Run("cp", "-r", RealGame.Folder, copy);
        File.WriteAllText(Path.Combine(copy, "Content/UI/UIPanel/SettingPanel.xml"), "<Broken />");
        using var game = new RealGame(desktop, Play, Saves, copy);

        game.Tap("SettingBtn");
        game.WaitFor("the log", () => File.Exists(ErrorLog) && File.ReadAllText(ErrorLog).Contains("SettingPanel.xml:1"));

        // Only the guide, whose layout is intact, has opened the settings. Closing them there
        // alone brings it back in step with the window before the next tap.
        Play.Tap("CloseButton");
        game.Tap("NewLifeBtn");
        game.WaitUntilShown("NameInput");
        game.Close();
    }

    [LinuxFact]
    public void The_start_screen_is_drawn_in_Chinese()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, Play, Saves);
        game.WaitUntilShown("NewLifeBtn");

        Assert.Empty(game.TextsUnlikeTheGuide());
    }

    [LinuxFact]
    public void The_window_fits_a_small_laptop()
    {
        using var desktop = new VirtualDesktop(1366, 768);
        using var game = new RealGame(desktop, Play, Saves);

        // On a screen 768 high, 740 leaves at least 28 pixels free, and 640 keeps the window from
        // shrinking needlessly.
        Assert.InRange(game.Size.Height, 640, 740);
        Assert.Equal(World.CanvasWidth / World.CanvasHeight, (float)game.Size.Width / game.Size.Height, 0.01f);
    }

    [LinuxFact]
    public void Smoke_paints_the_first_screen_and_ends()
    {
        using var desktop = new VirtualDesktop();

        // Both streams must be empty, so even a warning printed by a successful run fails.
        Assert.Equal((0, "", ""), Run("--smoke", desktop.Display));
    }

    [LinuxFact(NotOnWindows = "A Windows program prints in the console's code page, which under Wine is not UTF-8.")]
    public void The_version_needs_no_display() => Assert.Equal((0, "三扇门 " + GameEntry.Version, ""), Run("--version"));

    [LinuxFact(NotOnWindows = "Windows always has a display, and the advice names Linux's libraries.")]
    public void Without_a_display_it_says_what_to_install() => AssertRefuses(Run("--smoke"), "没有可用的显示器", "libx11-6");

    [LinuxFact(NotOnWindows = "On Windows the advice comes in a message box, which waits for a click.")]
    public void Without_a_Chinese_font_it_says_what_to_install()
    {
        using var desktop = new VirtualDesktop();
        // A fontconfig file that lists no folders, named by FONTCONFIG_FILE, hides the system's
        // fonts from this one process.
        var noFonts = Path.Combine(SaveFolder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig />");

        AssertRefuses(Run("--smoke", desktop.Display, ("FONTCONFIG_FILE", noFonts)), "没有找到中文字体", "fonts-noto-cjk");
    }

    /// <summary>
    /// Refusing means exit code 1 with the reason and the package to install on standard error, and
    /// no exception's name or stack trace in the player's sight.
    /// </summary>
    private static void AssertRefuses((int Code, string Output, string Errors) run, string reason, string package)
    {
        Assert.Equal(1, run.Code);
        Assert.Contains(reason, run.Errors);
        Assert.Contains(package, run.Errors);
        Assert.DoesNotContain("Exception", run.Errors);
    }

    private (int Code, string Output, string Errors) Run(string argument, params (string, string)[] variables)
    {
        using var program = RealGame.Start(RealGame.Folder, [argument], [("THREEDOORS_SAVES", Saves), .. variables]);
        // The exit is awaited first, as a tuple's parts are evaluated from left to right, so the
        // streams are read from a finished program.
        return (program.WaitForExit(), program.Output, program.Errors);
    }

    /// <summary>The Windows build is left to find its folder itself, where Windows keeps a user's data.</summary>
    private (string Saves, string? Given) EmptySaves(VirtualDesktop desktop)
    {
        var (saves, given) = RealGame.IsForWindows
            ? (Path.Combine(Wine.LocalAppData(desktop), "ThreeDoors"), null)
            : (Saves, Saves);
        // Lives left from an earlier run would take the slots that the tests begin in, and would
        // upset the count of files.
        if (Directory.Exists(saves)) Directory.Delete(saves, recursive: true);
        return (saves, given);
    }

    /// <summary>
    /// The slot is in both the file's name and the key inside: slot 2 is playerProperty2 in life2.
    /// </summary>
    private static JsonNode SavedPlayer(string saves, int slot) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(saves, $"life{slot}")))![$"playerProperty{slot}"]!;

    private static (string Name, Gender Gender, int Age, string School) SavedMindReader(string saves)
    {
        var player = SavedPlayer(saves, Lives.MindReader);
        return ((string)player["name"]!, (Gender)(int)player["gender"]!, (int)player["age"]!, (string)player["schoolName"]!);
    }
}
