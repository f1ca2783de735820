using Tessaro.Board;
using Tessaro.Difficulty;
using Tessaro.Generator;
using Tessaro.Levels;
using Tessaro.Rules;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Tools;

/// <summary>
/// What one game's steering did: where its boosters came from, which colours the refills brought, the generator's
/// tasks, and the work left at every board at rest.
/// </summary>
public sealed class SteeringTally
{
    public int boostersMade;
    public int boostersByPlayer;

    /// <summary>Copies that a disco ball's mix turns chips into: the player's swap of two specials, not a gift.</summary>
    public int boostersByMix;

    /// <summary>Boosters that the player's match did not make while the swap rule replayed a planned refill.</summary>
    public int boostersPlanned;
    public int refills;
    public int goalColourRefills;
    public int moves;
    public int discoAndRocketOnBoard;

    /// <summary>Moves in which a disco ball mixed with a rocket: the pair came together and was set off.</summary>
    public int discoRocketMixes;
    public int pushCount;
    public int pullCount;
    public float lastDPPercent;

    /// <summary>Mean distance, in points of work left, between each board at rest and the curve it is judged by.</summary>
    public float curveGap;

    /// <summary>The same against the default curves of the Win and the Hard mode, for unsteered games.</summary>
    public float winCurveGap;
    public float hardCurveGap;

    /// <summary>Planned steps replayed on the live board, and those whose planned chips were not there (a failed task).</summary>
    public int replayedSteps;
    public int mismatchedSteps;
    public readonly Dictionary<(SmartGeneratorTaskType type, SmartGeneratorTaskResult result), int> tasks = [];

    /// <summary>Tasks by type that failed because their replay left the plan, not because their search found none.</summary>
    public readonly Dictionary<SmartGeneratorTaskType, int> failedInReplay = [];
    private int mismatchesSeen;

    /// <summary>Replay failures by the rule's mode when reported, and whether the goal was already complete then.</summary>
    public readonly Dictionary<string, int> replayFailMoments = [];

    /// <summary>Tasks by whether a stored simulation plan was replayed, and whether the replay left the plan.</summary>
    public readonly Dictionary<(bool stored, bool leftThePlan), int> byOrigin = [];

    /// <summary>Tasks by whether the player's last swap set off a booster, and whether the replay left the plan.</summary>
    public readonly Dictionary<(bool afterBoosterSwap, bool leftThePlan), int> byLastSwap = [];
    private bool lastSwapSetOffBooster;

    /// <summary>Replayed tasks by their order in the game (1, 2, 3 and later as 3), and whether they left the plan.</summary>
    public readonly Dictionary<(int order, bool leftThePlan), int> byOrder = [];
    private int replayedTasks;
    private int stepsSeen;

    /// <summary>The auto-balancer's state at each board at rest after a move.</summary>
    public readonly Dictionary<AutoBalancingManager.AutoBalanceState, int> states = [];
    private readonly List<(int movesLeft, float percent)> rests = [];
    private float startDP;
    private int startMoves;
    private bool mixedThisMove;

    // The player's match announces its booster just before the booster is placed.
    private bool playerBoosterDue;

    /// <summary>Listens to the level's hub for the rest of the game.</summary>
    public void Attach()
    {
        Project.onCreateNewBooster.AddListener(OnBooster);
        Project.onPlayerCreateNewBooster.AddListener(() => playerBoosterDue = true);
        Project.OnCreateNewContent.AddListener(OnContent);
        Project.OnUserMove.AddListener(_ => OnMove());
        Project.OnGeneratorTaskDone.AddListener(OnTaskDone);
        Project.onSwapByPlayer.AddListener((a, b) => lastSwapSetOffBooster = a.chip is IBomb || b.chip is IBomb);
    }

    private void OnTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result)
    {
        var type = task?.type ?? SmartGeneratorTaskType.None;
        tasks[(type, result)] = tasks.GetValueOrDefault((type, result)) + 1;
        var mismatches = SmartGeneratorState.replayCounts.mismatches;
        var leftThePlan = mismatches > mismatchesSeen;
        mismatchesSeen = mismatches;
        // A plan stored by the booster simulation keeps its prediction mark; a task searched in play has none.
        var origin = (task?.isPredicting == true, leftThePlan);
        byOrigin[origin] = byOrigin.GetValueOrDefault(origin) + 1;
        var steps = SmartGeneratorState.replayCounts.steps;
        if (steps > stepsSeen)
        {
            var order = (Math.Min(++replayedTasks, 3), leftThePlan);
            byOrder[order] = byOrder.GetValueOrDefault(order) + 1;
        }
        stepsSeen = steps;
        var swap = (lastSwapSetOffBooster, leftThePlan);
        byLastSwap[swap] = byLastSwap.GetValueOrDefault(swap) + 1;
        if (!leftThePlan)
            return;
        failedInReplay[type] = failedInReplay.GetValueOrDefault(type) + 1;
        var session = SessionInfo.current;
        var moment = $"{session?.rule?.mode}{(session?.IsCompleteTarget() == true ? " goal done" : "")}";
        replayFailMoments[moment] = replayFailMoments.GetValueOrDefault(moment) + 1;
    }

    private void OnBooster(ISlotContent booster)
    {
        boostersMade++;
        if (playerBoosterDue)
        {
            playerBoosterDue = false;
            boostersByPlayer++;
        }
        else if (booster.createByDisco)
        {
            boostersByMix++;
            if (booster.itemID == ItemID.CrossGrayBomb && !mixedThisMove)
            {
                mixedThisMove = true;
                discoRocketMixes++;
            }
        }
        else if (SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.SmartGenerator })
            boostersPlanned++;
    }

    // Plain chips made during play are the generators' refills.
    private void OnContent(ISlotContent content)
    {
        if (content is not SimpleChip || SessionInfo.current is not { isPlaying: true } session)
            return;
        refills++;
        if (session.GetGoals().OfType<ColorCollectionGoal>().Any(g => g.remain.ContainsKey(content.color)))
            goalColourRefills++;
    }

    private void OnMove()
    {
        moves++;
        mixedThisMove = false;
        var boosters = APManager.GetCurrentBoosterPos();
        if (
            boosters.ContainsKey(BoosterKind.Horizontalx5)
            && (boosters.ContainsKey(BoosterKind.Horizontalx4) || boosters.ContainsKey(BoosterKind.Verticalx4))
        )
            discoAndRocketOnBoard++;
    }

    /// <summary>A board at rest: the first one fixes the start, each later one after a move keeps its work left.</summary>
    public void OnRest(int movesLeft)
    {
        if (startMoves == 0)
        {
            startMoves = movesLeft;
            startDP = BoardStateMonitor.GetCurrentOnBoardDP();
            return;
        }
        if (movesLeft >= (rests.Count > 0 ? rests[^1].movesLeft : startMoves))
            return;
        rests.Add((movesLeft, Percent(BoardStateMonitor.GetCurrentOnBoardDP())));
        if (AutoBalancingManager.Instance is { initilized: true } balancer)
            states[balancer.AutoState] = states.GetValueOrDefault(balancer.AutoState) + 1;
    }

    private float Percent(float dp) => startDP <= 0 ? 0 : 100f * dp / startDP;

    /// <summary>Reads what the auto-balancer and the board show once the game has ended.</summary>
    public void Close(int movesLeft)
    {
        var balancer = AutoBalancingManager.Instance is { initilized: true } b ? b : null;
        if (balancer is not null)
        {
            pushCount = balancer.pushCount;
            pullCount = balancer.pullCount;
        }
        (replayedSteps, mismatchedSteps) = SmartGeneratorState.replayCounts;
        lastDPPercent = Percent(BoardStateMonitor.GetCurrentOnBoardDP());
        if (startMoves > 0 && movesLeft < (rests.Count > 0 ? rests[^1].movesLeft : startMoves))
            rests.Add((movesLeft, lastDPPercent));
        curveGap = balancer?.dpcurve is { } curve ? Gap(curve) : 0;
        var targetDiff = PlayModeContext.Instance?.targetDifficulty ?? 0;
        winCurveGap = Gap(DefaultCurve(PlayMode.Win, targetDiff));
        hardCurveGap = Gap(DefaultCurve(PlayMode.Hard, targetDiff));
    }

    private DifficultCurve DefaultCurve(PlayMode mode, int targetDiff) =>
        ABUtils.CreateDefaultCurve(startMoves, mode, APManager.LevelType(targetDiff), targetDiff, 0, false);

    private float Gap(DifficultCurve curve) =>
        rests.Count == 0 ? 0 : rests.Average(r => Math.Abs(r.percent - curve.Evaluate(r.movesLeft)));

    /// <summary>Boosters that neither the player's own match nor a mix of two specials made.</summary>
    public int BoostersGiven => boostersMade - boostersByPlayer - boostersByMix;

    /// <summary>Refills of the colours the goal counts, as a share of all refills.</summary>
    public float GoalColourShare => refills == 0 ? 0 : (float)goalColourRefills / refills;
}
