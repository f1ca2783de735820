using System.Runtime;

namespace Tessaro.Desktop;

/// <summary>
/// Release builds carry the game's code compiled ahead, but what those images cannot hold (generic code made at run
/// time for the game's own types, the serializer's accessors) is still compiled as it first runs, one method after
/// another on the main thread. The runtime can note which methods a start compiled and, on the next start of the
/// same build, compile them ahead on spare cores while the main thread goes on. The notes live beside the program's files (a folder the program
/// cannot write to simply goes without them), one file per kind of start so that a short run does not overwrite the
/// notes of a full one.
/// </summary>
public static class StartupProfile
{
    /// <summary>The notes of the program's window: the boot and the home.</summary>
    public const string Window = "window";

    /// <summary>
    /// Starts recording, and compiling ahead from what an earlier start of this kind recorded; and readies on a worker
    /// the serializer's contracts of the start's documents, which no note holds (the serializer makes them by
    /// reflection and emitted code), so that even a first start after a build finds them made.
    /// </summary>
    public static void Begin(string kind, string? folder = null)
    {
        ProfileOptimization.SetProfileRoot(folder ?? AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(kind + ".startup-profile");
        Tessaro.Foundation.StartContracts.Start();
    }
}
