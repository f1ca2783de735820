/*
 * Places a generator's spawn point and mask on the side its chips fall away from.
 * SetupFallingDirection stores a unit direction in positionOffset, FitMask positions the mask from
 * it, and the scaled result is the offset at which new chips are created.
 */
using System.Numerics;

namespace Tessaro.Rules;

public sealed partial class SlotGenerator
{
    private const float NarrowWidth = 0.55f;
    private const float OneSideWidth = 0.70224f;
    private const float OpenWidth = 0.8f;
    private const float OneSideShift = 0.0974f;
    private const float ShortHeight = 0.55f;
    private const float TallHeight = 1.1f;
    private const float MaskOffset = 0.37f;

    /// <summary>Turns the mask and the spawn offset against the slot's falling side and fits the mask to its neighbours.</summary>
    public void SetupFallingDirection(Slot target)
    {
        // Only the first falling side counts, and the list must not be empty.
        var falling = target.fallingSides[0];
        var rotation = Rotation(falling);
        positionOffset = SpawnDirection(falling);
        if (mask is not null)
            FitMask(target, falling, rotation);
        // Scaled last because FitMask needs the unit vector: falling to Bottom with an offset of
        // 0.7 puts the mask at y 0.37 and the chips at y 0.7.
        positionOffset *= Project.generator_spawn_offset;
    }

    private static Vector3 SpawnDirection(Side falling) =>
        falling switch
        {
            Side.Right => new Vector3(-1, 0, 0),
            Side.Top => new Vector3(0, -1, 0),
            Side.Left => new Vector3(1, 0, 0),
            Side.Bottom => new Vector3(0, 1, 0),
            _ => Vector3.Zero,
        };

    /// <summary>
    /// Null for any other side, which leaves the mask's rotation as it is.
    /// </summary>
    private static Quaternion? Rotation(Side falling) =>
        falling switch
        {
            Side.Right => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            Side.Top => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI),
            Side.Left => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            Side.Bottom => Quaternion.Identity,
            _ => null,
        };

    private void FitMask(Slot target, Side falling, Quaternion? rotation)
    {
        var right = SideCovered(target, Side.Right, Side.TopRight);
        var left = SideCovered(target, Side.Left, Side.TopLeft);
        var width =
            right && left ? NarrowWidth
            : right || left ? OneSideWidth
            : OpenWidth;
        // One covered side pushes the mask towards the free one; with both or neither covered it
        // stays centred.
        var shift =
            right == left ? 0f
            : right ? -OneSideShift
            : OneSideShift;
        // A slot two cells back against the fall halves the mask's height, from 1.1 to 0.55.
        var behind = target.position + MyUtils.ToInt2(MyUtils.MirrorSide(falling)) * 2;
        var height = Slot.all[behind] is not null ? ShortHeight : TallHeight;
        var m = mask!;
        if (rotation is { } turn)
            m.LocalRotation = turn;
        m.LocalScale = new Vector3(width, height, m.LocalScale.Z);
        m.LocalPosition = new Vector3(shift, 0, 0) + positionOffset * MaskOffset;
        m.SetParent(target.Owner, keepWorld: false);
    }

    /// <summary>
    /// A plain neighbour alone does not cover a side; it takes a generator or teleport there, or
    /// any slot on the diagonal.
    /// </summary>
    private static bool SideCovered(Slot target, Side side, Side diagonal)
    {
        var beside = target[side];
        if (beside is not null && (beside.isGenerator || beside.isTeleport))
            return true;
        return target[diagonal] is not null;
    }
}
