namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>One match found on the board: its shape, its chips and the special chip it makes.</summary>
    public sealed class Solution : PoolableClass
    {
        /// <summary>Room for the largest shape a 9 by 11 board allows: a full row and column plus two squares.</summary>
        public const int MaxContents = LevelDesignLimits.MaxColumns + LevelDesignLimits.MaxRows + SquareCells;
        public const int MaxLine = LevelDesignLimits.MaxRows;
        public const int SquareCells = 8;
        private const int InitialPoolSize = 100;

        public int potential;
        public ItemColor color;
        public Combination.Type bombType;
        public IChip? bomb;
        public Slot? bombSlot;
        public int2 start = int2.Zero;
        public ISlotContent?[] contents = new ISlotContent?[MaxContents];
        public int contentCount;
        public int2?[] contentSlots = new int2?[MaxContents];
        public int2?[] docSlots = new int2?[MaxLine];
        public int docCount;
        public int2?[] ngangSlots = new int2?[MaxLine];
        public int ngangCount;
        public int2?[] squareSlots = new int2?[SquareCells];
        public int squareCount;
        public bool square;

        /// <summary>The planned path handed to the special chip this solution creates.</summary>
        public GContentMovePath? movePath;

        /// <summary>
        /// Frees every record for a new level, back to the pool's first size, and lets go of what they pointed at,
        /// since the pool outlives the board and a stale chip or slot would keep the old level's scene alive.
        /// </summary>
        public static void Init()
        {
            ClassPool<Solution>.Init(InitialPoolSize);
            ClassPool<Solution>.Trim();
            foreach (var solution in ClassPool<Solution>.PoolInit!)
                solution?.Forget();
        }

        private void Forget()
        {
            Array.Clear(contents);
            contentCount = 0;
            bomb = null;
            bombSlot = null;
            movePath = null;
        }

        /// <summary>A cleared record from the pool.</summary>
        public static Solution Spawn()
        {
            var solution = ClassPool<Solution>.Spawn(-1);
            solution.bombType = Combination.Type.Match3;
            solution.bomb = null;
            solution.bombSlot = null;
            solution.contentCount = solution.docCount = solution.ngangCount = solution.squareCount = 0;
            solution.square = false;
            return solution;
        }

        public void AddContent(ISlotContent content, int2 position)
        {
            contents[contentCount] = content;
            contentSlots[contentCount] = position;
            contentCount++;
        }

        public bool HasContent(ISlotContent content)
        {
            for (var i = 0; i < contentCount; i++)
            {
                if (ReferenceEquals(contents[i], content))
                    return true;
            }
            return false;
        }

        /// <summary>Every position of this solution occurs in the other's; true for an empty solution.</summary>
        public bool IsContainContents(Solution other)
        {
            for (var i = 0; i < contentCount; i++)
            {
                if (Array.IndexOf(other.contentSlots, contentSlots[i], 0, other.contentCount) < 0)
                    return false;
            }
            return true;
        }

        public bool IsSameContents(Solution other) => contentCount == other.contentCount && IsContainContents(other);

        /// <summary>The slot for the special chip: a swapped cell of the shape, else a fixed cell of the shape.</summary>
        public Slot? GetCenteredSlot(List<Slot> lastSwaped)
        {
            for (var i = 0; i < contentCount; i++)
            {
                if (lastSwaped.Any(s => s.position == contentSlots[i]))
                    return Slot.allActive[contentSlots[i]];
            }
            var position = bombType switch
            {
                Combination.Type.Square when ngangCount > 0 => ngangSlots[0],
                Combination.Type.Horizontalx4 => ngangSlots[1],
                Combination.Type.Horizontalx5 => ngangSlots[2],
                _ when docCount > 0 => docSlots[docCount - 1],
                _ when ngangCount > 0 => ngangSlots[EngineRandom.Range(0, ngangCount)],
                _ => start,
            };
            return Slot.allActive[position];
        }

        public override string ToString() => bombType.ToString();
    }
}

/// <summary>The largest board the level format allows.</summary>
public static class LevelDesignLimits
{
    public const int MaxColumns = 9;
    public const int MaxRows = 11;
}
