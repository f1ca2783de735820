using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Services.Remote;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    private const float EndShowDelaySeconds = 1f;

    /// <summary>The clip of the end-of-car timeline.</summary>
    public const string EndShowClip = "CarEndShow";

    /// <summary>After a step: the end show when the car is done, else the task list again, or the repair list.</summary>
    public void CheckEndActionEvent()
    {
        if (actionList is { Count: 0 } && IsNormalMode)
        {
            ShowEndCarLater();
            return;
        }
        if (IsNormalMode)
        {
            ShowNextTask();
            return;
        }
        // A replayed choice returns to the repair list it was picked from.
        if (InMyCarScene && MyCarScene.Instance is { } gallery)
            gallery.ShowCarRepair();
        else if (InMenuScene)
            PopupManager.CreateNewInstance<CarRepairPopup>(PopupID.CarRepairPopup, dim: false)?.ShowPopup();
    }

    // Past the first levels, or once an event has opened, the list comes straight back; before that the home
    // sequence brings it, so that it waits for whatever else the home has to show.
    private void ShowNextTask()
    {
        var threshold = FirebaseRemote.GetDecorAutoShowLevel();
        if (threshold < 1)
            threshold = GameConfiguration.Instance.showTaskLimitLevel;
        if (PlayerStatus.Instance.level > threshold || UserAssistant.HasFeatureUnlocked())
            SafeInvokeUtil.SafeInvoke(OnShowDesignTask);
        else
            SequenceManager.Instance.StartSequence(new Home.CarDecorAutoShowSeqAction(threshold));
    }

    private void ShowEndCarLater() =>
        Engine.Tweens.Tween.Delay(
            EndShowDelaySeconds,
            () =>
            {
                if (Owner.IsAlive())
                    RoutineUtils.StartThrowingRoutine(this, IE_ShowEndCar(), OnEndShowFailed);
            }
        );

    // A show that fails still leaves the player with the reward, in the usual camera.
    private void OnEndShowFailed()
    {
        carEndDirector?.Owner.SetActive(false);
        if (mainCam is not null)
            mainCam.DefaultBlend = originBlend;
        ShowCarComplete();
    }

    /// <summary>The end-of-car show behind two splashes, then the car complete popup.</summary>
    public IEnumerator<object?> IE_ShowEndCar()
    {
        if (mainCam is not null)
            mainCam.DefaultBlend = CutBlend;
        var events = CarEventManager.Instance;
        if (events is not null)
            yield return events.ShowSplashRoutine();
        if (carEndDirector is { } director)
        {
            director.Owner.SetActive(true);
            director.Stop();
            director.Sample(EndShowClip, 0f);
        }
        if (events is not null)
            yield return events.HideSplashRoutine();
        var finished = false;
        ShowCarEndSequence(() => finished = true);
        yield return Wait.Until(() => finished);
        if (events is not null)
            yield return events.ShowSplashRoutine();
        carEndDirector?.Owner.SetActive(false);
        if (events is not null)
            yield return events.HideSplashRoutine();
        if (mainCam is not null)
            mainCam.DefaultBlend = originBlend;
        ShowCarComplete();
    }

    /// <summary>Plays the end-of-car timeline and reports when its length has passed.</summary>
    public void ShowCarEndSequence(Action onFinished)
    {
        var length = 0f;
        if (carEndDirector is { } director && director.GetClip(EndShowClip) is { } clip)
        {
            director.Play(EndShowClip);
            length = clip.Length;
        }
        Engine.Tweens.Tween.Delay(length, () => SafeInvokeUtil.SafeInvoke(onFinished));
    }

    /// <summary>The car is done: its reward is shown and granted.</summary>
    public void ShowCarComplete()
    {
        SafeInvokeUtil.SafeInvoke(OnCarCompleted);
        PopupManager.CreateNewInstance<CarCompletePopup>(PopupID.CarCompletePopup)?.Show();
    }
}
