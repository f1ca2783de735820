namespace Tessaro.Events;

/// <summary>One row of an event leaderboard: who, their team, rank and score, and the prize of that rank.</summary>
public class RankItemData : QvItemDataBase
{
    public string playerName = "";
    public int avatarId;
    public string id = "";
    public string clanName = "";
    public int clanId;
    public int clanIconId;
    public int rank;
    public int score;
    public bool hasPrize;
    public PrizeData[] prizeData = [];
    public ChestType chestType = ChestType.None;

    /// <summary>The row counts as the player's own (the player's team row in team events).</summary>
    public bool isFocus;

    public bool IsCurrentUser => isFocus || (id.Length > 0 && id == PlayerStatus.Instance.id);

    /// <summary>The row stands for a whole team (the team standings): a team's name and no player.</summary>
    public bool IsTeamRow => id.Length == 0 && playerName.Length == 0 && clanName.Length > 0;

    /// <summary>The chest look of a chest prize id; any other id has none.</summary>
    public void GetChestType(PrizeID chestId) =>
        chestType = chestId switch
        {
            PrizeID.WoodenChest => ChestType.Brown,
            PrizeID.SilverChest => ChestType.Silver,
            PrizeID.GoldenChest => ChestType.Golden,
            PrizeID.LegendChest => ChestType.Legend,
            _ => ChestType.None,
        };

    /// <summary>The chest shown for a row of several prizes: its own look, else gold, silver, brown by rank.</summary>
    public ChestType ShownChest => chestType != ChestType.None ? chestType : (ChestType)Math.Clamp(rank - 1, 0, 2);

    /// <summary>Gives the row the prize of its rank from a reward table (rank 1 is row 0); ranks beyond it win nothing.</summary>
    public void TakePrize(IReadOnlyList<RankDataSet> table)
    {
        var index = rank - 1;
        hasPrize = index >= 0 && index < table.Count && table[index].prizeData.Length > 0;
        if (!hasPrize)
            return;
        prizeData = [.. table[index].prizeData.Select(static prize => prize.Clone())];
        GetChestType(table[index].chestId);
    }
}
