namespace ThreeDoors.Engine;

/// <summary>A clip's samples, channels interleaved. A loop's first sample directly follows its last.</summary>
public abstract class ClipReader(bool loop) : IDisposable
{
    public abstract int Channels { get; }
    public abstract int SampleRate { get; }

    /// <summary>Fills the buffer, whose length is a multiple of the channels; fewer samples only at the end of the clip.</summary>
    public int Read(Span<float> samples)
    {
        var filled = 0;
        while (filled < samples.Length)
        {
            var count = ReadSome(samples[filled..]);
            if (count == 0 && loop)
            {
                Rewind();
                count = ReadSome(samples[filled..]);
            }

            if (count == 0) break;
            filled += count;
        }

        return filled;
    }

    public abstract void Dispose();

    /// <summary>0 only at the end of the clip.</summary>
    protected abstract int ReadSome(Span<float> into);

    protected abstract void Rewind();
}
