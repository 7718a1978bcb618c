/*
 * Turns the main screen into that of a dead player and carries out what is chosen next.
 * OnPlayerDie makes the year button open the death menu, which offers a new start, the start
 * screen or a life as one of the children. Each way closes all panels before it changes the life
 * or its save.
 */
namespace ThreeDoors.Game;

// Death lives only in this screen's controls: a life that is quit now can be continued.
public sealed partial class GamePanel
{
    private static void OpenDeathMenu()
    {
        Life.IsSavingGame = false;
        Ask("请选择你的下一步：", new Choice("重新开始", Restart), new Choice("返回主界面", GiveUp), new Choice("选择孩子继续", GoOnAsChild));
    }

    private static void Restart()
    {
        UIManager.Instance.Pop(popAll: true);
        // The index is read from Player before Life.Init sets up the new life.
        SaveManager.Instance.DeleteSaveData(Player.lifeIndex);
        Life.Init();
        SceneController.Instance.LoadScene(SceneController.GameScene);
    }

    private static void GiveUp()
    {
        UIManager.Instance.Pop(popAll: true);
        StartPanel.Return();
        SaveManager.Instance.DeleteSaveData(Player.lifeIndex);
    }

    private static void GoOnAsChild()
    {
        // All is also true for an empty list, so a player without children gets the same tip.
        if (Life.Children.All(child => child.haveDead))
        {
            Tip("你在人间并没有留下后代喔~不能选择孩子继续人生~");
            return;
        }

        UIManager.Instance.Pop(popAll: true);
        Life.ContinueWithChild();
        SaveManager.Instance.DeleteStoryLog(Player.lifeIndex);
        // LoadEventRecord rebuilds the log from these records, so they go together with the saved
        // log.
        Life.ageStoryRecords.Clear();
        SceneController.Instance.LoadScene(SceneController.GameScene);
    }

    private void OnPlayerDie()
    {
        Home.Parent!.Active = false;
        Button("GiftBtn").Node.Active = false;
        Image("NextYearBtn").Tint = Rgba.Red;
        Label("NextYearText").Text = "重启人生";
        // Without this, a click would still run the button's earlier actions beside the menu.
        Button("NextYearBtn").RemoveClickActions();
        Button("NextYearBtn").Clicked += OpenDeathMenu;
    }
}
