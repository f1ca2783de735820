using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>The race's lanes, in racer order with the player's first; it gives each lane its place and prize.</summary>
public sealed class BoatRaceItemManager : QvItemManagerBase
{
    /// <summary>Places by progress marker (no tie-break) and the prize of each place from the race's reward table.</summary>
    public void UpdateRank(List<BoatRaceItemData> datas)
    {
        if (datas.Count == 0)
        {
            QvLogger.Log("Không có dữ liệu BoatRace");
            return;
        }
        var places = GetSortedDatas(datas);
        var table = BoatRaceStatus.Instance.RaceRewardTable();
        foreach (var lane in datas)
        {
            lane.rank = places[lane.playerId];
            lane.prizeData =
                lane.rank - 1 < table.Count ? [.. table[lane.rank - 1].prizeData.Select(static p => p.Clone())] : [];
        }
    }

    /// <summary>Each racer's place, 1 for the highest marker.</summary>
    public static Dictionary<string, int> GetSortedDatas(List<BoatRaceItemData> datas)
    {
        var places = new Dictionary<string, int>();
        var sorted = datas.OrderByDescending(static lane => lane.level).ToList();
        for (var i = 0; i < sorted.Count; i++)
            places.TryAdd(sorted[i].playerId, i + 1);
        return places;
    }

    /// <summary>The claim button's action: the player's lane, the first live one, takes its prize.</summary>
    public void ClaimUserPrize()
    {
        if (items.OfType<BoatRaceItem>().FirstOrDefault(static lane => lane.IsAlive()) is not { } own)
        {
            QvLogger.Log("Không tìm thấy item của User để claim phần thưởng");
            return;
        }
        own.OnClaimPrize();
    }
}
