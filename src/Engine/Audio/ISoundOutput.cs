namespace ThreeDoors.Engine;

/// <summary>The host's sound device. Any number of voices sound at once.</summary>
public interface ISoundOutput
{
    IVoice Play(AudioClip clip, bool loop, float volume);
}

/// <summary>One playing of a clip. Disposing of it stops it.</summary>
public interface IVoice : IDisposable
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    void Pause();
}

/// <summary>For a host without a sound device: every clip is over at once.</summary>
public sealed class Silence : ISoundOutput, IVoice
{
    public bool IsPlaying => false;

    public IVoice Play(AudioClip clip, bool loop, float volume) => this;

    public void SetVolume(float volume)
    {
    }

    public void Pause()
    {
    }

    public void Dispose()
    {
    }
}
