namespace Tessaro.Events;

/// <summary>One lane of the race: who drives it, the level marker reached, its place and the prize of that place.</summary>
public sealed class BoatRaceItemData : QvItemDataBase
{
    public int avatarId;
    public bool isCurrentUser;
    public string playerName = "";
    public string clanName = "";
    public string playerId = "";
    public int rank;
    public int level;
    public PrizeData[] prizeData = [];
}
