namespace ThreeDoors.Game;

public enum UILayer
{
    Bot = 0,
    Mid = 1,
    Top = 2,
    System = 3,
}

/// <summary>Owns the canvas and the stack of open panels. Only the top panel takes input.</summary>
public sealed class UIManager : SingleClass<UIManager>
{
    private readonly Dictionary<string, BasePanel> panelDic = [];
    private readonly Stack<BasePanel> panelStack = new();
    private readonly Node bot, mid, top, system;
    private readonly Node canvas;
    private readonly InputRouter router;

    public UIManager()
    {
        canvas = CreateForTheRun("UI/Canvas");
        (bot, mid, top, system) = (canvas.Find("Bot"), canvas.Find("Mid"), canvas.Find("Top"), canvas.Find("System"));
        router = CreateForTheRun("UI/EventSystem").Get<InputRouter>();
    }

    /// <summary>The open panels from the bottom to the top.</summary>
    public IEnumerable<BasePanel> OpenPanels => panelStack.Reverse();

    /// <summary>
    /// Opens a panel in a later frame, on whatever is the top by then. The callback sets the panel up before its first frame.
    /// </summary>
    public void PushPanel<T>(string panelName, UILayer layer, Action<T>? callBack = null) where T : BasePanel
    {
        // Until the arrival the panel below is live, and a tap on it could start a second year in the middle of the first.
        router.Holds++;
        ResManager.Instance.LoadAsync<Template>("UI/UIPanel/" + panelName, template =>
        {
            router.Holds--;
            if (template is null) World.Current.Log.Error($"The panel \"{panelName}\" has no layout.");
            else Push(Create(template, layer, callBack), panelName);
        });
    }

    public void Pop(bool popAll = false)
    {
        while (panelStack.TryPop(out var panel))
        {
            panel.WhenDisable();
            panel.WhenDestroy();
            panel.Node.Destroy();
            panelDic.Remove(panel.panelName);
            if (!popAll) break;
        }

        Peek<BasePanel>()?.WhenEnable();
    }

    public void ShowTipPanel(RichText text, bool canClose) =>
        PushPanel<InteractionPanel>(nameof(InteractionPanel), UILayer.Mid, dialog => dialog.ShowTip(dialog, text, canClose));

    public T? GetPanel<T>(string name) where T : BasePanel => panelDic.GetValueOrDefault(name) as T;

    public T? Peek<T>() where T : BasePanel => panelStack.TryPeek(out var panel) ? panel as T : null;

    /// <summary>Destroys a panel without touching the stack.</summary>
    public void RemovePanel(string panelName)
    {
        if (!panelDic.Remove(panelName, out var panel)) return;

        panel.RemoveMe();
        panel.Node.Destroy();
    }

    public Node? GetLayerFather(UILayer layer) => layer switch
    {
        UILayer.Bot => bot,
        UILayer.Mid => mid,
        UILayer.Top => top,
        UILayer.System => system,
        _ => null,
    };

    public static void AddCustomEventListener(Control control, PointerEvent type, Action callBack) =>
        control.Pointed += happened =>
        {
            if (happened == type) callBack();
        };

    private static Node CreateForTheRun(string path)
    {
        var node = ResManager.Instance.Require<Template>(path).Create();
        node.SurvivesSceneLoads = true;
        return node;
    }

    private T Create<T>(Template template, UILayer layer, Action<T>? callBack) where T : BasePanel
    {
        var node = template.Create(GetLayerFather(layer) ?? canvas);
        try
        {
            var panel = node.Get<T>();
            callBack?.Invoke(panel);
            return panel;
        }
        catch
        {
            // It would cover the screen without being on the stack, where nothing could close it.
            node.Destroy();
            throw;
        }
    }

    private void Push(BasePanel panel, string panelName)
    {
        panel.panelName = panelName;
        panel.CreateMe();
        panelDic[panelName] = panel;
        Peek<BasePanel>()?.WhenDisable();
        panelStack.Push(panel);
        panel.WhenEnable();
        panel.WhenStart();
    }
}
