namespace ThreeDoors.Game;

/// <summary>The two volumes, and the ways out of a life and out of the game.</summary>
public sealed class SettingPanel : BasePanel
{
    protected override void WhenCreate()
    {
        base.WhenCreate();
        FindChildrenControl<Slider>();
    }

    protected override void WhenFirstFrame()
    {
        var music = MusicManager.Instance;
        Bind("SoundEffectSlider", music.soundValue, music.ChangeSoundValue);
        Bind("MusicSlider", music.bkValue, music.ChangeBKValue);

        if (World.SceneName == SceneController.StartScene) Button("MainBtn").Disable();
        Button("MainBtn").Clicked += () => Confirm("你确定要返回游戏主界面吗？", LeaveLife);
        Button("ExitBtn").Clicked += () => Confirm("你确定要退出游戏吗？退出前游戏将自动保存。", GameManager.Instance.Quit);
    }

    private static void LeaveLife()
    {
        // The question, this screen and the main screen.
        Close(3);
        StartPanel.Return();
    }

    private void Bind(string name, float volume, Action<float> change)
    {
        var slider = Require<Slider>(name);
        slider.Value = volume;
        slider.Changed += change;
    }
}
