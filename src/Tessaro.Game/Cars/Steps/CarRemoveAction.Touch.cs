/*
 * Removes the parts one by one under the player's touch, and holds the fades and falls that
 * removal by clips uses as well. For each part RemoveByTouch turns on the focus camera, takes out
 * the screws of a hubcap, waits for the swipe and pauses before the next. RemoveScrews and
 * RemovePartEvent set a local flag from a callback and wait for it, so a callback that never comes
 * holds up the whole step. Without a CarEventManager both carry on without input.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

public sealed partial class CarRemoveAction
{
    private const string ScrewFilter = "screw";
    private const float ScrewTravel = 0.5f;
    /// <summary>
    /// Progress per second for the screws that move by themselves, so each takes 1 / 2 = 0.5
    /// seconds to come out.
    /// </summary>
    private const float ScrewSpeed = 2f;
    private const float ScrewHideSeconds = 2f;
    private const float PauseAfterPart = 0.3f;
    private const float PushAway = 0.2f;
    private const float SwipeFadeSeconds = 0.5f;

    private const float SwipeHapticDelay = 0.2f;
    private const float FallMass = 500f;

    private IEnumerator<object?> RemoveByTouch()
    {
        viewCam?.SetActive(false);
        var manager = CarDecorManager.Instance;
        for (var i = 0; i < removeCarParts.Length; i++)
        {
            var part = removeCarParts[i];
            part.ActiveFocusCam(true);
            // Input is released only after the camera blend time, and frozen again before the
            // pause that leads to the next part.
            yield return Wait.ForRealSeconds(CarDecorManager.CamBlendTime);
            SetFreeze(manager, false);
            // The name test is case-sensitive, and parts without "Hubcap" in their owner's name go
            // straight to the swipe.
            var screws = part.Owner.Name.Contains("Hubcap")
                ? NearestFirst(part.GetOldVersionObjects(ScrewFilter), part.focusCam)
                : [];
            if (screws.Length > 0)
                yield return RemoveScrews(screws, Forward(part));
            if (part.GetOldVersionObjects().Length > 0)
                yield return RemovePartEvent(part);
            SetFreeze(manager, true);
            yield return Wait.ForRealSeconds(PauseAfterPart);
            part.ActiveFocusCam(false);
            // Only the last part hands its camera to the manager, as the view the step finished
            // on.
            if (i == removeCarParts.Length - 1 && manager is not null)
                manager.LastViewCam = part.focusCam;
        }
        // The last pass of the loop leaves input frozen, so it has to be released here before the
        // step ends.
        SetFreeze(manager, false);
        ActiveParts(false);
        Confirm();
        EndAction();
    }

    private static void SetFreeze(CarDecorManager? manager, bool frozen)
    {
        if (manager?.freeLookCam is { } look)
            look.FreezeInput = frozen;
    }

    /// <summary>
    /// The screws with the one nearest the part's camera first, so the screw that follows the player's hold is one the
    /// camera shows rather than one on the far side of the car. A screw's mesh is placed in the car's frame, so its
    /// place is the middle of what it draws.
    /// </summary>
    private static SceneObject[] NearestFirst(SceneObject[] screws, SceneObject? eye) =>
        eye is null ? screws : [.. screws.OrderBy(screw => Vector3.DistanceSquared(DrawnCentre(screw), eye.Position))];

    private static Vector3 DrawnCentre(SceneObject obj)
    {
        // Without a mesh there are no bounds to take a middle from, so the object's own position
        // serves.
        if (obj.GetComponent<MeshRenderer3D>()?.Mesh is not { } mesh)
            return obj.Position;
        var (low, high) = mesh.Bounds();
        return obj.TransformPoint((low + high) / 2f);
    }

    /// <summary>
    /// The outward direction is the local Z axis of the part's normal object, or of its owner when
    /// it has none.
    /// </summary>
    private static Vector3 Forward(CarPart part) => (part.normal ?? part.Owner).TransformDirection(Vector3.UnitZ);

    /// <summary>The part comes off along its normal as the player swipes it, then drifts away and fades.</summary>
    public IEnumerator<object?> RemovePartEvent(CarPart part)
    {
        // The part is excluded before CombineMesh runs, so that the combine already takes the
        // exclusion into account and the part can move by itself.
        CarActionHandler.ExcludeObject(part.Owner);
        CarDecorManager.Instance?.CombineMesh(false);
        var done = false;
        // Starts the drift and the fade but sets done without waiting for them, so the routine
        // moves on while the part is still fading. The old version is switched off only when the
        // fade reports back.
        void Complete()
        {
            if (part.bone is { } bone)
                bone.TweenPosition(bone.Position + PushAway * Forward(part), SwipeFadeSeconds).SetEase(Ease.OutSine);
            FadeOutPart(
                part,
                SwipeFadeSeconds,
                0f,
                () =>
                {
                    part.ActiveOldVersion(false);
                    CarActionHandler.RemoveExcludeObject(part.Owner);
                }
            );
            done = true;
        }
        if (CarEventManager.Instance is { } events)
            events.SwipeOut(
                part.SwipePoint(events.decorCamera),
                () => OnSwipeBegin(part),
                part.TranslateOutSample,
                Complete
            );
        else
            Complete();
        yield return Wait.Until(() => done);
    }

    private void OnSwipeBegin(CarPart part)
    {
        if (parentClip.Length > 0)
            CarDecorManager.Instance?.currentCar?.PlayAnimation(parentClip);
        Tween.Delay(part.Owner, SwipeHapticDelay, static () => Services.Haptics.VibrateManager.HapticLight());
    }

    /// <summary>The lead screw follows the player's hold; the others come out by themselves, one after another.</summary>
    public IEnumerator<object?> RemoveScrews(SceneObject[] screws, Vector3 direction)
    {
        // Needs at least one screw; RemoveByTouch checks the length before calling.
        var lead = screws[0];
        var start = lead.Position;
        var done = false;
        // Places the screw from its fixed start, so repeated calls don't add up and a falling
        // progress moves it back. Progress 0.5 puts it 0.25 along the direction, and values
        // outside 0 to 1 are clamped.
        void Held(float progress) => lead.Position = start + direction * ScrewTravel * Math.Clamp(progress, 0f, 1f);
        IEnumerator<object?> Rest()
        {
            Drop(lead);
            foreach (var screw in screws.Skip(1))
            {
                var from = screw.Position;
                var progress = 0f;
                // Moves first and advances afterwards. With frames of 0.25 seconds progress runs
                // 0, 0.5, 1, so the screw is placed at 0 and 0.25 and then dropped.
                while (progress < 1f)
                {
                    screw.Position = from + direction * ScrewTravel * progress;
                    progress += ScrewSpeed * World.Clock.DeltaTime;
                    yield return null;
                }
                Drop(screw);
                yield return null;
            }
            done = true;
        }
        if (CarEventManager.Instance is { } events)
            events.OpenInstallingPanel(lead, Held, () => StartRoutine(Rest()));
        else
            StartRoutine(Rest());
        yield return Wait.Until(() => done);
    }

    private void Drop(SceneObject screw)
    {
        AddPhysic(screw);
        // Hiding runs as its own routine, so the next screw starts without waiting the two
        // seconds.
        StartRoutine(HideLater(screw));
    }

    private static IEnumerator<object?> HideLater(SceneObject obj)
    {
        yield return Wait.ForRealSeconds(ScrewHideSeconds);
        // The object may have been destroyed during the wait, so it is checked before use.
        if (obj.IsAlive())
            obj.SetActive(false);
    }

    /// <summary>Lets an object fall: a body with gravity and a collider of its own mesh.</summary>
    public static void AddPhysic(SceneObject obj)
    {
        // The checks for existing components let this be called twice on an object without
        // stacking bodies or colliders.
        if (obj.GetComponent<Rigidbody3D>() is null)
            obj.AddComponent(
                new Rigidbody3D
                {
                    Mass = FallMass,
                    UseGravity = true,
                    FloorHeight = 0f,
                }
            );
        if (obj.GetComponent<MeshCollider3D>() is null)
            obj.AddComponent(new MeshCollider3D { Convex = true });
    }

    /// <summary>Fades every old-version mesh of the part through a see-through copy of its material.</summary>
    public void FadeOutPart(CarPart part, float duration, float delay, Action? onComplete)
    {
        var objects = part.GetOldVersionObjects();
        // With nothing to fade One would never run, so completion is reported here.
        if (objects.Length == 0)
        {
            onComplete?.Invoke();
            return;
        }
        var completed = 0;
        void One()
        {
            completed++;
            if (completed == objects.Length)
                onComplete?.Invoke();
        }
        foreach (var obj in objects)
            Fade(obj, duration, delay, toFadeMode: true, One);
    }

    private static void FadeOutObject(SceneObject obj, float duration, float delay, Action onComplete) =>
        Fade(obj, duration, delay, toFadeMode: false, onComplete);

    private static void Fade(SceneObject obj, float duration, float delay, bool toFadeMode, Action onComplete)
    {
        var renderer = obj.GetComponent<MeshRenderer3D>();
        // An object without a material still reports completion; otherwise the count in
        // FadeOutPart would never reach its total.
        if (renderer?.SharedMaterial is not { } original)
        {
            onComplete();
            return;
        }
        // Fading a copy leaves other renderers that share the original material untouched.
        var copy = original.Copy();
        if (toFadeMode)
            MeshRendererUtils.ToFadeMode(copy);
        renderer.SharedMaterial = copy;
        var colour = copy.GetColor(Material3D.BaseColor);
        Tween
            .To(obj, () => 1f, a => copy.SetColor(Material3D.BaseColor, colour.WithAlpha(a)), 0f, duration)
            .From(1f)
            .SetDelay(delay)
            .SetEase(Ease.OutSine)
            .OnComplete(() =>
            {
                // The fade doesn't hide the object: its original material comes back here, so
                // whatever should stay out of sight must be switched off by the caller.
                renderer.SharedMaterial = original;
                onComplete();
            });
    }

    /// <summary>Sets the see-through amount of each object's material; 1 is gone.</summary>
    public static void SetPartsAlpha(IEnumerable<SceneObject> objects, float value)
    {
        foreach (var obj in objects)
        {
            // Writes to the shared material without copying it, so other users of that material
            // change too. A value of 0.25 gives alpha 0.75.
            if (obj.GetComponent<MeshRenderer3D>()?.SharedMaterial is { } material)
                material.SetColor(Material3D.BaseColor, material.Color.WithAlpha(1f - value));
        }
    }

    /// <summary>
    /// An empty sequence yields 0, where Max alone would throw.
    /// </summary>
    public static float LongestAnimationLength(IEnumerable<Engine.Animation.Clip> clips) =>
        clips.Select(static c => c.Length).DefaultIfEmpty(0f).Max();
}
