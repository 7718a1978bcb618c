/*
 * Plays background music through one speaker that outlives scene loads, and effects through a new
 * speaker for each, all on one shared node. Clips load through ResManager, so playing starts in a
 * later frame, at the volume set by then. Effect speakers are listed in soundList until StopSound
 * or the CleanUp routine takes them away.
 */
namespace ThreeDoors.Game;

/// <summary>One looping piece of music and any number of effects, each kind at its own volume.</summary>
public sealed class MusicManager : SingleClass<MusicManager>
{
    private const float StartVolume = 0.75f;

    public float bkValue = StartVolume;
    public float soundValue = StartVolume;

    private readonly List<Speaker> soundList = [];
    private Speaker? bkMusic;
    private Node? soundObj;

    public MusicManager() => NuvoManager.Instance.StartRoutine(CleanUp());

    /// <summary>
    /// Setting this leaves the current piece as it is; ChangeBKValue also changes the speaker.
    /// </summary>
    public float BkValue { get => bkValue; set => bkValue = value; }

    public float SoundValue { get => soundValue; set => soundValue = value; }

    public void PlayBkMusic(string name)
    {
        // Also true when the speaker was made but no longer exists, so a new one is made then.
        if (bkMusic is not { Exists: true })
        {
            bkMusic = World.Current.CreateNode("BKMusic").Add(new Speaker { Loop = true });
            bkMusic.Node.SurvivesSceneLoads = true;
        }

        ResManager.Instance.LoadAsync<AudioClip>("Music/BK/" + name, clip =>
        {
            bkMusic.Clip = clip;
            bkMusic.Volume = bkValue;
            bkMusic.Play();
        });
    }

    public void StopBKMusic() => bkMusic?.Stop();

    public void PauseBKMusic() => bkMusic?.Pause();

    public void ChangeBKValue(float v)
    {
        bkValue = v;
        bkMusic?.Volume = v;
    }

    public void PlaySound(string name, bool isLoop, Action<Speaker>? callBack = null) =>
        ResManager.Instance.LoadAsync<AudioClip>("Music/Sound/" + name, clip =>
        {
            // Made only now, so that the button which switches the scene is heard as well.
            if (soundObj is null or { IsDestroyed: true }) soundObj = World.Current.CreateNode("SoundObj");

            // A speaker of its own lets effects overlap, even two of the same name.
            var source = soundObj.Add(new Speaker { Clip = clip, Loop = isLoop, Volume = soundValue });
            source.Play();
            soundList.Add(source);
            callBack?.Invoke(source);
        });

    public void ChangeSoundValue(float value)
    {
        soundValue = value;
        foreach (var source in soundList) source.Volume = value;
    }

    public void StopSound(Speaker source)
    {
        // Only a listed speaker is removed from the node, so stopping the same one twice does
        // nothing the second time.
        if (soundList.Remove(source)) source.Node.Remove(source);
    }

    private IEnumerable<Wait> CleanUp()
    {
        while (true)
        {
            // FindAll returns a new list; StopSound shortens soundList, which would make a foreach
            // over it throw. A finished effect stays listed for about a second at most.
            foreach (var source in soundList.FindAll(source => !source.IsPlaying)) StopSound(source);
            yield return Wait.Seconds(1);
        }
    }
}
