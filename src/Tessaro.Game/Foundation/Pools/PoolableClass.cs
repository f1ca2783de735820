using System.Runtime.CompilerServices;
using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>Base of the plain records kept by <see cref="ClassPool{T}"/>, stamped with the owner that holds them.</summary>
public abstract class PoolableClass
{
    public const int FreeID = -1;

    static readonly WorldLocal<StrongBox<int>> counter = new(() => new StrongBox<int>());

    /// <summary>The owner's id while the record is taken; <see cref="FreeID"/> while it is free.</summary>
    public int parentID = FreeID;

    /// <summary>The counter behind <see cref="GetParentID"/>; the level rule sets it back to 0 when a level starts.</summary>
    public static int staticID
    {
        get => counter.Value.Value;
        set => counter.Value.Value = value;
    }

    /// <summary>The next owner id: 1, 2, 3 and so on. Ids are taken on one thread at a time.</summary>
    public static int GetParentID() => ++counter.Value.Value;
}
