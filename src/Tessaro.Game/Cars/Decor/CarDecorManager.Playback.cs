using Tessaro.Engine.Routines;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    private const float EndShowDelaySeconds = 1f;
    private const float ReplayOverviewHeight = -0.3f;

    /// <summary>Starts the step with the id in a mode; a step the car lacks does nothing.</summary>
    public void StartAction(CarActionID id, DecorType type)
    {
        decorType = type;
        if (actionDict.TryGetValue(id, out var step))
            StartAction(step, isMainAction: true);
    }

    public void ReplayAction(CarAction step)
    {
        decorType = DecorType.Replay;
        StartAction(step, true);
    }

    public void StartAction(CarAction step, bool isMainAction)
    {
        CarEventManager.Instance?.interactEvent?.TurnOffAllToogleParts();
        if (!step.isHidden)
            IsDecorating = true;
        if (isMainAction)
            currentAction = step;
        StartRoutine(StartRoutineOf(step));
    }

    private IEnumerator<object?> StartRoutineOf(CarAction step)
    {
        if (step.startOverride is { } before && !IsRepairMode && before.carActionData is not { finished: true })
            yield return StartOverrideRoutine(before);
        if (freeLookCam is not null)
        {
            // Switched off from on, so that the brain always blends away from the orbit camera.
            if (!freeLookCam.Owner.ActiveSelf)
            {
                freeLookCam.Owner.SetActive(true);
                yield return null;
            }
            freeLookCam.Owner.SetActive(false);
        }
        var splash = step.useSplash ? CarEventManager.Instance : null;
        if (splash is not null)
            yield return splash.ShowSplashRoutine();
        step.ActiveViewCam(!step.isHidden || step.waitHidden);
        if (!step.eventCamOverride)
            yield return WaitBlendCam();
        step.StartAction();
        if (splash is not null)
            yield return splash.HideSplashRoutine();
        if (ReferenceEquals(step, currentAction))
            OpenOptionPopup(step);
    }

    /// <summary>One frame, then as long as the main camera blends.</summary>
    public IEnumerator<object?> WaitBlendCam()
    {
        yield return null;
        while (mainCam is { IsBlending: true })
            yield return null;
    }

    /// <summary>A chain of hidden helper steps before or after a main step.</summary>
    public IEnumerator<object?> StartOverrideRoutine(CarAction step)
    {
        if (step.startOverride is { } before)
            yield return StartOverrideRoutine(before);
        if (step.showHidden)
            StartAction(step, isMainAction: false);
        else
            step.StartHiddenAction();
        if (step.waitHidden)
            yield return Wait.Until(() => step.Done);
        step.ActiveViewCam(false);
        if (step.endOverride is { } after)
            yield return StartOverrideRoutine(after);
    }

    /// <summary>Passes a pick to the current step when it is a choice step.</summary>
    public void Choose(int index)
    {
        if (currentAction is CarChooseAction choice)
            choice.Choose(index);
    }

    public void Confirm() => currentAction?.Confirm();

    public void ConfirmOverride(CarAction step) => step.Confirm();

    /// <summary>
    /// The option popup was closed without confirming: the step goes back to unfinished and the view to the orbit
    /// camera; the step is over, so nothing still counts it as playing.
    /// </summary>
    public void StopAction()
    {
        var step = currentAction;
        if (IsRepairMode)
        {
            // A replayed step was paid for already: it keeps its record and shows its stored choice again.
            step?.OnStopped();
            step?.OnStateActive();
        }
        else
        {
            step?.ResetState();
            step?.OnStopped();
        }
        IsDecorating = false;
        currentAction = null;
        decorType = DecorType.Normal;
        StartRoutine(BackToOrbit(step));
    }

    private IEnumerator<object?> BackToOrbit(CarAction? step)
    {
        yield return SetMainCameraRoutine(step, active: true);
        // TODO(feature): HomeManager.PlayHomeAnimation reversed, in the menu scene only
    }

    /// <summary>Switches between the orbit camera and the step's camera.</summary>
    public IEnumerator<object?> SetMainCameraRoutine(CarAction? step, bool active)
    {
        freeLookCam?.Owner.SetActive(active);
        step?.ActiveViewCam(!active);
        if (step is { eventCamOverride: true } && !active)
        {
            yield return null;
            step.ActiveViewCam(false);
            yield break;
        }
        yield return Wait.ForSeconds(CamBlendTime);
    }

    /// <summary>A visible step has ended: it leaves the list, the view comes back and what follows is decided.</summary>
    public void EndAction()
    {
        IsDecorating = false;
        if (actionList is { Count: > 0 } list && currentAction is not null)
        {
            list.Remove(currentAction);
            if (list.Count > 0 && ActionManager is not null)
                CarDataManager.Instance.CurrentActionIndex = IndexAmongVisible(list[0]);
            if (list.Count == 0 && currentCar is not null)
                CarDataManager.Instance.Item(currentCar.id).Finished = true;
        }
        StartRoutine(EndRoutineOf(currentAction));
    }

    private IEnumerator<object?> EndRoutineOf(CarAction? step)
    {
        freeLookCam?.ResetCamera();
        if (IsRepairMode)
            ActionHandler?.MoveOverviewCamY(ReplayOverviewHeight, 0f);
        if (step?.endOverride is { } after && IsNormalMode)
            yield return StartOverrideRoutine(after);
        if (lastViewCam is { } last)
        {
            if (!last.ActiveSelf)
            {
                last.SetActive(true);
                yield return null;
            }
            last.SetActive(false);
        }
        else
            step?.ActiveViewCam(false);
        freeLookCam?.Owner.SetActive(true);
        yield return WaitBlendCam();
        lastViewCam = null;
        carCombiner?.CombineMesh();
        var ended = step?.id ?? CarActionID.None;
        CheckEndActionEvent();
        currentAction = null;
        decorType = DecorType.Normal;
        SafeInvokeUtil.SafeInvoke(OnActionEnded, ended);
    }

    /// <summary>After a step: the end show when the car is done, else the task list again, or the repair list.</summary>
    public void CheckEndActionEvent()
    {
        if (actionList is { Count: 0 } && IsNormalMode)
        {
            StartRoutine(EndShowLater());
            return;
        }
        if (IsNormalMode)
        {
            // TODO(feature): below the remote "decor_auto_show_level" threshold, the one-step CarDecorAutoShowSeqAction
            // sequence instead; HomeManager.ShowDesignTask listens to this event
            SafeInvokeUtil.SafeInvoke(OnShowDesignTask);
            return;
        }
        // A replayed choice returns to the repair list it was picked from.
        if (InMyCarScene && MyCarScene.Instance is { } gallery)
            gallery.ShowCarRepair();
        else if (InMenuScene)
            PopupManager.CreateNewInstance<CarRepairPopup>(PopupID.CarRepairPopup, dim: false)?.ShowPopup();
    }

    private IEnumerator<object?> EndShowLater()
    {
        yield return Wait.ForRealSeconds(EndShowDelaySeconds);
        yield return IE_ShowEndCar();
    }

    /// <summary>The end-of-car show, then the car complete popup.</summary>
    public IEnumerator<object?> IE_ShowEndCar()
    {
        if (mainCam is not null)
            mainCam.DefaultBlend = CutBlend;
        carEndDirector?.SetActive(true);
        // TODO(feature): the end-of-car timeline under the splash, once the splash and the timeline exist
        yield return null;
        carEndDirector?.SetActive(false);
        if (mainCam is not null)
            mainCam.DefaultBlend = originBlend;
        ShowCarComplete();
    }

    /// <summary>The car is done: its reward is shown and granted.</summary>
    public void ShowCarComplete()
    {
        SafeInvokeUtil.SafeInvoke(OnCarCompleted);
        PopupManager.CreateNewInstance<CarCompletePopup>(PopupID.CarCompletePopup)?.Show();
    }
}
