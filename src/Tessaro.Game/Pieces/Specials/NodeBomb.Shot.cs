using System.Collections;
using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    private const float NoTargetWait = 0.5f;

    /// <summary>Rows above the mix slot's row at which the lightning badge no longer rises.</summary>
    private const int BadgeTopRow = 10;

    /// <summary>The shot, plain or mixed: choose a colour, send a ray to each target, then clear them in one hit.</summary>
    public IEnumerator Mixing(Slot? chipMixSlot, IChip? secondChip)
    {
        effects.Clear();
        emittedBombs.Clear();
        simpleChipRayTargets.Clear();
        PlayStart();
        discoAnimator?.PlayState(rayHash);
        secondChip?.Owner.SetActive(false);
        if (!hasSlot || chipMixSlot is null)
            yield break;
        isMixing = true;
        SetSortingLayer(E_SortingState.Destroy);
        StartDestroy();
        bombReference = PartnerTemplate(secondChip);
        Place(chipMixSlot, secondChip);
        var choose = ChooseTargets();
        while (choose.MoveNext())
            yield return null;
        ShowBadge(chipMixSlot);
        var origin = chipMixSlot.Owner.Position;
        while (Owner.Position != origin)
        {
            Owner.Position = origin;
            yield return null;
        }
        var rays = SendRays(origin, chosenTargets, chipMixSlot.SpreadModifierID(false));
        while (rays.MoveNext())
            yield return null;
        CollectBadge();
        delayAfterAllReached.Reset(delayAfterAllReachedDuration);
        while (delayAfterAllReached.IsWaiting)
            yield return null;
        KillRays();
        if (hasAnimation)
            contentAims[0].Play(AnimName.Destroy, null, ItemColor.Unknown);
        DropDestroyedTargets();
        if (emittedBombs.Count > 0)
        {
            var copies = DetonateCopies(secondChip?.itemID == ItemID.Flyer);
            while (copies.MoveNext())
                yield return null;
            yield break;
        }
        HitTargets();
        stack.Remove(targetColor);
        isMixing = false;
    }

    /// <summary>The ball takes the mix slot; or, shooting in its own slot, the partner leaves its slot.</summary>
    private void Place(Slot chipMixSlot, IChip? secondChip)
    {
        if (!ReferenceEquals(chipMixSlot, slot))
        {
            chipMixSlot.chip = this;
            SetNextSlot(chipMixSlot);
            return;
        }
        if (secondChip is { hasSlot: true } && !ReferenceEquals(secondChip.slot, chipMixSlot))
            secondChip.DetachSlot();
    }

    /// <summary>The colour (kept when a swap gave it) and its targets, with one later retry when none is found.</summary>
    private IEnumerator ChooseTargets()
    {
        var choseHere = !ItemColorUtils.IsPhysicalColor(targetColor);
        if (choseHere)
            targetColor = GetMaxItemColor();
        chosenTargets = GetTargets().Unsort() ?? [];
        if (chosenTargets.Count > 0)
            yield break;
        if (choseHere)
            stack.Remove(targetColor);
        waitIfNoTarget.Reset(NoTargetWait);
        while (waitIfNoTarget.IsWaiting)
            yield return null;
        if (choseHere)
            targetColor = GetMaxItemColor();
        chosenTargets = GetTargets().Unsort() ?? [];
    }

    private void ShowBadge(Slot chipMixSlot)
    {
        if (JoinedLightningEvent)
            energyRushEffect?.Show(BadgeTopRow - chipMixSlot.y);
    }

    private static bool JoinedLightningEvent => LiveEvents.Of(LiveEvent.EnergyWar).IsJoined;

    private void CountLightning()
    {
        if (energyRushEffect is not null)
            energyRushEffect.Count++;
    }

    /// <summary>After the last ray the badge's count goes to the level's lightning total.</summary>
    private void CollectBadge()
    {
        if (energyRushEffect is null)
            return;
        if (LevelRule.current is { } rule)
            rule.energyRushCount += energyRushEffect.Count;
        energyRushEffect.Hide();
    }

    private IEnumerator SendRays(System.Numerics.Vector3 origin, List<SimpleChip> targets, ItemID spreadID)
    {
        sendingRays = true;
        while (true)
        {
            if (targets.Count == 0)
            {
                sendingRays = false;
                EndDestroy();
                var arrive = WaitRaysArrived();
                while (arrive.MoveNext())
                    yield return null;
                yield break;
            }
            var target = targets.FirstOrDefault(t => !t.isFalling) ?? targets[0];
            targets.Remove(target);
            // A chip that lost its slot on re-linking takes no turn: the next target goes at once.
            if (IsValideTarget(target) && target.hasSlot && !SendRay(origin, target, spreadID))
                continue;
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

    /// <summary>Reserves a target, holds its slot and sends it a ray; false when re-linking left the chip without a slot.</summary>
    private bool SendRay(System.Numerics.Vector3 origin, SimpleChip target, ItemID spreadID)
    {
        target.slot!.RecalculateChipInSequence();
        if (!target.hasSlot)
            return false;
        target.targeted = true;
        SpecialShots.Lock(this, target.slot!);
        simpleChipRayTargets.Add(target);
        Ray(origin, target.slot!, spreadID);
        return true;
    }

    /// <summary>A plain ray arrived: it counts for the badge and carries the jelly under the ball to its slot.</summary>
    private void ReachNormal(Slot target, ItemID spreadID)
    {
        VibrateManager.HapticFailure();
        CountLightning();
        target.CheckSpreadModifier(
            HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, spreadID, false)
        );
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
            if (target.nextSlot is { } next)
                SafeInvokeUtil.SafeInvoke(Project.onHitSolution, next.position, context);
            target.Hit(context, true);
        }
        foreach (var cell in context.group)
            cell.HitLowModifiers(context, false);
        Slot.OnHitSolution(context.group, context);
        simpleChipRayTargets.Clear();
    }
}
