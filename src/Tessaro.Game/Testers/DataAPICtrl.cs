using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Testers;

/// <summary>
/// The developer tools' cache folder and its small text files: the bots' match profiles and the level-design record
/// exchanged with a design tool. In the level scene it also shows a notice while a start-booster placement that the
/// tool asked for has succeeded.
/// </summary>
public sealed partial class DataAPICtrl : FieldCleaner
{
    public const string fileName = "APIData";
    public const string CreateBoosterSuccessKey = "createBoosterSuccess";
    private const string CacheFolderName = "cache";
    private const string Extension = ".txt";

    private static readonly WorldLocal<Shared> shared = new(static () => new Shared());

    /// <summary>The live component of the level scene.</summary>
    public static DataAPICtrl? Instance => shared.Value.instance is { } live && live.IsAlive() ? live : null;

    /// <summary>The record held for <see cref="SaveData"/>; none until the tool sets it.</summary>
    public static MyPrefData? data
    {
        get => shared.Value.data;
        set => shared.Value.data = value;
    }

    /// <summary>The notice shown while <see cref="createBoosterSuccess"/> is set.</summary>
    public SceneObject? popupInfo;

    public bool createBoosterSuccess { get; set; }

    protected override void OnCreate()
    {
        shared.Value.instance = this;
        GamePrefs.Store.SetInt(CreateBoosterSuccessKey, 0);
        // The start boosters chosen before the level reach the session at the level start (StartBoosterHandOver),
        // before the first frame of play, so nothing here waits for the session.
    }

    protected override void OnUpdate() => popupInfo?.SetActive(createBoosterSuccess);

    // Kept past its scene, the component would hold the whole level scene at the home.
    public override void ClearFields()
    {
        if (ReferenceEquals(shared.Value.instance, this))
            shared.Value.instance = null;
        base.ClearFields();
    }

    /// <summary>The application's data folder followed by "/cache".</summary>
    public static string GetCacheFolderPath() => Path.Combine(DataPersistent.Folder.Root, CacheFolderName);

    private static string FilePath(string path, string name) => Path.Combine(path, name + Extension);

    private sealed class Shared
    {
        public DataAPICtrl? instance;
        public MyPrefData? data;
    }
}
