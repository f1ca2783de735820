using System.Runtime.CompilerServices;
using Tessaro.Board;
using Tessaro.Difficulty;
using Tessaro.Foundation;
using Tessaro.Generator;
using Tessaro.Levels;
using Tessaro.Rules;
using Tessaro.Tutorials;

namespace Tessaro.Tools;

/// <summary>
/// One-off work of a process's first levels that belongs to no world, done on a spare core while the first world is
/// made: the tutorial actions' registry (a walk of every type of the game), the profile's save contract (found by
/// reflection), the stage records' reader, and the restorers that hand a finished world's records to the next (each
/// compiled from the record class's fields, some 20 ms at the first world's end). Whatever needs one of them before
/// the worker has finished waits for it, so the games play the same either way.
/// </summary>
public static class AutoplayWarmUp
{
    private const string EmptyStages = "[]";

    // The generator's and the swap rule's pooled records, as a world's pools hand them on.
    private static readonly Type[] RecordClasses =
    [
        typeof(GSlotContent),
        typeof(GContentMovePath),
        typeof(GContentMoveSchedule),
        typeof(GMove),
        typeof(GSolution),
        typeof(MatrixColor),
        typeof(HitContext),
        typeof(MatchThreeSwapRule.Solution),
    ];

    public static void Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            _ = ActionInfo.types.Count;
            _ = FieldContract.Compact.GetTypeInfo(typeof(User));
            _ = PC.Read(EmptyStages);
            foreach (var record in RecordClasses)
                RuntimeHelpers.RunClassConstructor(typeof(Pristine<>).MakeGenericType(record).TypeHandle);
        }
        catch (Exception error)
        {
            // The first level does the same work again and reports what fails there.
            Console.Error.WriteLine($"autoplay warm-up: {error.Message}");
        }
    }
}
