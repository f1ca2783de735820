/*
 * Keeps the task-ended event in a world-local, so the play-out's Done raises the one belonging to
 * the current world, with a null task possible.
 */
namespace Tessaro.Rules;

public sealed partial class Project
{
    /// <summary>A smart-generator task ended, with how it ended.</summary>
    private static readonly Engine.WorldLocal<
        Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult>
    > generatorTaskDone = new(() => new());

    public static Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult> OnGeneratorTaskDone =>
        generatorTaskDone.Value;
}
