using System.Numerics;

namespace Tessaro.Villa;

/// <summary>
/// Saved walk positions are kept in the group's own frame: the group being decorated stands lower than a visited
/// one, and a position saved in one must bring the walker to the same spot in the other.
/// </summary>
public static class GroupFrames
{
    public static PlayerPos ToWorld(PlayerPos inGroup, GroupObject? instance) =>
        instance is null ? inGroup : new PlayerPos(inGroup.Position + instance.Owner.Position, inGroup.Rotation);

    public static PlayerPos ToGroup(PlayerPos world, GroupObject? instance) =>
        instance is null ? world : new PlayerPos(world.Position - instance.Owner.Position, world.Rotation);
}
