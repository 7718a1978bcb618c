namespace ThreeDoors.Tests;

/// <summary>The start of one of the game's clips, decoded as it is played once: interleaved samples of each channel.</summary>
internal sealed record DecodedClip(float[] Samples, int Channels, int Rate)
{
    public static DecodedClip Of(string path, int seconds)
    {
        using var reader = GameEntry.OpenAssets(GameEntry.ContentFolder).Require<AudioClip>(path).Open(loop: false);
        var samples = new float[seconds * reader.SampleRate * reader.Channels];
        return new(samples[..reader.Read(samples)], reader.Channels, reader.SampleRate);
    }
}
