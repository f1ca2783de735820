namespace Tessaro.Generator;

public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Moves every planned refill, in order, into the live queue of its generator.</summary>
    public static void ApplyQueueToSlotGenerator(
        Dictionary<int2, Queue<GSlotContent>> slotGeneratorColorQueue,
        bool isFinalStep
    )
    {
        foreach (var (pos, queue) in slotGeneratorColorQueue)
        {
            if (!slotGeneratorPos.TryGetValue(pos, out var generator))
            {
                queue.Clear();
                continue;
            }
            while (queue.TryDequeue(out var record))
                generator.generateQueue.Enqueue(record);
            generator.ShowSMQueue("+++++ Apply queue ");
        }
    }

    /// <summary>The hand-over of an applied prediction, on the main thread.</summary>
    public static void ApplyQueueToSlotGenerator(SmartGeneratorTask task) =>
        ApplyQueueToSlotGenerator(task.slotGeneratorColorQueue, true);

    /// <summary>
    /// Publishes one step: the refills go to the live generators (not for a prediction), the generators are
    /// released, and <see cref="SmartGeneratorTask.validStep"/> is written last so the step's records are visible
    /// before the main thread replays it.
    /// </summary>
    public static void ApplyQueueToSlotGenerator(SmartGeneratorTask task, bool isFinalStep, bool predicting)
    {
        if (!predicting)
            ApplyQueueToSlotGenerator(task.slotGeneratorColorQueue, isFinalStep);
        if (isFinalStep)
            task.finalStep = task.recordStep;
        SlotGenerator.stopGenerate = false;
        task.validStep = task.recordStep;
    }
}
