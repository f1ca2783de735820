/*
 * Runs the life of an effect that flies to a position and reports its arrival. Launch starts
 * Logic, which takes a position from the subclass's GetNewPosition each frame, or leaves the
 * movement to a tween when useTween is set. On arrival come the callbacks, then the optional reach
 * routine, then IE_Death and last Done. Initialize clears the target, so SetTarget has to follow
 * it and precede Play.
 */
using System.Collections;
using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>An effect that travels to a target position, calls back on arrival and then finishes.</summary>
public abstract class StrikeEffect : IEffect, ISounded, IAnimated
{
    /// <summary>How close in x-y counts as arrived.</summary>
    public const float ArrivalDistance = 0.02f;

    /// <summary>Units per second a non-linear effect rises while it travels.</summary>
    public const float DriftSpeed = 1f;

    public const string OnAwakeName = "OnAwake";
    public const string OnDeathName = "OnDeath";

    /// <summary>
    /// The empty defaults let Arrive call both callbacks without a null test, so assign an empty
    /// action rather than null.
    /// </summary>
    private static readonly Action<Slot?> NoSlotCallback = static _ => { };
    private static readonly Action NoCallback = static () => { };

    public bool useTween;
    public bool isComplete;
    public bool isReached;
    public bool targetOK;
    public Action<Slot?> onReachSlot = NoSlotCallback;
    public Action onReach = NoCallback;
    public IEnumerator? onReachRoutine;
    public bool isLinear;
    public Vector3 targetPosition;
    public Vector3 startPosition;
    public Slot? targetSlot;

    public virtual IEnumerable<string> GetSoundNames() => [OnAwakeName, OnDeathName];

    public virtual IEnumerable<string> GetAnimationNames() => [OnAwakeName, OnDeathName];

    public virtual void SetTarget(Slot? slot)
    {
        targetSlot = slot;
        if (slot is null || slot.IsDestroyed)
        {
            QvLogger.LogError("++++++ Target strike effect invalid");
            targetOK = false;
            return;
        }
        SetTarget(slot.Owner.Position);
    }

    public virtual void SetTarget(SceneObject node) => SetTarget(node.Position);

    public virtual void SetTarget(Vector3 target)
    {
        targetPosition = target;
        targetOK = true;
    }

    public bool IsReached() => isReached;

    public override bool IsComplete() => isComplete;

    public override void Launch()
    {
        // Without a valid target the effect ends at once and neither callback runs. The Kill in
        // the default Done raises the kill count, by which Play knows not to add a kill timer.
        if (targetOK)
            AddRoutine(Logic());
        else
            Done();
    }

    /// <summary>Marks the effect finished and returns it to its pool; a subclass may keep it instead.</summary>
    public virtual void Done()
    {
        isComplete = isReached = true;
        Kill();
    }

    public virtual void OnReachedTarget() { }

    public virtual bool OnReTarget() => false;

    public virtual bool IsValidateTarget() => true;

    public virtual IEnumerator IE_Death()
    {
        yield break;
    }

    /// <summary>This frame's position on the way to <paramref name="target"/>.</summary>
    public abstract Vector3 GetNewPosition(Vector3 target);

    public override void Initialize()
    {
        base.Initialize();
        isComplete = isReached = targetOK = false;
        targetSlot = null;
    }

    /// <summary>Moves the effect each frame until it arrives, then runs the arrival, reach and death steps.</summary>
    public IEnumerator Logic()
    {
        StartMoving();
        while (true)
        {
            if (!useTween)
                Owner.Position = GetNewPosition(targetPosition);
            if (HasArrived())
                break;
            // The drift follows the arrival test, so it cannot carry an effect out of range in the
            // frame in which it arrives.
            if (!isLinear && !useTween)
                Owner.Position += Vector3.UnitY * (DriftSpeed * DeltaTime);
            yield return null;
        }
        Arrive();
        if (onReachRoutine is { } reach)
        {
            // The routine is stepped by hand, once per frame. The values it yields are not read,
            // so a wait object yielded here lasts one frame.
            while (reach.MoveNext())
                yield return null;
            onReachRoutine = null;
        }
        var death = IE_Death();
        while (death.MoveNext())
            yield return null;
        Done();
    }

    private void StartMoving()
    {
        sound?.Play(OnAwakeName);
        animator?.Play(OnAwakeName, "", ItemColor.Unknown);
        startPosition = Owner.Position;
    }

    private bool HasArrived()
    {
        var delta = Owner.Position - targetPosition;
        // Squares are compared to avoid a root, and z is ignored. Offsets of 0.01 and 0.015 give
        // 0.000325, within the limit of 0.0004, while 0.02 and 0.01 give 0.0005 and do not.
        var near = delta.X * delta.X + delta.Y * delta.Y <= ArrivalDistance * ArrivalDistance;
        // A subclass that refuses its target here keeps the effect moving even when it is in
        // place.
        return near && IsValidateTarget();
    }

    private void Arrive()
    {
        // Set before the callbacks, so code they call sees IsReached true while IsComplete stays
        // false until Done.
        isReached = true;
        OnReachedTarget();
        sound?.Play(OnDeathName);
        animator?.Play(OnDeathName, "", ItemColor.Unknown);
        onReachSlot(targetSlot);
        onReach();
    }
}
