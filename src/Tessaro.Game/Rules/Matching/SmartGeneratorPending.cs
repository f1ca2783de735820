using System.Collections.Concurrent;

// The smart generator's task and search as the play-out calls them; the generator's own subsystem replaces these.

namespace Tessaro.Generator
{
    /// <summary>The outcome of one search.</summary>
    public enum SmartGeneratorTaskResult
    {
        None = 0,
        Fail = 1,
        Succes = 2,
        Trying = 3,
    }

    /// <summary>One planning task of the smart generator.</summary>
    public sealed partial class SmartGeneratorTask
    {
        // TODO(feature): the task's plan comes with the smart generator
        public SmartGeneratorTaskResult result;
        public bool isPredicting;
        public int validStep = -1;
        public int finalStep = -1;
        public readonly ConcurrentDictionary<int, List<object>> stepSolutions = new();
        public readonly ConcurrentDictionary<int, List<object>> stepMoves = new();

        public void Execute() { }

        public void ClearPredict() { }
    }

    /// <summary>The smart generator's entry points used by the swap rule.</summary>
    public static partial class MatchThreeSwapSmartGenerator
    {
        // TODO(feature): the task queue, pools and the search come with the smart generator
        public static bool HasTask() => false;

        public static SmartGeneratorTask? GetTask() => null;

        public static void Init() { }

        /// <summary>The search's first stage: the snapshot of the live board, on the main thread.</summary>
        public static void TakeSnapshot(SmartGeneratorTask task) { }

        /// <summary>The rest of the search, on the worker.</summary>
        public static SmartGeneratorTaskResult DoTask(SmartGeneratorTask task, CancellationToken cancel) =>
            SmartGeneratorTaskResult.Fail;

        public static void ApplyQueueToSlotGenerator(SmartGeneratorTask task) { }

        public static void ClearQueue() { }
    }
}
