namespace ThreeDoors.Game;

/// <summary>Plays an effect at every tap on its control. The theme puts it on every button, toggle and slider.</summary>
public sealed class ButtonPlaySound : Component
{
    public string soundName = "ButtonConfirm";

    public void Play() => MusicManager.Instance.PlaySound(soundName, isLoop: false);

    protected override void WhenFirstFrame() => UIManager.AddCustomEventListener(Node.Get<Control>(), PointerEvent.Tapped, Play);
}
