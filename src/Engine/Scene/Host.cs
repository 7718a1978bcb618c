namespace ThreeDoors.Engine;

/// <summary>All that a run takes from outside, so that the window, Playtest and the tests run the very same game.</summary>
public sealed record Host(AssetStore Assets, TimeProvider Clock, ISoundOutput Sound, string SaveFolder, ILog Log);

public interface ILog
{
    /// <summary>A message for developers; the player never sees it.</summary>
    void Note(string message);

    /// <summary>Something that should not happen. The run goes on; Playtest and the tests count it as a failure.</summary>
    void Error(string message);
}
