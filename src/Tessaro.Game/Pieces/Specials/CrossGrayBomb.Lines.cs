using System.Collections;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Specials;

public partial class CrossGrayBomb
{
    /// <summary>The longest a side waits for its head; a head that stops short must not keep the line locked.</summary>
    public const float HeadWaitLimit = 3f;

    private const float PushDuration = 0.3f;
    private const float PushMax = 0.5f;
    private const float PushMin = 0.1f;
    private const float PushStep = 0.1f;

    private readonly int[] steps = new int[7];
    private readonly ReusableWait headWait = new();
    private bool topLocked;

    public override IEnumerator Destroying()
    {
        PlayAnim(State.end);
        if (singleCross)
        {
            if (!hasSlot)
                yield break;
            if (preparedHitContexts is null)
                PrepareHitContexts(slot!.position);
        }
        SpawnDestroyEffect();
        if (hasSound)
            sound!.Play(AnimName.Destroy);
        HitCentre();
        var sides = StartLines();
        while (sideMaskCount >= 1)
        {
            for (var i = sides.Length - 1; i >= 0; i--)
                StepSide(sides[i]);
            if (sideMaskCount < 1)
                yield break;
            yield return null;
        }
    }

    private void HitCentre()
    {
        if (!hasSlot)
            return;
        var centre = slot!;
        position = centre.position;
        if (!centre.isProtectModifier)
            ShareLinesWithBigObjects(centre);
        Hit(centre, hitGroup, hitContext);
    }

    /// <summary>
    /// A big object whose next sub-item takes one hit per context is hit once by the centre and not again by the
    /// lines across its other cells; one whose sub-items take a hit per cell is left to the lines.
    /// </summary>
    private void ShareLinesWithBigObjects(Slot centre)
    {
        foreach (var content in centre.contents)
        {
            var hitItem = content.bigObject?.GetHitItem(i => i.CanHitWithContext(hitContext, false));
            if (hitItem is not { blockHitContext: true })
                continue;
            content.AddHitContext(hitContext_1);
            content.AddHitContext(hitContext_2);
        }
    }

    private Side[] StartLines()
    {
        Array.Clear(sideMask);
        var sides = Sides();
        foreach (var side in sides)
            steps[(int)side] = 1;
        sideMaskCount = sides.Length;
        topLocked = false;
        headWait.Reset(HeadWaitLimit);
        return sides;
    }

    private void StepSide(Side side)
    {
        if (sideMask[(int)side])
            return;
        if (HeadLost(side))
        {
            FinishSide(side);
            return;
        }
        var cell = position + steps[(int)side] * MyUtils.ToInt2(side);
        if (!InActiveArea(cell))
        {
            EndSide(side);
            return;
        }
        var target = Slot.all[cell];
        if (target is null)
        {
            steps[(int)side]++;
            return;
        }
        if (!HeadPassed(side, target))
            return;
        HitLineCell(side, target);
    }

    private void HitLineCell(Side side, Slot target)
    {
        target.RecalculateChipInSequence();
        if (side == Side.Top && !topLocked)
            LockColumnAbove();
        HitLine(target, IsFirstGroup(side) ? hitGroup_1 : hitGroup_2, IsFirstGroup(side) ? hitContext_1 : hitContext_2);
        steps[(int)side]++;
    }

    /// <summary>No head, a released head, or the wait limit: the side clears the rest of its line at once.</summary>
    private bool HeadLost(Side side) =>
        !headSides.TryGetValue(side, out var head) || !head.IsAlive() || !head.ActiveInHierarchy || !headWait.IsWaiting;

    private void FinishSide(Side side)
    {
        for (var cell = position + steps[(int)side] * MyUtils.ToInt2(side); InActiveArea(cell); cell += side)
        {
            if (Slot.all[cell] is not { } target)
                continue;
            HitLineCell(side, target);
        }
        EndSide(side);
    }

    private void EndSide(Side side)
    {
        sideMask[(int)side] = true;
        sideMaskCount--;
    }

    /// <summary>The head has passed a slot once the slot lies behind it along the side's direction.</summary>
    private bool HeadPassed(Side side, Slot target)
    {
        var head = headSides[side].Position;
        var centre = target.Owner.Position;
        var unit = MyUtils.ToInt2(side);
        var ahead = side is Side.Top or Side.Bottom ? (centre.Y - head.Y) * unit.y : (centre.X - head.X) * unit.x;
        return ahead < 0;
    }

    private void LockColumnAbove()
    {
        topLocked = true;
        foreach (var above in hitGroup_1)
        {
            if (above.x == position.x && above.y > position.y)
                SpecialShots.Lock(this, above);
        }
    }

    /// <summary>Hits a slot of a group once, keeping it gravity-locked until the rocket is released.</summary>
    private void Hit(Slot? target, List<Slot> group, HitContext? context)
    {
        if (target is null || !group.Contains(target))
            return;
        SpecialShots.Lock(this, target);
        group.Remove(target);
        target.Hit(context, true, false, 1f);
    }

    private void HitLine(Slot target, List<Slot> group, HitContext? context)
    {
        if (!group.Contains(target))
            return;
        VibrateManager.HapticLight();
        Slot.Explode(target, 1, PushDuration, PushMax, PushMin, PushStep);
        Hit(target, group, context);
    }
}
