namespace ThreeDoors.Tests;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData("Music/Sound/ButtonConfirm")]
    [InlineData("Music/BK/FrustrationMusic")]
    public void A_loop_goes_from_its_last_sample_straight_to_its_first(string path)
    {
        var clip = GameEntry.OpenAssets(GameEntry.ContentFolder).Require<AudioClip>(path);
        using var single = clip.Open(loop: false);
        using var loop = clip.Open(loop: true);
        var once = new float[120 * single.SampleRate * single.Channels];
        once = once[..single.Read(once)];

        // In pieces, as a sound device asks for them.
        var heard = new List<float>();
        var piece = new float[1000];
        while (heard.Count < 3 * once.Length)
        {
            Assert.Equal(piece.Length, loop.Read(piece));
            heard.AddRange(piece);
        }

        Assert.Contains(once, sample => sample != 0);
        Assert.True(heard.Take(3 * once.Length).SequenceEqual(once.Concat(once).Concat(once)));
    }
}
