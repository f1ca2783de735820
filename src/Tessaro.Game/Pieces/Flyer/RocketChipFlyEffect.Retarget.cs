/*
 * Decides whether the target still holds and, if not, turns the flight to another. Target events
 * reach CheckEarlyRetarget, which runs IsValidateTarget; a lost target goes on to OnReTarget. That
 * method only queues IE_OnReTargetNextFrame, which looks again a frame later and then re-aims
 * through SetTargetScore and FlyToTarget. The flags canRetarget, needRetarget and
 * hasReTargetNextFrame keep turns from starting too early or twice.
 */
using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChipFlyEffect
{
    /// <summary>The watched target was destroyed, moved, or a goal grew: check whether it still holds.</summary>
    public void CheckEarlyRetarget()
    {
        if (isReached)
            return;
        // A chip's move triggers one check only.
        if (_targetContent is { isChip: true } chip)
            chip.OnChangedSlotEvent.RemoveListener(CheckEarlyRetarget);
        // The result is not needed here: a failed check has already queued or postponed the turn.
        IsValidateTarget();
    }

    public override bool IsValidateTarget()
    {
        if (isFakeTarget)
        {
            OnReTarget();
            isFakeTarget = false;
            return false;
        }
        if (isMix || fromJelly)
            return true;
        if (ScoreTarget() >= 1)
            return true;
        // When no turn can start, the old target counts as valid and the flight carries on towards
        // it.
        return !OnReTarget();
    }

    /// <summary>
    /// Needs a targetSlot. The flight's own entry leaves FlyerTargets before the slot is scored.
    /// </summary>
    private int ScoreTarget()
    {
        FlyerTargets.RemoveTarget(targetSlot!);
        return FlyerScoring.CalculateSlotPoint(targetSlot!, null, null, spreadModifierID, secondChip, null);
    }

    /// <summary>Starts a turn towards the nearest candidate next frame; false when no turn can start.</summary>
    public override bool OnReTarget()
    {
        if (!canRetarget)
        {
            // While locked, the request is only noted and reported as started; UnlockRetarget
            // repeats it later.
            needRetarget = true;
            return true;
        }
        // With MaxRetargetCount at 0, a count of 0 passes and a count of 1 is refused, which
        // allows one counted turn.
        if (retargetCount > MaxRetargetCount)
            return false;
        if (targetSlot is not null)
            FlyerTargets.RemoveTarget(targetSlot);
        var candidates = FlyerScoring.FindTargets(secondChip, direction, false, spreadModifierID, true, false);
        var nearest = Nearest(candidates, null);
        if (nearest is null || candidates[nearest] == 0)
            return false;
        if (!hasReTargetNextFrame)
        {
            hasReTargetNextFrame = true;
            AddRoutine(IE_OnReTargetNextFrame());
        }
        return true;
    }

    public IEnumerator IE_OnReTargetNextFrame()
    {
        yield return null;
        var target = targetSlot;
        // The board may have changed during the wait, so the old target is scored again and kept
        // if it is worth at least 1. Otherwise slots ahead of curDirection are preferred, then the
        // nearest one anywhere.
        var score = target is null ? 0 : ScoreTarget();
        if (score < 1)
        {
            var candidates = FlyerScoring.FindTargets(secondChip, direction, false, spreadModifierID, true, false);
            target = Nearest(candidates, curDirection) ?? Nearest(candidates, null);
            score = target is null ? 0 : candidates[target];
        }
        if (target is null || score == 0)
        {
            // The flag must be cleared on both ways out, or OnReTarget would never queue another
            // turn.
            hasReTargetNextFrame = false;
            yield break;
        }
        if (!isFakeTarget)
            retargetCount++;
        SetTargetScore(target, score, false);
        FlyToTarget(true);
        hasReTargetNextFrame = false;
    }

    /// <summary>The candidate nearest the flight, only among those ahead of a given direction when one is given.</summary>
    private Slot? Nearest(OrderedDictionary<Slot, int> candidates, Vector3? ahead)
    {
        Slot? best = null;
        var bestDistance = float.MaxValue;
        var here = Owner.Position;
        foreach (var slot in candidates.Keys)
        {
            var to = slot.Owner.Position - here;
            // For a heading of (1, 0), a slot at offset (0, 3) is at 90 degrees and stays in,
            // while one at (-1, 3) is at about 108 and is skipped. A zero heading filters nothing.
            if (ahead is { } dir && dir.LengthSquared() > 0 && Angle(dir, to) > 90f)
                continue;
            var distance = DistanceXY(here, slot.Owner.Position);
            if (distance >= bestDistance)
                continue;
            bestDistance = distance;
            best = slot;
        }
        return best;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt((a.X * a.X + a.Y * a.Y) * (b.X * b.X + b.Y * b.Y));
        if (lengths == 0)
            return 0;
        // Rounding can push the cosine just past 1, where Acos would give NaN.
        var cos = Math.Clamp((a.X * b.X + a.Y * b.Y) / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
