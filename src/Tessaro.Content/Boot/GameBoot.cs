/*
 * Assembles a world from the host's settings and then sets it going. CreateWorld enters the new
 * world and adds its systems, then its services, then its scenes, because later steps look up what
 * earlier ones added. Start takes that same world, loads the first scene and queues the warm-ups
 * that wait for the home. Both methods hold the world's scope while they run, since several of the
 * calls inside take no world argument.
 */
using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Input;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Boot;

/// <summary>
/// The one place that builds a world for the program, the tools and the tests: its frame systems, services, content
/// providers and scenes. A host creates the world here, then calls <see cref="Start"/> to load the first scene.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene the program opens on: the services and the scene loader, which opens the home.</summary>
    public const string FirstScene = Home.SplashSceneContent.Name;

    public static World CreateWorld(BootSettings settings)
    {
        var world = new World(
            new WorldOptions
            {
                Seed = settings.Seed,
                Repeatable = settings.Repeatable,
                HostClock = settings.HostClock,
            }
        );
        using var scope = world.Enter();
        Foundation.RecordPools.UpFront = settings.RecordsUpFront;
        AddSystems(world, settings);
        AddServices(world, settings);
        RegisterScenes(world);
        Tessaro.Events.EventViews.Register();
        Board.Effects.BoardSpriteTable.Install();
        return world;
    }

    /// <summary>Loads the first scene.</summary>
    public static void Start(World world)
    {
        using var scope = world.Enter();
        StartMeshSharing.Start(world);
        // Comes after StartMeshSharing because it returns without a worker when LoftedShell.Meshes
        // is null.
        StartShellsAhead.Start(world);
        Online.OnlineBoot.Spawn(world);
        world.Scenes.Load(FirstScene);
        FirstScreenSprites.Start(world);
        LevelCodeWarmUp.Start(world);
        // Has no check of Options.Repeatable, unlike the sprite and level code warm-ups before it,
        // so repeatable worlds queue this routine too.
        ContentWarmUp.Start(world);
        WelcomeCarWarmUp.Start(world);
    }

    /// <summary>
    /// Asset providers are registered on the loader before the loader joins the world's systems,
    /// and AddServices later gets that loader through AssetLoader.Of.
    /// </summary>
    private static void AddSystems(World world, BootSettings settings)
    {
        world.AddSystem(new InputState());
        ViewSize.Apply(world, settings.ViewSize);
        var assets = new AssetLoader(world);
        BootAssets.Register(world, assets, settings.AssetsRoot);
        world.AddSystem(assets);
        TweenSystem.Install(world);
        ClipSystem.Install(world);
        UiSystem.Of(world);
    }

    private static void AddServices(World world, BootSettings settings)
    {
        world.Services.Register<IAudioDevice>(settings.Audio);
        world.Services.Register(AssetLoader.Of(world));
        var saves = new QueuedSaves();
        world.Services.Register(saves);
        var preferences = new Preferences(settings.DataFolder);
        // Attached before Load, so that damage found while loading reaches the world's error
        // report.
        preferences.Damaged += (name, e) => world.Errors.Report($"Preferences {name} set aside", e);
        preferences.Load(world.Clock.UtcNow);
        world.Services.Register(preferences);
        saves.Add(nameof(Preferences), preferences.Save);
        world.AddSystem(new PreferencesFlush(preferences, world.Clock));
        // Without a folder nothing is registered under this type, so a lookup has to allow for its
        // absence.
        if (settings.DataFolder is not null)
            world.Services.Register(settings.DataFolder);
        // The host's callback can already find the audio device, loader, saves and preferences,
        // and it runs before OnlineBoot registers.
        settings.InstallServices?.Invoke(world);
        Online.OnlineBoot.Register(world, settings.Launch.Server, settings.DataFolder);
        Tessaro.Testers.TestersMode.Enabled = settings.Launch.Testers;
        if (settings.Launch.Testers)
            Testers.TestersPanelContent.Enable(world);
    }

    private static void RegisterScenes(World world)
    {
        Home.HomeScenes.Register(world);
        Scenes.GameSceneContent.Register(world);
        Board.Sheet.PiecesSheet.Register(world);
        Cars.CarScene.Register(world);
        Difficulty.DifficultyTuning.Register();
        Racing.RacingContent.Register(world);
    }
}
