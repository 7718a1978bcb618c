/*
 * Turns the command line into one action and its outcome into the exit code: 0 for success, 1 for
 * a failed start or first screen, 2 for unknown arguments.
 */
using ThreeDoors.Desktop;

switch (args)
{
    case ["--version"]:
        Console.WriteLine($"{GameEntry.Title} {GameEntry.Version}");
        return 0;
    case [] or ["--smoke"]:
        try
        {
            return DesktopHost.Run(firstScreenOnly: args.Length > 0) ? 0 : 1;
        }
        catch (CannotStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }

    default:
        Console.Error.WriteLine("Usage: ThreeDoors [--version | --smoke]");
        return 2;
}
