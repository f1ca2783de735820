using Tessaro.Pieces.Specials;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// When boosters and pre-boosters of the pair stand close enough to be mixed, and where the boosters are.
public sealed partial class CPManager
{
    public bool IsComboPair(List<int2>? b1Pos, List<int2>? b2Pos) => IsExistNearPosistion(b1Pos, b2Pos);

    public bool IsPreAndBoosterComboPair(List<int2>? pos1, List<int2>? pos2) => IsExistNearPosistion(pos1, pos2);

    /// <summary>Some cell of the first list and some cell of the second are near.</summary>
    public static bool IsExistNearPosistion(List<int2>? pos1, List<int2>? pos2) =>
        pos1 is { Count: > 0 } && pos2 is { Count: > 0 } && pos1.Any(a => pos2.Any(b => IsNearColumIndex(a, b)));

    /// <summary>
    /// Two pre-booster moves make the combo when they are one and the same swap, or two swaps side by side (from
    /// cells at most a column apart) whose matches share no cell.
    /// </summary>
    public bool IsPreComboPair(BoosterKind booster1, BoosterKind booster2, List<Move>? preB1List, List<Move>? preB2List)
    {
        if (preB1List is not { Count: > 0 } || preB2List is not { Count: > 0 } || booster1 == booster2)
            return false;
        foreach (var m1 in preB1List)
        {
            foreach (var m2 in preB2List)
            {
                if (m1.from == m2.from && m1.to == m2.to)
                    return true;
                if (m1.from != m2.from && m1.to != m2.to && Math.Abs(m1.from.x - m2.from.x) <= 1 && !ShareCells(m1, m2))
                    return true;
            }
        }
        return false;
    }

    private static bool ShareCells(Move m1, Move m2)
    {
        var cells = new HashSet<int2>(ReferenceEqualityComparer.Instance);
        foreach (var move in new[] { m1, m2 })
        {
            if (move.solution is not { } solution)
                continue;
            for (var i = 0; i < solution.contentCount; i++)
            {
                if (solution.contentSlots[i] is { } cell && !cells.Add(cell))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The cells of the live boosters of a family; a vertical disco kind names none.</summary>
    public List<int2> GetBoosterPos(BoosterKind type)
    {
        ItemID? id = type switch
        {
            BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 => ItemID.CrossGrayBomb,
            BoosterKind.Horizontalx5 => ItemID.DiscoBall,
            BoosterKind.Cross => ItemID.GrayBomb,
            BoosterKind.Square => ItemID.Flyer,
            _ => null,
        };
        if (id is null)
            return [];
        return [.. ILiveContent.GetAllAlive(id.Value).Select(c => c.slot?.position).OfType<int2>()];
    }

    /// <summary>The booster kind of a board content; a rocket by its direction.</summary>
    public BoosterKind ConvertItemToCombinationType(ISlotContent content)
    {
        if (content is CrossGrayBomb rocket)
            return rocket.direction == CrossDirection.Ngang ? BoosterKind.Verticalx4 : BoosterKind.Horizontalx4;
        if (boosterIDs.TryGetValue(content.itemID, out var type))
            return type;
        return MatchThreeSwapRule.ItemIDToCombinationType.GetValueOrDefault(content.itemID, BoosterKind.Match3);
    }

    public List<int2>? TryCombination(BoosterKind onboardBooster, BoosterKind targetBooster) => null;
}
