using NVorbis;

namespace ThreeDoors.Engine;

/// <summary>
/// An Ogg Vorbis file. Music is decoded while it plays, which costs no memory to speak of. A short effect is decoded
/// once, because setting up a decoder for every click costs far more than its samples do.
/// </summary>
public sealed class AudioClip
{
    private const int LongestKeptFile = 32 * 1024;

    private readonly string file;
    private readonly Lazy<(int Channels, int SampleRate, float[] Samples)> kept;

    internal AudioClip(string path, string file) => (Path, this.file, kept) = (path, file, new(Decode));

    /// <summary>The path that it was loaded by.</summary>
    public string Path { get; }

    public ClipReader Open(bool loop) =>
        kept.IsValueCreated || new FileInfo(file).Length <= LongestKeptFile
            ? new KeptReader(kept.Value.Channels, kept.Value.SampleRate, kept.Value.Samples, loop)
            : new StreamingReader(File.ReadAllBytes(file), loop);

    private (int, int, float[]) Decode()
    {
        using var reader = new StreamingReader(File.ReadAllBytes(file), loop: false);
        var chunk = new float[4096 * reader.Channels];
        var samples = new List<float>();
        while (reader.Read(chunk) is > 0 and var count) samples.AddRange(chunk.AsSpan(0, count));
        return (reader.Channels, reader.SampleRate, [.. samples]);
    }

    private sealed class KeptReader(int channels, int sampleRate, float[] samples, bool loop) : ClipReader(loop)
    {
        private int position;

        public override int Channels => channels;
        public override int SampleRate => sampleRate;

        public override void Dispose()
        {
        }

        protected override int ReadSome(Span<float> into)
        {
            var count = Math.Min(into.Length, samples.Length - position);
            samples.AsSpan(position, count).CopyTo(into);
            position += count;
            return count;
        }

        protected override void Rewind() => position = 0;
    }

    private sealed class StreamingReader(byte[] encoded, bool loop) : ClipReader(loop)
    {
        private VorbisReader decoder = new(new MemoryStream(encoded));

        public override int Channels => decoder.Channels;
        public override int SampleRate => decoder.SampleRate;

        public override void Dispose() => decoder.Dispose();

        protected override int ReadSome(Span<float> into) => decoder.ReadSamples(into);

        // A new decoder starts on the very first sample, which seeking does not promise.
        protected override void Rewind()
        {
            decoder.Dispose();
            decoder = new(new MemoryStream(encoded));
        }
    }
}
