namespace ThreeDoors.Playtest;

/// <summary>
/// Plays through every screen, writes a picture of each, and reports the texts that cannot be read. With --font it also
/// makes sure that the pictures show that family and no other.
/// </summary>
public static class GalleryCommand
{
    public static bool Run(Arguments arguments)
    {
        var family = arguments.Option("--font");
        var album = new Album(arguments.Word("The folder for the pictures"));
        arguments.End();

        List<string> faults =
            [.. Glyphs.FontFaults(family), .. Tour.WalkAll(album), .. album.Faults, .. Glyphs.Faults(GameEntry.ContentFolder)];
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"gallery: {album.Pictures} pictures, {faults.Count} faults");
        return faults.Count == 0;
    }
}
