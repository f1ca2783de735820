namespace Tessaro.Player;

/// <summary>What a won level brought in: coins, stars and the items of each live event.</summary>
public sealed class Result
{
    public int level;
    public int coinNumber;
    public int keyCollected;
    public int starCollected;
    public int bookCollected;
    public int cupCollected;
    public int energyCollected;
    public int boatCollected;
    public int badgeCollected;
    public int flyerCollected;
    public int wheelCollected;
    public int droneCollected;
    public int boneCollected;
    public int elixirCollected;
    public int leagueCupCollected;
}
