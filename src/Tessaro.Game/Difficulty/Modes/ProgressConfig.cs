namespace Tessaro.Difficulty;

/// <summary>One way of steering an attempt at a level: its type and pipeline, its stages, their help weights and a curve.</summary>
public sealed partial class ProgressConfig
{
    const int CloneIdRange = 100;

    static readonly Engine.WorldLocal<LockedRandom> ids = new(() => new LockedRandom("ProgressConfig"));

    /// <summary>The auto-balancer's difficulty curve as JSON text; may be empty.</summary>
    public string? curve;
    public PType progType;

    /// <summary>The type of the configuration whose stages this one borrows; N when it borrows nothing.</summary>
    public PType parentProgType;
    public int parentIDIdx;
    public int parentID;
    public Pipeline pipeline;
    public int id;

    /// <summary>The configuration's own move count; below 1 means none.</summary>
    public int move;
    public int remainMove;

    /// <summary>Difficult points at which the level enters its last move stage.</summary>
    public int stopTargetSlot;
    public bool interuptPowBox;
    public bool interuptSuperDisco;
    public bool forceThisMove;
    public float freestylePercentage;

    /// <summary>Help weights, one record per stage, stage 1 first.</summary>
    public List<CommonStageConfig> commonStages = [];

    /// <summary>The stages, with falling difficult points.</summary>
    public List<StageConfig> configs = [];

    public static ProgressConfig Parse(PC pc) =>
        new()
        {
            curve = pc.curve,
            id = pc.id,
            progType = (PType)pc.progType,
            parentProgType = (PType)pc.parentProgType,
            parentIDIdx = pc.parentIDIdx,
            parentID = pc.parentID,
            move = pc.move,
            remainMove = pc.remainMove,
            forceThisMove = pc.forceThisMove,
            pipeline = (Pipeline)pc.pipeline,
            stopTargetSlot = pc.stopTargetSlot,
            interuptPowBox = pc.interuptPowBox == 1,
            interuptSuperDisco = pc.interuptSuperDisco == 1,
            freestylePercentage = pc.freestylePercentage,
            configs = pc.configs.ConvertAll(StageConfig.Parse),
            commonStages = pc.commonStages.ConvertAll(CommonStageConfig.Parse),
        };

    /// <summary>A deep copy under a fresh random id below 100.</summary>
    public ProgressConfig Clone()
    {
        var copy = (ProgressConfig)MemberwiseClone();
        copy.id = ids.Value.Next(0, CloneIdRange);
        copy.commonStages = commonStages.ConvertAll(c => c.Clone());
        copy.configs = configs.ConvertAll(c => c.Clone());
        return copy;
    }

    /// <summary>Drops the weightless booster and combo entries of every stage.</summary>
    public void OptimizeSize() => configs?.ForEach(c => c.OptimzeSize());
}
