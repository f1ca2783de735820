namespace Tessaro.Levels;

/// <summary>One difficulty stage: difficult-point bounds, a target move, a lucky event and what it plants.</summary>
public sealed class StageConfig
{
    public int DP;
    public int maxDP;
    public int minDP;
    public int targetMove;
    public bool isFinalStage;
    public int index;
    public LuckyType luckyType;
    public List<(int kind, int count)> boosters = [];
    public List<(int first, int second, int count)> combos = [];
    public int matchRow;
    public int matchColum;
    public ItemColor color;
    public bool IsParsed;
    public bool IsComboSuccess;

    /// <summary>True when the other stage has difficult points and the same amount.</summary>
    public bool IsSame(StageConfig other) => other.DP >= 1 && other.DP == DP;

    /// <summary>A copy with its own booster and combo lists, not yet played: the run-time marks start clear.</summary>
    public StageConfig Clone()
    {
        var copy = (StageConfig)MemberwiseClone();
        copy.boosters = [.. boosters];
        copy.combos = [.. combos];
        copy.isFinalStage = false;
        copy.IsParsed = false;
        copy.IsComboSuccess = false;
        return copy;
    }

    /// <summary>Drops the booster and combo entries that carry no weight.</summary>
    public void OptimzeSize()
    {
        boosters.RemoveAll(b => b.count <= 0);
        combos.RemoveAll(c => c.count <= 0);
    }

    public static StageConfig Parse(SC sc) =>
        new()
        {
            DP = sc.DP,
            maxDP = sc.maxDP,
            minDP = sc.minDP,
            targetMove = sc.targetMove,
            luckyType = sc.luckyType,
            matchRow = sc.matchRow,
            matchColum = sc.matchColum,
            color = sc.color,
            boosters = sc.boosters.ConvertAll(b => (b.Item1, b.Item2)),
            combos = sc.combos.ConvertAll(c => (c.Item1, c.Item2, c.Item3)),
        };

    /// <summary>The stage a level-design tool sent in its exchange form.</summary>
    public static StageConfig Parse(StageConfigJson json) =>
        new()
        {
            DP = json.DP,
            maxDP = json.maxDP,
            minDP = json.minDP,
            targetMove = json.targetMove,
            luckyType = json.luckyType,
            matchRow = json.rowIndex,
            matchColum = json.columIndex,
            color = json.color,
            boosters = json.boosters.ConvertAll(b => (b.b, b.num)),
            combos = json.combos.ConvertAll(c => (c.b1, c.b2, c.num)),
        };

    /// <summary>The short-key form, for writing levels back; the run-time marks are not kept.</summary>
    public SC ToRecord() =>
        new()
        {
            DP = DP,
            maxDP = maxDP,
            minDP = minDP,
            targetMove = targetMove,
            luckyType = luckyType,
            matchRow = matchRow,
            matchColum = matchColum,
            color = color,
            boosters = boosters.ConvertAll(b => new SC.BoosterPair { Item1 = b.kind, Item2 = b.count }),
            combos = combos.ConvertAll(c => new SC.BoosterCombo
            {
                Item1 = c.first,
                Item2 = c.second,
                Item3 = c.count,
            }),
        };
}
