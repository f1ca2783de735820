using System.Collections;
using System.Numerics;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Which two special chips make which mix when one is swapped into the other; data of the template.</summary>
    public IReadOnlyList<BombMix> bombMixes = BombMix.table;

    /// <summary>The mix two swapped chips make: both active specials with an entry in the table, else none.</summary>
    private ItemID MixOf(IChip? fromChip, IChip? toChip)
    {
        if (!IsActiveSpecial(fromChip) || !IsActiveSpecial(toChip))
            return ItemID.None;
        return MixEntryOf(fromChip!, toChip!)?.mix ?? ItemID.None;
    }

    /// <summary>The mix list's entry for two special chips in either order, or none.</summary>
    public BombMix? MixEntryOf(IChip a, IChip b) => bombMixes.FirstOrDefault(e => e.IsPair(a.itemID, b.itemID));

    /// <summary>
    /// The mix path: the moved chip slides onto the other, and their mix goes off there, costing one move; the
    /// target slot stays locked until the mix ends, and so does the source slot when a flyer leads the mix.
    /// </summary>
    private IEnumerator ResolveMix(Slot fromSlot, Slot toSlot, IChip fromChip, IChip toChip, ItemID mixId)
    {
        fromSlot.gravityLock = true;
        toSlot.gravityLock = true;
        fromChip.destroying = true;
        toChip.destroying = true;
        var toPos = toSlot.Owner.Position;
        var leg = Animate(fromChip, null, fromChip.Owner.Position, toPos, forward: true);
        while (leg.MoveNext())
            yield return null;
        SpreadAcrossSwap(fromSlot, toSlot);
        fromChip.SetSortingLayer(E_SortingState.Idle);
        StartMix(fromSlot, toSlot, fromChip, toChip, mixId, toPos);
        toSlot.gravityLock = false;
        Succeed([], stopGenerators: false);
    }

    private static void StartMix(Slot fromSlot, Slot toSlot, IChip fromChip, IChip toChip, ItemID mixId, Vector3 at)
    {
        if (Content.Instance?.Emit<IChipMix>(mixId) is not { } mix)
        {
            ErrorReport.Raise($"MatchThreeSwapRule: no mix {mixId} in the catalogue");
            fromSlot.gravityLock = false;
            return;
        }
        mix.Owner.Position = at;
        mix.Prepare(toChip, fromChip, toSlot);
        mix.Activate();
        if (toChip is not Pieces.Flyer.RocketChip)
            fromSlot.gravityLock = false;
        else
            mix.gravityLockSlots.Add(fromSlot);
    }
}
