using System.Buffers;
using Tessaro.Board;
using Tessaro.Generator;

namespace Tessaro.GameCore;

/// <summary>Shared array pools for the board's element types; set up for hot code, though nothing rents from them.</summary>
public static class ArrayPoolShared
{
    public static readonly ArrayPool<int2> Int2 = ArrayPool<int2>.Shared;
    public static readonly ArrayPool<Slot> Slot = ArrayPool<Slot>.Shared;
    public static readonly ArrayPool<bool> Bool = ArrayPool<bool>.Shared;
    public static readonly ArrayPool<int> Int = ArrayPool<int>.Shared;
    public static readonly ArrayPool<Side> Side = ArrayPool<Side>.Shared;
    public static readonly ArrayPool<HitContext> HitContext = ArrayPool<HitContext>.Shared;
    public static readonly ArrayPool<ISlotContent> ISlotContent = ArrayPool<ISlotContent>.Shared;
    public static readonly ArrayPool<GMove> GMove = ArrayPool<GMove>.Shared;
    public static readonly ArrayPool<GSolution> GSolution = ArrayPool<GSolution>.Shared;
}
