namespace Tessaro.Player;

/// <summary>One in-level power-up: which one, how many are owned, and its coin price.</summary>
public sealed class PowerUpItemStatus : StatusBase
{
    public ItemID id;
    public int num;
    public int cost;

    public PowerUpItemStatus() { }

    public PowerUpItemStatus(ItemID id, int num, int cost, int unlockLevel)
        : base(unlockLevel) => (this.id, this.num, this.cost) = (id, num, cost);

    /// <summary>Marks the item as announced once the player's level has reached its unlock level.</summary>
    public void CheckUnlock()
    {
        if (PlayerStatus.Instance.level >= unlockLevel)
            UnlockShowed = true;
    }
}

/// <summary>The power-up box: a meter of consecutive wins, 0 to 3, giving extra boosters at the next level start.</summary>
public sealed class PowerUpBoxStatus : StatusBase
{
    public int progress;

    public PowerUpBoxStatus() { }

    public PowerUpBoxStatus(int unlockLevel)
        : base(unlockLevel) { }
}
