using Tessaro.Engine.Platform;

namespace Tessaro.Bots;

/// <summary>
/// Compiles the bots' code on a worker thread once a bot first plays in a process, so that its valuing does not stop
/// the frames it thinks in to compile a path it meets for the first time. Repeatable worlds go without: they time
/// nothing, and their runs keep to one core. The level's own code is compiled ahead with the game's start.
/// </summary>
public static class BotCodeWarmUp
{
    private static readonly string[] Namespaces = ["Tessaro.Bots"];

    // Compiled code belongs to the process, not to a world.
    private static int started;

    public static void Start(Engine.World world)
    {
        if (world.Options.Repeatable || Interlocked.Exchange(ref started, 1) == 1)
            return;
        CodeWarmer.StartThread(
            "Bot code warm-up",
            [typeof(BotCodeWarmUp).Assembly],
            Namespaces,
            e => world.Errors.Report(nameof(BotCodeWarmUp), e)
        );
    }
}
