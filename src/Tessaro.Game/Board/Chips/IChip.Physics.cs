/*
 * Runs a chip's fall as a state machine inside a coroutine: IE_ChipPhysics holds the current Step,
 * and each step method does its work and returns the one to run next. MainStep picks the slot,
 * ArrivalCheck lands, waits or lets go, MovementStep advances once a frame, and SettleStep and
 * Land bring the chip to rest before the cycle starts again. The steps share velocity,
 * fallingTime, targetPos and the move path. Writing nextSlot can change targetPos, so the order of
 * those writes matters. A targeted chip skips the path handling and flies to targetPos.
 */
using System.Collections;
using System.Numerics;

namespace Tessaro.Board;

public abstract partial class IChip
{
    private const float SnapAxis = 0.1f;
    private const float TooShort = 1e-5f;
    private const float NearTarget = 0.5f;
    private const float AtTarget = 0.1f;

    private float FrameTime => World.Clock.DeltaTime;

    /// <summary>The falling routine: rest, wait behind the chip in front, move along the path, settle and land.</summary>
    public virtual IEnumerator IE_ChipPhysics(float delay)
    {
        if (delay > 0)
        {
            delay_1_chip.Reset(delay);
            while (delay_1_chip.IsWaiting)
                yield return null;
            fallingTime = 0;
        }
        // Arrive is handled without yielding, so each step it can lead to must reach a yield or
        // end the routine; a cycle with neither would hang the frame.
        while (true)
        {
            var next = MainStep();
            while (next != Step.Continue)
            {
                switch (next)
                {
                    case Step.End:
                        yield break;
                    case Step.Idle:
                        yield return null;
                        landedTime += FrameTime;
                        next = MainStep();
                        continue;
                    case Step.Arrive:
                        next = ArrivalCheck();
                        continue;
                    case Step.WaitBehind:
                        while (waitWhile.IsWaiting)
                            yield return null;
                        CapFallingTimeBehind();
                        next = Step.Move;
                        continue;
                    case Step.Move:
                        yield return null;
                        next = MovementStep();
                        continue;
                    case Step.Settle:
                        yield return null;
                        if (SettleStep())
                            next = Land();
                        continue;
                    case Step.Landed:
                        yield return null;
                        next = MainStep();
                        continue;
                }
            }
        }
    }

    /// <summary>Landing: a bounce or the landing clip, the landing sound when the chip below rested, and the mask back.</summary>
    public virtual void OnLand()
    {
        if (destroying)
            return;
        if (bounceTf is not null)
            Bounce();
        else
        {
            var clip = distanceToNextSlot > 1 ? AnimName.LandingStrong : AnimName.Landing;
            foreach (var clips in contentAims)
                clips.Play(clip, AnimName.IdleAnim(layer), ItemColor.Unknown);
            if (hasAnimator)
            {
                animator!.SetBool(AnimName.Falling_Hash, false);
                animator.SetTrigger(AnimName.Landing_Hash);
            }
        }
        if (Owner.ActiveInHierarchy && hasSound && slot is not null && LandsOnRestedChip(slot))
            sound!.Play(AnimName.Landing);
        if (needResetMask)
        {
            needResetMask = false;
            SetMask(E_SortingState.InMap);
        }
        landedTime = 0;
    }

    /// <summary>Starts the landing bounce unless one is running.</summary>
    public void Bounce()
    {
        if (bounceRoutine is not null || bounceTf is null)
            return;
        bounceRoutine = Bouncing();
        AddRoutine(bounceRoutine);
    }

    private Step MainStep()
    {
        if (levelRule?.GetMode() == PlayingMode.Wait || !enablePhysics || destroying)
            return Step.Idle;
        if (slot is null)
        {
            Hide(null);
            return Step.End;
        }
        if (!slot.isGenerator && slot.impulsing)
            return Step.Idle;
        if (!ReferenceEquals(slot, nextSlot) && !targeted)
            SetNextSlot(slot);
        Owner.LocalPosition = Owner.LocalPosition with { Z = 0 };
        // With an empty path GetNextSlot gives null, which clears the chip's marks and leaves
        // targetPos as it was.
        if (!targeted && slot.GravityReaction())
            nextSlot = GetNextSlot();
        return Step.Arrive;
    }

    /// <summary>
    /// Rest is the local origin, and AtOrigin is compared with a squared length. The chip ahead is
    /// the one that last left the slot this chip heads for; that mark can be the chip's own, which
    /// is skipped because its distance to itself is 0.
    /// </summary>
    private Step ArrivalCheck()
    {
        if (Owner.LocalPosition.LengthSquared() < AtOrigin)
            return Land();
        if (destroying)
            return Step.End;
        falling = true;
        if (slot is not null && nextSlot?.prevChip is { } ahead && !ReferenceEquals(ahead, this) && ahead.isFalling)
        {
            if (WaitBehind(ahead))
                return Step.WaitBehind;
        }
        return Step.Move;
    }

    private IChip? waitedChip;

    private bool WaitBehind(IChip ahead)
    {
        if (DistanceTo(ahead) >= Project.chip_falling_space)
            return false;
        waitedChip = ahead;
        // The condition reads the waitedChip field whenever it is evaluated, so the field must
        // stay set until the wait is over.
        waitWhile.Reset(
            () =>
                waitedChip!.Owner.LocalPosition.LengthSquared() >= AtOrigin
                && DistanceTo(waitedChip) < Project.chip_falling_space,
            Project.chip_falling_delay
        );
        return true;
    }

    /// <summary>
    /// Speed is computed from fallingTime, so capping it slows the follower. With a fraction of
    /// 0.5, a chip at 0.8 behind one at 0.6 drops to 0.3.
    /// </summary>
    private void CapFallingTimeBehind()
    {
        if (waitedChip is not null)
            fallingTime = Math.Min(fallingTime, fallingTimePercentFollow * waitedChip.fallingTime);
        waitedChip = null;
    }

    /// <summary>
    /// The big object goes first with its own position, so the roles swap when only the other chip
    /// is big.
    /// </summary>
    private float DistanceTo(IChip other)
    {
        if (isBig && this is IBigObject mine)
            return BigObjectHelper.Distance(mine, Owner.Position, other.Owner.Position);
        if (other.isBig && other is IBigObject theirs)
            return BigObjectHelper.Distance(theirs, other.Owner.Position, Owner.Position);
        return PlaneLength(other.Owner.Position - Owner.Position);
    }

    private Step MovementStep()
    {
        UpdateVelocity();
        var toTarget = (targetPos - Owner.Position) with { Z = 0 };
        var limit = toTarget.Length();
        var move = Heading(toTarget) * velocity * FrameTime;
        // A move past the target carries on along a straight path instead of losing the rest of
        // the frame's travel. With 0.05 left, a move of 0.12 and the next slot 1 further on, the
        // limit becomes 1.05 and the full 0.12 is travelled. At a bend the limit stays 0.05 and
        // the chip stops on the corner.
        if (move.Length() > limit && !targeted && PeekNextSlot() is { } ahead && SameHeading(ahead, toTarget))
        {
            nextSlot = GetNextSlot();
            limit = PlaneLength(ahead.Owner.Position - Owner.Position);
        }
        Owner.LocalScale = fallingScale;
        Owner.Position = MoveTowards(Owner.Position, Owner.Position + move, limit);
        if (slot is null)
            return Land();
        var remaining = PlaneLength(targetPos - Owner.Position);
        if (remaining <= NearTarget && !targeted)
        {
            var reached = NearTargetStep(remaining);
            if (reached != Step.Arrive)
                return reached;
        }
        return Step.Arrive;
    }

    private Step NearTargetStep(float remaining)
    {
        if (teleportStep == TeleportStep.Enter)
        {
            if (remaining <= AtTarget && nextSlot is not null)
                return ExitTeleport();
            return Step.Arrive;
        }
        slot!.GravityReaction();
        // With no slot left, nextSlot is written back to itself: the setter then clears the chip's
        // mark on the slot behind and makes the reached slot the previous one.
        if (remaining <= AtTarget)
            nextSlot = GetNextSlot() ?? nextSlot;
        if (normalMovePathCount == 0 && remaining <= AtTarget)
            return Step.Settle;
        return Step.Arrive;
    }

    /// <summary>
    /// The jump comes before WaitBehind, which measures the gap from the chip's current position.
    /// The OutMap mask stays until OnLand resets it.
    /// </summary>
    private Step ExitTeleport()
    {
        teleportStep = TeleportStep.Exit;
        needResetMask = true;
        SetMask(E_SortingState.OutMap);
        Owner.Position = teleportExitPoint;
        targetPos = nextSlot!.Owner.Position;
        if (prevChipTeleportOut is { } ahead && !ReferenceEquals(ahead, this) && ahead.isFalling && WaitBehind(ahead))
            return Step.WaitBehind;
        return Step.Arrive;
    }

    /// <summary>
    /// The refill value seeds fallingTime for one start only, then is cleared. Time advances after
    /// the speed is computed, so the first frame uses the starting time.
    /// </summary>
    private void UpdateVelocity()
    {
        if (velocity == 0 || !isFalling)
        {
            fallingTime = velocityMultiplierOnRefill != 0 ? velocityMultiplierOnRefill : 0;
            velocityMultiplierOnRefill = 0;
        }
        velocityMultiplier = Math.Min(
            Project.startVelocityMultiplier + Project.multiplierAccelation * fallingTime,
            Project.maxVelocityMultiplier
        );
        velocity = Math.Min(velocityCurve(fallingTime) * velocityMultiplier, Project.maxVelocity);
        fallingTime += FrameTime;
    }

    /// <summary>
    /// Components over 0.1 become 1 or -1 and smaller ones stay as a slight correction: (0.3, -2)
    /// heads along (1, -1), (0.05, -2) along (0.05, -1).
    /// </summary>
    private static Vector3 Heading(Vector3 toTarget)
    {
        var snapped = new Vector3(Snap(toTarget.X), Snap(toTarget.Y), 0);
        return snapped.Length() < TooShort ? Vector3.Zero : Vector3.Normalize(snapped);
    }

    private static float Snap(float component) =>
        MathF.Abs(component) > SnapAxis ? (component > 0 ? 1 : -1) : component;

    /// <summary>
    /// The tolerance allows about 0.08 degrees. A vector too short to have a direction counts as
    /// the same heading, so a chip already on its target can carry on.
    /// </summary>
    private bool SameHeading(Slot ahead, Vector3 toTarget)
    {
        var toAhead = (ahead.Owner.Position - Owner.Position) with { Z = 0 };
        if (toAhead.Length() < TooShort || toTarget.Length() < TooShort)
            return true;
        var cos = Vector3.Dot(Vector3.Normalize(toAhead), Vector3.Normalize(toTarget));
        return cos >= 1f - 1e-6f;
    }

    private bool SettleStep()
    {
        var position = Owner.LocalPosition;
        if (position.LengthSquared() < AtOrigin)
            return true;
        Owner.LocalPosition = MoveTowards(position, Vector3.Zero, velocity * FrameTime);
        return Owner.LocalPosition.LengthSquared() < AtOrigin;
    }

    /// <summary>
    /// A resting chip comes back here through MainStep and ArrivalCheck, so toLand keeps the
    /// landing effects from repeating.
    /// </summary>
    private Step Land()
    {
        Owner.LocalScale = chipScale;
        if (toLand)
        {
            OnLand();
            toLand = false;
        }
        velocity = 0;
        fallingTime = 0;
        falling = false;
        return Step.Landed;
    }

    /// <summary>
    /// No slot or no chip below counts as rested. A chip below that landed too recently mutes this
    /// one, so a column landing together does not sound for each chip.
    /// </summary>
    private static bool LandsOnRestedChip(Slot slot)
    {
        if (slot.fallingSlotsCount == 0)
            return true;
        var below = slot.fallingSlots[0]?.chip;
        return below is null || below.landedTime >= CheckLandSoundTime;
    }

    /// <summary>
    /// A negative v moves the chip up: ratio 0.2, speed 6 and multiplier 1.5 give -0.8. Gravity
    /// adds to v until the chip is coming down and back at its base. The routine field is cleared
    /// last, as Bounce refuses to start while it is set.
    /// </summary>
    private IEnumerator Bouncing()
    {
        var v = Project.chip_bounce_ratio * (-velocity / velocityMultiplier);
        var k = Project.chip_bounce_deltatime_mulitplier;
        while (true)
        {
            var t = FrameTime * k;
            var a = t * g;
            bounceTf!.LocalPosition += -Vector3.UnitY * (v * t + 0.5f * a * t);
            v += a;
            if (v >= 0 && bounceTf.LocalPosition.Y <= 0)
                break;
            yield return null;
        }
        yield return null;
        bounceTf.LocalPosition = Vector3.Zero;
        bounceRoutine = null;
    }

    /// <summary>
    /// The zero-length test avoids a division by zero.
    /// </summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxDistance || length == 0 ? to : from + delta / length * maxDistance;
    }

    private static float PlaneLength(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);

    private enum Step
    {
        Continue,
        End,
        Idle,
        Arrive,
        WaitBehind,
        Move,
        Settle,
        Landed,
    }
}
