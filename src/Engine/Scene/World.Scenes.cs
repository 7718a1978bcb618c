namespace ThreeDoors.Engine;

public sealed partial class World
{
    private string? nextScene;

    public string SceneName { get; private set; } = "";

    /// <summary>
    /// Asks for a scene to replace the current one at the start of the next frame, when the returned load is done.
    /// </summary>
    public PendingLoad LoadScene(string name)
    {
        nextScene = name;
        return LoadLater<Template>(name);
    }

    private void SwitchScene()
    {
        if (nextScene is not { } name) return;

        nextScene = null;
        Guard(name, Enter);
    }

    private void Enter(string name)
    {
        var scene = Assets.Require<Template>(name);
        foreach (var root in roots)
        {
            if (!root.SurvivesSceneLoads) root.Destroy();
        }

        RemoveDoomed();
        SceneName = name;
        foreach (var member in scene.Children) member.Create();
    }
}
