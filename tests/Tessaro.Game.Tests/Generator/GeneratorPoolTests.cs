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
    public void RecordsMadeWhileAPoolRanDryAreLetGoOnceThePoolsAreTrimmed()
    {
        using var game = new FoundationWorld();
        // Records an ended world of the process handed on may still be held by what is left of it.
        RecordPools.TakeHandedOn = false;
        MatchThreeSwapSmartGenerator.Init();
        var made = LeaveRecordsMadeWhileDry();

        MatchThreeSwapSmartGenerator.Trim();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(made, record => Assert.False(record.IsAlive));
    }

    [Fact]
    public void RecordsAreWatchedOnlyIfNothingOfAnEndedWorldCanStillHoldThem()
    {
        GSlotContent kept;
        using (new FoundationWorld())
        {
            // An ended world's leftover still holds a record made while dry as the world hands its records on.
            MatchThreeSwapSmartGenerator.Init();
            for (var taken = 0; taken < GSlotContent.InitCount; taken++)
                GSlotContent.Spawn(ColorCode.Empty, 0);
            kept = GSlotContent.Spawn(ColorCode.Empty, 0);
        }

        RecordsMadeWhileAPoolRanDryAreLetGoOnceThePoolsAreTrimmed();
        GC.KeepAlive(kept);
    }

    // Takes every permanent record of two pools, so the next ones are made while they are dry, and leaves those where
    // a search leaves them: in a free matrix's cells, a free move's matches and the search's scratch.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> LeaveRecordsMadeWhileDry()
    {
        for (var taken = 0; taken < GSlotContent.InitCount; taken++)
            GSlotContent.Spawn(ColorCode.Empty, 0);
        var content = GSlotContent.Spawn(ColorCode.Empty, 0);
        var matrix = MatrixColor.Spawn();
        matrix.matrixColor[0][0] = content;
        for (var taken = 0; taken < GSolution.InitCount; taken++)
            GSolution.Spawn(matrix);
        var matched = GSolution.Spawn(matrix);
        var scratched = GSolution.Spawn(matrix);
        Assert.Contains(matched, ClassPool<GSolution>.extendPool);
        var move = GMove.Spawn(matrix);
        move.AddSolution(matched);
        move.targetSolution = matched;
        MatchThreeSwapSGHelper.B.solutions[0] = scratched;
        MatchThreeSwapSGHelper.B.swapMatches.Add(scratched);
        move.Despawn();
        ClassPool<MatrixColor>.Despawn(matrix);
        return [new WeakReference(content), new WeakReference(matched), new WeakReference(scratched)];
    }
}
