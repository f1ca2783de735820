using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// Candidate moves around boosters already on the board, ranked by how promising they are to simulate.
public sealed partial class CPManager
{
    /// <summary>Columns either side of a board booster in which a booster-making move is looked for first.</summary>
    public const int NearBoosterRange = 2;

    /// <summary>The closeness bonus a move starts from, before its columns' distance to the booster is taken off.</summary>
    public const int ClosenessBase = 20;

    /// <summary>
    /// Mixable tasks for the moves near the boosters standing at <paramref name="bPosList"/>: moves that make a
    /// booster close by if there are any, else every move near by shape or within a column. Ranked highest first.
    /// </summary>
    public List<PredictTask> FindNearMovePredict(
        List<Move> moves,
        List<int2> bPosList,
        BoosterKind existBooster,
        BoosterKind newBooster,
        bool allMove = false
    )
    {
        var nearMoves = new List<Move>();
        GetNearExistBoosterMoveList(newBooster, moves, bPosList, ref nearMoves, NearBoosterRange, allMove);
        List<Move> chosen = [.. nearMoves.Where(m => Creates(m) is not null)];
        if (chosen.Count == 0)
        {
            GetNearExistBoosterMoveList(newBooster, moves, bPosList, ref nearMoves, 1, allMove: true);
            chosen = nearMoves;
        }
        var groups = FindUniqeMoveList(chosen);
        var priority = new int[groups.Count];
        foreach (var b in bPosList)
        {
            for (var i = 0; i < groups.Count; i++)
                priority[i] += SimulationPriority(groups[i][0], b);
        }
        // A stable sort: groups of equal priority keep their order.
        var ranked = groups.Select((group, i) => (group, i)).OrderByDescending(g => priority[g.i]).Select(g => g.group);
        return CreateMixablePredictTask([.. ranked], newBooster, existBooster);
    }

    /// <summary>What the move's match makes, plus how close its two cells stand to the booster's column.</summary>
    private static int SimulationPriority(Move move, int2 booster)
    {
        var to = move.to ?? move.from;
        return CreationBonus(move.solution)
            + ClosenessBase
            - Math.Abs(move.from.x - booster.x)
            - Math.Abs(to.x - booster.x);
    }

    private static int CreationBonus(MatchThreeSwapRule.Solution? solution) =>
        solution?.bombType switch
        {
            BoosterKind.Match3 => solution.docCount < solution.ngangCount ? 5 : 7,
            BoosterKind.Square => 25,
            BoosterKind.Cross => 40,
            BoosterKind.Horizontalx5 or BoosterKind.Verticalx5 => 50,
            BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 => 30,
            _ => 0,
        };

    /// <summary>
    /// Appends, for each booster cell, the moves whose match could bring a new booster of the wished kind next to
    /// it; a move near two cells is appended twice. <paramref name="allMove"/> takes every move within the range.
    /// </summary>
    public void GetNearExistBoosterMoveList(
        BoosterKind newBooster,
        List<Move> moves,
        List<int2> boosterPos,
        ref List<Move> nearMoves,
        int horizentalRange = -1,
        bool allMove = false
    )
    {
        foreach (var b in boosterPos)
        {
            foreach (var move in moves)
            {
                if (move.solution is null || move.to is null || move.from == b || move.to == b)
                    continue;
                if (IsNearBooster(newBooster, move, b, horizentalRange, allMove))
                    nearMoves.Add(move);
            }
        }
    }

    private static bool IsNearBooster(BoosterKind newBooster, Move move, int2 b, int range, bool allMove)
    {
        var solution = move.solution!;
        var toDistance = Math.Abs(move.to!.x - b.x);
        if (allMove)
            return Math.Abs(move.from.x - b.x) <= range && toDistance <= range;
        var vertical = solution.docCount > 2;
        var horizontal = solution.ngangCount > 2;
        var makesBooster = solution.bombType != BoosterKind.Match3 && toDistance <= 1;
        if (newBooster is BoosterKind.Square or BoosterKind.Cross)
        {
            var firstCell = solution.docSlots[0] ?? solution.contentSlots[0];
            var verticalNear = vertical && firstCell is not null && Math.Abs(firstCell.x - b.x) <= 1;
            return verticalNear || (horizontal && toDistance <= Math.Min(range, 1)) || makesBooster;
        }
        if (IsRocket(newBooster) || IsDisco(newBooster))
            return (vertical && toDistance <= 1) || (horizontal && toDistance <= range) || makesBooster;
        return false;
    }
}
