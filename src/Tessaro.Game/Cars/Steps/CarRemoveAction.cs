/*
 * Takes old parts off the car through one of two routines, chosen by useEvent when the step
 * starts. RemoveByClips shows the parts, plays their clips, and confirms and ends the step once
 * each part has reported in; it then keeps running to hide and recombine them. The hidden start
 * and OnStateActive skip the animation and go straight to the parts being off, which ResetState
 * undoes.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Takes old parts off the car: by playing each part's "out" clip and fading or dropping the old version, or, with
/// touch events, part by part under its focus camera.
/// </summary>
public sealed partial class CarRemoveAction : CarAction
{
    private const string OutSuffix = "_Out";
    private const float FadeSeconds = 1f;
    private const float FadeStartShare = 0.75f;
    private const float FallFadeSeconds = 0.5f;

    public CarPart[] removeCarParts = [];
    public string parentClip = "";
    public bool fallDown;
    public float fallTime;
    public float destroyDelayTime = 1f;
    public SceneObject?[] removeParts = [];

    public override void StartAction()
    {
        base.StartAction();
        StartRoutine(useEvent ? RemoveByTouch() : RemoveByClips());
    }

    public override void StartHiddenAction()
    {
        base.StartHiddenAction();
        ActiveParts(false);
        Confirm();
        EndAction();
    }

    public override void ResetState()
    {
        base.ResetState();
        ActiveParts(true);
    }

    public override void OnStateActive() => ActiveParts(false);

    public void ActiveParts(bool on)
    {
        foreach (var obj in removeParts)
            obj?.SetActive(on);
        foreach (var part in removeCarParts)
            ActivePart(part, on);
    }

    public static void ActivePart(CarPart part, bool on)
    {
        part.ActiveOldVersion(on);
        part.ResetAnimator();
    }

    public void ExcludeCombineCarParts(bool on)
    {
        foreach (var part in removeCarParts)
        {
            if (on)
                CarActionHandler.ExcludeObject(part.Owner);
            else
                CarActionHandler.RemoveExcludeObject(part.Owner);
        }
    }

    public void DestroyAllParts() => ActiveParts(false);

    private IEnumerator<object?> RemoveByClips()
    {
        ActiveParts(true);
        ExcludeCombineCarParts(true);
        CarDecorManager.Instance?.CombineMesh(false);
        var finished = false;
        PlayCarPartOutAnimations(() => finished = true);
        yield return Wait.Until(() => finished);
        Confirm();
        EndAction();
        // The step has already ended here; the delay leaves time for falling parts before they are
        // switched off.
        yield return Wait.ForRealSeconds(destroyDelayTime);
        ActiveParts(false);
        // Lifted only after the parts are off, and before the combine that follows, so the new
        // combine is made from the final state.
        ExcludeCombineCarParts(false);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    /// <summary>Each part plays its "out" clip and fades or falls; <paramref name="finish"/> runs once all are off.</summary>
    public void PlayCarPartOutAnimations(Action finish)
    {
        // Without parts nothing would call PartDone, so finish has to run here.
        if (removeCarParts.Length == 0)
        {
            finish();
            return;
        }
        var completed = 0;
        void PartDone()
        {
            completed++;
            if (completed == removeCarParts.Length)
                finish();
        }
        foreach (var part in removeCarParts)
        {
            var name = part.AnimControllerName + OutSuffix;
            var clip = part.GetAnimationClip(name);
            // A part without an out clip is hidden at once and still counted, so finish isn't held
            // up by it.
            if (clip is null)
            {
                ActivePart(part, false);
                PartDone();
                continue;
            }
            // The fade waits for three quarters of the clip: 0.75 * 2 = 1.5 seconds for a clip of
            // 2 seconds. It gets no callback, because the end of the clip is what counts the part
            // as done.
            if (!fallDown)
                FadeOutPart(part, FadeSeconds, FadeStartShare * clip.Length, null);
            var current = part;
            part.PlayAnimation(name, () => OnPartOut(current, PartDone));
        }
    }

    private void OnPartOut(CarPart part, Action done)
    {
        if (fallDown)
        {
            foreach (var obj in part.GetOldVersionObjects())
                Fall(obj);
        }
        else
            ActivePart(part, false);
        // Reported without waiting for falling objects, whose fade runs on after this.
        done();
    }

    private void Fall(SceneObject obj)
    {
        var parent = obj.Parent;
        // Detached so that the fall doesn't follow the parent's movement; the parent is kept and
        // set again once the fade, delayed by fallTime, is over.
        obj.SetParent(null);
        AddPhysic(obj);
        FadeOutObject(obj, FallFadeSeconds, fallTime, () => obj.SetParent(parent));
    }
}
