/*
 * Compares rendered pictures to make sure that a tall dialog cannot be seen behind a tip. The tip
 * is drawn once alone and once over the help dialog, and the two must match byte for byte.
 */
namespace ThreeDoors.Tests;

public sealed class StackedDialogTests : GameTest
{
    [Fact]
    public void A_tall_dialog_does_not_show_behind_a_tip_and_is_back_when_the_tip_is_gone()
    {
        Play.NewLife();
        var tipAlone = PictureOfTip();
        Play.Tap("HelpBtn");
        var help = Pixels();

        // Guards the comparison below: if help and tip looked alike, it would prove nothing.
        Assert.NotEqual(tipAlone, help);
        Assert.Equal(tipAlone, PictureOfTip());
        Assert.Equal(help, Pixels());
    }

    private byte[] PictureOfTip()
    {
        Screens.Tip("一句话");
        Play.Settle();
        var picture = Pixels();
        Play.Tap("确定");
        return picture;
    }

    private byte[] Pixels()
    {
        using var picture = Play.Picture();
        using var pixels = picture.PeekPixels();
        // Copied, because the span points into memory that is released with the picture.
        return pixels.GetPixelSpan().ToArray();
    }
}
