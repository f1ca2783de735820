using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// Reading the board: which boosters and pre-boosters of the pair stand there, and whether they form the combo.
public sealed partial class CPManager
{
    /// <summary>The entries of the board's boosters that count as each booster of the pair.</summary>
    public void GetExistBoosterDict(
        Dictionary<BoosterKind, List<int2>> allBooster,
        BoosterKind b1,
        BoosterKind b2,
        out Dictionary<BoosterKind, List<int2>> b1Dict,
        out Dictionary<BoosterKind, List<int2>> b2Dict
    )
    {
        b1Dict = allBooster.Where(e => CountsAs(e.Key, b1)).ToDictionary(e => e.Key, e => e.Value);
        b2Dict = allBooster.Where(e => CountsAs(e.Key, b2)).ToDictionary(e => e.Key, e => e.Value);
    }

    /// <summary>The moves whose match would create a booster counting as each booster of the pair.</summary>
    public void GetExistPreBoosterList(
        List<Move> moves,
        BoosterKind b1,
        BoosterKind b2,
        out List<Move> b1List,
        out List<Move> b2List
    )
    {
        b1List = [.. moves.Where(m => Creates(m) is { } made && PreCountsAs(made, b1, b2))];
        b2List = [.. moves.Where(m => Creates(m) is { } made && PreCountsAs(made, b2, b1))];
    }

    /// <summary>The booster a move's match would create; none for a plain match or no match.</summary>
    private static BoosterKind? Creates(Move move) =>
        move.solution is { bombType: not BoosterKind.Match3 } solution ? solution.bombType : null;

    private static readonly (char letter, int bit, Func<BoosterKind, bool> family)[] preBoosterTexts =
    [
        ('F', 1, IsSquare),
        ('R', 2, IsRocket),
        ('B', 4, IsBomb),
        ('D', 8, IsDisco),
    ];

    /// <summary>
    /// One text per pre-booster move, squares first, then rockets, bombs and discos: the family's letter and the two
    /// cells. Each family found sets its bit in <paramref name="checkExistPreBooster"/>.
    /// </summary>
    public void GetExistPreBoosterListNew(
        List<Move> moves,
        ref List<string> preBoosterListNew,
        ref int checkExistPreBooster
    )
    {
        foreach (var (letter, bit, family) in preBoosterTexts)
        {
            foreach (var move in moves)
            {
                if (Creates(move) is not { } made || !family(made))
                    continue;
                preBoosterListNew.Add($"{letter}{move.from}{move.to}");
                checkExistPreBooster |= bit;
            }
        }
    }

    /// <summary>
    /// Fills the given lists with the pair's boosters and pre-boosters on the board and tells whether they already
    /// form the combo: two boosters near each other, two pre-booster moves that can be played together, or a
    /// pre-booster whose booster would land near the other booster. Without the lucky check it only reads.
    /// </summary>
    public bool IsComboExist(
        BoosterKind booster1,
        BoosterKind booster2,
        List<Move> currentMoves,
        Dictionary<BoosterKind, List<int2>> b1Dict,
        Dictionary<BoosterKind, List<int2>> b2Dict,
        List<int2> b1Pos,
        List<int2> b2Pos,
        List<Move> preB1List,
        List<Move> preB2List,
        List<int2> preB1Pos,
        List<int2> preB2Pos,
        Dictionary<BoosterKind, List<int2>> currentBoosters,
        bool checkLuckyCombos = true
    )
    {
        ReadBoosters(booster1, booster2, b1Dict, b2Dict, b1Pos, b2Pos, currentBoosters);
        if (checkLuckyCombos && IsComboPair(b1Pos, b2Pos))
            return true;
        ReadPreBoosters(booster1, booster2, currentMoves, preB1List, preB2List, preB1Pos, preB2Pos);
        if (!checkLuckyCombos)
            return false;
        return IsPreComboPair(booster1, booster2, preB1List, preB2List)
            || IsPreAndBoosterComboPair(preB1Pos, b2Pos)
            || IsPreAndBoosterComboPair(preB2Pos, b1Pos);
    }

    /// <summary>The reading of <see cref="IsComboExist"/> without any combo test.</summary>
    public bool GetBoosterNPrePos(
        BoosterKind booster1,
        BoosterKind booster2,
        List<Move> currentMoves,
        Dictionary<BoosterKind, List<int2>> b1Dict,
        Dictionary<BoosterKind, List<int2>> b2Dict,
        List<int2> b1Pos,
        List<int2> b2Pos,
        List<Move> preB1List,
        List<Move> preB2List,
        List<int2> preB1Pos,
        List<int2> preB2Pos,
        Dictionary<BoosterKind, List<int2>> currentBoosters
    )
    {
        ReadBoosters(booster1, booster2, b1Dict, b2Dict, b1Pos, b2Pos, currentBoosters);
        ReadPreBoosters(booster1, booster2, currentMoves, preB1List, preB2List, preB1Pos, preB2Pos);
        return true;
    }

    /// <summary>The lucky-combo test of the generator's game state, on fresh lists and the current candidate moves.</summary>
    public bool IsComboExits(
        BoosterKind booster1,
        BoosterKind booster2,
        ref Dictionary<BoosterKind, List<int2>> allBooster
    ) => IsComboExist(booster1, booster2, CandidateMoves, [], [], [], [], [], [], [], [], allBooster);

    private void ReadBoosters(
        BoosterKind booster1,
        BoosterKind booster2,
        Dictionary<BoosterKind, List<int2>> b1Dict,
        Dictionary<BoosterKind, List<int2>> b2Dict,
        List<int2> b1Pos,
        List<int2> b2Pos,
        Dictionary<BoosterKind, List<int2>> currentBoosters
    )
    {
        if (currentBoosters.Count == 0)
        {
            foreach (var (kind, cells) in APManager.GetCurrentBoosterPos())
                currentBoosters[kind] = cells;
        }
        GetExistBoosterDict(currentBoosters, booster1, booster2, out var found1, out var found2);
        Refill(b1Dict, found1);
        Refill(b2Dict, found2);
        Refill(b1Pos, found1.Values.SelectMany(cells => cells));
        Refill(b2Pos, found2.Values.SelectMany(cells => cells));
    }

    private void ReadPreBoosters(
        BoosterKind booster1,
        BoosterKind booster2,
        List<Move> currentMoves,
        List<Move> preB1List,
        List<Move> preB2List,
        List<int2> preB1Pos,
        List<int2> preB2Pos
    )
    {
        GetExistPreBoosterList(currentMoves, booster1, booster2, out var pre1, out var pre2);
        Refill(preB1List, pre1);
        Refill(preB2List, pre2);
        Refill(preB1Pos, FutureBoosterCells(pre1));
        Refill(preB2Pos, FutureBoosterCells(pre2));
    }

    private static IEnumerable<int2> FutureBoosterCells(List<Move> moves) =>
        moves.Select(m => m.solution?.bombSlot?.position).OfType<int2>();

    private static void Refill<T>(List<T> target, IEnumerable<T> items)
    {
        var copy = items.ToList();
        target.Clear();
        target.AddRange(copy);
    }

    private static void Refill<TKey, TValue>(Dictionary<TKey, TValue> target, Dictionary<TKey, TValue> items)
        where TKey : notnull
    {
        target.Clear();
        foreach (var (key, value) in items)
            target[key] = value;
    }
}
