/*
 * Plays the mix of this flyer with another chip: it strikes the cross of the mix slot, takes both
 * chips off the board and sends out flights that finish the job. Mixing sets the order, PayloadOf
 * decides what is carried and how many flights go, and LaunchMixFlights gives each flight the
 * landing action chosen by ArrivalOf. That action is either a bare strike or EmitBomb, which sets
 * off a copy of the second chip. The list mixFlights ties the launch to the final wait, which
 * watches its entries until none is in flight.
 */
using System.Collections;
using Tessaro.Pieces.Specials;
using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChip : IMixable
{
    /// <summary>
    /// Shared with the lone flight in TakeOff.
    /// </summary>
    private const float FlySoundLimit = 3f;

    /// <summary>The flights of the running mix, each until it arrives.</summary>
    public readonly List<RocketChipFlyEffect> mixFlights = [];

    /// <summary>What a mix flight carries: nothing (flyer and flyer), or the template of a bomb to set off.</summary>
    private readonly record struct Payload(ISlotContent? template, CrossDirection direction, int flights);

    /// <summary>Strikes the cross of the mix slot, then sends one flight (four for two flyers) towards the best targets.</summary>
    public IEnumerator Mixing(Slot chipMixSlot, IChip secondChip)
    {
        VibrateManager.HapticLight();
        var onMixSlot = ReferenceEquals(slot, chipMixSlot);
        // Read before HideAndDetach, which may already take either chip off its slot.
        var otherSlot = onMixSlot ? secondChip.slot : slot;
        var swapFlyer = !onMixSlot;
        // True when the other chip comes from the left or the same column: with the mix slot at x
        // = 4, an other slot at 3 or 4 gives true and one at 5 gives false.
        var animThuan = otherSlot is null || chipMixSlot.x >= otherSlot.x;
        HideAndDetach(chipMixSlot, secondChip);
        var payload = PayloadOf(secondChip);
        SetSortingLayer(E_SortingState.Destroy);
        FlyerSpawn.PlayAt(startFlyEffect, Owner.Position);
        chipMixSlot.gravityLock = false;
        Slot.Explode(chipMixSlot, explodeSides, 1, PushDuration, PushMax, PushMin, PushStep);
        var strike = StrikeMixCross(chipMixSlot);
        root?.SetActive(false);
        if (otherSlot is not null)
            otherSlot.gravityLock = false;
        // The chip outside the mix slot was released in HideAndDetach; the one inside it is
        // released only here, after the cross has been struck.
        DetachSlot();
        secondChip.DetachSlot();
        LaunchMixFlights(chipMixSlot, secondChip, payload, strike.spreadModifierID, swapFlyer, animThuan);
        Owner.SetActive(false);
        // If no flight was launched the list is empty and the condition is false from the start.
        waitWhileMix.Reset(() => mixFlights.Any(InFlight), FlightWait);
        while (waitWhileMix.IsWaiting)
            yield return null;
    }

    /// <summary>
    /// Compares each chip's slot with the mix slot, so it works whichever of the two chips was
    /// moved.
    /// </summary>
    private void HideAndDetach(Slot chipMixSlot, IChip secondChip)
    {
        secondChip.Owner.SetActive(false);
        if (!ReferenceEquals(slot, chipMixSlot))
            DetachSlot();
        if (!ReferenceEquals(secondChip.slot, chipMixSlot))
            secondChip.DetachSlot();
    }

    /// <summary>A second flyer means four bare flights; any other chip is carried, a rocket along its own line.</summary>
    private Payload PayloadOf(IChip secondChip)
    {
        if (secondChip.itemID == ItemID.Flyer)
            return new Payload(null, CrossDirection.Random, rocketxRocketCount);
        // The bomb is made from the chip's original when that has a chip component, else from the
        // chip itself. The line is read from the live chip, whose type must match its template or
        // the cast throws.
        var template = secondChip.original?.GetComponent<IChip>() ?? secondChip;
        var direction = template is CrossGrayBomb ? ((CrossGrayBomb)secondChip).direction : CrossDirection.Random;
        return new Payload(template, direction, 1);
    }

    /// <summary>
    /// Builds a new context each time, unlike StrikeNeighbours, which prefers a prepared one. The
    /// caller passes its spread modifier on to the flights.
    /// </summary>
    private HitContext StrikeMixCross(Slot chipMixSlot)
    {
        var strike = CrossContext(chipMixSlot);
        foreach (var target in FindNeighborCrossTargets(chipMixSlot))
            target!.Hit(strike, true, false, hitTmpChipDistance);
        return strike;
    }

    private void LaunchMixFlights(
        Slot chipMixSlot,
        IChip secondChip,
        Payload payload,
        ItemID spread,
        bool swapFlyer,
        bool animThuan
    )
    {
        // Cleared before the early return, so that Mixing never waits on flights of an earlier
        // mix.
        mixFlights.Clear();
        if (mixingNodeEffect is null)
            return;
        var multi = payload.flights > 1;
        for (var i = 0; i < payload.flights; i++)
        {
            var flight = FlyerSpawn.Emit(mixingNodeEffect);
            flight.Owner.Position = Owner.Position;
            mixFlights.Add(flight);
            // Four flights get the indices 0 to 3; a single flight gets -1, as a lone flyer does.
            var index = multi ? i : -1;
            flight.SetTarget(
                chipMixSlot.position,
                secondChip,
                payload.direction,
                index,
                null,
                0,
                false,
                swapFlyer,
                animThuan
            );
            flight.onReachSlot = ArrivalOf(payload, spread);
            flight.Play(null);
            PlayFlightSounds(flight, payload.template is not null);
        }
    }

    /// <summary>
    /// The returned action keeps the payload and spread of this mix until landing. Either branch
    /// does nothing when the flight ends without a target.
    /// </summary>
    private Action<Slot?> ArrivalOf(Payload payload, ItemID spread)
    {
        if (payload.template is { } template)
            return target =>
            {
                if (target is not null)
                    EmitBomb(target, template, payload.direction, spread);
            };
        return target => OnMixFlightReach(target, spread);
    }

    /// <summary>
    /// A carried bomb adds a second sound on top of the flight sound; both are tied to the same
    /// in-flight test.
    /// </summary>
    private void PlayFlightSounds(RocketChipFlyEffect flight, bool carries)
    {
        sound?.PlayWhile("Fly", () => InFlight(flight), FlySoundLimit);
        if (carries)
            sound?.PlayWhile("FlyCombo", () => InFlight(flight), FlySoundLimit);
    }

    /// <summary>
    /// A flight counts as over once it has reached its slot or its object is inactive, so one
    /// switched off early does not hold up the wait.
    /// </summary>
    private static bool InFlight(RocketChipFlyEffect flight) => flight.Owner.ActiveInHierarchy && !flight.isReached;

    /// <summary>The strike of a bare mix flight: it gives up its claim on the slot before it hits.</summary>
    private void OnMixFlightReach(Slot? target, ItemID spread)
    {
        if (target is null)
            return;
        FlyerSpawn.PlayAt(destroyingEffect, target.Owner.Position);
        PlaySound("Destroy");
        FlyerTargets.RemoveTarget(target);
        // The spread comes from the mix slot's strike, not from the slot being hit.
        var hit = HitContext.Spawn(target, HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, spread, false);
        target.Hit(hit, true, false, ArrivalHitDistance);
    }
}
