namespace ThreeDoors.Playtest;

/// <summary>
/// Runs the Windows build under Wine. The prefix that WINEPREFIX names, or else one of the tests' own in the temporary
/// folder, is made once and never run: Wine binds a prefix's own processes to the X server of the program that wakes
/// them, so each display has a copy of its own. On one display the programs take turns, and each takes Wine's processes
/// down with it when it goes.
/// </summary>
public static class Wine
{
    /// <summary>Lets what the program tells a debugger through to standard error: on Windows, SDL logs only so.</summary>
    public static readonly (string, string) DebuggerOnStandardError = ("WINEDEBUG", "-all,warn+seh");

    /// <summary>What the program reads as a path. Wine's own variables, such as FONTCONFIG_FILE, stay Unix paths.</summary>
    private static readonly string[] ProgramsPaths = ["THREEDOORS_SAVES", "SDL_AUDIO_DISK_OUTPUT_FILE"];

    private static readonly Lazy<string> Made = new(MakePrefix);
    private static readonly Dictionary<string, Prefix> OnDisplay = [];

    /// <summary>Whether the folder holds a build for Windows.</summary>
    public static bool Runs(string folder) => File.Exists(Path.Combine(folder, "ThreeDoors.exe"));

    /// <summary>%LOCALAPPDATA% of the programs on that desktop, as a Unix path.</summary>
    public static string LocalAppData(VirtualDesktop desktop) =>
        Path.Combine(PrefixOn(desktop.Display.Item2).Folder, "drive_c/users", Environment.UserName, "AppData/Local");

    /// <summary>The same file as Windows programs under Wine name it, on the drive that maps to the root.</summary>
    public static string WindowsPath(string unixPath) => "Z:" + Path.GetFullPath(unixPath).Replace('/', '\\');

    /// <summary>Waits until the program before on the same display has ended.</summary>
    public static Subprocess Start(string folder, string[] arguments, params (string Name, string Value)[] variables)
    {
        var prefix = PrefixOn(variables.FirstOrDefault(pair => pair.Name == "DISPLAY").Value ?? "");
        if (!prefix.Turn.Wait(TimeSpan.FromMinutes(5))) throw new PlaytestException("The program before never ended.");
        try
        {
            var program = Path.Combine(Path.GetFullPath(folder), "ThreeDoors.exe");
            var programs = variables.Select(pair =>
                ProgramsPaths.Contains(pair.Name) ? (pair.Name, WindowsPath(pair.Value)) : pair);
            return new("wine", [program, .. arguments], [.. Settings(prefix.Folder), .. programs]) { AfterEnd = prefix.EndTurn };
        }
        catch
        {
            prefix.EndTurn();
            throw;
        }
    }

    /// <summary>
    /// A program that crashes ends, as it would on Windows, rather than wait for a debugger, and Wine adds nothing to the
    /// user's menus. Wine's own messages stay out of standard error, which the tests read.
    /// </summary>
    private static (string, string)[] Settings(string prefix, string overrides = "") =>
    [
        ("WINEPREFIX", prefix), ("WINEDEBUG", "-all"), ("WINEDLLOVERRIDES", overrides + "winedbg.exe,winemenubuilder.exe=d"),
    ];

    private static void StopServer(string prefix)
    {
        foreach (var step in new[] { "-k", "-w" })
        {
            using var server = new Subprocess("wineserver", [step], Settings(prefix));
            server.WaitForExit();
        }
    }

    private static Prefix PrefixOn(string display)
    {
        lock (OnDisplay)
        {
            if (OnDisplay.TryGetValue(display, out var prefix)) return prefix;

            var folder = $"{Made.Value}-on-display{new string([.. display.Where(char.IsAsciiLetterOrDigit)])}";
            Copy(Made.Value, folder);
            return OnDisplay[display] = new(folder);
        }
    }

    /// <summary>Links to the made prefix's files, but copies its registry, which Wine writes.</summary>
    private static void Copy(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        using (var copy = new Subprocess("cp", ["-al", from, to]))
        {
            if (copy.WaitForExit() != 0) throw new PlaytestException($"The prefix could not be copied. {copy.Errors}");
        }

        foreach (var registry in Directory.GetFiles(from, "*.reg"))
        {
            var link = Path.Combine(to, Path.GetFileName(registry));
            File.Delete(link);
            File.Copy(registry, link);
        }
    }

    private static string MakePrefix()
    {
        var given = Environment.GetEnvironmentVariable("WINEPREFIX");
        var prefix = Path.GetFullPath(given is { Length: > 0 } ? given : Path.Combine(Path.GetTempPath(), "threedoors-wine"));
        if (File.Exists(Path.Combine(prefix, "system.reg"))) return prefix;

        // Without Mono or Gecko, which Wine would offer to download: the program brings its own runtime.
        using (var boot = new Subprocess("wine", ["wineboot", "--init"], Settings(prefix, "mscoree,mshtml=;")))
        {
            if (boot.WaitForExit() != 0) throw new PlaytestException($"Wine could not make its prefix. {boot.Errors}");
        }

        StopServer(prefix);
        return prefix;
    }

    private sealed class Prefix(string folder)
    {
        public string Folder => folder;

        public SemaphoreSlim Turn { get; } = new(1, 1);

        public void EndTurn()
        {
            StopServer(folder);
            Turn.Release();
        }
    }
}
