using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// One request of a difficulty manager towards the smart generator: a task type, up to two booster kinds and the
/// settings of the request, with the progress of its tries.
/// </summary>
public sealed class StageTask
{
    public bool success;
    public bool targetMoveSaved;
    public bool successJustNow;
    public int retryAfterFailedCount;
    public bool failed;
    public bool enableExtraBooster;
    public int rowIndex;
    public int columIndex;
    public int minColumIndex;
    public int maxColumIndex;
    public bool isAfterBigExplosion;

    /// <summary>Moves that should be left when the aim is reached; 0 means no target.</summary>
    public int targetMove;
    public int DP;
    public bool isFinalStage;
    public int index;
    public bool destroyDominateColor;
    public bool ComboMix;
    public bool comboForceMix;
    public bool useExitBooster;
    public bool isExtraBooster;
    public int stepPerTry;
    public int maxMatch3;
    public int tryCount;
    public int maxTryCount;
    public ExpConfig? expConfig;
    public int stage;
    public ItemColor color;
    public List<MatchThreeSwapRule.Move>? predictMoves;
    public SmartGeneratorTaskType taskType;
    public BoosterKind booster1;
    public BoosterKind booster2;

    /// <summary>The aim was reached, or every allowed try has been started.</summary>
    public bool Complete => success || tryCount >= maxTryCount;

    /// <summary>A task of a type with up to two boosters; missing ones are <see cref="BoosterKind.Match3"/>.</summary>
    public static StageTask Create(
        SmartGeneratorTaskType type,
        BoosterKind[] boosters,
        List<MatchThreeSwapRule.Move>? predictMoves
    ) =>
        new()
        {
            taskType = type,
            booster1 = boosters.Length > 0 ? boosters[0] : BoosterKind.Match3,
            booster2 = boosters.Length > 1 ? boosters[1] : BoosterKind.Match3,
            predictMoves = predictMoves,
        };
}
