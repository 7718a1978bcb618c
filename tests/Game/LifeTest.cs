namespace ThreeDoors.Tests;

/// <summary>Base of the tests of a life's course: its years, its stories, its saves and its end.</summary>
public abstract class LifeTest : GameTest
{
    /// <summary>From this age on, the next birthday is certain death.</summary>
    protected const int LastAge = 80;

    protected static StoryManager Stories => StoryManager.Instance;

    protected string Title => Play.Text("TitleText");

    /// <summary>The music that was started last; null when it has stopped.</summary>
    protected string? Music => Sound.Voices.FindLast(voice => voice.Loop) is { IsPlaying: true } music ? music.Path : null;

    /// <summary>The lines of the main screen's story log.</summary>
    protected List<Node> LogRows => [.. MainScreen.Content.Children];

    protected static GamePanel MainScreen => UIManager.Instance.GetPanel<GamePanel>(nameof(GamePanel))!;

    protected string SaveFile(int slot = Lives.Genius) => Path.Combine(SaveFolder, "life" + slot);

    /// <summary>An heir without living family: past childhood, a year brings only the stories that a test arranges.</summary>
    protected void StageQuietLife(int age, Gender gender = Gender.female, Action<PlayerProperty>? arrange = null) =>
        Play.StageLife(age, Lives.Genius, gender, player =>
        {
            player.generations = 2;
            Life.relativePropertyList.ForEach(parent => parent.haveDead = true);
            arrange?.Invoke(player);
        });

    /// <summary>Opens a story in which a bar stands for a line end.</summary>
    protected void Tell(string text) => Tell(StoryParser.Parse(text.Replace('|', '\n')));

    protected void Tell(List<MyEvent> story)
    {
        Stories.Play(story);
        Play.Settle();
    }

    /// <summary>Kills the player by a story, so that nobody ages, and opens the death menu.</summary>
    protected void DieAndOpenMenu()
    {
        Tell("Id:1 完。|你-1死亡");
        Play.Tap("确定");
        Play.Tap("重启人生");
    }
}
