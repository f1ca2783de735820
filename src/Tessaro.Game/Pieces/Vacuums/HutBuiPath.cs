/*
 * Links the pieces of one laid path to the vacuum that drives along it. Setup reads each piece's
 * place and clears any earlier link; late setup on the vacuum's own cell hands the group's cells
 * to SetPath, which orders them with IsNear, then sets hutBui and calls SetNext on each piece.
 * Until that link exists and the vacuum has arrived, a piece refuses to be destroyed.
 */
using System.Collections;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Vacuums;

/// <summary>One cell of the vacuum's path: an arrow to the next cell, lit in turn from the vacuum outwards.</summary>
public sealed class HutBuiPath : LinkedModifierGroup
{
    public const string IndexKey = "IndexInGroup";
    public const string DirectionShowClip = "DirectionShow";
    private const float ShowDelay = 1f;
    private const float ShowStep = 0.1f;

    public required ClipPlayer directionAnim;
    public bool isDestination;
    public HutBui? hutBui;
    public int indexInPath;

    /// <summary>
    /// The vacuum sets its reached flag before it hits the pieces, so this is already true inside
    /// that hit.
    /// </summary>
    public override bool CanDestroy() => hutBui is { isReachDestination: true };

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        indexInPath = info.GetParameter(IndexKey).Int;
        hutBui = null;
        isDestination = false;
        directionAnim.Owner.SetActive(false);
    }

    /// <summary>A piece of the same path whose place is next to this one's.</summary>
    public override bool IsNear(ISlotContent other) =>
        base.IsNear(other) && other is HutBuiPath near && Math.Abs(near.indexInPath - indexInPath) == 1;

    /// <summary>
    /// The vacuum makes the same request in its own late setup; SetPath ignores a call once its
    /// path has entries, so the second one does no harm.
    /// </summary>
    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        if (target.block is HutBui vacuum)
            vacuum.SetPath(GroupSlots());
    }

    public List<Slot> GroupSlots() => [.. group.Where(p => p.slot is not null).Select(p => p.slot!)];

    /// <summary>Points the arrow at the next cell; the destination's piece shows none.</summary>
    public void SetNext(Slot? nextSlot, int index)
    {
        isDestination = nextSlot is null;
        directionAnim.Owner.SetActive(!isDestination);
        if (isDestination || slot is null)
            return;
        directionAnim.Owner.LocalAngle = MyUtils.ToSide(nextSlot!.position - slot.position) switch
        {
            Side.Top => 90f,
            Side.Left => -180f,
            Side.Bottom => -90f,
            _ => 0f,
        };
        // The delay grows with the place on the path: 1.0 for the vacuum's cell, 1.3 for the piece
        // three steps on.
        AddRoutine(LightUp(ShowDelay + ShowStep * index));
    }

    private IEnumerator LightUp(float delay)
    {
        var wait = new ReusableWait();
        wait.Reset(delay);
        while (wait.IsWaiting)
            yield return null;
        directionAnim.Play(DirectionShowClip);
    }

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Awake, AnimName.Destroy];
}
