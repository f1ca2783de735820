using Tessaro.Engine;
using Tessaro.Engine.Routines;

namespace Tessaro.Bots;

/// <summary>
/// Plays match-3 levels by itself for testing and tuning: one move each time the board rests, the same level a given
/// number of times, and a report when the run is over.
/// </summary>
public sealed partial class MatchThreeBot : Singleton<MatchThreeBot>
{
    private const float StressDelay = 0.1f;

    private static readonly WorldLocal<RunState> run = new(() => new RunState());

    /// <summary>Raised once when the last play of a run has ended.</summary>
    public static Event OnBotRunningFinished => run.Value.finished;

    /// <summary>Deliver a chosen move by playing it.</summary>
    public static bool autoSwap
    {
        get => run.Value.autoSwap;
        set => run.Value.autoSwap = value;
    }

    /// <summary>Deliver a chosen move by returning it only; takes precedence over <see cref="autoSwap"/>.</summary>
    public static bool helpHint
    {
        get => run.Value.helpHint;
        set => run.Value.helpHint = value;
    }

    private static BotType botType
    {
        get => run.Value.botType;
        set => run.Value.botType = value;
    }

    /// <summary>Plays still to come after the current one.</summary>
    public static int loopTime
    {
        get => run.Value.loopTime;
        private set => run.Value.loopTime = value;
    }

    private static Wait.Seconds delay => WaitCache.Get(StressDelay);

    private MatchThreeSwapRule? rule;
    private bool isRun;
    private Routine? mINewBotPlay;
    private Routine? stressRoutine;
    private ISlotContent? flasingChip;
    private int startDP;

    public bool IsRunning => isRun;

    /// <summary>Class-wide state of a run; it outlives the scene, so a reloaded level picks the loop up.</summary>
    private sealed class RunState
    {
        public readonly Event finished = new();
        public BotType botType = BotType.Stress;
        public int loopTime;
        public bool autoSwap = true;
        public bool helpHint;

        /// <summary>The session whose end the bot has already handled.</summary>
        public SessionInfo? endedSession;
    }
}
