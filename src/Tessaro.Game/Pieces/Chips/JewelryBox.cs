using System.Collections;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Chips;

/// <summary>A chip that opens and closes after every move; closed, only a universal hit reaches it.</summary>
public sealed class JewelryBox : BaseChip
{
    public enum State
    {
        Open = 0,
        Close = 1,
    }

    public const string CloseTrigger = "Close";
    public const string OpenTrigger = "Open";
    public static readonly int CloseHash = ClipHash.Of(CloseTrigger);
    public static readonly int OpenHash = ClipHash.Of(OpenTrigger);
    private const int ClosedLayer = 2;
    private const float OpenWorth = 1.2f;

    private State _state;

    /// <summary>The lid's animator: its "Close" and "Open" triggers snap the lid shut or open.</summary>
    public ClipStateMachine? animController;

    public State state
    {
        get => _state;
        set
        {
            _state = value;
            // Closed and open are the box's two looks.
            baseContent?.ShowOnlyCurrentLayer(value == State.Close ? ClosedLayer : 1);
            animController?.SetTrigger(value == State.Close ? CloseHash : OpenHash);
        }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        TakeStateFromLayer();
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        base.OnSetup(target, generateSlot);
        TakeStateFromLayer();
    }

    // Boxes that come from generators register the reaction too, or they would never open or close.
    public override void AddContentReaction() => Reaction.AddReaction<JewelryBoxReaction>();

    private void TakeStateFromLayer()
    {
        var closed = layer == ClosedLayer;
        MaxLayer = 1;
        layer = 1;
        state = closed ? State.Close : State.Open;
        AddContentReaction();
    }

    public void ChangeState()
    {
        if (slot is null || slot.isProtectModifier)
            return;
        state = state == State.Open ? State.Close : State.Open;
    }

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (state == State.Close && hitContext?.reason != HitReason.Universal)
            return false;
        return base.CanHitWithContext(hitContext, ignoreLayer);
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        state == State.Close ? -10 : (int)(base.GetPoint(checkSlot, mixBomb, crossDirection) * OpenWorth);

    public override IEnumerable<string> GetAnimationNames() => [CloseTrigger, OpenTrigger, .. base.GetAnimationNames()];
}

/// <summary>After every move every jewellery box that is not covered opens or closes.</summary>
public sealed class JewelryBoxReaction : OneTimeReaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.JewelryBox, out var boxes) && boxes.Count > 0;

    public override IEnumerator React()
    {
        foreach (var box in ILiveContent.GetAll(ItemID.JewelryBox).OfType<JewelryBox>().ToList())
            box.ChangeState();
        yield break;
    }
}
