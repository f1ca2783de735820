namespace Tessaro.Levels;

/// <summary>The level sources: which file each level plays from, by set, remote choice and preloading.</summary>
public sealed partial class LevelFileManager
{
    const string FilePrefix = "level_";
    const string FileSuffix = ".xml";

    static readonly Engine.WorldLocal<State> state = new(() => new State());

    /// <summary>The highest playable level; levels above it are not yet available.</summary>
    public int maxLevel;
    public List<string> sourcePaths = [];
    public List<LevelAssetReference> mainAssets = [];
    public List<LevelAssetReference> option1Assets = [];
    public List<LevelAssetReference> option2Assets = [];
    public List<LevelAssetReference> option3Assets = [];
    public List<LevelAssetReference> option4Assets = [];
    public List<LevelAssetReference> option5Assets = [];
    public List<int>? loadedLevel;

    public static Dictionary<int, LevelSource> levelSourceDic => state.Value.sources;

    /// <summary>The manager in use; while content is pinned off it is an empty one, so no level can be found.</summary>
    public static LevelFileManager Instance
    {
        get => state.Value.instance ??= PlayerStatus.Instance.fixContent ? new LevelFileManager() : Shipped();
        set => state.Value.instance = value;
    }

    /// <summary>
    /// The remote level options in force: those set here, else the remote configuration's "LevelRemoteConfig"; none
    /// plays every level from Main.
    /// </summary>
    public static AllLevelRemoteOption? remoteOptions
    {
        get => state.Value.remote ?? RemoteLevelOptions.Current();
        set => state.Value.remote = value;
    }

    public List<LevelAssetReference> this[LevelSource source] =>
        source switch
        {
            LevelSource.Option_1 => option1Assets,
            LevelSource.Option_2 => option2Assets,
            LevelSource.Option_3 => option3Assets,
            LevelSource.Option_4 => option4Assets,
            LevelSource.Option_5 => option5Assets,
            _ => mainAssets,
        };

    /// <summary>
    /// The entry of a level in a source. Main plays its last file for a number it lacks; an option set falls back to
    /// Main instead, since a win stores the played file's number as the player's level.
    /// </summary>
    public LevelAssetReference? GetLevelAssetReference(LevelSource source, int level)
    {
        var list = this[source];
        if (FindExact(list, level) is { } exact)
            return exact;
        if (list != mainAssets)
            return GetLevelAssetReference(LevelSource.Main, level);
        return list.Count > 0 ? list[^1] : null;
    }

    public bool HasLevel(LevelSource source, int level) => GetLevelAssetReference(source, level) is not null;

    /// <summary>The file of a level: the testers' pin, else the remote choice once preloaded, else Main.</summary>
    public LevelAssetReference? this[int level, bool onlyLoaded]
    {
        get
        {
            if (LevelAssistant.IsPlayEditorLevel)
                return Record(level, LevelAssistant.levelSource);
            if (!onlyLoaded || IsLoadedLevel(level))
            {
                var (remote, source) = GetLevelRemote(level);
                if (remote is not null && FindExact(this[source], level) is not null)
                    return Record(level, source);
            }
            return Record(level, LevelSource.Main);
        }
    }

    public static (LevelRemote? remote, LevelSource source) GetLevelRemote(int level)
    {
        if (remoteOptions is not { } options)
            return (null, LevelSource.Main);
        var applied = options.GetApplyRemote(level);
        return applied.remote is not null ? applied : options.GetRemoteByGroup(level);
    }

    public static LevelSource GetLevelSource(int level) => levelSourceDic.GetValueOrDefault(level, LevelSource.Main);

    public bool IsLoadedLevel(int level) => loadedLevel?.Contains(level) ?? false;

    public void SetLoadedLevel(int level)
    {
        loadedLevel ??= [];
        if (!loadedLevel.Contains(level))
            loadedLevel.Add(level);
    }

    public string LevelPath(LevelSource source) => (int)source < sourcePaths.Count ? sourcePaths[(int)source] : "";

    public static int FileNameToLevel(string fileName) =>
        LevelXml.ReadInt(fileName.Replace(FilePrefix, "").Replace(FileSuffix, ""));

    public static string FileName(int level) => FilePrefix + LevelXml.Int(level) + FileSuffix;

    /// <summary>Levels from the player's level on that the preloader fetches ahead.</summary>
    public const int PreloadedLevels = 6;

    /// <summary>
    /// Fetches the files of the player's level and the five after it that the remote options would play, so that
    /// the level start can use them; a level joins the loaded ones as its file arrives.
    /// </summary>
    public IEnumerator<object?> IE_PreloadLevel()
    {
        if (remoteOptions is null || Engine.World.Current.GetSystem<Engine.Assets.AssetLoader>() is not { } loader)
            yield break;
        var pending = new List<(int level, Engine.Assets.AssetHandle<string> handle)>();
        var first = PlayerStatus.Instance.level;
        for (var level = first; level < first + PreloadedLevels; level++)
        {
            if (IsLoadedLevel(level) || this[level, false] is not { } reference)
                continue;
            pending.Add((level, loader.LoadAsync<string>(LevelTexts.Reference(reference.asset))));
        }
        foreach (var (level, handle) in pending)
        {
            yield return handle;
            if (handle.Succeeded)
                SetLoadedLevel(level);
            loader.Release(handle);
        }
    }

    LevelAssetReference? Record(int level, LevelSource source)
    {
        levelSourceDic[level] = source;
        return GetLevelAssetReference(source, level);
    }

    /// <summary>By index first, since sorted, complete lists hold level n at n - 1; by search when they have gaps.</summary>
    static LevelAssetReference? FindExact(List<LevelAssetReference> list, int level)
    {
        if (level >= 1 && list.Count > level - 1 && list[level - 1].level == level)
            return list[level - 1];
        return list.Find(entry => entry.level == level);
    }

    sealed class State
    {
        public LevelFileManager? instance;
        public AllLevelRemoteOption? remote;
        public readonly Dictionary<int, LevelSource> sources = [];
    }
}
