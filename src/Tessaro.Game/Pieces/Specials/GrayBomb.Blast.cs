using Tessaro.BoardView;
using Tessaro.Foundation;

namespace Tessaro.Pieces.Specials;

public partial class GrayBomb
{
    public const int ShakeVibrato = 500;

    /// <summary>
    /// The blast: locks and hits every slot of the square at once with one context. The dynamite box reuses it with
    /// its own reach and lock list.
    /// </summary>
    public static void BombExplore(
        ItemID itemID,
        HitContext? hitContext,
        Slot slot,
        int MaxDistance,
        List<Slot> gravityLockSlots,
        Action? OnDone,
        ItemID spreadItemID,
        int commonHitContextID,
        bool mixDisco,
        bool mixFlyer
    )
    {
        SpecialShots.MediumPulse();
        Shake(mixDisco, mixFlyer);
        var context = hitContext ?? NewBlastContext(itemID, slot, MaxDistance, spreadItemID);
        context.commonID = commonHitContextID;
        foreach (var target in context.group.ToList())
        {
            if (!gravityLockSlots.Contains(target))
                gravityLockSlots.Add(target);
            target.gravityLock = true;
            target.Hit(context, true, false, 1f);
        }
        if (OnDone is not null)
            SafeInvokeUtil.SafeInvoke(OnDone);
    }

    /// <summary>Duration and strength of the camera shake: a disco-emitted bomb shakes longest, then a flyer's.</summary>
    public static (float duration, float strength) ShakeOf(bool mixDisco, bool mixFlyer) =>
        mixDisco ? (0.25f, 0.15f)
        : mixFlyer ? (0.2f, 0.11f)
        : (0.15f, 0.1f);

    private static void Shake(bool mixDisco, bool mixFlyer)
    {
        var (duration, strength) = ShakeOf(mixDisco, mixFlyer);
        GameCamera.main?.MediumExplosionShake(duration, ShakeVibrato, strength);
    }

    private static HitContext NewBlastContext(ItemID itemID, Slot slot, int reach, ItemID spreadItemID)
    {
        var spread = spreadItemID != ItemID.None ? spreadItemID : slot.SpreadModifierID(false);
        var context = HitContext.Spawn(HitReason.BombExplosion, itemID, ItemColor.Unknown, spread, false);
        context.group.AddRange(SquareAround(slot.position, reach));
        return context;
    }
}
