/*
 * Runs one tool session on the car, from the tool appearing to the completion callback.
 * SetCurrentObject opens the panel, remembers the tool's pose and hooks the three tool handlers to
 * the drag object's events. While the player drags, a ray finds the car surface, the paint point
 * moves to it and the brush is switched on or off. OnUpdate reads the covered ratio each frame
 * and, once it reaches currentTarget and the finger is up, calls EndPaint, which reaches
 * ResetPaint directly or after a fade. A non-null currentObject means that a run is on, and
 * ResetPaint clears it.
 */
using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Tutorials;

namespace Tessaro.Cars;

public sealed partial class CarPaintEvent
{
    public const string GrindClip = "maymai_animation";
    public const string GrindIdleClip = "None";
    private const float RayLength = 5f;
    private const float TurnRate = 10f;
    private const float GrinderDistance = 1.3f;
    private const float ToolDistance = 3f;

    private static uint SurfaceMask =>
        Layers3D.Mask(CarLayers.Car, CarLayers.CarOld, CarLayers.ExcludeCombine, CarLayers.CarFloor);

    private bool IsGrinder => currentObject is not null && ReferenceEquals(currentObject, grindMachine);

    private bool IsTorch => currentObject is not null && ReferenceEquals(currentObject, weldingTorch);

    // The grinder and the torch work close to the surface, aimed by where their head is rather than by the finger.
    private bool WorksClose => IsGrinder || IsTorch;

    private void SetCurrentObject(SceneObject? tool)
    {
        Owner.SetActive(true);
        btnSkip?.Owner.SetActive(false);
        enabledSkip = false;
        sparkled = false;
        StartRoutine(CameraRoutine());
        uiPanel?.SetActive(true);
        turnHint?.SetActive(false);
        // The stall clock starts from zero coverage and the present yaw, so time or turning from
        // an earlier run does not count.
        stall.Reset(0f, camController?.yaw ?? 0f);
        currentObject = tool;
        if (tool is null)
            return;
        // OnToolEnd puts the tool back to this pose after each drag, so it has to be stored before
        // the tool is moved.
        originalObjectTransform.StoreLocalTransform(tool);
        tool.SetActive(true);
        if (dragObject is not null)
            dragObject.dragObject = tool;
        toolParticles = tool.GetComponentInChildren<ParticleSystem>();
        // The paint point is the third child, so a tool with fewer than three has none and
        // SetBrush then does nothing for it.
        paintPoint = tool.ChildCount > PaintPointChild ? tool.GetChild(PaintPointChild) : null;
        toolMesh = tool.ChildCount > MeshChild ? tool.GetChild(MeshChild) : null;
        if (ReferenceEquals(tool, sprayCan))
            CheckPaintTutorial();
        held = false;
        Subscribe();
    }

    /// <summary>
    /// Makes the camera take its pose at once, then ease from the next frame. The camera blends by
    /// 1 - exp(-dampening * dt): at dt = 1/60, 10000 gives practically 1, while 10 gives about
    /// 0.15.
    /// </summary>
    private IEnumerator<object?> CameraRoutine()
    {
        if (camController is null)
            yield break;
        camController.dampening = FirstFrameDampening;
        camController.Enabled = true;
        yield return null;
        camController.dampening = Dampening;
    }

    /// <summary>
    /// Each handler is removed before it is added, so setting a tool twice without a reset does not
    /// make one drag event run it twice.
    /// </summary>
    private void Subscribe()
    {
        if (dragObject is null)
            return;
        dragObject.OnStart.RemoveListener(OnToolStart);
        dragObject.OnStart.AddListener(OnToolStart);
        dragObject.OnDrag.RemoveListener(OnToolDrag);
        dragObject.OnDrag.AddListener(OnToolDrag);
        dragObject.OnEnd.RemoveListener(OnToolEnd);
        dragObject.OnEnd.AddListener(OnToolEnd);
    }

    private void Unsubscribe()
    {
        if (dragObject is null)
            return;
        dragObject.OnStart.RemoveListener(OnToolStart);
        dragObject.OnDrag.RemoveListener(OnToolDrag);
        dragObject.OnEnd.RemoveListener(OnToolEnd);
    }

    private void OnToolStart()
    {
        toolParticles?.Play();
        held = true;
        if (IsGrinder)
            grindMachine?.GetComponent<Engine.Animation.ClipPlayer>()?.Play(GrindClip);
        var sound =
            WorksClose ? CarSound.Grinding_On
            : ReferenceEquals(currentObject, hose) ? CarSound.Wash
            : CarSound.Paint;
        // The predicate reads the held field afresh each time, so it turns false when OnToolEnd
        // clears held; held must already be true here.
        CarDecorManager.SoundHandler?.PlaySoundWhile(sound, () => held);
    }

    private void OnToolDrag()
    {
        held = true;
        if (currentObject is null || dragObject?.controlCamera is not { } camera)
            return;
        var look = Pose3D.LookRotation(currentObject.Position - camera.Owner.Position, Vector3.UnitY);
        // The turn covers a share of the remaining angle: 10 * 0.02 s gives 0.2. The clamp keeps a
        // frame longer than 0.1 s from overshooting.
        currentObject.Rotation = Quaternion.Slerp(
            currentObject.Rotation,
            look,
            Math.Clamp(TurnRate * World.Clock.DeltaTime, 0f, 1f)
        );
        // The spray can is aimed by its mesh child as well, or by the tool itself if it has none;
        // the hose is aimed by the pointer.
        var aim =
            WorksClose || ReferenceEquals(currentObject, sprayCan)
                ? Flat(camera.WorldToScreenPoint((toolMesh ?? currentObject).Position))
                : dragObject.touchPos;
        var hit = Physics3D.Raycast(camera.ScreenPointToRay(aim), RayLength, SurfaceMask, hitTriggers: false);
        // Off the car the brush stops, while the paint point and the holding depth stay as the
        // last hit left them.
        if (hit is not { } found)
        {
            SetBrush(false);
            return;
        }
        var factor = WorksClose ? GrinderDistance : ToolDistance;
        // Holds the tool between the camera and the surface. For a hit 2.6 away the grinder is
        // held at 2.6 / 1.3 = 2, the hose at 2.6 / 3, about 0.87. DragObject uses the new depth
        // right after this event.
        dragObject.screenOffset = Vector3.Distance(camera.Owner.Position, found.Point) / factor;
        if (paintPoint is not null)
            paintPoint.Position = found.Point;
        SetBrush(true);
    }

    /// <summary>
    /// Runs when the finger lifts and also when EndPaint ends the drag, so it must bear being
    /// called with no drag under way.
    /// </summary>
    private void OnToolEnd()
    {
        if (currentObject is not null)
            originalObjectTransform.RestoreLocalTransform(currentObject);
        toolParticles?.Stop();
        held = false;
        SetBrush(false);
        if (IsGrinder)
            grindMachine?.GetComponent<Engine.Animation.ClipPlayer>()?.Play(GrindIdleClip);
        if (WorksClose)
            CarDecorManager.SoundHandler?.PlaySound(CarSound.Grinding_Off);
        else
            CarDecorManager.SoundHandler?.StopSound();
        // OnToolDrag moved this child in world space, so it is brought back to the tool's own
        // origin.
        if (paintPoint is not null)
            paintPoint.LocalPosition = Vector3.Zero;
    }

    private void SetBrush(bool working)
    {
        if (paintPoint?.GetComponent<ToolBrush>() is { } brush)
            brush.Working = working;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    protected override void OnUpdate()
    {
        if (currentObject is null)
            return;
        var ratio = PaintChangeCounter.CombinedRatio();
        paintProgress?.SetProgress(ratio);
        FollowStall(ratio);
        // enabledSkip makes this happen once per run, the first time coverage goes above a half.
        if (ratio > SkipThreshold && !enabledSkip)
        {
            enabledSkip = true;
            btnSkip?.Owner.SetActive(true);
        }
        if (ratio < currentTarget)
            return;
        // The target may be below 1, such as 0.98, so the bar is filled by hand.
        paintProgress?.SetProgress(1f);
        Sparkle();
        endFx?.Owner.SetActive(true);
        // OnUpdate keeps running during the fade because currentObject is still set; isEnding
        // stops it from starting a second one.
        if (!isEnding && dragObject is not { IsDragging: true })
            EndPaint(true);
    }

    private void FollowStall(float ratio)
    {
        // Stalled adds up the time passed to it, so it is called every frame, even while a lesson
        // keeps the hint hidden.
        var stalled = stall.Stalled(ratio, camController?.yaw ?? 0f, World.Clock.DeltaTime);
        var lesson = TutorialManager.Instance is { IsShowing: true };
        turnHint?.SetActive(stalled && ratio < currentTarget && !lesson);
    }

    // The surface is done: a sparkle leaps off it where the tool is, once per run.
    private void Sparkle()
    {
        // sparkled is set only after a burst is found, so a missing one is looked for again next
        // frame.
        if (sparkled || currentObject is null || PieceBurst.Find(PieceBurst.SparkleName) is not { } burst)
            return;
        sparkled = true;
        burst.Play((paintPoint ?? currentObject).Position, System.Numerics.Vector3.UnitY);
    }

    /// <summary>Ends the run: with a transition the tool fades out first; nothing happens without a current tool.</summary>
    public void EndPaint(bool transition)
    {
        if (currentObject is null)
            return;
        btnSkip?.Owner.SetActive(false);
        isEnding = true;
        // Kept in a local because ResetPaint clears currentObject before the collider is enabled
        // again. While it is off, a press cannot grab the fading tool through it.
        var collider = currentObject.GetComponent<BoxCollider3D>();
        if (collider is not null)
            collider.Enabled = false;
        if (!transition)
        {
            ResetPaint();
            EnableCollider(collider);
            return;
        }
        // The handlers are still subscribed here, so this runs OnToolEnd, which stops particles
        // and brush and restores the tool's pose before the fade.
        dragObject?.EndDrag();
        FadeOutTool(
            currentObject,
            () =>
            {
                ResetPaint();
                EnableCollider(collider);
            }
        );
    }

    private static void EnableCollider(BoxCollider3D? collider)
    {
        if (collider is not null)
            collider.Enabled = true;
    }

    private void FadeOutTool(SceneObject tool, Action onComplete)
    {
        var renderers = tool.GetComponentsInChildren<MeshRenderer3D>();
        // The lists are copied in renderer order, so index i pairs each renderer with its own
        // materials when they are put back.
        var originals = renderers.Select(static r => r.Materials.ToList()).ToList();
        // The fade works on copies, which keeps its alpha and fade mode out of the materials that
        // are restored.
        foreach (var renderer in renderers)
            renderer.Materials = renderer.Materials.Select(CopyToFade).ToList();
        Tween
            .To(
                tool,
                () => 1f,
                a =>
                {
                    foreach (var renderer in renderers)
                    foreach (var material in renderer.Materials)
                        material.Color = material.Color.WithAlpha(a);
                },
                0f,
                FadeOutSeconds
            )
            .From(1f)
            .OnComplete(() =>
            {
                // Materials go back before onComplete hides the tool, so the next run shows it
                // opaque.
                for (var i = 0; i < renderers.Count; i++)
                    renderers[i].Materials = originals[i];
                onComplete();
            });
    }

    private static Material3D CopyToFade(Material3D material)
    {
        var copy = material.Copy();
        MeshRendererUtils.ToFadeMode(copy);
        return copy;
    }

    /// <summary>Closes the panel, gives the camera its pose back and reports the run complete.</summary>
    public void ResetPaint()
    {
        Owner.SetActive(false);
        uiPanel?.SetActive(false);
        turnHint?.SetActive(false);
        endFx?.Owner.SetActive(false);
        // A zero pose counts as none recorded, and the camera is then left as it is.
        if (originalPitchYaw != Vector2.Zero && camController is not null)
        {
            camController.Enabled = false;
            camController.PitchYaw = originalPitchYaw;
        }
        if (currentObject is not null)
        {
            Unsubscribe();
            CarDecorManager.SoundHandler?.StopSound();
            SetBrush(false);
            currentObject.SetActive(false);
            currentObject = null;
        }
        // The field is emptied before the call, so a callback runs once and one that it sets
        // itself is not wiped.
        var completion = OnCompleted;
        OnCompleted = null;
        SafeInvokeUtil.SafeInvoke(completion);
        isEnding = false;
        currentTarget = DefaultTarget;
    }
}
