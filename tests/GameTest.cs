namespace ThreeDoors.Tests;

/// <summary>Gives each test a fresh game at its start screen, with a save folder of its own.</summary>
public abstract class GameTest : IDisposable
{
    protected const string Dialog = nameof(InteractionPanel);
    protected const string NoPower = "你的体力不足！(下一年体力将恢复至体力上限)";
    protected const string NoMoney = "你的存款不足！（购买此类物品不能负债！）";

    private readonly TempFolder saves = new();

    protected GameTest() => Play = new Driver(SaveFolder, sound: Sound);

    protected Driver Play { get; }
    protected HeardSound Sound { get; } = new();
    protected string SaveFolder => saves.Path;

    /// <summary>The captions of the top dialog's or story's buttons.</summary>
    protected List<string> Captions => Play.Choices.ConvertAll(choice => choice.Caption);

    public void Dispose()
    {
        Play.Dispose();
        saves.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Asserts what lies on the main screen, from the bottom to the top.</summary>
    protected void AssertOverMainScreen(params string[] panels) => Assert.Equal(["GamePanel", .. panels], Play.Panels);

    /// <summary>Asserts what the tip on top says, and confirms it.</summary>
    protected void Dismiss(string tip)
    {
        Assert.Equal(tip, Play.Description);
        Play.Tap(Screens.Ok);
    }
}
