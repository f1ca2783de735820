namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Which special chip a shape makes; an entry of the rule template's list.</summary>
    public sealed class Combination
    {
        public const int potentialRange = 1000000;

        public IChip? bomb;
        public Type type;

        public bool square => type == Type.Square;

        public static readonly Type[] allTypes = [.. Enum.GetValues<Type>().Where(t => t < Type.Max)];

        /// <summary>Match shapes, lowest first; a higher type wins when a shape passes several tests.</summary>
        public enum Type
        {
            Match3 = 0,
            Square = 1,
            Horizontalx4 = 2,
            Verticalx4 = 3,
            Cross = 4,
            Horizontalx5 = 5,
            Verticalx5 = 6,
            Max = 7,
        }
    }

    public static readonly Dictionary<Combination.Type, ItemID> CombinationTypeToItemID = new()
    {
        [Combination.Type.Match3] = ItemID.SimpleChip,
        [Combination.Type.Square] = ItemID.Flyer,
        [Combination.Type.Horizontalx4] = ItemID.CrossGrayBomb,
        [Combination.Type.Verticalx4] = ItemID.CrossGrayBomb,
        [Combination.Type.Cross] = ItemID.GrayBomb,
        [Combination.Type.Horizontalx5] = ItemID.DiscoBall,
        [Combination.Type.Verticalx5] = ItemID.DiscoBall,
    };

    public static readonly Dictionary<ItemID, Combination.Type> ItemIDToCombinationType = new()
    {
        [ItemID.CrossGrayBomb] = Combination.Type.Horizontalx4,
        [ItemID.GrayBomb] = Combination.Type.Cross,
        [ItemID.Flyer] = Combination.Type.Square,
        [ItemID.DiscoBall] = Combination.Type.Horizontalx5,
    };

    /// <summary>The special-chip templates by shape; data of the rule template.</summary>
    public List<Combination> combinations = [];
    private bool combinationOrdered;

    /// <summary>Whether a solution has the shape of a type.</summary>
    public static bool PassesShape(Solution solution, Combination.Type type) =>
        type switch
        {
            Combination.Type.Square => solution.square,
            Combination.Type.Horizontalx4 => solution.ngangCount == 4,
            Combination.Type.Verticalx4 => solution.docCount == 4,
            Combination.Type.Cross => solution.ngangCount >= 3 && solution.docCount >= 3,
            Combination.Type.Horizontalx5 => solution.ngangCount > 4,
            Combination.Type.Verticalx5 => solution.docCount > 4,
            _ => true,
        };

    /// <summary>Gives the solution its special chip, the slot for it and its ordering score.</summary>
    public void GetBombOfSolution(Solution solution, List<Slot> swapped)
    {
        OrderCombinations();
        foreach (var combination in combinations)
        {
            if (!PassesShape(solution, combination.type))
                continue;
            solution.bomb = combination.bomb;
            solution.bombType = combination.type;
            break;
        }
        solution.bombSlot = solution.GetCenteredSlot(swapped);
        var x = solution.bombSlot?.x ?? 0;
        var y = solution.bombSlot?.y ?? 0;
        solution.potential =
            solution.contentCount * 1000 + (int)solution.bombType * Combination.potentialRange + x * 20 + y;
    }

    private void OrderCombinations()
    {
        if (combinationOrdered)
            return;
        combinations = [.. combinations.OrderByDescending(c => c.type)];
        combinationOrdered = true;
    }

    /// <summary>The template of the first entry of a type.</summary>
    /// <remarks>
    /// The template is left as it was prepared, since every world of the process shares it. A rocket made from it is
    /// pointed across its line where it is placed (<see cref="RocketDirectionOf"/>).
    /// </remarks>
    public IChip? GetCombinationBomb(Combination.Type type)
    {
        OrderCombinations();
        return combinations.FirstOrDefault(c => c.type == type)?.bomb;
    }

    /// <summary>The rocket direction of a shape: across the line that made it.</summary>
    public static CrossDirection RocketDirectionOf(Combination.Type type) =>
        type switch
        {
            Combination.Type.Horizontalx4 => CrossDirection.Doc,
            Combination.Type.Verticalx4 => CrossDirection.Ngang,
            _ => CrossDirection.Random,
        };
}
