/*
 * Runs an install step in one of two ways, chosen by useEvent: all car parts play their clips
 * together, or the player swipes them on one by one. Both ways run as a routine that finishes by
 * calling Confirm and then EndAction. A hidden start and a restore skip the motion and go straight
 * to ActiveParts. A moving part is excluded through CarActionHandler before CombineMesh runs, and
 * the exclusion is lifted once its move is over.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>Puts new parts on the car: shows their new versions and plays each part's "in" clip.</summary>
public class CarInstallAction : CarAction
{
    private const string InSuffix = "_In";
    private const float PauseAfterPart = 0.3f;
    private const float HapticDelay = 0.2f;

    public string parentClip = "";
    /// <summary>
    /// Null entries are skipped. These objects are only switched on and off; they have no old
    /// version and play no clip.
    /// </summary>
    public SceneObject?[] installParts = [];
    public CarPart[] installCarParts = [];

    public override void StartAction()
    {
        base.StartAction();
        StartRoutine(useEvent ? InstallByTouch() : InstallByClips());
    }

    public override void StartHiddenAction()
    {
        base.StartHiddenAction();
        ActiveParts(true);
        Confirm();
        EndAction();
    }

    /// <summary>
    /// Restoring only shows the result; it neither confirms nor ends the step.
    /// </summary>
    public override void OnStateActive() => ActiveParts(true);

    public override void ResetState()
    {
        base.ResetState();
        ActiveParts(false);
    }

    /// <summary>
    /// Switching on also hides the old versions, while switching off touches only the new ones and
    /// leaves the old as they stand.
    /// </summary>
    public void ActiveParts(bool on)
    {
        foreach (var obj in installParts)
            obj?.SetActive(on);
        foreach (var part in installCarParts)
        {
            if (on)
                part.ActiveOldVersion(false);
            part.ActiveNewVersion(on);
        }
    }

    public void ExcludeCombineCarParts(bool on)
    {
        foreach (var part in installCarParts)
        {
            if (on)
                CarActionHandler.ExcludeObject(part.Owner);
            else
                CarActionHandler.RemoveExcludeObject(part.Owner);
        }
    }

    private IEnumerator<object?> InstallByClips()
    {
        ActiveParts(true);
        ExcludeCombineCarParts(true);
        CarDecorManager.Instance?.CombineMesh(false);
        var finished = false;
        PlayCarPartInAnimations(() => finished = true);
        yield return Wait.Until(() => finished);
        ExcludeCombineCarParts(false);
        Confirm();
        EndAction();
    }

    /// <summary>Each part in turn, under its own camera, is swiped into place by the player.</summary>
    private IEnumerator<object?> InstallByTouch()
    {
        viewCam?.SetActive(false);
        foreach (var part in installCarParts)
            part.ActiveOldVersion(false);
        var manager = CarDecorManager.Instance;
        for (var i = 0; i < installCarParts.Length; i++)
        {
            var part = installCarParts[i];
            part.ActiveFocusCam(true);
            yield return WaitCache.Get(CarDecorManager.CamBlendTime);
            SetFreeze(manager, false);
            yield return InstallPartEvent(part);
            // Input stays frozen through the pause and the next part's camera blend, until that
            // part is ready to be swiped.
            SetFreeze(manager, true);
            yield return Wait.ForRealSeconds(PauseAfterPart);
            part.ActiveFocusCam(false);
            if (i == installCarParts.Length - 1 && manager is not null)
                manager.LastViewCam = part.focusCam;
        }
        // Undoes the freeze left by the last pass of the loop.
        SetFreeze(manager, false);
        // The loop handles only installCarParts, so this call is what shows the plain
        // installParts.
        ActiveParts(true);
        Confirm();
        EndAction();
    }

    private static void SetFreeze(CarDecorManager? manager, bool frozen)
    {
        if (manager?.freeLookCam is { } look)
            look.FreezeInput = frozen;
    }

    /// <summary>The new part waits off the car and follows the player's swipe onto it.</summary>
    public IEnumerator<object?> InstallPartEvent(CarPart part)
    {
        part.ResetAnimator();
        // Sample 0 is the start of the move and sample 1 the fitted place; the swipe drives the
        // values between.
        part.TranslateInSample(0f);
        CarActionHandler.ExcludeObject(part.Owner);
        CarDecorManager.Instance?.CombineMesh(false);
        var done = false;
        // With no event manager no swipe can arrive, so the part jumps to sample 1 and the routine
        // ends instead of waiting forever.
        if (CarEventManager.Instance is not { } events)
        {
            part.ActiveNewVersion(true);
            part.TranslateInSample(1f);
            CarActionHandler.RemoveExcludeObject(part.Owner);
            yield break;
        }
        events.SwipeIn(
            part.SwipePoint(events.decorCamera),
            null,
            part.TranslateInSample,
            () =>
            {
                if (parentClip.Length > 0)
                    CarDecorManager.Instance?.currentCar?.PlayAnimation(parentClip);
                CarActionHandler.RemoveExcludeObject(part.Owner);
                Engine.Tweens.Tween.Delay(
                    part.Owner,
                    HapticDelay,
                    static () => Services.Haptics.VibrateManager.HapticLight()
                );
                done = true;
            }
        );
        // The new version stays unshown until the swipe is showing. Testing done as well keeps the
        // routine from hanging if the swipe ends before IsShowing is seen.
        yield return Wait.Until(() => events.IsShowing || done);
        part.ActiveNewVersion(true);
        yield return Wait.Until(() => done);
    }

    public void PlayCarPartInAnimations(Action onComplete)
    {
        // With no parts no clip would ever report its end, so completion is called here.
        if (installCarParts.Length == 0)
        {
            onComplete();
            return;
        }
        // All clips start together and share this count: with three parts, the third clip to end
        // calls onComplete, whatever the order.
        var done = 0;
        foreach (var part in installCarParts)
        {
            part.PlayAnimation(
                part.AnimControllerName + InSuffix,
                () =>
                {
                    done++;
                    if (done == installCarParts.Length)
                        onComplete();
                }
            );
        }
    }
}
