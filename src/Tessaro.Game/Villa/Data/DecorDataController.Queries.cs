namespace Tessaro.Villa;

public sealed partial class DecorDataController
{
    /// <summary>The first empty slot; when none is empty, the one after the latest placed (held to the last).</summary>
    public FurnitureData? GetNextFurnitureForDecorating()
    {
        var list = PlayerDecorData.furnitures;
        if (list.Count == 0)
            return null;
        if (list.FirstOrDefault(static f => f.option == FurnitureData.Empty) is { } empty)
            return empty;
        var latest = PlayerDecorData.latestFurniturePlaced is { } mark ? list.IndexOf(mark) : -1;
        if (latest < 0)
            return list[0];
        return list[Math.Clamp(latest + 1, 0, list.Count - 1)];
    }

    public int GetCurrentDecorGroup() =>
        GetNextFurnitureForDecorating() is { } next ? FieldOf(next.id, FurnitureInfo.GroupId) : -1;

    public int GetCurrentGroupIndex() => groups.FindIndex(g => g.groupId == startDecorGroupID);

    public GroupObject? GetGroupObject(int groupId) => groups.FirstOrDefault(g => g.groupId == groupId);

    /// <summary>1 when the first group comes before the second in decorating order, -1 after, 0 same or missing.</summary>
    public int CompareVilla(int villaIndex1, int villaIndex2)
    {
        var first = groups.FindIndex(g => g.groupId == villaIndex1);
        var second = groups.FindIndex(g => g.groupId == villaIndex2);
        if (first < 0 || second < 0 || first == second)
            return 0;
        return first < second ? 1 : -1;
    }

    /// <summary>Sets a slot's option and moves the latest mark to the placed slot furthest along. Does not save.</summary>
    public void UpdateFurniture(string furnitureId, int state)
    {
        try
        {
            PlayerDecorData.GetFurnitureData(furnitureId).option = state;
            var list = PlayerDecorData.furnitures;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].option < 1)
                    continue;
                PlayerDecorData.latestFurniturePlaced = list[i];
                break;
            }
        }
        catch (Exception error)
        {
            Services.Analytics.QvAnalytic.Error("DecorDataController UpdateFurniture", error);
            throw new ArgumentException("The placement could not be recorded", nameof(furnitureId), error);
        }
    }

    public bool HasPlacedFurniture(string furnitureId) =>
        PlayerDecorData.GetFurnitureData(furnitureId).option != FurnitureData.Empty;

    /// <summary>True, and the next group built, when the next slot lies in another group than the one decorated.</summary>
    public bool HasDecoratedAllGroup()
    {
        var next = GetCurrentDecorGroup();
        if (next == startDecorGroupID)
            return false;
        startDecorGroupID = next;
        DecorManager.Instance?.InitGroup(next);
        return true;
    }

    public bool HasDecoratedEverything() =>
        PlayerDecorData.latestFurniturePlaced is { } latest && GetNextFurnitureForDecorating()?.id == latest.id;

    public FurnitureData? GetLatestPlacedFurniture() => PlayerDecorData.latestFurniturePlaced;

    /// <summary>Keeps where the walker stood in a group, adding the group's entry when the save lacks one, and saves.</summary>
    public void SaveLastPlayerPos(int groupId, PlayerPos playerPos)
    {
        if (PlayerDecorData.GetPlayerPosData(groupId) is { } entry)
            entry.playerPos = playerPos;
        else
            PlayerDecorData.playerPositions.Add(new PlayerPosData { groupId = groupId, playerPos = playerPos });
        SaveData();
    }

    public PlayerPos? GetLastPlayerPostion(int groupId) => PlayerDecorData.GetPlayerPosData(groupId)?.playerPos;

    /// <summary>
    /// The testers' reset: earlier slots of the slot's group get a random option when empty, the slot and every later
    /// one of its group are emptied. Not saved here.
    /// </summary>
    public bool ResetDecorStateTo(string furnitureId)
    {
        var target = PlayerDecorData.GetFurnitureData(furnitureId);
        if (target.option == FurnitureData.Unknown)
        {
            VillaLog.Error("Không tìm thấy " + furnitureId);
            return false;
        }
        var group = target.id.Split('_')[0];
        foreach (var record in PlayerDecorData.furnitures.Where(r => r.id.Split('_')[0] == group))
        {
            var order = record.CompareTo(target);
            if (order < 0 && record.option == FurnitureData.Empty)
                record.option = EngineRandom.Range(1, 4);
            else if (order == 0)
            {
                record.option = FurnitureData.Empty;
                PlayerDecorData.latestFurniturePlaced = null;
            }
            else if (order > 0)
                record.option = FurnitureData.Empty;
        }
        DecorManager.Instance?.ResetGroupFurniture(furnitureId);
        return true;
    }

    /// <summary>One integer field of a slot id.</summary>
    public static int FieldOf(string slotId, FurnitureInfo field) =>
        int.Parse(slotId.Split('_')[(int)field], System.Globalization.CultureInfo.InvariantCulture);
}
