namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// Delivers a chosen move: returned as a hint, played, or shown as a highlight, as the switches say. A tap has no
    /// <paramref name="to"/>.
    /// </summary>
    public MatchThreeSwapRule.Move? Swap(int2 from, int2? to)
    {
        flasingChip = null;
        delivered = true;
        if (helpHint)
            return MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.from == from && m.to == to);
        if (holdsDelivery)
        {
            heldDeliveries.Add((from, to));
            return null;
        }
        if (Slot.allActive[from] is not { } fromSlot)
            return null;
        if (autoSwap)
        {
            Play(fromSlot, to is null ? null : Slot.allActive[to]);
            return null;
        }
        Highlight(fromSlot, to);
        return null;
    }

    // Valuing across frames, the choice holds what it delivers for a step of its own: playing a swap has its own cost.
    private bool holdsDelivery;
    private readonly List<(int2 from, int2? to)> heldDeliveries = [];

    /// <summary>Chooses as at once, with whatever is played or highlighted held for <see cref="DeliverHeld"/>.</summary>
    private void ChooseHoldingDelivery(List<MatchThreeSwapRule.Move> legal)
    {
        heldDeliveries.Clear();
        holdsDelivery = true;
        try
        {
            Choose(legal);
        }
        catch
        {
            // A failed choice plays a plain move instead, at once; nothing it held is played.
            heldDeliveries.Clear();
            throw;
        }
        finally
        {
            holdsDelivery = false;
        }
    }

    /// <summary>Delivers what the choice held, in its order.</summary>
    private void DeliverHeld()
    {
        foreach (var (from, to) in heldDeliveries)
            Swap(from, to);
        heldDeliveries.Clear();
    }

    /// <summary>Plays a swap, or a tap without <paramref name="to"/>, on the rule whatever the delivery switches say.</summary>
    public void Swap(Slot from, Slot? to) => Play(from, to);

    private void Play(Slot from, Slot? to)
    {
        if (rule is null)
            return;
        if (to is null)
        {
            rule.Match(from);
            return;
        }
        rule.SwapByPlayer(from, MyUtils.ToSide(to.position - from.position));
    }

    /// <summary>A swap flashes its chip towards the other slot; a tap only lights its slot.</summary>
    private void Highlight(Slot fromSlot, int2? to)
    {
        if (to is not { } other)
        {
            rule?.ShowHighLight([fromSlot.position]);
            return;
        }
        flasingChip = fromSlot.chip;
        flasingChip?.Flashing(MyUtils.ToFourSide(other - fromSlot.position));
        rule?.ShowHighLight([fromSlot.position, other]);
    }
}
