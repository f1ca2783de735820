using System.Numerics;

namespace Tessaro.Pieces.Covers;

/// <summary>A cover that rides on the chip of its slot: it moves with the chip and protects whichever slot it is in.</summary>
public sealed class FollowContentModifier : IProtectModifier, IFollowContentModifier
{
    private IChip? _followContent;

    public IChip? followContent
    {
        get => _followContent;
        set
        {
            if (value is null)
            {
                Unfollow();
                return;
            }
            // A chip already on its way out takes its follower with it, quietly.
            if (value.destroying)
            {
                Hide(null);
                return;
            }
            _followContent = value;
            Owner.SetParent(value.Owner, keepWorld: false);
            Owner.LocalPosition = Vector3.Zero;
            Owner.LocalScale = Vector3.One;
            value.followModifier = this;
        }
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        base.OnSetup(target, generateSlot);
        CheckFollowContent(target);
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        CheckFollowContent(target);
    }

    /// <summary>Follows the chip that rests in or is arriving at the slot.</summary>
    public void CheckFollowContent(Slot target)
    {
        if (target.tmpChip is { } arriving)
            followContent = arriving;
    }

    /// <summary>The chip moved: the follower leaves its old slot for the new one.</summary>
    public void OnFollowChipSlotChanged(Slot? newSlot)
    {
        slot?.DetachContent(this, false);
        newSlot?.AttachContent(this, false);
    }

    public override void Kill()
    {
        followContent = null;
        base.Kill();
    }

    private void Unfollow()
    {
        if (_followContent is { } chip && ReferenceEquals(chip.followModifier, this))
            chip.followModifier = null;
        _followContent = null;
        Owner.SetParent(null, keepWorld: true);
    }
}

/// <summary>
/// A spread modifier with no rule of its own, the jelly: hits that pass its cell carry it to the cells they reach
/// next, and it never breaks.
/// </summary>
public sealed class SpreadModifier : ISpreadModifier
{
    // A hit would only wear a layer off a piece that never goes, and a worn jelly drops out of its patch's drawing
    // while it still lies on the board; the hits that pass carry it on instead, through the slot.
    public override bool CanHit() => false;
}
