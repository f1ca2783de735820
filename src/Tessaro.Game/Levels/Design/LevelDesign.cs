using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>One level's records read from its level file: board, cells, goals, extensions and difficulty tags.</summary>
public sealed partial class LevelDesign
{
    /// <summary>Board size limits of the editing tools; the records themselves do not enforce them.</summary>
    public const int MaxCot = 9;
    public const int MaxHang = 11;
    public const int minSize = 1;
    public const int maxDeepHeight = 50;

    const int HardDifficulty = 7;
    const int MediumDifficulty = 4;

    static readonly Engine.WorldLocal<LevelDesign?> chosen = new(() => null);

    /// <summary>The design of the level being played.</summary>
    public static LevelDesign? selected
    {
        get => chosen.Value;
        set => chosen.Value = value;
    }

    public string? raw;
    public XElement? xml;
    public LevelRule? type;
    public bool randomizeColors;
    public List<ItemColor> mask = [];
    public int number;
    public bool deep;
    public int deepHeight = 11;
    public bool startRocket;
    public bool startBomb;
    public bool startDicso;
    public int powerupBoxLevel;
    public StartBoosterMix startBoosterMix = StartBoosterMix.Random;
    public ExperienceType experienceType = ExperienceType.None;
    public int progType;
    public int tryId;
    public int targetDiff;
    public int targetRM;
    public int actionType;
    public StageConfig? tryingStageConfig;
    public bool requirePresetColor;

    public List<ProgressConfig>? pConfigs = [];
    public int colorCount = 4;
    public int firstStarScore = 5000;
    public int secondStarScore = 10000;
    public int thirdStarScore = 15000;
    public List<LevelParameter> parameters = [];
    public List<LevelGoalInfo> goals = [];
    public List<ILevelExtension.LevelExtensionInfo> extensions = [];
    public int movesCount = 30;
    public bool IsBonusLevel;
    public List<SlotSettings> slots = [];
    public List<BigObjectSettings> bigObjects = [];
    public int2 fieldSize = int2.Get(9, 9);
    public string path = "";
    public bool IsLoaded;

    public LevelParameter this[string index] => ParameterLists.Lookup(parameters, index);

    public int width
    {
        get => fieldSize.x;
        set => fieldSize = int2.Get(value, fieldSize.y);
    }

    public int height
    {
        get => fieldSize.y;
        set => fieldSize = int2.Get(fieldSize.x, value);
    }

    public area activeArea => new(int2.Zero, fieldSize);

    /// <summary>The visible window: a deep level shows only its deep height.</summary>
    public area area => new(int2.Zero, int2.Get(width, deep ? deepHeight : height));

    public int levelHard => LevelRule.GetLevelType(number);

    public int levelHardReal =>
        targetDiff >= HardDifficulty ? 2
        : targetDiff >= MediumDifficulty ? 1
        : 0;

    /// <summary>
    /// The level's pipeline type in the authoring tables: S when any of its configurations is an S one, else SE, the
    /// standard steering every other level plays.
    /// </summary>
    public PType GetLevelPipeline() => pConfigs?.Exists(c => c.progType == PType.S) == true ? PType.S : PType.SE;

    /// <summary>True when the kept file lists a "CoinGoal" among its goals.</summary>
    public bool IsBonusLevelEditor =>
        xml?.Element("goals")?.Elements().Any(g => g.Attribute("type")?.Value == RewardGoalName) ?? false;

    /// <summary>The catalogue name of the reward goal that every win emits.</summary>
    public const string RewardGoalName = "CoinGoal";

    /// <summary>A shallow copy with its own cell, extension and goal lists; the rest is shared.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.slots = slots.ConvertAll(s => s.Clone());
        copy.extensions = extensions.ConvertAll(e => e.Clone());
        copy.goals = goals.ConvertAll(g => g.Clone());
        return copy;
    }

    /// <summary>
    /// Lets go of what only the level's build reads: the file's text and parsed tree and the records of its cells. A
    /// design kept after its level has ended still answers for its settings (number, moves, difficulty, goals).
    /// </summary>
    public void ReleaseBoard()
    {
        raw = null;
        xml = null;
        slots = [];
        bigObjects = [];
    }

    public void ReleaseMemory()
    {
        raw = null;
        xml = null;
        type = null;
        tryingStageConfig = null;
        pConfigs = null;
    }
}
