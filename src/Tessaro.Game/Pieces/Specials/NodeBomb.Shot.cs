using System.Collections;

namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    private const float NoTargetWait = 0.5f;

    /// <summary>The shot, plain or mixed: choose a colour, send a ray to each target, then clear them in one hit.</summary>
    public IEnumerator Mixing(Slot? chipMixSlot, IChip? secondChip)
    {
        emittedBombs.Clear();
        simpleChipRayTargets.Clear();
        if (!hasSlot || chipMixSlot is null)
            yield break;
        isMixing = true;
        StartDestroy();
        var choseHere = !ItemColorUtils.IsPhysicalColor(targetColor);
        if (choseHere)
            targetColor = GetMaxItemColor();
        var targets = GetTargets().Unsort() ?? [];
        if (targets.Count == 0)
        {
            if (choseHere)
                stack.Remove(targetColor);
            waitIfNoTarget.Reset(NoTargetWait);
            while (waitIfNoTarget.IsWaiting)
                yield return null;
            if (choseHere)
                targetColor = GetMaxItemColor();
            targets = GetTargets().Unsort() ?? [];
        }
        var rays = SendRays(targets);
        while (rays.MoveNext())
            yield return null;
        delayAfterAllReached.Reset(delayAfterAllReachedDuration);
        while (delayAfterAllReached.IsWaiting)
            yield return null;
        DropDestroyedTargets();
        HitTargets();
        stack.Remove(targetColor);
        isMixing = false;
    }

    private IEnumerator SendRays(List<SimpleChip> targets)
    {
        while (true)
        {
            if (targets.Count == 0)
            {
                EndDestroy();
                yield break;
            }
            var target = targets.FirstOrDefault(t => !t.isFalling) ?? targets[0];
            targets.Remove(target);
            if (IsValideTarget(target) && target.hasSlot)
                SendRay(target);
            if (targets.Count > 0)
            {
                var pause = Pause(PausesAfter(targets.Count) ? delayBetweenTargetsDuration : 0);
                while (pause.MoveNext())
                    yield return null;
                continue;
            }
            var last = Pause(delayBetweenTargetsDuration);
            while (last.MoveNext())
                yield return null;
            targets.AddRange(GetTargets().Unsort() ?? []);
        }
    }

    /// <summary>Reserves a target and sends its ray; the ray arrives at once until ray effects can fly.</summary>
    private void SendRay(SimpleChip target)
    {
        target.slot!.RecalculateChipInSequence();
        if (!target.hasSlot)
            return;
        target.targeted = true;
        SpecialShots.Lock(this, target.slot!);
        simpleChipRayTargets.Add(target);
        // TODO(feature): emit the ray effect towards the slot and count the lightning badge once board effects exist
    }

    private IEnumerator Pause(float seconds)
    {
        if (seconds <= 0)
        {
            yield return null;
            yield break;
        }
        delayBetweenTargets.Reset(seconds);
        while (delayBetweenTargets.IsWaiting)
            yield return null;
    }

    private void DropDestroyedTargets()
    {
        for (var i = simpleChipRayTargets.Count - 1; i >= 0; i--)
        {
            if (simpleChipRayTargets[i].destroying || simpleChipRayTargets[i].killed)
                simpleChipRayTargets.RemoveAt(i);
            else
                simpleChipRayTargets[i].targeted = false;
        }
    }

    /// <summary>One match-like hit on every remaining target, then on the low modifiers and the neighbourhood.</summary>
    private void HitTargets()
    {
        var group = simpleChipRayTargets.Select(t => (Slot?)t.nextSlot).ToList();
        var context = HitContext.Spawn(group, HitReason.Matching, itemID, targetColor, ItemID.None, false);
        foreach (var target in simpleChipRayTargets)
        {
            target.targeted = false;
            // TODO(feature): raise Project.onHitSolution with the target's position once the event hub has it
            target.Hit(context, true);
        }
        foreach (var cell in context.group)
            cell.HitLowModifiers(context, false);
        Slot.OnHitSolution(context.group, context);
        simpleChipRayTargets.Clear();
    }

    public List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection)
    {
        var partner = activeSlot.chip;
        var color =
            ReferenceEquals(activeSlot, slot) || partner is null || partner.color == ItemColor.Unknown
                ? GetMaxItemColor()
                : partner.color;
        return
        [
            .. Slot.all.Values.Where(s =>
                !ReferenceEquals(s, slot) && s.chip is { } c && c.color == color && IsMatchableChip(c, true, false)
            ),
        ];
    }

    public int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly)
    {
        if (!activeSlot.isSpreadModifier && !hasJelly)
            return 0;
        return GetDestroySlotSimulate(activeSlot, crossDirection).Count(s => !s.isSpreadModifier && s.block is null);
    }
}
