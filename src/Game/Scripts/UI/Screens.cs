namespace ThreeDoors.Game;

/// <summary>A button of a dialog. It does not close the dialog unless its action does.</summary>
public sealed record Choice(RichText Caption, Action Action, bool Enabled = true);

/// <summary>The everyday ways to open and close panels. Whatever is opened arrives in a later frame, after any closing.</summary>
public static class Screens
{
    public const string Ok = "确定";
    public const string Cancel = "取消";

    public static void Open<T>(Action<T>? setUp = null) where T : BasePanel =>
        UIManager.Instance.PushPanel(typeof(T).Name, UILayer.Mid, setUp);

    /// <summary>Closes the top panel, whichever it is.</summary>
    public static void Close() => UIManager.Instance.Pop();

    public static void Close(int panels)
    {
        for (var i = 0; i < panels; i++) Close();
    }

    /// <summary>A message that the player only confirms or closes.</summary>
    public static void Tip(RichText text) => UIManager.Instance.ShowTipPanel(text, canClose: true);

    /// <summary>A tip and the answer "no", for a check that tells the player why it failed.</summary>
    public static bool Refuse(string reason)
    {
        Tip(reason);
        return false;
    }

    /// <summary>A message whose one button closes it and then acts. Its close button, if it has one, skips the action.</summary>
    public static void TipThen(RichText text, Action action, string button = Ok, bool canClose = true) =>
        Open<InteractionPanel>(dialog => dialog.ShowTipAndDo(dialog, text, action, button, canClose));

    public static void Ask(RichText text, params IReadOnlyList<Choice> choices) =>
        Open<InteractionPanel>(dialog => dialog.ShowChoices(text, choices));

    /// <summary>"确定" runs the action and leaves the closing to it, so that a refused payment leaves the question open.</summary>
    public static void Confirm(RichText text, Action action) => Ask(text, new Choice(Ok, action), new Choice(Cancel, Close));
}
