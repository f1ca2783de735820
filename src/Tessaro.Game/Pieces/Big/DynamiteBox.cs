using System.Collections;
using Tessaro.Pieces.Specials;

namespace Tessaro.Pieces.Big;

/// <summary>The dynamite box: sticks in three colours; when the last one goes, the box blasts the whole board.</summary>
public sealed class DynamiteBox : BaseBigBlock
{
    /// <summary>Reaches past the corners of the largest board.</summary>
    public const int BlastDistance = 13;
    private const int SticksPerColor = 3;
    private static readonly ItemColor[] stickColors = [ItemColor.Yellow, ItemColor.Red, ItemColor.Blue];

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        for (var i = 0; i < curItems.Count; i++)
            curItems[i].color = StickColor(i);
    }

    /// <summary>Three yellow sticks, three red, then blue for the rest.</summary>
    public static ItemColor StickColor(int index) =>
        stickColors[Math.Min(index / SticksPerColor, stickColors.Length - 1)];

    public override IEnumerator Destroying()
    {
        var root = footprint.root ?? slot;
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        if (root is null)
            yield break;
        GrayBomb.BombExplore(
            ItemID.DynamiteBox,
            null,
            root,
            BlastDistance,
            gravityLockSlots,
            OnDone,
            ItemID.None,
            -1,
            false,
            false
        );
    }

    /// <summary>The blast has hit every slot: the locks last only as long as the hit loop.</summary>
    private void OnDone()
    {
        foreach (var locked in gravityLockSlots)
            locked.gravityLock = false;
        gravityLockSlots.Clear();
    }
}
