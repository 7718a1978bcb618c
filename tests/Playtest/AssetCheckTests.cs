/*
 * Builds a small content folder with one sound layout beside broken files, runs AssetCheck over
 * it, and looks its faults up as file:line strings.
 */
namespace ThreeDoors.Tests;

public sealed class AssetCheckTests
{
    [Fact]
    public void Broken_and_missing_layouts_sprites_and_clips_are_each_reported()
    {
        using var folder = new TempFolder();
        folder.Write("UI/Theme.xml", """<Theme><Color name="backdrop" value="#000000" /></Theme>""");
        folder.Write("UI/Good.xml", "<Box />");
        folder.Write("UI/Bad.xml", "<Box>\n<Buton /></Box>");
        folder.Write("Sprite/Bad.svg", "<svg>\n\n</g>");
        folder.Write("Music/Bad.ogg", "no sound");

        var faults = AssetCheck.Run(folder.Path).Select(fault => $"{fault.File}:{fault.Line}").ToHashSet();

        Assert.All(["UI/Bad.xml:2", "Sprite/Bad.svg:3", "Music/Bad.ogg:1"], broken => Assert.Contains(broken, faults));
        Assert.All(["UI/UIPanel/GamePanel.xml:1", "Music/BK/HappyMusic.ogg:1"], missing => Assert.Contains(missing, faults));
        Assert.DoesNotContain("UI/Good.xml:1", faults);
    }
}
