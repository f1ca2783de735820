/*
 * Lets the base destroying run to its end, then emits three flights from where the chip stood.
 * Each flight reports the slot it reaches through onReachSlot, and OnShotLands strikes that slot.
 * The spread modifier read under the chip beforehand travels with each shot into its hit. Without
 * a slot or a rocket effect nothing is launched.
 */
using System.Collections;
using Tessaro.BoardView;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Pieces.Fireworks;

/// <summary>The firework: a chip that, once destroyed, shoots three flyers that each choose a slot and strike it.</summary>
public sealed class Firework : BaseChip
{
    public const int Shots = 3;
    public const string StrikeSound = "Destroy";
    private const float ShakeStrength = 0.2f;
    private const int ShakeVibrato = 500;
    private const float ShakeSeconds = 0.02f;

    public RocketChipFlyEffect? rocketEffect;

    public override IEnumerator Destroying()
    {
        // The base destroying detaches the slot, so where the shots start from is read first.
        var home = slot;
        var from = Owner.Position;
        var spread = home?.SpreadModifierID(false) ?? ItemID.None;
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        if (home is null || rocketEffect is null)
            yield break;
        for (var shot = 0; shot < Shots; shot++)
            Launch(home, from, spread);
    }

    private void Launch(Slot home, System.Numerics.Vector3 from, ItemID spread)
    {
        var context = HitContext.Spawn(HitReason.BombExplosion, ItemID.Firework, ItemColor.Unknown, spread, false);
        var flight = Content.Instance!.Emit(rocketEffect!);
        flight.Owner.Position = from;
        flight.SetTarget(home.position, null, CrossDirection.Random, -1, null, 0, false, false, true);
        // The callback carries over just the modifier id; the hit gets its own context, spawned on
        // landing for the slot actually reached.
        flight.onReachSlot = target => OnShotLands(target, context.spreadModifierID);
        flight.Play(null);
    }

    private void OnShotLands(Slot? target, ItemID spread)
    {
        sound?.Play(StrikeSound);
        GameCamera.main?.SmallExplosionShake(ShakeSeconds, ShakeVibrato, ShakeStrength);
        // A flight may end with no slot: the sound and shake have played by then, but there is
        // nothing to hit or to remove from FlyerTargets.
        if (target is null)
            return;
        var hit = HitContext.Spawn(target, HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, spread, false);
        target.Hit(hit, true, false, 1f);
        FlyerTargets.RemoveTarget(target);
    }
}
