using System.Collections;

namespace Tessaro.Pieces.Blockers;

/// <summary>The mole: it pops out of its hole and hides again after every move, and is hit only while out.</summary>
public sealed class ChuotChui : IBlock
{
    public enum State
    {
        Thut = 0,
        Tho = 1,
    }

    public const string OutClip = "Tho";
    public const string InClip = "Thut";
    private const int OutPoint = 170;
    private const int HiddenPoint = -10;
    private const int OutChance = 51;

    public State state;

    public override bool CanItContainChip() => false;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        SetState(EngineRandom.Range(0, 100) < OutChance ? State.Tho : State.Thut);
        Reaction.AddReaction<ChuotChuiReaction>();
    }

    public override bool Hit(HitContext? hitContext, bool ignoreLayer)
    {
        if (state != State.Tho && hitContext?.reason != HitReason.Universal)
            return false;
        return base.Hit(hitContext, ignoreLayer);
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (IsNearMatchHitSolution(hitPos, hitContext))
            Hit(hitContext, false);
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        state == State.Tho ? OutPoint : HiddenPoint;

    /// <summary>Out goes in and in comes out, unless something covers the hole.</summary>
    public void ChangeState()
    {
        if (slot is null || slot.isProtectModifier)
            return;
        SetState(state == State.Tho ? State.Thut : State.Tho);
    }

    private void SetState(State next)
    {
        state = next;
        if (hasAnimation)
            contentAims[0].Play(next == State.Tho ? OutClip : InClip, null, ItemColor.Unknown);
        // The hole and the mole are its two looks: out shows the mole.
        baseContent?.ShowOnlyCurrentLayer(next == State.Tho ? 2 : 1);
    }

    public override IEnumerable<string> GetAnimationNames() => [OutClip, InClip, .. base.GetAnimationNames()];
}

/// <summary>After every move each mole that is not covered pops out or hides.</summary>
public sealed class ChuotChuiReaction : OneTimeReaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.ChuotChui, out var moles) && moles.Count > 0;

    public override IEnumerator React()
    {
        foreach (var slot in Slot.allActive.Values.ToList())
            (slot.GetCurrentContent() as ChuotChui)?.ChangeState();
        yield return ReactionResult.Complete;
    }
}
