using Tessaro.Content.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Boot;

/// <summary>
/// Lofts the car bodies that the first home builds, on a worker, while the main thread makes the rest of the world
/// and loads the first scenes: the coupe's (the villa's showroom roadster, then the welcome car) and the first car's.
/// The worker's world uses the game's table of shared shell meshes (<see cref="LoftedShell.ShareWith"/>), so the
/// game's builds get copies of what it made, and the runtime's first use of the lofting code is paid there too.
/// Only the process's first world that is not repeatable does so: repeatable worlds go without, as they go without
/// the other warm-ups, and a world that does not share its shells has no use for them.
/// </summary>
public static class StartShellsAhead
{
    // The bodies in the order the start asks for them; every car paints over a white body.
    private static readonly LoftedShell[] Shells = [CoupeShell.Shape, HatchbackShell.Shape];
    private static readonly Color Tint = Color.White;

    // Only a process's first start meets the lofting code cold; a later world's (the bench's cases) would loft again.
    private static int started;

    /// <summary>Starts the worker when the world shares its shells; the task ends with the worker's lofts.</summary>
    public static Task Start(World world)
    {
        if (
            world.Options.Repeatable
            || LoftedShell.Meshes is not { } meshes
            || Interlocked.Exchange(ref started, 1) == 1
        )
            return Task.CompletedTask;
        return Task.Factory.StartNew(
            () => Loft(world, meshes),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }

    private static void Loft(World game, LoftedShell.SharedMeshes meshes)
    {
        using var world = new World(new WorldOptions { Repeatable = true });
        LoftedShell.ShareWith(meshes);
        try
        {
            foreach (var shell in Shells)
            {
                shell.Lower(Tint);
                shell.Cabin(Tint);
            }
        }
        catch (Exception e)
        {
            // The game's builds loft whatever is missing themselves; the failure is the game's to hear of.
            game.Errors.Report(nameof(StartShellsAhead), e);
        }
    }
}
