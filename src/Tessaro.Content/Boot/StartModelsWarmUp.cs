using Tessaro.Content.Cars;
using Tessaro.Content.Villa;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;

namespace Tessaro.Content.Boot;

/// <summary>
/// Builds the models of the first home once ahead, on a worker and in a world of its own, while the main thread makes
/// the rest of the world and loads the first scenes: the garage, the villa's groups and the first car. Built for
/// the first time, a model costs the main thread about three times its build, most of it the runtime's first use of
/// the code (types loaded, precompiled methods bound, statics made), which the whole process shares. The worker's
/// world uses the game's table of shell meshes (<see cref="LoftedShell.ShareWith"/>), so the bodies it lofts are
/// handed to the game's builds as copies; the rest of what it makes is dropped with its world and never reaches the
/// game. Repeatable worlds go without, as they go without the other warm-ups, and so do the process's later worlds.
/// </summary>
public static class StartModelsWarmUp
{
    // The code's first use comes once in a process: a later world's start (the bench's cases) finds it run.
    private static int started;

    /// <summary>
    /// Starts the worker for the process's first world that is not repeatable; the task ends with the worker's builds.
    /// </summary>
    public static Task Start(World world)
    {
        if (world.Options.Repeatable || Interlocked.Exchange(ref started, 1) == 1)
            return Task.CompletedTask;
        var shells = LoftedShell.Meshes;
        return Task.Factory.StartNew(
            () => Run(world, shells),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }

    // In the order the start meets them: the garage and the villa's groups as the home scene loads, then the car. The
    // player's record is not read yet when the game starts, so the car is the first one, a new player's: the other
    // cars' builds run mostly the same code.
    private static void Run(World game, LoftedShell.SharedMeshes? shells)
    {
        using var world = new World(new WorldOptions { Repeatable = true });
        if (shells is not null)
            LoftedShell.ShareWith(shells);
        try
        {
            Garage.Build(SceneObject.Dormant(nameof(Garage)));
            VillaScene.RegisterGroups();
            VillaGroups.Get(VillaScene.GroupKeyPrefix + CarGroup.Id);
            foreach (var plan in VillaPlan.Villas)
                VillaGroups.Get(VillaScene.GroupKeyPrefix + plan.Id);
            HatchbackModel.Build();
        }
        catch (Exception e)
        {
            // The start builds the same models itself, so the game goes on; the failure is the game's to hear of.
            game.Errors.Report(nameof(StartModelsWarmUp), e);
        }
    }
}
