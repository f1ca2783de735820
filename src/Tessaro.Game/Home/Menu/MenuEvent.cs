using Tessaro.Engine;

namespace Tessaro.Home;

/// <summary>
/// The menu scene's event hub: home, shop, car and reward code tell each other what happened without holding
/// references to one another. Its listeners go when the hub is switched off with the menu scene.
/// </summary>
public sealed class MenuEvent : Singleton<MenuEvent>
{
    private static readonly WorldLocal<Hub> hub = new(() => new Hub());

    public static Event<bool, Action?> HomeManager_PlayAnimationKeepShop => hub.Value.keepShop;
    public static Event HomeAnimationIn => hub.Value.homeAnimationIn;
    public static Event OnDecorInitFinished => hub.Value.decorInitFinished;
    public static Event OnSpawnNewCar => hub.Value.spawnNewCar;
    public static Event ChestPrizeOpen => hub.Value.chestOpen;
    public static Event ChestPrizeClaim => hub.Value.chestClaim;
    public static Event<bool> PiggyBankClaimable => hub.Value.piggyClaimable;
    public static Event OnBuySuccess => hub.Value.buySuccess;
    public static Event RankChestClaim => hub.Value.rankChestClaim;
    public static Event OnStartSequenceFinished => hub.Value.sequenceFinished;

    protected override void OnDisable() => ClearDelegates();

    /// <summary>Every event loses its listeners; the events themselves stay.</summary>
    public static void ClearDelegates()
    {
        foreach (var ev in hub.Value.All)
            ev.RemoveAllListeners();
    }

    private sealed class Hub
    {
        public readonly Event<bool, Action?> keepShop = new();
        public readonly Event homeAnimationIn = new();
        public readonly Event decorInitFinished = new();
        public readonly Event spawnNewCar = new();
        public readonly Event chestOpen = new();
        public readonly Event chestClaim = new();
        public readonly Event<bool> piggyClaimable = new();
        public readonly Event buySuccess = new();
        public readonly Event rankChestClaim = new();
        public readonly Event sequenceFinished = new();

        public IGameEvent[] All =>
            [
                keepShop,
                homeAnimationIn,
                decorInitFinished,
                spawnNewCar,
                chestOpen,
                chestClaim,
                piggyClaimable,
                buySuccess,
                rankChestClaim,
                sequenceFinished,
            ];
    }
}
