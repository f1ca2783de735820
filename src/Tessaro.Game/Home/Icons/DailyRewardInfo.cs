using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Home;

/// <summary>
/// The daily reward's home button: shown in the player's first days while the remote switch allows it, with a badge
/// while a day's gift or the special hour's prize waits.
/// </summary>
public sealed class DailyRewardInfo : Component
{
    public SceneObject? alertIcon;
    public DailyLoginStatus? dailyLoginStatus;

    public void SetInfo(DailyLoginStatus status)
    {
        dailyLoginStatus = status;
        status.SetDailyInfo(this);
        CheckClaimPrize();
        Owner.SetActive(status.unlockShowed);
        status.OnSpecialHour.RemoveListener(OnSpecialHour);
        status.OnSpecialHour.AddListener(OnSpecialHour);
        status.OnSpecialHourGone.RemoveListener(OnSpecialHourGone);
        status.OnSpecialHourGone.AddListener(OnSpecialHourGone);
        OnFirebaseFetchSuccess();
        FirebaseRemote.OnFetchSuccess.RemoveListener(OnFirebaseFetchSuccess);
        FirebaseRemote.OnFetchSuccess.AddListener(OnFirebaseFetchSuccess);
    }

    /// <summary>The remote switch and the player's days since the first start decide whether the button shows.</summary>
    public void OnFirebaseFetchSuccess() =>
        Owner.SetActive(
            QvAnalytic.DayFromStart <= FirebaseRemote.DailyRewardDayMax() && FirebaseRemote.IsDailyRewardsOpen()
        );

    public void CheckClaimPrize() => alertIcon?.SetActive(dailyLoginStatus?.HasReward ?? false);

    public void OnSpecialHour() => alertIcon?.SetActive(dailyLoginStatus is { specialHourPrizeClaimed: false });

    public void OnSpecialHourGone()
    {
        alertIcon?.SetActive(false);
        CheckClaimPrize();
    }

    public void EnableDailyReward() => Owner.SetActive(true);

    protected override void OnEnable()
    {
        if (dailyLoginStatus is not null)
            CheckClaimPrize();
    }

    protected override void OnDestroyed()
    {
        FirebaseRemote.OnFetchSuccess.RemoveListener(OnFirebaseFetchSuccess);
        dailyLoginStatus?.OnSpecialHour.RemoveListener(OnSpecialHour);
        dailyLoginStatus?.OnSpecialHourGone.RemoveListener(OnSpecialHourGone);
        if (dailyLoginStatus?.dailyInfo == this)
            dailyLoginStatus.dailyInfo = null;
    }
}
