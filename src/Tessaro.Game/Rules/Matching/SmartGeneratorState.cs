using Tessaro.Generator;

namespace Tessaro.Rules;

/// <summary>The play-out's progress and the flags it shares with the search's worker thread.</summary>
public static class SmartGeneratorState
{
    public const int smartDoneStepStart = -1;
    public const int smartDoneStepSuccess = 1000000;
    public const int smartDoneStepError = -404;

    private static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    public static int smartDoneStep
    {
        get => shared.Value.doneStep;
        set => shared.Value.doneStep = value;
    }

    public static int smartCheckingStep
    {
        get => shared.Value.checkingStep;
        set => shared.Value.checkingStep = value;
    }

    /// <summary>The search's result, stored by the worker after every field of the task is final.</summary>
    public static SmartGeneratorTaskResult sgResult
    {
        get => (SmartGeneratorTaskResult)Volatile.Read(ref shared.Value.result);
        set => Volatile.Write(ref shared.Value.result, (int)value);
    }

    /// <summary>A search is running or a play-out is being set up; the worker clears it last.</summary>
    public static bool smInThread
    {
        get => Volatile.Read(ref shared.Value.inThread);
        set => Volatile.Write(ref shared.Value.inThread, value);
    }

    /// <summary>Plan steps replayed, and those whose planned chips were not on the live board, in this world.</summary>
    public static (int steps, int mismatches) replayCounts
    {
        get => (shared.Value.replayedSteps, shared.Value.mismatchedSteps);
        set => (shared.Value.replayedSteps, shared.Value.mismatchedSteps) = value;
    }

    /// <summary>The plan step whose check failed last in this world; -1 when none has.</summary>
    public static int lastMismatchStep
    {
        get => shared.Value.lastMismatchStep;
        set => shared.Value.lastMismatchStep = value;
    }

    /// <summary>The plan step checked last in the running play-out; -1 before its first check.</summary>
    public static int lastCheckedStep
    {
        get => shared.Value.lastCheckedStep;
        set => shared.Value.lastCheckedStep = value;
    }

    /// <summary>
    /// Searches started by the play-out in this world, those that had not answered by the time the play-out first
    /// looked (they run on a worker and answer on a later frame), and the frames the play-out waited for them.
    /// </summary>
    public static (int searches, int answeredLater, int framesWaited) searchWaits
    {
        get => (shared.Value.searches, shared.Value.answeredLater, shared.Value.framesWaited);
        set => (shared.Value.searches, shared.Value.answeredLater, shared.Value.framesWaited) = value;
    }

    /// <summary>Marks the running play-out failed.</summary>
    public static void StopSmartGenerator() => smartDoneStep = smartDoneStepError;

    private sealed class Shared
    {
        public int doneStep = smartDoneStepStart;
        public int checkingStep = -1;
        public int result;
        public bool inThread;
        public int replayedSteps;
        public int mismatchedSteps;
        public int lastMismatchStep = -1;
        public int lastCheckedStep = -1;
        public int searches;
        public int answeredLater;
        public int framesWaited;
    }
}
