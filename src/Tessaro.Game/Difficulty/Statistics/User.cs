namespace Tessaro.Difficulty;

/// <summary>The play statistics of the last levels, with the queries the difficulty rules ask of them.</summary>
/// <remarks>Kept in the data file "UserDataPath" as plain typed JSON; an unreadable file gives empty statistics.</remarks>
public sealed partial class User
{
    public const string UserDataPath = "UserDataPath";

    static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>Items every player starts with; nothing else fills the item counts.</summary>
    public List<ItemValue> defaultItems = [];
    public UserData userData = new();
    public int totalBuyMove;
    public int fetchBuyMoveIndex;
    public int _fetchRetryFrom;

    public static bool IsInit => shared.Value.isInit;

    /// <summary>The statistics, read and tidied on first use.</summary>
    public static User Instance
    {
        get
        {
            var user = Held;
            if (!shared.Value.isInit)
                user.Init(false);
            return user;
        }
    }

    static User Held => ResourceManager.Resolve(holder => holder.user, () => new User());

    public void Init(bool forceInit)
    {
        shared.Value.isInit = true;
        userData = (forceInit ? null : Read()) ?? new UserData();
        if (userData.items is null)
            userData = new UserData();
        userData.levelStatistics ??= [];
        CountFirstWins();
        DropOldLevels();
        AddDefaultItems();
        Save();
    }

    static UserData? Read() =>
        DataPersistent.Folder.Exists(UserDataPath)
            ? DataPersistent.ReadData<UserData>(UserDataPath, saveInPersistentFolder: true, createNew: false)
            : null;

    void CountFirstWins()
    {
        if (userData.setFirstWinTry)
            return;
        userData.firstWinTry = Levels.Values.Count(s => s.totalLose == 0 && s.WinStatistic is not null);
        userData.setFirstWinTry = true;
    }

    void DropOldLevels()
    {
        if (Levels.Count == 0)
            return;
        var oldest = Levels.Keys.Max() - UserData.TotalSaveLevel;
        foreach (var level in Levels.Keys.Where(l => l < oldest).ToList())
            Levels.Remove(level);
    }

    void AddDefaultItems()
    {
        var items = userData.items!;
        foreach (var item in defaultItems)
            items.TryAdd(item.item, item.value);
    }

    Dictionary<int, LevelStatistic> Levels => userData.levelStatistics ??= [];

    public static void Save() => DataPersistent.SaveData(UserDataPath, Held.userData, saveInPersistentFolder: true);

    public static void Clear()
    {
        DataPersistent.ClearData(UserDataPath, saveInPersistentFolder: true);
        Instance.userData = new UserData();
        Save();
    }

    public static void ResetData()
    {
        Instance.userData = new UserData();
        Save();
    }

    /// <summary>The level's statistics; with <paramref name="addNew"/> an empty record is added (and saved) when missing.</summary>
    public LevelStatistic? GetLevelStatistic(int level, bool addNew)
    {
        if (Levels.TryGetValue(level, out var found))
            return found;
        if (!addNew)
            return null;
        var made = new LevelStatistic();
        Levels[level] = made;
        Save();
        return made;
    }

    public int TotalFirstWinLevel() => userData.firstWinTry;

    public void OnFirstWin()
    {
        userData.firstWinTry++;
        Save();
    }

    /// <summary>The count of an item, 0 when missing.</summary>
    public int Item(ItemID id) => userData.items?.GetValueOrDefault(id) ?? 0;

    public void SetItem(ItemID id, int value)
    {
        (userData.items ??= [])[id] = value;
        Save();
        SafeInvokeUtil.SafeInvoke(Project.OnItemChanged, id, value);
    }

    sealed class Shared
    {
        public bool isInit;
    }
}
