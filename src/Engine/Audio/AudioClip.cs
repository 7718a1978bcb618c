using NVorbis;

namespace ThreeDoors.Engine;

/// <summary>An Ogg Vorbis file. It is decoded while it plays, so a piece of music costs no memory to speak of.</summary>
public sealed class AudioClip(string path, string file)
{
    /// <summary>The path that it was loaded by.</summary>
    public string Path => path;

    public ClipReader Open(bool loop) => new(File.ReadAllBytes(file), loop);
}

/// <summary>A clip's samples, channels interleaved. A loop's first sample directly follows its last.</summary>
public sealed class ClipReader : IDisposable
{
    private readonly byte[] encoded;
    private readonly bool loop;
    private VorbisReader decoder;

    internal ClipReader(byte[] encoded, bool loop)
    {
        (this.encoded, this.loop) = (encoded, loop);
        decoder = StartDecoder();
    }

    public int Channels => decoder.Channels;
    public int SampleRate => decoder.SampleRate;

    /// <summary>Fills the buffer, whose length is a multiple of the channels; fewer samples only at the end of the clip.</summary>
    public int Read(Span<float> samples)
    {
        var filled = ReadOn(samples);
        while (loop && filled < samples.Length)
        {
            // A new decoder starts on the very first sample, which seeking does not promise.
            decoder.Dispose();
            decoder = StartDecoder();
            var more = ReadOn(samples[filled..]);
            if (more == 0) break;
            filled += more;
        }

        return filled;
    }

    public void Dispose() => decoder.Dispose();

    private VorbisReader StartDecoder() => new(new MemoryStream(encoded), closeOnDispose: true);

    private int ReadOn(Span<float> samples)
    {
        var filled = 0;
        while (filled < samples.Length && decoder.ReadSamples(samples[filled..]) is > 0 and var read) filled += read;
        return filled;
    }
}
