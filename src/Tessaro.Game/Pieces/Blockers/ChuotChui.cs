using System.Collections;
using Tessaro.Engine.Animation;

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
    public const string IdleOutClip = "IdleTho";
    public const string IdleInClip = "IdleThut";

    // The events at the ends of the "Tho" and "Thut" clips.
    public const string OutDoneEvent = nameof(ThoDone);
    public const string InDoneEvent = nameof(ThutDone);
    private const int OutPoint = 170;
    private const int HiddenPoint = -10;
    private const int OutChance = 51;

    public State state;

    public override bool CanItContainChip() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (contentAims.Length > 0 && contentAims[0].anim is { } player)
            player.EventFired += OnClipEvent;
    }

    private void OnClipEvent(ClipPlayer player, ClipEvent clipEvent)
    {
        if (clipEvent.Name == OutDoneEvent)
            ThoDone();
        else if (clipEvent.Name == InDoneEvent)
            ThutDone();
    }

    /// <summary>Out of its hole: the mole looks about until it hides again.</summary>
    public void ThoDone() => PlayClip(IdleOutClip);

    /// <summary>Back in its hole: the hole rests until the mole comes out again.</summary>
    public void ThutDone() => PlayClip(IdleInClip);

    private void PlayClip(string clip)
    {
        if (hasAnimation)
            contentAims[0].Play(clip, null, ItemColor.Unknown);
    }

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
        // The hole and the mole are its two looks: out shows the mole. The look changes first, so the state's own
        // clip is the one that plays.
        baseContent?.ShowOnlyCurrentLayer(next == State.Tho ? 2 : 1);
        PlayClip(next == State.Tho ? OutClip : InClip);
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [OutClip, InClip, IdleOutClip, IdleInClip, .. base.GetAnimationNames()];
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
