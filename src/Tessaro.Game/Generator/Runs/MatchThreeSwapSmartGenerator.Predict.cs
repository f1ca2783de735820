using System.Runtime.CompilerServices;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// For the bot: what one candidate move of the live board leads to, on a private simulated board. The live board,
// the task queue and the generators' queues are left alone. Runs on the main thread, never beside a search.
public static partial class MatchThreeSwapSmartGenerator
{
    private const int PredictFallPasses = 12;
    private const int PredictMaxMatch3 = 2;

    private static readonly Engine.WorldLocal<Stack<SmartGeneratorTask>> predictionTasks = new(() => new());

    // Every prediction's records carry one owner id, so that the caller can hand them all back once it has read them.
    private static readonly Engine.WorldLocal<StrongBox<int>> predictionOwner = new(() =>
        new StrongBox<int>(PoolableClass.FreeID)
    );

    /// <summary>
    /// The matches the fall after the move makes by itself, and the booster moves it opens; none in a deep level,
    /// whose rows the matrix cannot hold. The records stay the caller's until <see cref="ForgetPredictions"/>.
    /// </summary>
    public static (List<GSolution> solutions, List<GMove> moves) FindBoosterAfterMove(
        List<MatchThreeSwapRule.Move> move
    )
    {
        var prediction = Predict(move);
        prediction.MakeMove();
        prediction.Fall();
        return (prediction.solutions, prediction.moves);
    }

    /// <summary>
    /// The prediction of <see cref="FindBoosterAfterMove"/>, to be made in two halves that may run in different
    /// frames while the board rests: <see cref="Prediction.MakeMove"/>, then <see cref="Prediction.Fall"/>.
    /// </summary>
    public static Prediction Predict(List<MatchThreeSwapRule.Move> move) => new(move);

    /// <summary>
    /// One prediction in its two halves, each about half its cost: the move made on a private simulated board and
    /// the board read before the fall, then the fall and the board read after it.
    /// </summary>
    public sealed class Prediction
    {
        private readonly List<MatchThreeSwapRule.Move> move;
        private SmartGeneratorTask? task;
        private List<GSolution> before = [];
        private readonly bool[] kindsBefore = new bool[(int)BoosterKind.Max];

        internal Prediction(List<MatchThreeSwapRule.Move> move) => this.move = move;

        /// <summary>The matches the fall makes by itself; empty until <see cref="Fall"/> has run.</summary>
        public List<GSolution> solutions { get; private set; } = [];

        /// <summary>The booster moves the fall opens; empty until <see cref="Fall"/> has run.</summary>
        public List<GMove> moves { get; private set; } = [];

        /// <summary>The first half: the move made and the board read before the fall.</summary>
        public void MakeMove()
        {
            if (IsDeepLevel)
                return;
            AsPredictionOwner(this, static p => p.BakeAndReadBefore());
        }

        /// <summary>The second half: the fall, and what it makes and opens.</summary>
        public void Fall()
        {
            if (task is null)
                return;
            AsPredictionOwner(this, static p => p.FallAndReadAfter());
        }

        private void BakeAndReadBefore()
        {
            task = TakePredictionTask(move);
            var matrix = task.matrixColor = MatrixColor.Spawn();
            matrix.Bake(task);
            matrix.SetAllFalling(false);
            before = MustMatches(matrix);
            MatchThreeSwapSGHelper.MarkBoosterMoveKinds(matrix, kindsBefore);
        }

        private void FallAndReadAfter()
        {
            var matrix = task!.matrixColor!;
            matrix.SetAllFalling(true);
            matrix.Gravity(null, PredictFallPasses, false);
            var after = MustMatches(matrix);
            DropSameAs(after, before);
            DropContained(after);
            foreach (var s in after)
            {
                if (s.bombSlot is { } cell)
                    s.potential -= cell.x * 20 + cell.y;
            }
            MatchThreeSwapSGHelper.MaskSolutions(matrix, after);
            solutions = after;
            moves = MatchThreeSwapSGHelper.FindBoosterMovesOfNewKinds(matrix, kindsBefore);
            GiveBackPredictionTask(task);
            task = null;
        }
    }

    /// <summary>
    /// A read-only prediction's task, kept by the world from one prediction to the next: the bot makes several in a
    /// resting frame, and a task made for each, with its map of refill queues and its step maps, fed the collector in
    /// the level's frames. A prediction reads only its moves and matrix, and never uses the queues or the steps.
    /// </summary>
    private static SmartGeneratorTask TakePredictionTask(List<MatchThreeSwapRule.Move> move)
    {
        var kept = predictionTasks.Value;
        var task = kept.Count > 0 ? kept.Pop() : new SmartGeneratorTask { isPredicting = true, onlyRead = true };
        task.predictMoves = move;
        return task;
    }

    // The matrix goes back to its pool with the prediction's other records; the task keeps no hold on it or the moves.
    private static void GiveBackPredictionTask(SmartGeneratorTask task)
    {
        task.matrixColor = null;
        task.predictMoves = null;
        predictionTasks.Value.Push(task);
    }

    /// <summary>
    /// Runs one half of a prediction with its records stamped with the predictions' owner id and its random draws
    /// kept apart from the live game's streams, so that what the bot looks at never moves the live refills.
    /// </summary>
    private static void AsPredictionOwner(Prediction prediction, Action<Prediction> half)
    {
        var owner = predictionOwner.Value;
        if (owner.Value == PoolableClass.FreeID)
            owner.Value = PoolableClass.GetParentID();
        var previousOwner = curTaskParentID;
        curTaskParentID = owner.Value;
        using var draws = AsideDraws.Begin();
        try
        {
            half(prediction);
        }
        finally
        {
            curTaskParentID = previousOwner;
        }
    }

    /// <summary>Hands back to their pools every record that the predictions made since the last call.</summary>
    public static void ForgetPredictions()
    {
        for (var pool = 0; pool < RecordPoolCount; pool++)
            ForgetPredictions(pool);
    }

    /// <summary>
    /// Hands back the predictions' records of one pool, in the order of <see cref="ForgetPredictions()"/>: called for
    /// every pool in turn, across frames if need be, it does the same; the last pool's call ends the predictions.
    /// </summary>
    public static void ForgetPredictions(int pool)
    {
        var owner = predictionOwner.Value;
        if (owner.Value == PoolableClass.FreeID)
            return;
        DespawnWithParentID(owner.Value, pool);
        if (pool == RecordPoolCount - 1)
            owner.Value = PoolableClass.FreeID;
    }

    private static List<GSolution> MustMatches(MatrixColor matrix)
    {
        var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, false);
        MatchThreeSwapSGHelper.SmallerSolutions(
            matrix,
            solutions,
            null,
            BoosterKind.Match3,
            PredictMaxMatch3,
            -1,
            false
        );
        solutions.RemoveAll(s => !s.IsMustMatch());
        return solutions;
    }

    // The matches the board held before the fall, in a loop rather than a predicate made per match.
    private static void DropSameAs(List<GSolution> list, List<GSolution> before)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            foreach (var b in before)
            {
                if (!list[i].IsSameContents(b))
                    continue;
                list.RemoveAt(i);
                break;
            }
        }
    }

    // Most predictions hold no match inside another, so the set and the removal are made only once one is found.
    private static void DropContained(List<GSolution> list)
    {
        HashSet<GSolution>? marked = null;
        for (var i = 0; i < list.Count; i++)
        for (var j = i + 1; j < list.Count; j++)
        {
            if (list[i].IsChildContents(list[j]))
                (marked ??= new(ReferenceEqualityComparer.Instance)).Add(list[i]);
            else if (list[j].IsChildContents(list[i]))
                (marked ??= new(ReferenceEqualityComparer.Instance)).Add(list[j]);
        }
        if (marked is not null)
            list.RemoveAll(marked.Contains);
    }
}
