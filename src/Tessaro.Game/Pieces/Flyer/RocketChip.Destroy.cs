/*
 * Runs the destruction of a lone flyer as a coroutine: take-off clip, strike on the cross, then
 * one flight that hits where it lands. Destroying passes the strike's context to TakeOff, which
 * starts the flight and hooks OnReachSlot to its arrival. The spread modifier read at the home
 * slot travels with the flight, so both strikes share it. TakeOff detaches the chip from its slot,
 * so later steps work from values read before that.
 */
using System.Collections;
using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChip
{
    private const float StartFlyDelay = 0.03f;
    private const float NeighbourWait = 0.2f;
    private const float FlightWait = 10f;
    /// <summary>
    /// The push values and FlightWait also serve Mixing, so a change here alters both kinds of
    /// take-off.
    /// </summary>
    private const float PushDuration = 0.2f;
    private const float PushMax = 0.3f;
    private const float PushMin = 0.1f;
    private const float PushStep = 0.1f;

    /// <summary>Strikes the neighbour cross (not when a disco ball set it off), then takes off towards its target.</summary>
    public override IEnumerator Destroying()
    {
        // Kept in a local because TakeOff detaches the chip while this coroutine is still running.
        if (slot is not { } home)
            yield break;
        home.gravityLock = false;
        SetSortingLayer(E_SortingState.Destroy);
        PlaySkeAnim(StartFlyHash);
        waitStartAnim.Reset(StartFlyDelay);
        while (waitStartAnim.IsWaiting)
            yield return null;
        FlyerSpawn.PlayAt(startFlyEffect, Owner.Position);
        PlaySound("StartFly");
        var disco = context is { reasonItemID: ItemID.DiscoBall };
        var strike = disco ? DiscoStrike(home) : StrikeNeighbours(home);
        if (!disco)
        {
            waitWhile.Reset(() => AnyDestroying(strike), NeighbourWait);
            while (waitWhile.IsWaiting)
                yield return null;
        }
        var flight = TakeOff(home, strike, disco);
        // With no flight effect the destruction ends after the cross strike, with the chip still
        // attached and no target hit.
        if (flight is null)
            yield break;
        waitWhile.Reset(() => flight.Owner.ActiveInHierarchy && !flight.isReached, FlightWait);
        while (waitWhile.IsWaiting)
            yield return null;
    }

    /// <summary>
    /// Builds a context but hits nothing; TakeOff needs it only for its spread modifier.
    /// </summary>
    private HitContext DiscoStrike(Slot home)
    {
        VibrateManager.HapticMedium();
        return HitContext.Spawn(
            home,
            HitReason.BombExplosion,
            itemID,
            ItemColor.Unknown,
            home.SpreadModifierID(false),
            false
        );
    }

    private HitContext StrikeNeighbours(Slot home)
    {
        VibrateManager.HapticLight();
        Slot.Explode(home, explodeSides, 1, PushDuration, PushMax, PushMin, PushStep);
        // A context made earlier by PrepareHitContexts is reused, otherwise a new one is built;
        // every slot of the cross is then hit with that same context, the home slot last.
        var strike = preparedHitContexts is { Count: > 0 } prepared ? prepared[0] : CrossContext(home);
        foreach (var target in FindNeighborCrossTargets(home))
            target!.Hit(strike, true, false, hitTmpChipDistance);
        return strike;
    }

    private static bool AnyDestroying(HitContext strike) =>
        strike.group.Any(s => s.GetCurrentContent() is { destroying: true });

    private RocketChipFlyEffect? TakeOff(Slot home, HitContext strike, bool disco)
    {
        root?.SetActive(false);
        if (mixingNodeEffect is null)
            return null;
        var flight = FlyerSpawn.Emit(mixingNodeEffect);
        flight.Owner.Position = Owner.Position;
        // No cargo and index -1 mark a single bare flight; presetTarget is null unless
        // SetPresetTarget was called since Initialize.
        flight.SetTarget(
            home.position,
            null,
            CrossDirection.Random,
            -1,
            presetTarget,
            presetTargetScore,
            disco,
            false,
            true
        );
        var spread = strike.spreadModifierID;
        // Hooked up before Play, so the arrival handler is in place when the flight starts.
        flight.onReachSlot = target => OnReachSlot(target, spread);
        flight.Play(null);
        sound?.PlayWhile("Fly", () => InFlight(flight), FlySoundLimit);
        DetachSlot();
        return flight;
    }

    /// <summary>The strike where a lone flyer lands.</summary>
    private void OnReachSlot(Slot? target, ItemID spread)
    {
        if (target is null)
            return;
        PlaySound("Destroy");
        FlyerSpawn.PlayAt(destroyingEffect, target.Owner.Position);
        var hit = HitContext.Spawn(target, HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, spread, false);
        target.Hit(hit, true, false, ArrivalHitDistance);
        // The claim on the slot is held until the hit has been dealt; OnMixFlightReach does these
        // two steps the other way round.
        FlyerTargets.RemoveTarget(target);
        Owner.Position = target.Owner.Position;
    }
}
