using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Services.Remote;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    private const float ReplayOverviewHeight = -0.3f;

    private Routine? mainCameraRoutine;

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
        var cameras = StartRoutine(SetMainCameraRoutine(step, active: true));
        mainCameraRoutine = cameras;
        yield return cameras;
        mainCameraRoutine = null;
        if (InMenuScene)
            BringHomeBack();
    }

    /// <summary>The home slides back in after a step, in the menu scene, when it is not already showing.</summary>
    private static void BringHomeBack()
    {
        if (Home.HomeManager.Instance is { IsShowing: false } home)
            home.PlayHomeAnimation(null, true, Home.HomeManager.ButtonDelay);
    }

    /// <summary>Stops the camera switch that closing a step started, where it stands.</summary>
    public void StopBlendCamera()
    {
        StopRoutine(mainCameraRoutine);
        mainCameraRoutine = null;
    }

    /// <summary>Switches between the orbit camera and the step's camera, behind the splash when the step uses it.</summary>
    public IEnumerator<object?> SetMainCameraRoutine(CarAction? step, bool active)
    {
        if (step is { useSplash: true } && CarEventManager.Instance is { } events)
        {
            yield return SwitchUnderSplash(events, step, active);
            yield break;
        }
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

    private IEnumerator<object?> SwitchUnderSplash(CarEventManager events, CarAction step, bool active)
    {
        if (active)
            step.ActiveViewCam(false);
        else
            freeLookCam?.Owner.SetActive(false);
        events.ShowSplash(null);
        yield return events.SplashAnimRoutine(null);
        if (active)
            freeLookCam?.Owner.SetActive(true);
        else
            step.ActiveViewCam(true);
        events.HideSplash(null);
        yield return events.SplashAnimRoutine(null);
    }

    /// <summary>Starts a step after its start override, waiting for the override when the step asks to.</summary>
    public void StartOverrideAction(CarAction step) => StartRoutine(StartOverrideActionRoutine(step));

    private IEnumerator<object?> StartOverrideActionRoutine(CarAction step)
    {
        if (step.startOverride is { } before)
        {
            StartOverrideAction(before);
            if (step.waitHidden)
                yield return Wait.Until(() => before.Done);
        }
        step.StartAction();
    }

    /// <summary>The camera move and start of a step without its option popup.</summary>
    public IEnumerator<object?> SwitchCamAndStartActionRoutine(CarAction step)
    {
        freeLookCam?.Owner.SetActive(false);
        var splash = step.useSplash ? CarEventManager.Instance : null;
        if (splash is not null)
            yield return splash.ShowSplashRoutine();
        step.viewCam?.SetActive(true);
        if (!step.eventCamOverride)
            yield return WaitBlendCam();
        step.StartAction();
        if (splash is not null)
            yield return splash.HideSplashRoutine();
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
        if (step is { useSplash: true } && CarEventManager.Instance is { } events)
            yield return BackUnderSplash(events, step);
        else
            yield return BackToOrbitCamera(step);
        carCombiner?.CombineMesh();
        var ended = step?.id ?? CarActionID.None;
        CheckEndActionEvent();
        currentAction = null;
        decorType = DecorType.Normal;
        SafeInvokeUtil.SafeInvoke(OnActionEnded, ended);
    }

    private IEnumerator<object?> BackUnderSplash(CarEventManager events, CarAction step)
    {
        yield return events.ShowSplashRoutine();
        step.ActiveViewCam(false);
        yield return null;
        freeLookCam?.Owner.SetActive(true);
        yield return events.HideSplashRoutine();
    }

    private IEnumerator<object?> BackToOrbitCamera(CarAction? step)
    {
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
    }
}
