using Tessaro.Foundation;
using Tessaro.Services.Audio;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Ads;

/// <summary>One placement's persisted counters: watches today and the end of the cool-down, and the state they give.</summary>
public class AdsData
{
    const string RewardSound = "PrizeOnLand";
    static readonly WorldLocalList fetchList = new();

    public AdLocation id;
    public int _watchedToday;
    public string nextShowTimeStr = "";

    DateTime? nextShowTime;
    AdsParameter? cachedParameter;
    AdsState computedState;

    AdsState forcedState;

    /// <summary>
    /// A state forced by a screen; <see cref="AdsState.None"/> means no override. A change is told to the listeners,
    /// as any change of state is, so a button already on screen shows it.
    /// </summary>
    public AdsState overrideState
    {
        get => forcedState;
        set
        {
            if (forcedState == value)
                return;
            forcedState = value;
            SafeInvokeUtil.SafeInvoke(OnStateChanged);
        }
    }

    public Event<string> NextShowOnTickEvent { get; } = new();
    public Event NextShowEndEvent { get; } = new();
    public Event OnStateChanged { get; } = new();

    public AdLocation Id
    {
        get => id;
        set
        {
            id = value;
            Save();
        }
    }

    public AdsState state => overrideState != AdsState.None ? overrideState : computedState;

    /// <summary>The placement's record for this player, cached; looked up again once after the first fetch.</summary>
    public AdsParameter? adsParameter
    {
        get
        {
            if (cachedParameter is not null && FirebaseRemote.IsFetchSuccess && fetchList.Remove(id))
                cachedParameter = CountryAdsConfig.Instance.Item(id);
            if (cachedParameter is null)
            {
                if (!FirebaseRemote.IsFetchSuccess)
                    fetchList.Add(id);
                cachedParameter = CountryAdsConfig.Instance.Item(id);
            }
            return cachedParameter;
        }
    }

    /// <summary>Watches today; setting it applies the reward and cool-down rules, recomputes the state and saves.</summary>
    public int WatchedToday
    {
        get => _watchedToday;
        set
        {
            _watchedToday = value;
            var p = adsParameter;
            if (value > 0 && p is not null)
            {
                if (p.Require != 0 && value % p.Require == 0)
                    GrantReward();
                if (p.MaxPerDay > 0 && value < p.MaxPerDay && p.CoolDown > 0)
                    NextShowTime = GameTime.Now.AddMinutes(p.CoolDown);
            }
            UpdateState();
            Save();
        }
    }

    void GrantReward()
    {
        AudioAssistant.PlaySound(RewardSound);
        SafeInvokeUtil.SafeInvoke(AdsRewards.OnRewardAdsSuccess, id);
    }

    /// <summary>The end of the cool-down; an unreadable stored time counts as now.</summary>
    public DateTime NextShowTime
    {
        get => nextShowTime ??= InvariantDates.Read(nextShowTimeStr) ?? GameTime.Now;
        set
        {
            nextShowTime = value;
            nextShowTimeStr = InvariantDates.Write(value);
            RegisterNextShowTimer();
            Save();
        }
    }

    public double CoolDownRemainSeconds => Math.Max(0, (NextShowTime - GameTime.Now).TotalSeconds);

    /// <summary>Recomputes the state and tells the listeners.</summary>
    public void UpdateState()
    {
        var p = adsParameter;
        computedState =
            p is null || !p.Enable || PlayerStatus.Instance.level < p.ShowLevel ? AdsState.Disable
            : p.MaxPerDay >= 1 && WatchedToday >= p.MaxPerDay ? AdsState.MaxToday
            : NextShowTime > GameTime.Now ? AdsState.CoolDown
            : AdsState.CanWatch;
        SafeInvokeUtil.SafeInvoke(OnStateChanged);
    }

    /// <summary>Hooks the end of the cool-down, runs its countdown while one is left, and recomputes the state.</summary>
    public void RegisterNextShowTimer()
    {
        NextShowEndEvent.AddListenerOnce(OnNextShowEnd);
        if (NextShowTime > GameTime.Now)
            LiveOps.TimeTicker.Instance.Register(TimerKey, NextShowTime, NextShowOnTickEvent, NextShowEndEvent);
        else
            LiveOps.TimeTicker.Instance.Unregister(TimerKey);
        UpdateState();
    }

    public void OnLoad() => RegisterNextShowTimer();

    /// <summary>The countdown key on the game's timers.</summary>
    public string TimerKey => nameof(AdsData) + id + "NextShow";

    protected virtual void OnNextShowEnd() => UpdateState();

    /// <summary>A day boundary: placements with a daily limit start counting again; every cool-down ends.</summary>
    public virtual void OnNewDay()
    {
        if (adsParameter is { MaxPerDay: > 0 })
            _watchedToday = 0;
        NextShowTime = GameTime.Now;
    }

    static void Save() => AdsDataManager.Save();

    /// <summary>The placements looked up before the first fetch, kept per world.</summary>
    sealed class WorldLocalList
    {
        readonly Engine.WorldLocal<HashSet<AdLocation>> set = new(() => []);

        public void Add(AdLocation id) => set.Value.Add(id);

        public bool Remove(AdLocation id) => set.Value.Remove(id);
    }
}
