using Tessaro.Engine;

namespace Tessaro.Generator;

/// <summary>The generator's light copy of the board: one record per cell, protect flags and arrival schedules.</summary>
public sealed partial class MatrixColor : PoolableClass
{
    public const int InitCount = 350;
    public const int Columns = LevelDesign.MaxCot;
    public const int Rows = LevelDesign.MaxHang;
    public const int OpenQueryCapacity = 130;

    public readonly GSlotContent?[][] matrixColor = Grid<GSlotContent?>();
    public readonly bool[][] matrixProtect = Grid<bool>();
    public readonly GContentMoveSchedule?[][] moveSchedule = Grid<GContentMoveSchedule?>();
    public bool enoughToShuffle;
    public readonly int2[] unknownAndNear = new int2[OpenQueryCapacity];
    public readonly int2[] unknown = new int2[OpenQueryCapacity];

    /// <summary>Whether storing a schedule also points the live slot at it; only a plain run's bake links.</summary>
    public bool linkLive;

    private static readonly WorldLocal<Level> level = new(() => new Level());

    public static int row => level.Value.row;
    public static int column => level.Value.column;
    public static List<int2> KeysDown => level.Value.keysDown;
    public static List<int2> KeysUp => level.Value.keysUp;
    public static List<int2> generatorPos => level.Value.generatorPos;

    public static void Init() => ClassPool<MatrixColor>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    /// <summary>An emptied matrix stamped with the running search's id.</summary>
    public static MatrixColor Spawn()
    {
        var matrix = ClassPool<MatrixColor>.Spawn(MatchThreeSwapSmartGenerator.curTaskParentID);
        matrix.Clear();
        return matrix;
    }

    /// <summary>Lets go of the records in the cells; the matrix is emptied again as it is next handed out.</summary>
    public void ForgetRecords() => Clear();

    private void Clear()
    {
        for (var x = 0; x < Columns; x++)
        {
            Array.Clear(matrixColor[x]);
            Array.Clear(matrixProtect[x]);
            Array.Clear(moveSchedule[x]);
        }
        enoughToShuffle = false;
        linkLive = false;
    }

    private static T[][] Grid<T>()
    {
        var grid = new T[Columns][];
        for (var x = 0; x < Columns; x++)
            grid[x] = new T[Rows];
        return grid;
    }

    private sealed class Level
    {
        public int row;
        public int column;
        public readonly List<int2> keysDown = [];
        public readonly List<int2> keysUp = [];
        public readonly List<int2> generatorPos = [];
    }
}
