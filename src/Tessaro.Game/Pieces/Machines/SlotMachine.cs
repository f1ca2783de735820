using System.Collections;

namespace Tessaro.Pieces.Machines;

/// <summary>
/// The slot machine: a 3 x 2 block whose reels fill with one item as it is hit; three in a row pay three of that
/// item out over the board. A quiet move after the reels have turned spins them back to blank.
/// </summary>
public sealed class SlotMachine : BaseBigBlock
{
    private const float DestroyWait = 0.5f;

    public bool hitLastMove;
    public SlotMachineContent? slotMachineContent;
    private readonly ReusableWait delay = new();

    public override IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.Shape3x2Top;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        slotMachineContent = items.OfType<SlotMachineContent>().FirstOrDefault();
        hitLastMove = false;
        if (slotMachineContent is not null)
        {
            slotMachineContent.cases = SlotGenerator.GetCases(info);
            slotMachineContent.OnSetupByContentInfo(target, info);
        }
        Reaction.AddReaction<SlotMachineReaction>();
    }

    public override bool OnHitItem(BaseContent hitItem, HitContext hitContext)
    {
        hitLastMove = true;
        return base.OnHitItem(hitItem, hitContext);
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (layer != MaxLayer)
            base.OnHitSolution(hitPos, hitContext);
    }

    /// <summary>After a move without a hit the reels spin back, unless the machine still has more than one part.</summary>
    public void React()
    {
        if (layer > 1 || hitLastMove)
        {
            hitLastMove = false;
            return;
        }
        if (slotMachineContent is not null)
            slotMachineContent.layer = SlotMachineContent.Blank;
    }

    public override IEnumerator Destroying()
    {
        delay.Reset(DestroyWait);
        while (delay.IsWaiting)
            yield return null;
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>After every move each slot machine may spin its reels back.</summary>
    public sealed class SlotMachineReaction : OneTimeReaction
    {
        public override int GetPriority() => 1;

        public override ReactionType GetReactionType() => ReactionType.Move;

        public override bool IsSuitable() =>
            ILiveContent.slotContents.TryGetValue(ItemID.SlotMachine, out var machines) && machines.Count > 0;

        public override IEnumerator React()
        {
            if (ILiveContent.slotContents.TryGetValue(ItemID.SlotMachine, out var machines))
            {
                foreach (var machine in machines.OfType<SlotMachine>().ToList())
                    machine.React();
            }
            yield return ReactionResult.Complete;
        }
    }
}
