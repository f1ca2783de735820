using Tessaro.Engine.Diagnostics;

namespace Tessaro.Villa;

/// <summary>
/// The whole decor save: one record per furniture slot of every group in decorating order, the slot placed furthest
/// along that order, and the walker's last position in each group.
/// </summary>
[Serializable]
public sealed class PlayerDecorData
{
    public const string FreshLatestId = "1_1_0_0";
    public const string DummyId = "0_0_0_0";

    public List<FurnitureData> furnitures = [];
    public FurnitureData? latestFurniturePlaced = new(FreshLatestId, FurnitureData.Empty);
    public List<PlayerPosData> playerPositions = [];

    [NonSerialized]
    private Dictionary<string, FurnitureData> slots = new(StringComparer.Ordinal);

    [NonSerialized]
    private Dictionary<int, PlayerPosData> groupPositions = [];

    /// <summary>For the reader; a loaded record is completed by <see cref="UpdateDecorData"/>.</summary>
    public PlayerDecorData() { }

    /// <summary>A fresh record: every slot of every group empty, each group at its default position.</summary>
    public PlayerDecorData(IReadOnlyList<GroupObject> groups)
    {
        foreach (var group in groups)
        {
            foreach (var option in GroupObject.OptionsOf(group.Owner))
            {
                var record = new FurnitureData(option.furnitureId, FurnitureData.Empty);
                if (!furnitures.Contains(record))
                    furnitures.Add(record);
                slots.TryAdd(record.id, record);
            }
            if (groupPositions.ContainsKey(group.groupId))
                continue;
            var entry = new PlayerPosData { groupId = group.groupId, playerPos = group.defaultPlayerPos };
            groupPositions[group.groupId] = entry;
            playerPositions.Add(entry);
        }
    }

    /// <summary>Completes a loaded record: its slot lookup rebuilt, slots new to the templates appended empty.</summary>
    public void UpdateDecorData(IReadOnlyList<GroupObject> groups)
    {
        slots = new Dictionary<string, FurnitureData>(StringComparer.Ordinal);
        groupPositions = [];
        foreach (var record in furnitures)
        {
            if (!slots.TryAdd(record.id, record))
                throw new InvalidDataException($"The slot {record.id} is saved twice");
        }
        foreach (var group in groups)
        {
            foreach (var option in GroupObject.OptionsOf(group.Owner))
            {
                if (slots.ContainsKey(option.furnitureId))
                    continue;
                var record = new FurnitureData(option.furnitureId, FurnitureData.Empty);
                furnitures.Add(record);
                slots[record.id] = record;
            }
        }
    }

    /// <summary>The slot's record, or a loose dummy (option -1) for an id the save does not hold.</summary>
    public FurnitureData GetFurnitureData(string id)
    {
        if (slots.TryGetValue(id, out var record))
            return record;
        VillaLog.Warning(string.Format("{0} not exists in data. Return 0_0_0_0", id));
        return new FurnitureData(DummyId, FurnitureData.Unknown);
    }

    public bool Holds(string id) => slots.ContainsKey(id);

    public PlayerPosData? GetPlayerPosData(int groupId) => playerPositions.FirstOrDefault(p => p.groupId == groupId);
}
