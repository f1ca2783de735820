using Tessaro.Difficulty;
using Tessaro.Foundation;
using Tessaro.Levels;
using Tessaro.Tutorials;

namespace Tessaro.Tools;

/// <summary>
/// One-off work of a process's first level that belongs to no world, done on a spare core while the first world is
/// made: the tutorial actions' registry (a walk of every type of the game), the profile's save contract (found by
/// reflection) and the stage records' reader. The first level's start waits for whichever it needs before the
/// worker has finished, so the games play the same either way.
/// </summary>
public static class AutoplayWarmUp
{
    private const string EmptyStages = "[]";

    public static void Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            _ = ActionInfo.types.Count;
            _ = FieldContract.Compact.GetTypeInfo(typeof(User));
            _ = PC.Read(EmptyStages);
        }
        catch (Exception error)
        {
            // The first level does the same work again and reports what fails there.
            Console.Error.WriteLine($"autoplay warm-up: {error.Message}");
        }
    }
}
