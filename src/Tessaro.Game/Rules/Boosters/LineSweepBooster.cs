using System.Numerics;

namespace Tessaro.Rules;

/// <summary>A booster aimed at one slot with something in it, whose whole line its tool then sweeps.</summary>
public abstract class LineSweepBooster : SlotAimedBooster
{
    /// <summary>One context for a whole swept line; the drill's hits carry the glove's item, as in every line sweep.</summary>
    internal static HitContext LineContext(List<Slot> line) =>
        HitContext.Spawn(
            line.Cast<Slot?>().ToList(),
            HitReason.BombExplosion,
            ItemID.BoxingBooster,
            ItemColor.Unknown,
            ItemID.None,
            true
        );

    /// <summary>Hits a slot of the line, a chip passing through it too, and holds it from falling.</summary>
    internal static void HitAndHold(Slot slot, HitContext context, List<Slot> held)
    {
        held.Add(slot);
        slot.gravityLock = true;
        slot.Hit(context, true, false, 1);
    }

    /// <summary>Distance in the board's plane.</summary>
    internal static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
}
