using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Ads;

/// <summary>
/// The single entry to advertisement mediation: keeps a rewarded and an interstitial unit loaded, shows them with a
/// loading overlay, pauses the game while one is on screen and counts watches into the placement records.
/// </summary>
public sealed partial class AdsManager : Component
{
    const float CloseButtonDelay = 5f;
    const float FadeSeconds = 0.3f;
    const float FadeTarget = 50f;
    const float RewardedRetryDelay = 10f;
    const int MaxBackoffPower = 6;
    const int ToastSize = 60;
    public const string NotReadyText = "Ads not ready!";
    static readonly WorldLocal<AdsManager?> current = new(() => null);

    public string MediationSdkKey = "";
    public string adsRVId = "rewarded-main";
    public string adsISId = "interstitial-main";
    public string adsBNId = "banner-main";
    public IAdsLoadingView adsLoadingObj = new RecordedLoadingView();

    Routine? waitShowCloseRoutine;
    Routine? loadingTween;
    bool _isLoading;
    bool forceClose;
    bool isInit;
    Action? OnRewardSuccess;
    Action? OnRewardFail;
    AdLocation rewardedLocation;
    bool isRewardSuccess;
    AdLocation interstitialLocation;
    int interstitialLoadAttempt;
    bool isPause;
    float timeScale = 1f;

    /// <summary>The live manager of the loaded scenes, if any.</summary>
    public static AdsManager? Current => current.Value;

    static IAdMediationService? Service => PlatformServices.Find<IAdMediationService>();

    public int InterstitialLoadAttempt => interstitialLoadAttempt;

    public bool isPaused => isPause;

    protected override void OnCreate()
    {
        if (current.Value is { IsDestroyed: false })
        {
            QvLogger.LogError("A second AdsManager");
            Destroy();
            return;
        }
        current.Value = this;
    }

    protected override void OnDestroyed()
    {
        if (current.Value == this)
            current.Value = null;
        World.Scenes.SceneLoaded -= OnSceneChanged;
        if (Service is { } service)
            service.Notice -= OnNotice;
    }

    /// <summary>The overlay is up while an advertisement is requested; the close button shows after 5 s.</summary>
    public bool isLoading
    {
        get => _isLoading;
        set
        {
            _isLoading = value;
            StopRoutine(waitShowCloseRoutine);
            adsLoadingObj.CloseVisible = false;
            adsLoadingObj.Visible = value;
            StopRoutine(loadingTween);
            if (!value)
                return;
            adsLoadingObj.Opacity = 0f;
            loadingTween = StartRoutine(FadeIn());
            waitShowCloseRoutine = StartRoutine(ShowCloseLater());
        }
    }

    IEnumerator<object?> FadeIn()
    {
        // The fade runs towards 50, so the overlay is opaque after about a fiftieth of it.
        for (var t = 0f; t < FadeSeconds; t += Clock.FrameSeconds)
        {
            adsLoadingObj.Opacity = Math.Min(1f, FadeTarget * t / FadeSeconds);
            yield return Wait.Frame;
        }
        adsLoadingObj.Opacity = 1f;
    }

    IEnumerator<object?> ShowCloseLater()
    {
        yield return Wait.ForRealSeconds(CloseButtonDelay);
        adsLoadingObj.CloseVisible = true;
    }

    /// <summary>Sets the service up once; hides the overlay on every call.</summary>
    public void Init()
    {
        isLoading = false;
        if (isInit)
            return;
        var service = Service;
        if (service is not null)
        {
            service.Initialized -= OnServiceInitialized;
            service.Initialized += OnServiceInitialized;
            // The advertisement user id is the installation id, never the sign-in credential.
            service.Initialize(MediationSdkKey, InstallationId.Value, consent: true, doNotSell: true);
        }
        World.Scenes.SceneLoaded -= OnSceneChanged;
        World.Scenes.SceneLoaded += OnSceneChanged;
        adsLoadingObj.SetCloseHandler(OnClosePressed);
        isInit = true;
    }

    void OnServiceInitialized()
    {
        var service = Service!;
        service.Notice -= OnNotice;
        service.Notice += OnNotice;
        service.Load(AdUnitKind.Rewarded, adsRVId);
        service.Load(AdUnitKind.Interstitial, adsISId);
    }

    void OnClosePressed()
    {
        forceClose = true;
        OnVideoFail();
    }

    void OnSceneChanged(Scene scene)
    {
        OnRewardSuccess = null;
        OnRewardFail = null;
    }

    /// <summary>Pauses audio and game time while an advertisement is on screen.</summary>
    void Pause()
    {
        if (isPause)
            return;
        isPause = true;
        Audio.AudioAssistant.Current?.Pause();
        timeScale = World.Clock.TimeScale;
        World.Clock.TimeScale = 0f;
    }

    void Resume()
    {
        if (!isPause)
            return;
        isPause = false;
        World.Clock.TimeScale = timeScale;
        Audio.AudioAssistant.Current?.Resume();
    }

    void LoadLater(AdUnitKind unit, string unitId, float delay)
    {
        if (delay <= 0)
        {
            Service?.Load(unit, unitId);
            return;
        }
        StartRoutine(LoadAfter(unit, unitId, delay));
    }

    IEnumerator<object?> LoadAfter(AdUnitKind unit, string unitId, float delay)
    {
        yield return Wait.ForRealSeconds(delay);
        Service?.Load(unit, unitId);
    }

    /// <summary>The debug switch that makes rewarded videos succeed at once.</summary>
    public static bool CheatAds
    {
        get => Prefs.Store.GetInt("CheatAds", 0) == 1;
        set => Prefs.Store.SetInt("CheatAds", value ? 1 : 0);
    }

    /// <summary>The debug switch that lets interstitials ignore their cool-down.</summary>
    public static bool NoCooldownAds
    {
        get => Prefs.Store.GetInt("NoCooldownAds", 0) == 1;
        set => Prefs.Store.SetInt("NoCooldownAds", value ? 1 : 0);
    }

    static void Toast() => Toasts.Show(Texts.Of("txt_ads_not_ready", NotReadyText), ToastSize);
}
