namespace ThreeDoors.Tests;

/// <summary>A sound device that notes what it is asked to play. A voice sounds until it is stopped.</summary>
public sealed class HeardSound : ISoundOutput
{
    public List<Voice> Voices { get; } = [];

    public IVoice Play(AudioClip clip, bool loop, float volume)
    {
        Voices.Add(new Voice(clip.Path, loop) { Volume = volume });
        return Voices[^1];
    }

    public sealed record Voice(string Path, bool Loop) : IVoice
    {
        public float Volume { get; set; }
        public bool IsPlaying { get; set; } = true;

        public void SetVolume(float volume) => Volume = volume;

        public void Pause() => IsPlaying = false;

        public void Dispose() => IsPlaying = false;
    }
}
