using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

/// <summary>One match on the colour matrix: its cells, colour, booster kind and cell, and its ranking score.</summary>
public sealed partial class GSolution : PoolableClass
{
    public const int InitCount = 6500;
    public const int ArmCapacity = 16;
    public const int SquareCapacity = 8;
    public const int ContentCapacity = 32;
    public const int ERROR_POINT = -1;

    public readonly int2[] docSlots = new int2[ArmCapacity];
    public int docCount;
    public readonly int[] docPosible = new int[ArmCapacity * ArmCapacity];
    public int docPosibleCount;
    public readonly int2[] topSlots = new int2[ArmCapacity];
    public int topCount;
    public readonly int[] topPosible = new int[ArmCapacity];
    public int topPosibleCount;
    public readonly int2[] bottomSlots = new int2[ArmCapacity];
    public int bottomCount;
    public readonly int[] bottomPosible = new int[ArmCapacity];
    public int bottomPosibleCount;
    public readonly int2[] ngangSlots = new int2[ArmCapacity];
    public int ngangCount;
    public readonly int[] ngangPosible = new int[ArmCapacity * ArmCapacity];
    public int ngangPosibleCount;
    public readonly int2[] leftSlots = new int2[ArmCapacity];
    public int leftCount;
    public readonly int[] leftPosible = new int[ArmCapacity];
    public int leftPosibleCount;
    public readonly int2[] rightSlots = new int2[ArmCapacity];
    public int rightCount;
    public readonly int[] rightPosible = new int[ArmCapacity];
    public int rightPosibleCount;
    public readonly int2[] squareSlots = new int2[SquareCapacity];
    public int squareCount;
    public bool square;
    public readonly int2[] contents = new int2[ContentCapacity];
    public int contentCount;
    public int2 start = int2.Zero;
    public GSlotContent slotColor = null!;
    public ItemColor matchColor = ItemColor.Unknown;
    public readonly bool[] posibleBombTypes = new bool[(int)BoosterKind.Max];
    public BoosterKind bombType;
    private int2? bombSlot_;
    public bool isCheckBombSlot;
    public bool mustCorrectBombSlot;
    public readonly int2[] posibleBombSlots = new int2[ArmCapacity * 2];
    public int posibleBombSlotsCount;
    public int potential;
    public MatrixColor matrixColor = null!;
    public bool isValid = true;

    /// <summary>Every kind below the marker, biggest first.</summary>
    public static readonly BoosterKind[] combinationTypes =
    [
        BoosterKind.Verticalx5,
        BoosterKind.Horizontalx5,
        BoosterKind.Cross,
        BoosterKind.Verticalx4,
        BoosterKind.Horizontalx4,
        BoosterKind.Square,
        BoosterKind.Match3,
    ];

    public static void Init() => ClassPool<GSolution>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    /// <summary>An emptied record on the given matrix, stamped with the running search's id.</summary>
    public static GSolution Spawn(MatrixColor matrixColor)
    {
        var s = ClassPool<GSolution>.Spawn(MatchThreeSwapSmartGenerator.curTaskParentID);
        s.Reset(matrixColor);
        return s;
    }

    private void Reset(MatrixColor matrix)
    {
        docCount = docPosibleCount = topCount = topPosibleCount = bottomCount = bottomPosibleCount = 0;
        ngangCount = ngangPosibleCount = leftCount = leftPosibleCount = rightCount = rightPosibleCount = 0;
        squareCount = contentCount = posibleBombSlotsCount = 0;
        square = false;
        start = int2.Zero;
        slotColor = null!;
        bombSlot_ = null;
        bombType = BoosterKind.Match3;
        matchColor = ItemColor.Unknown;
        isCheckBombSlot = mustCorrectBombSlot = false;
        matrixColor = matrix;
        isValid = true;
    }

    public void Despawn() => ClassPool<GSolution>.Despawn(this);

    /// <summary>Lets go of the record and the matrix of the last search; a spawn sets them afresh.</summary>
    public void ForgetRecords()
    {
        slotColor = null!;
        matrixColor = null!;
    }

    /// <summary>
    /// The booster's cell. Unless the booster lies along a row, it rises to the match's highest cell in its column,
    /// where the live board creates it.
    /// </summary>
    public int2? bombSlot
    {
        get => bombSlot_;
        set
        {
            bombSlot_ = value;
            if (value is null || bombType is BoosterKind.Horizontalx4 or BoosterKind.Horizontalx5)
                return;
            for (var i = 0; i < contentCount; i++)
            {
                var c = contents[i];
                if (c.x == bombSlot_!.x && c.y > bombSlot_.y)
                    bombSlot_ = c;
            }
        }
    }

    /// <summary>Sets the booster cell and adds its column-and-row part to the score.</summary>
    public void PlaceBomb(int2 cell)
    {
        bombSlot = cell;
        potential += bombSlot!.x * 20 + bombSlot.y;
    }

    public void AddContent(int2 cell)
    {
        if (contentCount < ContentCapacity)
            contents[contentCount++] = cell;
    }

    public bool HasContent(int2? cell)
    {
        for (var i = 0; i < contentCount; i++)
        {
            if (contents[i] == cell)
                return true;
        }
        return false;
    }

    public override string ToString() => "";

    public string ToString(MatrixColor _) => "";
}
