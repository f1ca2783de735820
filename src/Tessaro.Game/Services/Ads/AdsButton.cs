using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Ads;

/// <summary>
/// The rewarded-video button: shows a placement's state, counts down, and starts a video. While it cannot be pressed
/// the button's own disabled tint is its look; the interface draws no per-graphic materials.
/// </summary>
public sealed class AdsButton : Ui.SingleTouchButton
{
    static readonly Engine.WorldLocal<HashSet<AdLocation>> fetchList = new(() => []);

    public AdLocation id;
    public List<AdsButtonState> adsButtonStates = [];
    public Label? txtCoolDown;
    public SceneObject? objRemainWatch;
    public Label? txtRemainWatch;
    public Label? txtNextDay;
    public SceneObject? objRequire;
    public Label? txtRequire;
    public Slider? requireSlider;
    public List<SceneObject> bgButtons = [];

    public Event OnEnableAds { get; } = new();
    public Event OnDisableAds { get; } = new();

    AdsData? _data;
    AdsState _state;

    public AdsState shownState => _state;

    /// <summary>
    /// While true a tap is taken and dropped: the screen around the button is not ready for it (a popup still coming
    /// in), though the button keeps its look.
    /// </summary>
    public bool holdTaps;

    /// <summary>The placement offers something now: a video, or the wait for the next one.</summary>
    public bool Offers => data.state > AdsState.Disable;

    /// <summary>The placement's record, cached; one taken before the first fetch is taken again once after it.</summary>
    public AdsData data
    {
        get
        {
            if (_data is not null && FirebaseRemote.IsFetchSuccess && fetchList.Value.Remove(id))
                _data = null;
            if (_data is null)
            {
                if (!FirebaseRemote.IsFetchSuccess)
                    fetchList.Value.Add(id);
                _data = AdsDataManager.Instance.Item(id);
            }
            return _data;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        QvLogger.Log($"AdsButton {Name} in {Owner.Parent?.Name}");
        RemoveAllListeners();
        data.OnStateChanged.AddListenerOnce(Refresh);
        Refresh();
        if (_state > AdsState.Disable)
            QvAnalytic.offerAds(id);
    }

    protected override void OnDisable()
    {
        data.NextShowOnTickEvent.RemoveListener(NextShowOnTick);
        AdsDataManager.Instance.NewDayTimerOnTick.RemoveListener(NextDayOnTick);
        data.OnStateChanged.RemoveListener(Refresh);
        base.OnDisable();
    }

    public void Refresh() => Show(data.state);

    /// <summary>
    /// Shows the button as its placement stands now, and keeps it in place for the placement's changes while the
    /// screen is up: a placement that is off leaves an empty slot that a row of buttons closes up, and one that opens
    /// later takes its place again.
    /// </summary>
    public void ShowForPlacement()
    {
        Owner.SetActive(true);
        Refresh();
    }

    /// <summary>Drops the cached record and shows the state of the record of <see cref="id"/>.</summary>
    public void HardRefresh()
    {
        _data?.OnStateChanged.RemoveListener(Refresh);
        _data = null;
        data.OnStateChanged.AddListenerOnce(Refresh);
        Refresh();
    }

    void Show(AdsState s)
    {
        _state = s;
        if (s is AdsState.CoolDown or AdsState.MaxToday or AdsState.CanWatch)
            ShowCounters();
        ShowStateTexts(s);
        ShowOffer(s > AdsState.Disable);
        foreach (var entry in adsButtonStates)
            entry.obj?.SetActive(entry.state == s);
        Interactable = s == AdsState.CanWatch;
    }

    void ShowCounters()
    {
        var p = data.adsParameter;
        var require = p?.Require ?? 1;
        var count = data.WatchedToday;
        objRemainWatch?.SetActive(false);
        if (txtRemainWatch is not null)
            txtRemainWatch.Text = ((p?.MaxPerDay ?? 0) - count).ToString(CultureInfo.InvariantCulture);
        objRequire?.SetActive(require > 1);
        var progress = require switch
        {
            0 => count,
            -1 => 0,
            _ => count % require,
        };
        if (txtRequire is not null)
            txtRequire.Text = $"{progress}/{require}";
        if (requireSlider is not null)
            requireSlider.Value = require == 0 ? 0f : progress / (float)require;
    }

    void ShowStateTexts(AdsState s)
    {
        switch (s)
        {
            case AdsState.CanWatch:
                RemoveAllListeners();
                Clicked += WatchAds;
                break;
            case AdsState.MaxToday:
                NextDayOnTick(Ui.ClockUtil.SecondToString(AdsDataManager.Instance.NextDayRemainSeconds));
                AdsDataManager.Instance.NewDayTimerOnTick.AddListenerOnce(NextDayOnTick);
                break;
            case AdsState.CoolDown:
                NextShowOnTick(Ui.ClockUtil.SecondToString(data.CoolDownRemainSeconds));
                data.NextShowOnTickEvent.AddListenerOnce(NextShowOnTick);
                break;
        }
    }

    void ShowOffer(bool offering)
    {
        foreach (var background in bgButtons)
            background.SetActive(offering);
        // A button that offers nothing takes no room in a row, so the buttons beside it stay centred.
        if (Owner.GetComponent<LayoutElement>() is { } place)
            place.IgnoreLayout = !offering;
        if ((Target ?? Owner.GetComponent<Graphic>()) is { } graphic)
            graphic.Enabled = offering;
        SafeInvokeUtil.SafeInvoke(offering ? OnEnableAds : OnDisableAds);
    }

    void NextShowOnTick(string time)
    {
        if (txtCoolDown is not null)
            txtCoolDown.Text = time;
    }

    void NextDayOnTick(string time)
    {
        if (txtNextDay is not null)
            txtNextDay.Text = time;
    }

    /// <summary>A press while a video can be watched: asks the manager for one; a failure gives the button back.</summary>
    public void WatchAds()
    {
        if (holdTaps)
            return;
        AppsFlyerManager.af_rewarded_ad_logic(id);
        Interactable = false;
        var manager = AdsManager.Current;
        if (manager is null)
        {
            OnWatchFailed();
            return;
        }
        manager.ShowVideoReward(id, null, OnWatchFailed);
    }

    void OnWatchFailed()
    {
        Interactable = true;
        SafeInvokeUtil.SafeInvoke(AdsRewards.OnRewardAdsFail, id);
    }
}
