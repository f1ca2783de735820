using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Ads;
using Tessaro.Services.Analytics;
using Tessaro.Services.Assets;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

public sealed partial class SceneLoader
{
    private const float FadeOutSeconds = 0.1f;

    /// <summary>One scene change, from the cover going up to the cover coming down.</summary>
    public IEnumerator<object?> IE_LoadScene(SceneName target, Action? OnLoadDone)
    {
        var started = WholeSeconds();
        if (realLoading)
            yield break;
        BeginChange(target);
        var fromSplash = curScene == SceneName.SplashScene;
        if (fromSplash)
        {
            lastLoadHandle = World.Scenes.LoadAsync(this[target], LoadMode.Single);
            yield return lastLoadHandle;
            KeyedAssetUtil.CheckCatalogs();
        }
        else
        {
            yield return LoadThroughLoadingScene(target);
        }
        EndLoadPhase(OnLoadDone);
        yield return Wait.Until(() => forceClose);
        // The first start hurries to its home; every later change collects here, under the cover.
        if (!fromSplash)
            CollectWhatTheLoadLeft();
        QvAnalytic.g_sceneLoaded(curScene.ToString(), WholeSeconds() - started);
        if (firstLoad)
            FinishFirstLoad();
        if (overlayGroup is not null)
            overlayGroup.TweenAlpha(0f, FadeOutSeconds);
        IsLoading = false;
    }

    /// <summary>
    /// A load makes and drops megabytes that are still young when play begins, and their collection then stops a
    /// frame of the first seconds of play. One collection of the young generations while the cover is still up costs
    /// those milliseconds where nobody plays.
    /// </summary>
    private static void CollectWhatTheLoadLeft() =>
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);

    private void BeginChange(SceneName target)
    {
        ClickPreventer.Instance?.HideAll();
        realLoading = true;
        IsLoading = true;
        ChooseCover(target);
        if (overlayGroup is not null)
            overlayGroup.Alpha = 1f;
        SafeInvokeUtil.SafeInvoke(OnSceneStartChange, target);
        forceClose = false;
        UpdateRenderPipeline(target);
        LocalStorage.ClearStorage();
        if (AudioAssistant.Current is { } audio)
        {
            audio.MusicOn = false;
            audio.ChangeMusicVolumeTo(0f);
        }
        loadingScene = target;
    }

    /// <summary>Every scene but the board draws with the pipeline of the saved quality.</summary>
    private static void UpdateRenderPipeline(SceneName target) =>
        Popups.GameConfiguration.ActivePipeline(target != SceneName.GameScene);

    private void ChooseCover(SceneName target)
    {
        var car = firstLoad || curScene == SceneName.MyCarScene || target == SceneName.MyCarScene;
        loadGameplay?.SetActive(!car);
        loadCar?.SetActive(car);
        if (car)
            carAnim?.Play();
    }

    private IEnumerator<object?> LoadThroughLoadingScene(SceneName target)
    {
        var through = World.Scenes.LoadAsync(LoadingSceneName, LoadMode.Single);
        yield return through;
        var loading = through.Scene ?? World.Scenes.ActiveScene;
        lastLoadHandle = World.Scenes.LoadAsync(this[target], LoadMode.Additive);
        yield return lastLoadHandle;
        if (lastLoadHandle.Scene is { } loaded)
            CarryOver(loading, loaded);
        World.Scenes.Unload(loading);
        if (lastLoadHandle.Scene is { IsLoaded: true } arrived)
            World.Scenes.SetActive(arrived);
        yield return IE_LoadMatchContent();
    }

    // Objects made while the target loaded went into the loading scene, which was active; they belong to the new one.
    private void CarryOver(Scene from, Scene to)
    {
        foreach (var root in from.Roots.ToArray())
        {
            if (root.GetComponent<LoadingScene>() is null)
                World.Scenes.MoveToScene(root, to);
        }
    }

    private void EndLoadPhase(Action? OnLoadDone)
    {
        if (OnLoadDone is not null)
            SafeInvokeUtil.SafeInvoke(OnLoadDone);
        KeyedAssetUtil.ReleasePendingTrackers();
        realLoading = false;
        prevScene = curScene;
        curScene = loadingScene;
        SafeInvokeUtil.SafeInvoke(OnSceneChange, curScene);
    }

    private void FinishFirstLoad()
    {
        QvAnalytic.g_startDay();
        firstLoad = false;
        AdsManager.Current?.Init();
        OnSceneChange.RemoveListener(OnInterstitialHook);
        OnSceneChange.AddListener(OnInterstitialHook);
    }

    /// <summary>Entering the car gallery, or coming home from another scene, may show an interstitial.</summary>
    private void OnInterstitialHook(SceneName scene)
    {
        var fromElsewhere = prevScene is not SceneName.SplashScene and not SceneName.MenuScene;
        if (scene == SceneName.MyCarScene || (scene == SceneName.MenuScene && fromElsewhere))
            AdsManager.Current?.TryShowInterstitialAds();
    }

    private int WholeSeconds() => (int)World.Clock.UnscaledTime;
}
