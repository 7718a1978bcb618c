/*
 * Listens to MusicManager through the voices recorded in Sound: one looping piece of music and any
 * number of button clicks, each kind with its own volume. Music is loaded while the game runs, so
 * a piece is heard only after Play.Settle. The tests compare the voices that are playing, in the
 * order in which they were made.
 */
namespace ThreeDoors.Tests;

public sealed class SoundTests : GameTest
{
    private static MusicManager Music => MusicManager.Instance;

    private List<HeardSound.Voice> Playing => Sound.Voices.FindAll(voice => voice.IsPlaying);

    [Fact]
    public void A_piece_loops_through_a_scene_switch_until_the_next_one_has_arrived()
    {
        Music.ChangeBKValue(0.3f);
        Music.PlayBkMusic("HappyMusic");
        Play.Settle();
        SceneController.Instance.LoadScene(SceneController.GameScene);
        Play.Settle();

        Music.PlayBkMusic("QuietMusic");
        // The new piece is not loaded yet, so the old one goes on, and it has survived the scene
        // switch.
        Assert.Equal([new HeardSound.Voice("Music/BK/HappyMusic", Loop: true) { Volume = 0.3f }], Playing);
        Play.Settle();
        Assert.Equal([new HeardSound.Voice("Music/BK/QuietMusic", Loop: true) { Volume = 0.3f }], Playing);

        Music.PlayBkMusic("Missing");
        Play.Settle();
        // A piece that cannot be found still ends the one before it.
        Assert.Empty(Playing);
    }

    [Fact]
    public void Clicks_overlap_and_each_volume_changes_its_own_sounds_at_once()
    {
        Music.PlayBkMusic("HappyMusic");
        Play.Settle();
        Play.Tap("RightArrow");
        Play.Tap("RightArrow");
        Assert.Equal([0.75f, 0.75f, 0.75f], Playing.Select(voice => voice.Volume));

        Music.ChangeSoundValue(0);
        Play.Tap("RightArrow");
        // The new volume reaches the two clicks already playing as well as the third; the music
        // keeps its own.
        Assert.Equal([0.75f, 0, 0, 0], Playing.Select(voice => voice.Volume));

        Music.ChangeBKValue(1);
        Assert.Equal([1f, 0, 0, 0], Playing.Select(voice => voice.Volume));
    }

    [Fact]
    public void A_click_is_heard_even_when_it_switches_the_scene_and_is_cleared_away_when_it_is_over()
    {
        Play.Tap("ContinueLifeBtn");
        // This tap makes no voice, so the two taps below are voices 0 and 1.
        Assert.Empty(Sound.Voices);

        Play.Tap("RightArrow");
        Play.Tap("NewLifeBtn");
        Play.Wait(2);
        Assert.Same(Sound.Voices[1], Assert.Single(Playing));
        Assert.Equal(("Music/Sound/ButtonConfirm", false), (Playing[0].Path, Playing[0].Loop));

        // Ends the sound by hand; its component has to be gone from SoundObj a good second later.
        Playing[0].IsPlaying = false;
        Play.Wait(1.1);
        Assert.Empty(Play.World.FindActive("SoundObj")!.Components);
    }
}
