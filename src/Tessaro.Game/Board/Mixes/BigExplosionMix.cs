/*
 * Runs the blast of a mixed pair as a coroutine that Process steps through. Prepare must store the
 * mix slot first, because Destroying ends at once without it. Destroying groups the active slots
 * into rings, hides both chips, waits out the mix effect if one plays, then hits the rings
 * outwards with one shared hit context. Each hit slot gets a gravity lock recorded in
 * gravityLockSlots, and Kill releases them when the routine is over. A pair with the
 * AllExplosionMix id also scores lightning points and gets its own end shake and haptics.
 */
using System.Collections;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Foundation;
using Tessaro.Pieces.Specials;
using Tessaro.Player;
using Tessaro.Rules;
using Tessaro.Services.Haptics;

namespace Tessaro.Board;

/// <summary>Two bombs (or two disco balls) mixed: every slot within a square distance is hit, ring by ring.</summary>
public class BigExplosionMix : IChipMix
{
    public const int DefaultMaxDistance = 9;
    public const float RingDelay = 0.1f;
    public const int ImpulseExtraRadius = 2;
    public const float ImpulseDuration = 0.3f;
    public const float ImpulseMax = 0.5f;
    public const float ImpulseMin = 0.1f;
    public const float ImpulseStep = 0.1f;
    public const int PrepareVibrato = 50;
    public const float PrepareStrength = 0.02f;
    public const float BlastShakeSeconds = 0.5f;
    public const int BlastVibrato = 500;
    public const float BlastStrength = 0.05f;
    public const float EndShakeDelay = 0.75f;
    public const float EndShakeSeconds = 0.5f;
    public const float DiscoEndShakeSeconds = 0.75f;
    public const float EndStrength = 0.03f;

    /// <summary>Each content the two disco balls sweep away is worth this many lightning points.</summary>
    public const int LightningPerContent = 2;
    public const int BadgeTopRow = 10;
    public const float BadgeCountEarly = 0.3f;

    /// <summary>
    /// Inclusive reach in cells. ChipMixTemplates.Configure replaces the default with 3 for two
    /// bombs, a block of up to 7x7 slots, or 10 for two disco balls.
    /// </summary>
    public int maxDistance = DefaultMaxDistance;
    public Slot? chipMixSlot;
    public readonly ReusableWait waitDelay = new();
    /// <summary>
    /// Seconds to hold back the prepare shake; zero or less starts it together with the mix effect.
    /// </summary>
    public float delayPrepareShake;
    public SceneObject? energyRushEffect;

    public override void Prepare(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        this.chipMixSlot = chipMixSlot;
        this.firstChip = firstChip;
        this.secondChip = secondChip;
        energyRushEffect?.SetActive(false);
    }

    /// <summary>
    /// Measures from the slot passed in, not from the stored field, so it works without Prepare. It
    /// does need maxDistance to be configured.
    /// </summary>
    public override List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot) =>
        Slot.allActive.Values.Where(s => s.position.EightSideDistanceTo(chipMixSlot.position) <= maxDistance).ToList();

    public override IEnumerator Destroying()
    {
        if (chipMixSlot is null)
            yield break;
        // The slots are fixed before the mix wait, so one that becomes active during the wait is
        // not hit.
        var rings = CollectRings(chipMixSlot, out var hitSlots);
        firstChip?.Owner.SetActive(false);
        secondChip?.Owner.SetActive(false);
        StartLightningRush(chipMixSlot);
        if (mixEffect is not null)
        {
            PrepareShake();
            // The wait depends on a spawned effect: with no template or no clone the blast follows
            // at once, whatever mixDuration says.
            if (PlayEffect(mixEffect) is not null)
            {
                sound?.Play(AnimName.Mixing);
                waitDelay.Reset(mixDuration);
                while (waitDelay.IsWaiting)
                    yield return null;
            }
        }
        if (destroyEffect is not null)
        {
            BlastShake();
            if (PlayEffect(destroyEffect) is not null)
                sound?.Play(AnimName.Destroy);
        }
        var distinct = hitSlots.Distinct().Cast<Slot?>().ToList();
        // All rings share this one context, which lists the slots of the outer rings before they
        // are hit. Contents that compare contexts therefore see a single blast.
        var blast = HitContext.Spawn(
            distinct,
            HitReason.BombExplosion,
            itemID,
            ItemColor.Unknown,
            chipMixSlot.SpreadModifierID(false),
            false
        );
        // The impulse is given a radius two cells beyond the hit area, for example 3 + 2 = 5 for
        // two bombs.
        Slot.Explode(
            chipMixSlot,
            maxDistance + ImpulseExtraRadius,
            ImpulseDuration,
            ImpulseMax,
            ImpulseMin,
            ImpulseStep
        );
        Vibrate();
        foreach (var ring in rings)
        {
            foreach (var slot in ring)
            {
                // Recorded so that Kill can release it. Inner slots stay locked until the last
                // ring is done, not just for their own ring.
                gravityLockSlots.Add(slot);
                slot.gravityLock = true;
                slot.Hit(blast, false, false, 1);
            }
            // The wait follows the last ring too: two bombs make at most four rings, distances 0
            // to 3, so about 0.4 seconds in total.
            waitDelay.Reset(RingDelay);
            while (waitDelay.IsWaiting)
                yield return null;
        }
    }

    /// <summary>Two disco balls during the lightning event: the badge counts up what the whole board is worth.</summary>
    private void StartLightningRush(Slot mixSlot)
    {
        // A joined event is never also claimable: its prize still waiting means the event is over.
        if (itemID != ItemID.AllExplosionMix || !LiveEvents.Of(LiveEvent.EnergyWar).IsJoined)
            return;
        var badge = energyRushEffect?.GetComponent<EnergyRushEffect>();
        badge?.Show(BadgeTopRow - mixSlot.y);
        // Counts slots that hold something, not the contents in them: 40 filled slots give 80
        // points, even if some hold several contents. It must run before the hits empty the board.
        var points = LightningPerContent * Slot.allActive.Values.Count(s => s.contents.Count > 0);
        if (LevelRule.current is { } rule)
            rule.energyRushCount += points;
        // The points are already credited here; the badge only displays them.
        if (badge is null)
            return;
        // The count finishes 0.3 seconds before the mix wait ends, so a mix of 1 second counts for
        // 0.7. Math.Max keeps a shorter mix from giving a negative duration.
        Tween
            .To(
                badge.Owner,
                () => badge.Count,
                v => badge.Count = (int)v,
                points,
                Math.Max(0, mixDuration - BadgeCountEarly)
            )
            .OnComplete(badge.Hide);
    }

    /// <summary>
    /// A delayed shake is shortened by its delay, so both branches end together with the mix: 0.5
    /// seconds with a delay of 0.2 shakes for 0.3.
    /// </summary>
    private void PrepareShake()
    {
        if (delayPrepareShake <= 0)
        {
            GameCamera.main?.PrepareExplosionShake(mixDuration, PrepareVibrato, PrepareStrength);
            return;
        }
        Tween.Delay(
            Owner,
            delayPrepareShake,
            () =>
                GameCamera.main?.PrepareExplosionShake(mixDuration - delayPrepareShake, PrepareVibrato, PrepareStrength)
        );
    }

    /// <summary>The hard shake of the blast, then a softer one as it dies down; two disco balls rumble longer.</summary>
    private void BlastShake()
    {
        GameCamera.main?.BigExplosionShake(BlastShakeSeconds, BlastVibrato, BlastStrength);
        var endSeconds = itemID == ItemID.AllExplosionMix ? DiscoEndShakeSeconds : EndShakeSeconds;
        // The delay counts from the start of the blast. The hard shake lasts 0.5 seconds and the
        // soft one starts at 0.75, leaving a short pause between them.
        Tween.Delay(
            Owner,
            EndShakeDelay,
            () => GameCamera.main?.EndExplosionShake(endSeconds, BlastVibrato, EndStrength)
        );
    }

    /// <summary>
    /// Groups the active slots by distance, nearest first, and returns the same slots as a flat
    /// list in hitSlots.
    /// </summary>
    private List<List<Slot>> CollectRings(Slot center, out List<Slot> hitSlots)
    {
        // Sorted keys give the outward order. A distance with no slots gets no entry, so it costs
        // no ring delay.
        var byDistance = new SortedDictionary<int, List<Slot>>();
        hitSlots = [];
        foreach (var slot in Slot.allActive.Values)
        {
            var d = slot.position.EightSideDistanceTo(center.position);
            if (d > maxDistance)
                continue;
            if (!byDistance.TryGetValue(d, out var ring))
                byDistance[d] = ring = [];
            ring.Add(slot);
            hitSlots.Add(slot);
        }
        return [.. byDistance.Values];
    }

    private void Vibrate()
    {
        if (itemID == ItemID.AllExplosionMix)
            VibrateManager.HapticDiscoxDisco();
        else
            VibrateManager.HapticBombxBomb();
    }
}
