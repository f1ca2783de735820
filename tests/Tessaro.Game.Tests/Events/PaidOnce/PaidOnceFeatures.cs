using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The small fixture of each feature that pays a prize, by its name.</summary>
public static class PaidOnceFeatures
{
    static DateTime Now => AsynDateTime.GoogleNow;

    static T Popup<T>(PopupID id)
        where T : BasePopup => PopupManager.CreateNewInstance<T>(id)!;

    /// <summary>The claim look of a prize cell, whose button pays it.</summary>
    static Button? CellClaim(PrizeItem? cell) =>
        cell?.stateObj?.objects[(int)PrizeState.Unclaim]?.GetComponent<Button>();

    public static readonly PaidOnceFeature[] All =
    [
        new(
            "season pass",
            [SeasonPassItem.FreeSource],
            Ready: static () =>
            {
                PlayerStatus.Instance.level = 40;
                SeasonPassStatus.Instance.StartEvent(LiveOpsID.Season_Pass, Now.AddDays(5));
            },
            Open: static () =>
            {
                var popup = Popup<SeasonPassPopup>(PopupID.SeasonPassPopup);
                popup.ShowPopup(SeasonPassStatus.Instance);
                return popup;
            },
            Claim: static popup => CellClaim(((SeasonPassPopup)popup).itemManager?.Items[0].freeCell),
            WindowEnd: static () => SeasonPassStatus.Instance.ActualEndTime!.Value
        ),
        new(
            "piggy bank",
            [PiggyBankStatus.PayoutSource],
            Ready: static () =>
            {
                PlayerStatus.Instance.level = 60;
                var bank = PiggyBankStatus.Instance;
                bank.StartEvent(LiveOpsID.Piggy_Bank, Now.AddDays(3));
                bank.CoinNum = 3200;
            },
            Open: static () =>
            {
                var popup = Popup<PiggyBankPopup>(PopupID.PiggyBankPopup);
                popup.Show(PiggyBankStatus.Instance);
                return popup;
            },
            Claim: static popup => ((PiggyBankPopup)popup).btnBreak,
            WindowEnd: static () => PiggyBankStatus.Instance.ActualEndTime!.Value
        )
        {
            Purchase = true,
            // The bank's coins are lost at the event's end.
            PaidAfterEnd = 0,
        },
        new(
            "daily login",
            [DailyLoginPopup.Source],
            Ready: static () =>
            {
                PlayerStatus.Instance.level = 25;
                var login = DailyLoginStatus.Instance;
                login.unlockShowed = true;
                login.streakDayNum = 0;
                login.LastStreakDay = Now;
            },
            Open: static () =>
            {
                var popup = Popup<DailyLoginPopup>(PopupID.DailyLoginPopup);
                popup.ShowPopup();
                return popup;
            },
            Claim: static popup => ((DailyLoginPopup)popup).btnClaim,
            // The day's reward waits for the next day, which owes a reward of its own.
            WindowEnd: static () => Now.Date.AddDays(1).AddHours(9)
        ),
    ];

    public static PaidOnceFeature Named(string name) => All.Single(feature => feature.Name == name);
}
