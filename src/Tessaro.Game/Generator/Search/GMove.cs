using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

/// <summary>One simulated swap on the colour matrix, with the matches it makes and the match it was chosen for.</summary>
public sealed partial class GMove : PoolableClass
{
    public const int InitCount = 4500;
    public const int SolutionCapacity = 10;

    public MatrixColor matrixColor = null!;
    public int2? from;
    public int2? to;

    // Ten matches hold for any swap of the boards measured; a move that makes more grows its list.
    public GSolution[] solutions = new GSolution[SolutionCapacity];
    public int solutionCount;
    public GSolution? targetSolution;
    public BoosterKind swapBooster;

    /// <summary>Across a vertical match: lines of three through the cell, and squares above it.</summary>
    public static readonly int2[][] CheckMatchNgang = GSolution.Patterns(
        [(-1, 0), (-2, 0)],
        [(-1, 0), (1, 0)],
        [(1, 0), (2, 0)],
        [(-1, 0), (-1, 1), (0, 1)],
        [(1, 0), (1, 1), (0, 1)]
    );

    /// <summary>Across a horizontal match: lines of three through the cell, and squares to its right.</summary>
    public static readonly int2[][] CheckMatchDoc = GSolution.Patterns(
        [(0, 1), (0, 2)],
        [(0, 1), (0, -1)],
        [(0, -1), (0, -2)],
        [(0, 1), (1, 1), (1, 0)],
        [(0, -1), (1, -1), (1, 0)]
    );

    public static void Init() => ClassPool<GMove>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    public static GMove Spawn(MatrixColor matrix)
    {
        var move = ClassPool<GMove>.Spawn(MatchThreeSwapSmartGenerator.curTaskParentID);
        move.matrixColor = matrix;
        move.from = move.to = null;
        move.solutionCount = 0;
        move.targetSolution = null;
        move.swapBooster = BoosterKind.Match3;
        return move;
    }

    public void Despawn() => ClassPool<GMove>.Despawn(this);

    /// <summary>Lets go of the matches and the matrix of the last search; a spawn sets them afresh.</summary>
    public void ForgetRecords()
    {
        Array.Clear(solutions);
        solutionCount = 0;
        targetSolution = null;
        matrixColor = null!;
    }

    public void AddSolution(GSolution solution) =>
        MatchThreeSwapSGHelper.Push(ref solutions, ref solutionCount, solution);

    public void AddRangeSolutions(List<GSolution> gs)
    {
        foreach (var s in gs)
            AddSolution(s);
    }

    public void RemoveSolutionAt(int index)
    {
        for (var i = index; i < solutionCount - 1; i++)
            solutions[i] = solutions[i + 1];
        solutionCount--;
    }

    public bool HasCell(int2? cell) => cell is not null && (cell == from || cell == to);

    public override string ToString() => "Move " + from + " -> " + to;
}
