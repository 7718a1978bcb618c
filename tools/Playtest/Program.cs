/*
 * Runs the playtest tool's command line: the first word selects a row of the commands table, and
 * that row's Run receives the arguments. The exit code is 0 when Run returns true, 1 when it
 * returns false and 2 for a usage error, which also prints the table as help.
 */
using System.Globalization;
using System.Text;
using ThreeDoors.Playtest;

// Covers later threads too, so numbers are read and written alike whatever the system's language.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// Without a byte order mark, piped text starts with its first real character.
Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

(string Name, string Options, string Purpose, Func<Arguments, bool> Run)[] commands =
[
    ("drive", "[--saves DIR] [--seed N]", "play look, tap, type, wait and shot from standard input", DriveCommand.Run),
    ("check", "[--content DIR]", "load all content and report its faults", CheckCommand.Run),
    ("gallery", "DIR [--font FAMILY]", "picture every screen and report texts that do not fit", GalleryCommand.Run),
    ("soak", "--lives N [--seed S] [--jobs J]", "have bots live whole lives, and report what goes wrong", SoakCommand.Run),
    ("balance", "[--lives N] [--seed S] [--jobs J]", "measure how far a sensible and an idle player get", BalanceCommand.Run),
    ("stories", "[--slot N] [--seed S]", "print the stories of one sensible life, with the choices taken", StoriesCommand.Run),
    ("bench", "[--game DIR --bare DIR]", "print the speed and memory figures", BenchCommand.Run),
];

try
{
    var arguments = new Arguments(args);
    var name = arguments.Word("The command");
    // An unknown name finds the default tuple, whose Run is null, and so ends in the usage error.
    var command = Array.Find(commands, each => each.Name == name).Run ?? throw new UsageException($"Unknown command \"{name}\".");
    return command(arguments) ? 0 : 1;
}
catch (UsageException exception)
{
    Console.Error.WriteLine(exception.Message);
    foreach (var (name, options, purpose, _) in commands) Console.Error.WriteLine($"  Playtest {name,-8}{options,-35}{purpose}");
    return 2;
}
