namespace Tessaro.Pieces.Dispensers;

/// <summary>What the goal-item dispensers share: where the item appears and how they score.</summary>
public static class GoalDispenser
{
    /// <summary>How far above its cell a launcher or mailbox lets its item out.</summary>
    public const float EmitRise = 0.3f;

    public static System.Numerics.Vector3 Above(ISlotContent block) =>
        block.Owner.Position + new System.Numerics.Vector3(0, EmitRise, 0);

    /// <summary>The first entry of the block's points, whatever its state.</summary>
    public static int FirstPoint(ISlotContent block) => block.pointLayers.Count > 0 ? block.pointLayers[0] : 0;

    /// <summary>A new universal context with which a spent dispenser removes itself.</summary>
    public static HitContext SelfHit() =>
        HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
