using System.Buffers;

namespace Tessaro.GameCore;

/// <summary>Shared array pools for the board's element types; set up for hot code, though nothing rents yet.</summary>
public static class ArrayPoolShared
{
    public static readonly ArrayPool<int2> Int2 = ArrayPool<int2>.Shared;
    public static readonly ArrayPool<bool> Bool = ArrayPool<bool>.Shared;
    public static readonly ArrayPool<int> Int = ArrayPool<int>.Shared;
    public static readonly ArrayPool<Side> Side = ArrayPool<Side>.Shared;
    // TODO(feature): pools of Slot, HitContext, ISlotContent, GMove and GSolution once the board and generator exist
}
