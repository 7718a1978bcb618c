namespace ThreeDoors.Desktop;

/// <summary>Something that the game needs is not on this machine. The message tells the player what to install.</summary>
internal sealed class CannotStartException(string chinese, string english) : Exception(chinese + Environment.NewLine + english)
{
    /// <summary>For a message box, which could not show Chinese without the font that may be what is missing.</summary>
    public string English => english;

    public static CannotStartException NoDisplay(string reason) => new(
        "无法打开游戏窗口：没有可用的显示器。请在图形桌面中运行，并安装 X11 库。",
        $"Cannot open a window ({reason}). Run the game on a graphical desktop with the X11 libraries installed; "
        + "on Debian or Ubuntu: sudo apt install libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2");

    public static CannotStartException NoFont() => new(
        "没有找到中文字体。请先安装一种中文字体，例如 Noto Sans CJK SC。",
        "No Chinese font was found. Install one, such as Noto Sans CJK SC; "
        + "on Debian or Ubuntu: sudo apt install libfontconfig1 fonts-noto-cjk");
}
