using System.Text.Json;

namespace ThreeDoors.Game;

/// <summary>Keeps each life slot in a file of its own, under four keys that end in the slot's number.</summary>
public sealed class SaveManager : SingleClass<SaveManager>
{
    public const string SaveFailed = "存档失败了！请检查磁盘空间是否充足、存档文件夹是否可以写入。\n之前的存档没有受到影响，你可以继续游戏，稍后会自动重试。";
    public const string SaveDamaged = "这份存档已经损坏，无法继续。\n存档文件没有被改动，你可以换一扇门，或者开始新的人生。";
    public const string SaveTooNew = "这份存档来自更新版本的游戏，请升级游戏后再继续。\n存档文件没有被改动。";
    public const string SaveUnreadable = "无法读取这份存档，请检查存档文件是否被占用、是否有读取权限。\n存档文件没有被改动。";

    private const string LogKey = "ageStoryRecords";
    private const string PlayerKey = "playerProperty";
    private const string RelativesKey = "relativePropertyList";
    private const string FriendsKey = "friendProperList";

    private readonly string savePath = "life";

    /// <summary>Whether the last save failed. The player is told once, not five times a second.</summary>
    public bool IsFailing { get; private set; }

    private static SaveStore Store => World.Current.Saves;

    public void SaveAllData() => Save([new(Key(LogKey), Life.ageStoryRecords, SaveJson.Log), .. People()]);

    /// <summary>
    /// Everything but the story log. After a failure the log goes too: the file's may be stale, or an earlier life's.
    /// </summary>
    public void SavePartData()
    {
        if (IsFailing) SaveAllData();
        else Save(People());
    }

    /// <summary>Replaces the life in memory by the slot's. A file that cannot be played gets a tip and changes nothing.</summary>
    public bool LoadAllData()
    {
        try
        {
            var life = Read(Life.lifeIndex);
            (Life.playerProperty, Life.ageStoryRecords) = (life.Player, life.Log);
            (Life.relativePropertyList, Life.friendProperList) = (life.Relatives, life.Friends);
            return true;
        }
        catch (Exception exception) when (exception is JsonException || IsFileTrouble(exception))
        {
            World.Current.Log.Note($"The save of slot {Life.lifeIndex} was refused: {exception.Message}");
            Tip(exception switch { JsonException => SaveDamaged, NewerSaveException => SaveTooNew, _ => SaveUnreadable });
            return false;
        }
    }

    /// <summary>The slot's life as its file has it.</summary>
    /// <exception cref="JsonException">The file is damaged.</exception>
    public SavedLife Read(int lifeIndex)
    {
        var saved = Store.Read(savePath + lifeIndex);
        var life = new SavedLife(
            saved.Get(PlayerKey + lifeIndex, SaveJson.Player) ?? throw Missing(PlayerKey),
            saved.Get(RelativesKey + lifeIndex, SaveJson.Relatives) ?? throw Missing(RelativesKey),
            saved.Get(FriendsKey + lifeIndex, SaveJson.Friends) ?? throw Missing(FriendsKey),

            // An heir's file has no log until the first year is over.
            saved.Get(LogKey + lifeIndex, SaveJson.Log) ?? []);
        life.Relatives.RemoveAll(relative => relative is null);
        life.Check(lifeIndex);
        return life;

        static JsonException Missing(string key) => new($"It has no {key}.");
    }

    public bool IsExistData(int lifeIndex) => Store.Exists(savePath + lifeIndex);

    // A folder that refuses these two will refuse the next save as well, and that one tells the player.
    public void DeleteSaveData(int lifeIndex) => Try(() => Store.Delete(savePath + lifeIndex));

    public void DeleteStoryLog(int lifeIndex) => Try(() => Store.DeleteKey(savePath + lifeIndex, LogKey + lifeIndex));

    /// <summary>Clears the life in memory.</summary>
    public void InitPlayerAllData()
    {
        Life.relativePropertyList.Clear();
        Life.friendProperList.Clear();
        Life.ageStoryRecords.Clear();
        (Life.father, Life.monther, Life.playerProperty) = (null, null, null);
    }

    private static string Key(string word) => word + Life.lifeIndex;

    private static SaveEntry[] People() =>
    [
        new(Key(PlayerKey), Player, SaveJson.Player),
        new(Key(RelativesKey), Life.relativePropertyList, SaveJson.Relatives),
        new(Key(FriendsKey), Life.friendProperList, SaveJson.Friends),
    ];

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            World.Current.Log.Note("The save folder refused a change: " + exception.Message);
            return false;
        }
    }

    private void Save(SaveEntry[] entries)
    {
        var saved = Try(() => Store.Write(savePath + Life.lifeIndex, entries));
        if (!saved && !IsFailing) Tip(SaveFailed);
        IsFailing = !saved;
    }
}
