using Tessaro.Generator;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    /// <summary>
    /// Starts the attempt's steering: the auto-balancer for auto-balanced attempts, the generator's game state (and
    /// with it the staged control) for the others, and the board sampler for both. Without a configuration the
    /// refills stay unsteered.
    /// </summary>
    public void InnitilizeBalanceMode()
    {
        APManager.IgnoreSkillLevel = false;
        // Every attempt measures its start work, steered or not, so a loss never divides by an unmeasured zero.
        MatchThreeSwapGameState.Instance?.ShowStartDP();
        var context = PlayModeContext.Instance;
        if (context is not null)
            SteeringPin.Apply(context, SessionInfo.current?.design);
        if (context?.progressConfig is not { } config)
            return;
        var exType = PlayModeContext.exType;
        APManager.disableAPM = exType == ExperienceType.AutoBalancePartern;
        if (APManager.disableAPM)
            StartAutoBalancer(context, config);
        else
            MatchThreeSwapGameState.Instance?.Initialize(config, exType, PlayModeContext.playMode);
        BoardStateMonitor.Instance?.Initilize(AutoBalancingManager.Instance, UserSwapMonitor.Instance);
    }

    private static void StartAutoBalancer(PlayModeContext context, ProgressConfig config)
    {
        var design = SessionInfo.current?.design;
        var startMove = config.move >= 1 ? config.move : SessionInfo.current?.GetMovesCount() ?? 0;
        AutoBalancingManager.Instance?.Initilize(
            curveJson: config.curve,
            levelType: APManager.LevelType(context.targetDifficulty),
            playMode: PlayModeContext.playMode,
            bonusExp: PlayModeContext.bonusExp,
            startMove: startMove,
            startDP: BoardStateMonitor.GetCurrentOnBoardDP(),
            powerBoxLevel: design?.powerupBoxLevel ?? 0,
            targetDiff: context.targetDifficulty,
            retryCount: context.retryCount
        );
    }
}
