namespace ThreeDoors.Engine;

/// <summary>Plays one clip at a time, and falls silent with its node.</summary>
public sealed class Speaker : Component
{
    private IVoice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; applies at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.SetVolume(value);
        }
    } = 1;

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its beginning; without a clip, nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null) voice = World.Sound.Play(Clip, Loop, Volume);
    }

    public void Pause() => voice?.Pause();

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
    }

    protected override void WhenRemoved() => Stop();
}
