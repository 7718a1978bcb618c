using System.Buffers.Binary;
using System.Numerics;
using System.Text.RegularExpressions;

namespace ThreeDoors.Tests;

/// <summary>
/// What the real program plays, as SDL's "disk" driver writes it to a file in real time, held against the game's own clips.
/// </summary>
[Trait("Category", "Window")]
public sealed partial class RecordedSoundTests : GameTest
{
    /// <summary>The clips and the recording are compared at a quarter of the device's rate, which keeps the search short.</summary>
    private const int Thinning = 4;

    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(0.25);

    private string Saves => Path.Combine(SaveFolder, "window");
    private string RecordingFile => Path.Combine(SaveFolder, "heard.raw");

    [LinuxFact]
    public void Each_life_plays_its_own_piece_a_button_clicks_and_each_slider_silences_only_its_own_sound()
    {
        using var desktop = new VirtualDesktop();
        for (var slot = Lives.Genius; slot <= Lives.TimeStopper; slot++)
        {
            using var game = ContinueInTheWindow(desktop, slot);
            var heard = new Recording(game, RecordingFile);
            heard.WaitUntil(heard.Length + TimeSpan.FromSeconds(2));

            var (from, to) = (heard.Length - 4 * Sample, heard.Length);
            var likeness = Lives.Music.Select(piece => heard.Likeness(Piece(piece, 10), from, to)).ToList();
            var expected = Lives.Music.Select((_, piece) => piece == slot - 1 ? "the same" : "unlike").ToList();
            Assert.Equal(expected, likeness.ConvertAll(value => value > 0.9 ? "the same" : value < 0.5 ? "unlike" : $"{value:F2}"));
            if (slot == Lives.TimeStopper) Slide(game, heard);
        }
    }

    /// <summary>
    /// Under Wine the runtime once ended the game with an internal error some twenty seconds into the music, when the
    /// collector freed code that reflection had made at run time.
    /// </summary>
    [LinuxFact(OnlyOnWindows = "Only the Windows build under Wine has ended so, and forty seconds are long to wait for nothing.")]
    public void The_music_plays_on_for_forty_seconds_and_the_game_with_it()
    {
        using var desktop = new VirtualDesktop();
        using var game = ContinueInTheWindow(desktop, Lives.MindReader);
        var heard = new Recording(game, RecordingFile);
        heard.WaitUntil(TimeSpan.FromSeconds(40));

        game.Tap("SettingBtn");
        game.WaitUntilShown("MusicSlider");
    }

    private static void Slide(RealGame game, Recording heard)
    {
        game.Tap("SettingBtn");
        game.Slide("MusicSlider", toTheTop: false);
        game.Tap("CloseButton");
        var quiet = heard.Length + 2 * Sample;
        heard.WaitUntil(quiet + 2 * Sample);
        Assert.Equal(0, heard.Peak(quiet, quiet + 2 * Sample));

        var tapped = heard.Length;
        game.Tap("SettingBtn");
        heard.WaitUntil(heard.Length + 2 * Sample);
        var click = Clip("Music/Sound/ButtonConfirm", 1);
        Assert.True(heard.Likeness(click, tapped, heard.Length) > 0.9, "The music's slider has silenced the click too.");

        game.Slide("SoundEffectSlider", toTheTop: false);
        var muted = heard.Length;
        game.Tap("CloseButton");
        game.Tap("SettingBtn");
        heard.WaitUntil(heard.Length + 2 * Sample);
        Assert.Equal(0, heard.Peak(muted, heard.Length));

        game.Slide("MusicSlider", toTheTop: true);
        var back = heard.Length + 2 * Sample;
        heard.WaitUntil(back + Sample);
        Assert.True(heard.Likeness(Piece("FrustrationMusic", 40), back) > 0.9, "The effects' slider has silenced the music too.");
    }

    /// <summary>A life of that slot on its main screen, in the window and in the guide.</summary>
    private RealGame ContinueInTheWindow(VirtualDesktop desktop, int slot)
    {
        Play.Relaunch();
        Play.StageLife(age: 8, slot);
        Directory.CreateDirectory(Saves);
        File.Copy(Path.Combine(SaveFolder, "life" + slot), Path.Combine(Saves, "life" + slot), overwrite: true);
        File.Delete(RecordingFile);
        Play.Relaunch();

        (string, string)[] log = RealGame.IsForWindows ? [Wine.DebuggerOnStandardError] : [];
        var game = new RealGame(desktop, Play, Saves, null, "disk", [("SDL_AUDIO_DISK_OUTPUT_FILE", RecordingFile), .. log]);
        for (var shown = Lives.Genius; shown < slot; shown++) game.Tap("RightArrow");
        game.Tap("ContinueLifeBtn");
        game.WaitUntilShown("NextYearBtn");
        return game;
    }

    private static float[] Piece(string name, int seconds) => Clip("Music/BK/" + name, seconds);

    /// <summary>A clip's first seconds in mono, at the rate of the recording.</summary>
    private static float[] Clip(string path, int seconds)
    {
        var (samples, channels, rate) = DecodedClip.Of(path, seconds);
        return Mono(samples, channels, rate);
    }

    /// <summary>
    /// Mixes the channels, and brings the rate to a fixed fraction of the recording's by straight lines between the
    /// samples and averages over each few.
    /// </summary>
    private static float[] Mono(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var frames = samples.Length / channels;
        var count = (int)((long)frames * Recording.Rate / rate / Thinning);
        var mono = new float[count];
        for (var i = 0; i < count * Thinning; i++)
        {
            var at = (double)i * rate / Recording.Rate;
            var (before, share) = ((int)at, (float)(at - (int)at));
            var after = Math.Min(before + 1, frames - 1);
            for (var channel = 0; channel < channels; channel++)
            {
                var value = samples[before * channels + channel] * (1 - share) + samples[after * channels + channel] * share;
                mono[i / Thinning] += value / (channels * Thinning);
            }
        }

        return mono;
    }

    /// <summary>The highest normalised correlation of the needle with any stretch of the haystack.</summary>
    private static double BestCorrelation(ReadOnlySpan<float> needle, ReadOnlySpan<float> haystack)
    {
        var needleNorm = Math.Sqrt(Dot(needle, needle));
        var best = 0.0;
        for (var offset = 0; offset + needle.Length <= haystack.Length; offset++)
        {
            var stretch = haystack.Slice(offset, needle.Length);
            var norm = needleNorm * Math.Sqrt(Dot(stretch, stretch));
            if (norm > 0) best = Math.Max(best, Dot(needle, stretch) / norm);
        }

        return best;

        static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
        {
            var sum = Vector<float>.Zero;
            var i = 0;
            for (; i + Vector<float>.Count <= a.Length; i += Vector<float>.Count)
                sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);

            var total = (double)Vector.Sum(sum);
            for (; i < a.Length; i++) total += a[i] * b[i];
            return total;
        }
    }

    /// <summary>The file that the disk driver fills: 16-bit samples, at the format that the program reports on start.</summary>
    private sealed partial class Recording
    {
        public const int Rate = 44100;

        private readonly RealGame game;
        private readonly string file;
        private readonly int channels;

        public Recording(RealGame game, string file)
        {
            (this.game, this.file) = (game, file);
            game.WaitFor("the recording", () => Format().IsMatch(game.Errors));
            var format = Format().Match(game.Errors).Groups;
            Assert.Equal(("S16LE", Rate.ToString()), (format["format"].Value, format["rate"].Value));
            channels = int.Parse(format["channels"].Value);
        }

        public TimeSpan Length => TimeSpan.FromSeconds((double)new FileInfo(file).Length / (2 * channels * Rate));

        public void WaitUntil(TimeSpan length) => game.WaitFor($"{length.TotalSeconds:F2} s of sound", () => Length >= length);

        /// <summary>The loudest sample between the two moments, as a share of the loudest possible.</summary>
        public double Peak(TimeSpan from, TimeSpan to)
        {
            var samples = Read(from, to - from);
            return samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        }

        /// <summary>
        /// How much of the clip's start is in the stretch from that moment on (for a short clip), or how much of the
        /// stretch is somewhere in the clip's start (for a long one): 1 when they are the same up to the volume.
        /// </summary>
        public double Likeness(float[] clip, TimeSpan from, TimeSpan? to = null)
        {
            var heard = Mono(Read(from, (to ?? from + Sample) - from), channels, Rate);
            return clip.Length < heard.Length ? BestCorrelation(clip, heard) : BestCorrelation(heard, clip);
        }

        private float[] Read(TimeSpan from, TimeSpan length)
        {
            var frameBytes = 2 * channels;
            var start = (long)(from.TotalSeconds * Rate) * frameBytes;
            var bytes = File.ReadAllBytes(file).AsSpan();
            bytes = bytes[(int)Math.Min(start, bytes.Length)..];
            bytes = bytes[..(int)Math.Min((long)(length.TotalSeconds * Rate) * frameBytes, bytes.Length)];

            var samples = new float[bytes.Length / 2];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]) / 32768f;
            return samples;
        }

        [GeneratedRegex(@"format=(?<format>\w+) channels=(?<channels>\d+) freq=(?<rate>\d+)")]
        private static partial Regex Format();
    }
}
