namespace ThreeDoors.Tests;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData("Music/Sound/ButtonConfirm")]
    [InlineData("Music/BK/FrustrationMusic")]
    public void A_loop_goes_from_its_last_sample_straight_to_its_first(string path)
    {
        var once = DecodedClip.Of(path, 120).Samples;
        using var loop = GameEntry.OpenAssets(GameEntry.ContentFolder).Require<AudioClip>(path).Open(loop: true);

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

    /// <summary>The pieces play one after another as lives change, so they must sound equally loud, and none may clip.</summary>
    [Fact]
    public void The_pieces_are_long_unclipped_equally_loud_and_turn_round_without_a_jump()
    {
        var pieces = Lives.Music.Select(name => Decode("Music/BK/" + name)).ToList();
        Assert.All(pieces, piece =>
        {
            Assert.True(piece.Seconds >= 45, $"{piece.Seconds:F0} s");
            Assert.InRange(piece.Peak, 0.3, 0.99);

            // From the last frame to the first, no channel leaps further than it does anywhere within the piece.
            Assert.True(piece.Seam <= piece.LargestStep, $"{piece.Seam} against {piece.LargestStep}");
        });

        var loudness = pieces.ConvertAll(piece => 20 * Math.Log10(piece.Rms));
        Assert.True(loudness.Max() - loudness.Min() < 1, string.Join(", ", loudness.Select(db => $"{db:F1} dB")));
    }

    private static (double Seconds, double Peak, double Rms, double Seam, double LargestStep) Decode(string path)
    {
        var (samples, channels, rate) = DecodedClip.Of(path, 200);

        double Step(int from, int to) =>
            Enumerable.Range(0, channels).Max(channel => Math.Abs(samples[to + channel] - samples[from + channel]));

        var largestStep = Enumerable.Range(1, samples.Length / channels - 1).Max(frame => Step((frame - 1) * channels, frame * channels));
        return (
            (double)samples.Length / channels / rate,
            samples.Max(Math.Abs),
            Math.Sqrt(samples.Average(sample => (double)sample * sample)),
            Step(samples.Length - channels, 0),
            largestStep);
    }
}
