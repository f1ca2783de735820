/*
 * Runs the daily login screen: a row of streak days with a single claim, and a clock leading to
 * the golden-hour chest. ShowPopup subscribes to the game clock, the login status and the chest
 * widget, and Hide or ClearFields drops those subscriptions. Each clock tick picks one of three
 * views: chest already taken, golden minute running, or countdown to the next one. ClaimPrize pays
 * through the day cells and only then records the claim in DailyLoginStatus, which holds the
 * streak numbers that the loop, the button and the home alert depend on.
 */
using System.Globalization;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The seven days of the login streak with one claim for every day reached, and the golden-hour clock whose chest
/// opens during any minute that equals its hour.
/// </summary>
public sealed class DailyLoginPopup : InstantiateSingletonPopup<DailyLoginPopup>
{
    public const string Source = "DailyReward";
    public const string ClaimedToday = "You've claimed today's rewards!";
    public const string GoneAfter = "Reward gone after ";
    public const string OpenAfter = "Rewards open after ";
    public const string NextGoldenHour = "Next golden hour: ";
    public const string Seconds = "seconds";
    const float RefreshDelay = 1f;
    const float HomeReturnDelay = 0.05f;

    public DailyItemManager? itemManager;
    public Button? btnClaim;
    public Label? txtClock;
    public Label? txtInfo;
    public ClipPlayer? clockAnimator;
    public RewardInfoPopup? rewardInfo;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnClaim is not null)
            btnClaim.Clicked += ClaimPrize;
    }

    public void ShowPopup()
    {
        // Comes before the special reward and the day rewards are read from DailyLoginConfig
        // below.
        FirebaseRemote.Instance.UpdateDailyLoginConfig();
        var now = AsynDateTime.GoogleNow;
        if (txtClock is not null)
            txtClock.Text = ClockUtil.FormatHourTime(now.Hour, now.Minute);
        var login = DailyLoginStatus.Instance;
        // Each handler is removed before it is added, so showing the popup twice without a Hide
        // between still leaves one subscription.
        login.onPrizeClaimed -= OnClaimPrizeCallback;
        login.onPrizeClaimed += OnClaimPrizeCallback;
        rewardInfo?.OnClaimSpecialRewards.RemoveListener(OnClaimSpecialRewards);
        rewardInfo?.OnClaimSpecialRewards.AddListener(OnClaimSpecialRewards);
        // Clears what an earlier showing left behind. It must precede the tick below, which turns
        // the chest claimable again if a golden minute is running now.
        rewardInfo?.SetClaimable(false);
        OnTickCallback(now);
        AsynDateTime.OnTick -= OnTickCallback;
        AsynDateTime.OnTick += OnTickCallback;
        rewardInfo?.SetInfo(DailyLoginConfig.Instance.GetSpecialReward(), Source);
        Refresh();
        if (clockAnimator is not null)
            clockAnimator.Speed = login.SpecialHourPrizeClaimed ? 0f : 1f;
        Show(true, null, null);
    }

    /// <summary>Binds the seven days and offers the claim while any day waits.</summary>
    public void Refresh()
    {
        LoadDailyData();
        btnClaim?.Owner.SetActive(DailyLoginStatus.Instance.HasReward);
    }

    public void LoadDailyData() => itemManager?.SetDailyData(DailyLoginConfig.Instance.GetRewards());

    /// <summary>The clock and the golden-hour text for one tick of the game clock.</summary>
    public void OnTickCallback(DateTime now)
    {
        var login = DailyLoginStatus.Instance;
        // Checked before the golden minute, so a chest already taken today is not offered again
        // while that minute lasts. The clock then stands at the time of the claim.
        if (login.SpecialHourPrizeClaimed)
        {
            var claimedAt = login.LastClaimSpecialPrizeDate;
            SetClock(claimedAt.Hour, claimedAt.Minute);
            SetInfo(Texts.Of("txt_daily_claimed_today", ClaimedToday));
            return;
        }
        if (DailyLoginStatus.IsSpecialMinute(now))
        {
            if (txtClock is not null)
                txtClock.Text = "00:00";
            // Counts down to the end of the minute: 60 at second 0, 15 at second 45.
            SetInfo(Texts.Of("txt_daily_gone_after", GoneAfter + "{0} " + Seconds, Number(60 - now.Second)));
            rewardInfo?.SetClaimable(true);
            return;
        }
        // Switches the chest off only when it was on, so its idle clip is not started anew on
        // every tick.
        if (rewardInfo is { isClaimable: true })
            rewardInfo.SetClaimable(false);
        // At 14:05:30 the next golden minute is 14:14, so the clock reads 08:30 and the line below
        // it names 14:14.
        var next = NextGoldenTime(now);
        var left = next - now;
        SetClock(left.Minutes, left.Seconds);
        if (left.TotalSeconds <= 60)
            SetInfo(Texts.Of("txt_daily_open_after", OpenAfter + "{0} " + Seconds, Number(left.Seconds)));
        else
            SetInfo(Texts.Of("txt_daily_next_golden", NextGoldenHour + "{0}", Pair(next.Hour, next.Minute)));
    }

    /// <summary>The next minute whose number equals its hour, after a moment outside one.</summary>
    public static DateTime NextGoldenTime(DateTime now)
    {
        var today = now.Date;
        // The golden minute of this hour is still ahead: 14:05 gives 14:14. Past it, the next
        // hour's is taken, so 14:20 gives 15:15. A moment inside a golden minute would also get
        // the next hour's, hence the precondition.
        if (now.Hour > now.Minute)
            return today.AddHours(now.Hour).AddMinutes(now.Hour);
        // After 23:23 the next match is midnight, where hour and minute are both 0.
        if (now.Hour == 23)
            return today.AddDays(1);
        return today.AddHours(now.Hour + 1).AddMinutes(now.Hour + 1);
    }

    /// <summary>Claims every waiting day, the latest first, then records the claim once.</summary>
    public void ClaimPrize()
    {
        var login = DailyLoginStatus.Instance;
        if (login.streakDayClaimed >= login.streakDayNum)
            return;
        // The numbers are used as positions in the cell list. With 1 claimed and 3 reached, cells
        // 3 and 2 are paid. The bound is read again on each pass, so the claim is recorded after
        // the loop.
        for (var day = login.streakDayNum; day > login.streakDayClaimed; day--)
            ClaimPrizeDay(day);
        btnClaim?.Owner.SetActive(false);
        login.OnClaim();
        // Called directly because a chest day may have hidden the popup during the loop, which
        // also removed the onPrizeClaimed handler.
        RefreshHomeAlert();
        if (!login.CheckOnStreak())
            return;
        Tween.Delay(
            Owner,
            RefreshDelay,
            () =>
            {
                Refresh();
                RefreshHomeAlert();
            }
        );
    }

    public void ClaimPrizeDay(int index) => itemManager?.ClaimPrizeDay(index);

    public void OnClaimPrizeCallback() => RefreshHomeAlert();

    public void OnClaimSpecialRewards() => Hide();

    static void RefreshHomeAlert() => DailyLoginStatus.Instance.RefreshHomeAlert();

    public void UnregisterEvent()
    {
        // The tick event belongs to a type, not an instance, so a handler left on it would keep
        // this popup alive and ticking.
        AsynDateTime.OnTick -= OnTickCallback;
        DailyLoginStatus.Instance.onPrizeClaimed -= OnClaimPrizeCallback;
        rewardInfo?.OnClaimSpecialRewards.RemoveListener(OnClaimSpecialRewards);
    }

    public override void Hide()
    {
        base.Hide();
        UnregisterEvent();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    /// <summary>
    /// Covers a popup torn down without Hide, which would otherwise stay subscribed.
    /// </summary>
    public override void ClearFields()
    {
        UnregisterEvent();
        base.ClearFields();
    }

    void SetClock(int first, int second)
    {
        if (txtClock is not null)
            txtClock.Text = Pair(first, second);
    }

    /// <summary>The three parts of the golden-hour line, shown together.</summary>
    void SetInfo(string text)
    {
        if (txtInfo is not null)
            txtInfo.Text = text;
    }

    static string Pair(int first, int second) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", first, second);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
