using System.Runtime.CompilerServices;
using Tessaro.Board;
using Tessaro.Foundation;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Generator;
using Tessaro.Rules;

namespace Tessaro.Game.Tests.Generator;

/// <summary>The generator's record pools between levels: what one level's search made keeps nothing alive after it.</summary>
public sealed class GeneratorPoolTests
{
    [Fact]
    public void AFreeMatrixNoLongerHoldsARecordMadeWhileItsPoolRanDryOnceThePoolsAreTrimmed()
    {
        using var game = new FoundationWorld();
        MatchThreeSwapSmartGenerator.Init();
        var (record, matrix) = FillAMatrixFromADryPool();

        MatchThreeSwapSmartGenerator.Trim();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(record.IsAlive);
        Assert.All(matrix.matrixColor, column => Assert.All(column, Assert.Null));
    }

    // Takes every permanent record, so the next one is made while the pool is dry, and parks it in a free matrix.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Record, MatrixColor Matrix) FillAMatrixFromADryPool()
    {
        for (var taken = 0; taken < GSlotContent.InitCount; taken++)
            GSlotContent.Spawn(ColorCode.Empty, 0);
        var made = GSlotContent.Spawn(ColorCode.Empty, 0);
        Assert.Contains(made, ClassPool<GSlotContent>.extendPool);
        var matrix = MatrixColor.Spawn();
        matrix.matrixColor[0][0] = made;
        ClassPool<MatrixColor>.Despawn(matrix);
        return (new WeakReference(made), matrix);
    }
}
