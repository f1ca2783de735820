using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Ui;

namespace Tessaro.Villa;

/// <summary>How a door moves.</summary>
public enum DoorType
{
    /// <summary>A hinged leaf that turns a quarter about its pivot.</summary>
    Normal = 0,

    /// <summary>A leaf that slides to its pivot point and back.</summary>
    Slide = 1,
}

/// <summary>
/// A villa door that opens as the walker comes near and shuts when the walker has gone, or on an interaction. While
/// it moves it stands outside the villa's merged meshes.
/// </summary>
public sealed class DoorController : InteractableObject, ITriggerListener3D
{
    public const string PlayerTag = "Player";
    private const float QuarterTurn = 90f;
    private const float ShutWithinDegrees = 3f;
    private const float Tiny = 0.00001f;

    public DoorType type;
    public SceneObject? doorGO;
    public float doorSpeed = 0.5f;
    public SceneObject? pivotPoint;
    public Ease animationType = Ease.OutSine;
    public bool reverse;
    public bool isOpen;
    public OriginalTransform? originalTransform;

    public event Action<SceneObject>? OnIncludeCombiner;
    public event Action<SceneObject>? OnExcludeCombiner;

    private Routine? sliding;

    /// <summary>Open and at rest: not shut, nor turning or sliding on its way.</summary>
    public bool StandsOpen =>
        isOpen && doorGO is { } leaf && !Tween.IsTweening(leaf) && sliding is not { IsDone: false };

    // Taken at the door's first frame, once the villa it belongs to stands where it will stay.
    protected override void OnStart()
    {
        if (doorGO is not null)
            originalTransform = new OriginalTransform(doorGO);
    }

    public void RegisterCallback(Action<SceneObject> onIncludeCombiner, Action<SceneObject> onExcludeCombiner)
    {
        OnIncludeCombiner += onIncludeCombiner;
        OnExcludeCombiner += onExcludeCombiner;
    }

    public void UnRegisterCallback(Action<SceneObject> onIncludeCombiner, Action<SceneObject> onExcludeCombiner)
    {
        OnIncludeCombiner -= onIncludeCombiner;
        OnExcludeCombiner -= onExcludeCombiner;
    }

    public void OnTriggerEnter3D(Collider3D other)
    {
        if (other.Owner.Tag != PlayerTag || isOpen)
            return;
        Open();
    }

    public void OnTriggerStay3D(Collider3D other)
    {
        if (!isOpen)
            Open();
    }

    public void OnTriggerExit3D(Collider3D other)
    {
        if (other.Owner.Tag != PlayerTag || !isOpen)
            return;
        Close();
    }

    /// <summary>A closed door opens, an open one shuts, each the way its kind moves.</summary>
    public override void Interact()
    {
        if (isOpen)
            Close();
        else
            Open();
    }

    private void Open()
    {
        if (type == DoorType.Slide)
            StartSlide(close: false);
        else
            OpenDoor();
    }

    private void Close()
    {
        if (type == DoorType.Slide)
            StartSlide(close: true);
        else
            CloseDoor(IncludeToCombiner);
    }

    /// <summary>Turns the leaf a quarter away from the walker and counts the door open at once.</summary>
    public void OpenDoor()
    {
        if (doorGO is null || pivotPoint is null)
            return;
        StartRoutine(ExcludeAtFrameEnd());
        var toPivot = PlayerController.Instance is { } walker
            ? pivotPoint.Position - walker.Owner.Position
            : Vector3.Zero;
        toPivot = toPivot.Length() <= Tiny ? Vector3.Zero : Vector3.Normalize(toPivot);
        reverse = Vector3.Dot(toPivot, pivotPoint.TransformDirection(Vector3.UnitZ)) > 0f;
        Turn(reverse ? -QuarterTurn : QuarterTurn, null);
        isOpen = true;
    }

    /// <summary>Turns the leaf back the way it came; shut within 3 degrees, it snaps home and calls back.</summary>
    public void CloseDoor(Action? onFinished)
    {
        if (doorGO is null || pivotPoint is null)
            return;
        Turn(reverse ? QuarterTurn : -QuarterTurn, () => CheckShut(onFinished));
    }

    private void Turn(float degrees, Action? onUpdate)
    {
        var leaf = doorGO!;
        var pivot = pivotPoint!;
        var axis = pivot.TransformDirection(Vector3.UnitY);
        var centre = pivot.Position;
        var startPosition = leaf.Position;
        var startRotation = leaf.Rotation;
        var turned = 0f;
        var tween = Tween
            .To(leaf, () => turned, v => turned = v, degrees, doorSpeed)
            .SetEase(animationType)
            .OnUpdate(() =>
            {
                var q = Quaternion.CreateFromAxisAngle(axis, turned * MathF.PI / 180f);
                leaf.Position = centre + Vector3.Transform(startPosition - centre, q);
                leaf.Rotation = Quaternion.Normalize(q * startRotation);
                onUpdate?.Invoke();
            });
    }

    private void CheckShut(Action? onFinished)
    {
        if (doorGO is null || originalTransform is null || !isOpen)
            return;
        if (AngleBetween(doorGO.Rotation, originalTransform.originalRotation) >= ShutWithinDegrees)
            return;
        doorGO.Rotation = originalTransform.originalRotation;
        doorGO.Position = originalTransform.originalPosition;
        isOpen = false;
        Tween.KillOwner(doorGO);
        onFinished?.Invoke();
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    private void StartSlide(bool close)
    {
        StopRoutine(sliding);
        if (!close)
            StartRoutine(ExcludeAtFrameEnd());
        sliding = StartRoutine(Slide(close));
    }

    /// <summary>
    /// Slides the leaf to its pivot point (open) or back home (closed). The door counts open from the start of the
    /// opening and shut at the end of the closing, when it joins the merge again.
    /// </summary>
    public IEnumerator<object?> Slide(bool close)
    {
        if (doorGO is null || pivotPoint is null || originalTransform is null)
            yield break;
        if (!close)
            isOpen = true;
        var target = close ? originalTransform.originalPosition : pivotPoint.Position;
        var distance = Vector3.Distance(doorGO.Position, target);
        var progress = 0f;
        while (progress < distance)
        {
            var step = doorSpeed * World.Clock.DeltaTime;
            var left = target - doorGO.Position;
            doorGO.Position = left.Length() <= step ? target : doorGO.Position + Vector3.Normalize(left) * step;
            yield return null;
            progress += step;
        }
        doorGO.Position = target;
        if (!close)
            yield break;
        isOpen = false;
        IncludeToCombiner();
    }

    private IEnumerator<object?> ExcludeAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        ExcludeFromCombiner();
    }

    public void ExcludeFromCombiner() => OnExcludeCombiner?.Invoke(Owner);

    public void IncludeToCombiner() => OnIncludeCombiner?.Invoke(Owner);
}
