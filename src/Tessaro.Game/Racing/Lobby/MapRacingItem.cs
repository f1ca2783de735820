using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>One circuit of the lobby's map list and the player level that opens it.</summary>
public sealed class MapRacingItemData : QvItemDataBase
{
    public string mapSprite = "";
    public int unlockLevel;
    public string mapName = "";
    public int mapID;
}

/// <summary>A cell of the map list: the circuit's picture and name, with a lock and its level while locked.</summary>
public sealed class MapRacingItem : QvItemBase
{
    public required Image icon;
    public SceneObject? objLock;
    public SceneObject? objLevelUnlock;
    public Label? txtMapName;
    public Label? txtLevelUnlock;
    public Button? btnInfo;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not MapRacingItemData map)
            return;
        icon.Sprite = map.mapSprite;
        if (txtMapName is not null)
            txtMapName.Text = map.mapName;
        if (txtLevelUnlock is not null)
            txtLevelUnlock.Text = Texts.Of("txt_unlock_map", "Unlock Level {0}", LevelXml.Int(map.unlockLevel));
        objLock?.SetActive(!map.unlocked);
        objLevelUnlock?.SetActive(!map.unlocked);
    }
}

/// <summary>The lobby's map list: one circuit centred at a time.</summary>
public sealed class RacingMapItemManager : QvItemManagerBase
{
    public required ScrollSnap scrollSnap;
    public MapRacingItemData? selectingMapItem;
    public readonly Event<int> OnMapItemSelected = new();

    /// <summary>The centred circuit's id when it is open, else -1.</summary>
    public int SelectingMapID => selectingMapItem is { unlocked: true } map ? map.mapID : -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollSnap.OnPanelCentered -= OnPanelCenter;
        scrollSnap.OnPanelCentered += OnPanelCenter;
    }

    public void SetData(MapRacingItemData[] maps)
    {
        SetData(maps.Cast<QvItemDataBase?>().ToArray());
        scrollSnap.Setup(maps.Length);
        OnPanelCenter(0, 0);
    }

    public void OnPanelCenter(int centerIndex, int lastIndex)
    {
        if (centerIndex >= 0 && centerIndex < datas.Count)
            selectingMapItem = datas[centerIndex] as MapRacingItemData;
        SafeInvokeUtil.SafeInvoke(OnMapItemSelected, SelectingMapID);
    }
}
