namespace Tessaro.Rules;

public sealed partial class Project
{
    // TODO(feature): the hub's event for a finished smart-generator task, typed once the generator's task exists
    private static readonly Engine.WorldLocal<
        Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult>
    > generatorTaskDone = new(() => new());

    public static Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult> OnGeneratorTaskDone =>
        generatorTaskDone.Value;
}
