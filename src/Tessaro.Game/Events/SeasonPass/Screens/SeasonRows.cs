namespace Tessaro.Events;

/// <summary>Builds the list rows of the season pass from its table and tracks.</summary>
public static class SeasonRows
{
    /// <summary>One row per season; with a snapshot, the seasons beyond it are shown locked until they open on screen.</summary>
    public static List<SeasonPassItemData> Build(SeasonPassStatus pass, SeasonPassProgressData? seen)
    {
        var table = SeasonPassTable.Rows;
        var reachedBefore = seen is not null ? seen.seasonNumber + 1 : pass.NextSeasonNumber;
        var rows = new List<SeasonPassItemData>(table.Count);
        for (var k = 0; k < table.Count; k++)
        {
            var season = table[k];
            var row = new SeasonPassItemData
            {
                seasonNumData = new NumberItemDataBase
                {
                    number = k,
                    isLastIndex = k == table.Count - 1,
                    unlocked = k < reachedBefore,
                    keyNumRequire = season.keyNumRequire,
                },
                goldenData = Prize(season.goldenPrizeData, season.paidChestId, Shown(pass.vipStatus, k, seen)),
                freeData = Prize(season.freePrizeData, season.freeChestId, Shown(pass.freeStatus, k, seen)),
            };
            // A prize cell books its claim on the track at its season.
            foreach (var prize in new[] { row.goldenData, row.freeData })
                (prize.itemIndex, prize.maxIndex) = (k, table.Count - 1);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Rows already on screen take the tracks' states again up to the season last seen; the seasons passed since stay
    /// locked until the popup opens them one by one.
    /// </summary>
    public static List<SeasonPassItemData> Rebind(
        SeasonPassStatus pass,
        SeasonPassItemManager list,
        SeasonPassProgressData? seen
    )
    {
        var rows = list.Items.Select(static item => item.Season).OfType<SeasonPassItemData>().ToList();
        var seenSeason = seen?.seasonNumber ?? pass.currentSeasonNumber;
        foreach (var row in rows)
        {
            var k = row.seasonNumData.number;
            if (k > seenSeason)
                continue;
            row.goldenData.prizeState = State(pass.vipStatus, k);
            row.freeData.prizeState = State(pass.freeStatus, k);
            row.seasonNumData.unlocked = true;
        }
        return rows;
    }

    /// <summary>A prize of several entries is one chest; its look is the row's chest, or chosen by the count.</summary>
    public static PrizeItemData Prize(List<PrizeData> entries, PrizeID chestId, PrizeState state)
    {
        if (entries.Count > 1)
            return new PrizeItemData
            {
                prizeID = chestId == PrizeID.None ? PrizeData.GetChestType(entries.Count) : chestId,
                prizeNum = 1,
                prizeState = state,
                chestPrizes = PrizeItemData.PrizeDataToDict([.. entries]),
            };
        if (entries.Count == 1)
            return new PrizeItemData(entries[0].itemID, entries[0].number, state);
        return new PrizeItemData { prizeID = PrizeID.None, prizeState = state };
    }

    static PrizeState Shown(PrizeState[] track, int k, SeasonPassProgressData? seen) =>
        seen is not null && seen.seasonNumber < k ? PrizeState.Locked : State(track, k);

    static PrizeState State(PrizeState[] track, int k) => k < track.Length ? track[k] : PrizeState.Locked;
}
