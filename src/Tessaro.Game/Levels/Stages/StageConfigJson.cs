namespace Tessaro.Levels;

/// <summary>
/// The form of one difficulty stage that the level-design tool exchanges with a running game: plain keys, the match
/// row and column under the tool's own names.
/// </summary>
public sealed class StageConfigJson
{
    public int DP;
    public int maxDP;
    public int minDP;
    public int targetMove;
    public int rowIndex;
    public int columIndex;
    public ItemColor color;
    public LuckyType luckyType;
    public List<BoosterCouple> boosters = [];
    public List<BoosterTriple> combos = [];

    public static StageConfigJson Parse(StageConfig stage) =>
        new()
        {
            DP = stage.DP,
            maxDP = stage.maxDP,
            minDP = stage.minDP,
            targetMove = stage.targetMove,
            rowIndex = stage.matchRow,
            columIndex = stage.matchColum,
            color = stage.color,
            luckyType = stage.luckyType,
            boosters = stage.boosters.ConvertAll(b => new BoosterCouple(b.kind, b.count)),
            combos = stage.combos.ConvertAll(c => new BoosterTriple(c.first, c.second, c.count)),
        };
}

/// <summary>A booster kind and how many to plant.</summary>
public sealed class BoosterCouple
{
    public int b;
    public int num;

    public BoosterCouple() { }

    public BoosterCouple(int kind, int count)
    {
        b = kind;
        num = count;
    }
}

/// <summary>Two booster kinds to combine and how many times.</summary>
public sealed class BoosterTriple
{
    public int b1;
    public int b2;
    public int num;

    public BoosterTriple() { }

    public BoosterTriple(int first, int second, int count)
    {
        b1 = first;
        b2 = second;
        num = count;
    }
}
