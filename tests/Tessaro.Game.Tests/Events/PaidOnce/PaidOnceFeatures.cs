using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The small fixture of each feature that pays a prize, by its name.</summary>
public static partial class PaidOnceFeatures
{
    static DateTime Now => AsynDateTime.GoogleNow;

    /// <summary>The screen made as the game makes it, out of its pool, and shown.</summary>
    static BasePopup Shown<T>(PopupID id, Action<T> show)
        where T : BasePopup
    {
        var popup = PopupManager.CreateNewInstance<T>(id)!;
        show(popup);
        return popup;
    }

    /// <summary>An event's screen made as the game makes it and shown for the event's state.</summary>
    static BasePopup Event<T>(PopupID id, Func<EventStatus> status)
        where T : EventPopup<T> => Shown<T>(id, popup => popup.ShowPopup(status()));

    /// <summary>
    /// A feature paid on an event's own screen: the screen shown for the event, one button that claims, and the
    /// event's end as the end of its window.
    /// </summary>
    static PaidOnceFeature OnEventScreen<T>(
        string name,
        string[] sources,
        Action<PaidOnceGame> ready,
        PopupID id,
        Func<EventStatus> status,
        Func<T, Button?> claim
    )
        where T : EventPopup<T> =>
        new(
            name,
            sources,
            ready,
            Open: () => Event<T>(id, status),
            Claim: popup => Tappable(claim((T)popup)),
            WindowEnd: PaidOnceFeature.EndOf(status)
        );

    /// <summary>The event's run ends a minute ago.</summary>
    static void EndNow(EventStatus status)
    {
        status.EndTime = Now.AddMinutes(-1);
        status.ActualEndTime = status.EndTime;
    }

    /// <summary>The button's object while it takes a tap.</summary>
    static SceneObject? Tappable(Button? button) => button is { IsInteractable: true } ? button.Owner : null;

    /// <summary>The claim look of a prize cell, whose button pays it.</summary>
    static SceneObject? CellClaim(PrizeItem? cell) =>
        Tappable(cell?.stateObj?.objects[(int)PrizeState.Unclaim]?.GetComponent<Button>());

    /// <summary>A ranked board's row books its prize under its object's name with this ending.</summary>
    public const string RankRowSource = "_Prize";

    public static readonly PaidOnceFeature[] All =
    [
        new(
            "season pass",
            [SeasonPassItem.FreeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 40;
                    SeasonPassStatus.Instance.StartEvent(LiveOpsID.Season_Pass, Now.AddDays(5));
                }),
            Open: static () => Event<SeasonPassPopup>(PopupID.SeasonPassPopup, static () => SeasonPassStatus.Instance),
            Claim: static popup => CellClaim(((SeasonPassPopup)popup).itemManager?.Items[0].freeCell),
            WindowEnd: PaidOnceFeature.EndOf(static () => SeasonPassStatus.Instance)
        ),
        new(
            "piggy bank",
            [PiggyBankStatus.PayoutSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 60;
                    var bank = PiggyBankStatus.Instance;
                    bank.StartEvent(LiveOpsID.Piggy_Bank, Now.AddDays(3));
                    bank.CoinNum = 3200;
                }),
            Open: static () =>
                Shown<PiggyBankPopup>(PopupID.PiggyBankPopup, static popup => popup.Show(PiggyBankStatus.Instance)),
            Claim: static popup => Tappable(((PiggyBankPopup)popup).btnBreak),
            WindowEnd: PaidOnceFeature.EndOf(static () => PiggyBankStatus.Instance)
        )
        {
            Purchase = true,
            // The bank's coins are lost at the event's end.
            PaidAfterEnd = 0,
        },
        new(
            "daily login",
            [DailyLoginPopup.Source],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 25;
                    var login = DailyLoginStatus.Instance;
                    login.unlockShowed = true;
                    login.streakDayNum = 0;
                    login.LastStreakDay = Now;
                }),
            Open: static () => Shown<DailyLoginPopup>(PopupID.DailyLoginPopup, static popup => popup.ShowPopup()),
            Claim: static popup => Tappable(((DailyLoginPopup)popup).btnClaim),
            // The day's reward waits for the next day, which owes a reward of its own.
            WindowEnd: static () => Now.Date.AddDays(1).AddHours(9)
        ),
        new(
            "golden chest",
            [DailyLoginPopup.Source],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 25;
                    // Today's login reward is taken already, so only the chest is left to pay.
                    var login = DailyLoginStatus.Instance;
                    login.unlockShowed = true;
                    login.streakDayNum = 0;
                    login.streakDayClaimed = 0;
                    login.LastStreakDay = Now;
                }),
            Open: static () => Shown<DailyLoginPopup>(PopupID.DailyLoginPopup, static popup => popup.ShowPopup()),
            Claim: static popup =>
                ((DailyLoginPopup)popup).rewardInfo is { isClaimable: true } chest ? chest.Owner : null,
            // The chest opens for the golden minute only; a player back after it has missed it.
            WindowEnd: static () => Now.Date.AddHours(14).AddMinutes(15)
        )
        {
            Start = new DateTime(2026, 3, 3, 14, 14, 0, DateTimeKind.Utc),
            RestartGap = TimeSpan.FromSeconds(5),
            PaidAfterEnd = 0,
        },
        new(
            "lucky spin",
            [LuckySpinStatus.PayoutSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 105;
                    var spin = LuckySpinStatus.Instance;
                    spin.StartEvent(LiveOpsID.Lucky_Spin, Now.AddDays(2));
                    spin.state = EventStatus.EventState.Joined;
                    for (var i = 0; i < 3; i++)
                        spin.OnWinGame();
                    spin.OnLoseGame();
                }),
            Open: static () => Event<LuckySpinPopup>(PopupID.LuckySpinPopup, static () => LuckySpinStatus.Instance),
            Claim: static popup => Tappable(((LuckySpinPopup)popup).btnClaim),
            WindowEnd: PaidOnceFeature.EndOf(static () => LuckySpinStatus.Instance)
        )
        {
            // The bar fills to the wins first; then two earned spins, each landing its digit.
            SettleSeconds = 2,
            Taps = 2,
            TapSeconds = 14,
            // An unpaid prize lapses with the window.
            PaidAfterEnd = 0,
        },
        new(
            "Endless Treasure",
            [EndlessTreasureStatus.FreeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 40;
                    var treasure = EndlessTreasureStatus.Instance;
                    treasure.StartEvent(LiveOpsID.EndlessTreasure_1, Now.AddDays(7));
                    treasure.claimedIndex = -1;
                }),
            Open: static () =>
                Event<EndlessTreasurePopup>(PopupID.EndlessTreasurePopup, static () => EndlessTreasureStatus.Instance),
            Claim: static popup =>
                Tappable(
                    ((EndlessTreasurePopup)popup)
                        .cellManager?.items.OfType<EndlessTreasureCell>()
                        .FirstOrDefault(static c => c.Owner.ActiveSelf && c.prizeData?.index == 0)
                        ?.btnClaim
                ),
            WindowEnd: PaidOnceFeature.EndOf(static () => EndlessTreasureStatus.Instance)
        )
        {
            // A closed window pays nothing.
            PaidAfterEnd = 0,
        },
        new(
            "Drone Rise",
            [DroneRiseStatus.PrizeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 75;
                    var drone = DroneRiseStatus.Instance;
                    drone.StartEvent(LiveOpsID.Ballone_Rise, Now.AddDays(2));
                    drone.UnlockShowed = true;
                    drone.DroneNum = 14;
                }),
            Open: static () => Event<DroneRisePopup>(PopupID.DroneRisePopup, static () => DroneRiseStatus.Instance),
            Claim: static popup => Tappable(((DroneRisePopup)popup).itemManager?.Rows[1].btnClaim),
            WindowEnd: PaidOnceFeature.EndOf(static () => DroneRiseStatus.Instance)
        )
        {
            TapSeconds = 3,
        },
        .. Boards(),
        .. Battles(),
    ];

    public static PaidOnceFeature Named(string name) => All.Single(feature => feature.Name == name);
}
