/*
 * Collects the faults of the asset, data and story checks in that order, prints them, and succeeds
 * only if there are none.
 */
namespace ThreeDoors.Playtest;

/// <summary>Loads all the content and reports each fault with its file and line.</summary>
public static class CheckCommand
{
    public static bool Run(Arguments arguments)
    {
        var folder = arguments.Option("--content") ?? GameEntry.ContentFolder;
        arguments.End();

        List<ContentFault> faults =
            [.. AssetCheck.Run(folder), .. DataCheck.Run(folder), .. StoryCheck.Run(folder), .. StoryCheck.Coverage(folder)];
        faults.ForEach(Console.WriteLine);
        // Counts all files below the folder for the summary, whether or not a check read them.
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Console.WriteLine($"check: {files.Length} files, {faults.Count} faults");
        return faults.Count == 0;
    }
}
