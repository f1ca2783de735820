using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;
using Tessaro.Services.Assets;

namespace Tessaro.Villa;

/// <summary>
/// Owns the decor save of the menu scene: loads the group templates and "data.dat", names the next slot to decorate
/// and the group that holds it, and writes the save after each placement and each walk.
/// </summary>
public sealed partial class DecorDataController : Component
{
    public const string FileName = "data.dat";
    private static readonly LiveSlot<DecorDataController> slot = new();

    /// <summary>The group templates in decorating order.</summary>
    public List<KeyedAssetReference> groupAssets = [];

    public List<GroupObject> groups = [];

    public int startDecorGroupID = 1;

    public PlayerDecorData PlayerDecorData { get; private set; } = new();

    private string dataPath = "";

    public static DecorDataController? Instance => slot.Value;

    protected override void OnCreate()
    {
        slot.Claim(this);
        dataPath = FileName;
        foreach (var reference in groupAssets)
        {
            if (VillaGroups.Load(reference) is { } group)
                groups.Add(group);
        }
        LoadData();
    }

    protected override void OnStart()
    {
        startDecorGroupID = GetCurrentDecorGroup();
        DecorManager.Instance?.InitGroup(startDecorGroupID);
    }

    protected override void OnDestroyed()
    {
        foreach (var reference in groupAssets)
            KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(reference);
        slot.Release(this);
    }

    /// <summary>Reads the save; a missing file gives a fresh record, a damaged one is set aside first.</summary>
    public void LoadData()
    {
        var folder = Player.DataPersistent.Folder;
        if (!folder.Exists(dataPath))
        {
            PlayerDecorData = new PlayerDecorData(groups);
            return;
        }
        try
        {
            var loaded = DecorSaveFile.Read(folder.ReadBytes(dataPath));
            loaded.UpdateDecorData(groups);
            PlayerDecorData = loaded;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("DecorDataController LoadData", error);
            KeepAside();
            PlayerDecorData = new PlayerDecorData(groups);
        }
    }

    // An unreadable save is kept under a dated name, so the next save cannot wipe out what it still holds.
    private void KeepAside()
    {
        try
        {
            Player.DataPersistent.Folder.SetAside(dataPath, World.Clock.UtcNow);
        }
        catch (IOException error)
        {
            QvAnalytic.Error("DecorDataController KeepAside", error);
        }
    }

    /// <summary>Writes the save at once, through a temporary file renamed over the old one.</summary>
    public void SaveData() => Player.DataPersistent.Folder.WriteBytes(dataPath, DecorSaveFile.Write(PlayerDecorData));
}
