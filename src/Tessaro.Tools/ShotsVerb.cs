using System.CommandLine;
using Raylib_cs;
using Tessaro.Desktop;

namespace Tessaro.Tools;

/// <summary>A PNG of each scene at the reference size, drawn by the real renderer in a window of its own.</summary>
public static class ShotsVerb
{
    private static int Width = 1080;
    private static int Height = 1920;
    private const int SettleFrames = 30;

    // The practice store's question, drawn over the screen.
    private const string StoreQuestion = "StoreDialog";

    /// <summary>The shots that bring the game to their picture themselves, each saying whether it got there.</summary>
    private static readonly (Func<string, bool> Handles, Func<ToolWorld, string, bool> Prepare)[] Staged =
    [
        (LessonShots.Handles, LessonShots.Prepare),
        (HomeShots.Handles, HomeShots.Prepare),
        (DailyChestShot.Handles, DailyChestShot.Prepare),
        (TestersShots.Handles, TestersShots.Prepare),
        (VillaShots.Handles, VillaShots.Prepare),
    ];

    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Folder for the pictures", Required = true };
        var names = new Argument<string[]>("names") { Description = "Scenes to draw; all when none is named" };
        names.Arity = ArgumentArity.ZeroOrMore;
        var size = new Option<string>("--size") { Description = "Picture size WxH, 1080x1920 by default" };
        var command = new Command("shots", "Save a PNG of each scene") { output, names, size };
        command.SetAction(result =>
        {
            if (result.GetValue(size) is { } wanted && !TrySize(wanted))
            {
                Console.Error.WriteLine($"shots: size \"{wanted}\" is not WxH");
                return 2;
            }
            return Run(result.GetValue(output)!, result.GetValue(names) ?? []);
        });
        return command;
    }

    private static bool TrySize(string text)
    {
        var parts = text.Split('x');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], out var w)
            || !int.TryParse(parts[1], out var h)
            || w < 64
            || h < 64
        )
            return false;
        (Width, Height) = (w, h);
        return true;
    }

    public static int Run(DirectoryInfo output, string[] names)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }
        output.Create();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width / 4, Height / 4, DesktopWindow.Title);
        try
        {
            return Shoot(output, names);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Shoot(DirectoryInfo output, string[] names)
    {
        using var tool = ToolWorld.Boot();
        var world = tool.Host.World;
        Engine.Hosting.ViewSize.Apply(world, new System.Numerics.Vector2(Width, Height));
        using var capture = new Desktop.Rendering.RaylibViewCapture(
            world,
            static () => new System.Numerics.Vector2(Width, Height)
        );
        world.Services.Register<Engine.Graphics3D.IViewCapture>(capture);
        Content.Popups.Info.PopupShots.Register(world, ShippedText);
        Content.Social.SocialShots.Register(world);
        Content.Events.EventShots.Register(world);
        Content.Ui.Gallery.UiGallery.Register(world);
        Content.Services.ServiceShots.Register(world);
        var wanted =
            names.Length > 0
                ? names
                :
                [
                    // The home's flow goes first: the welcome needs the new player that a fresh run starts with.
                    .. HomeShots.Names,
                    .. LessonShots.Names,
                    .. world.Scenes.Registered.Where(static s =>
                        !HomeShots.Scenes.Contains(s) && s != LevelShots.SceneShot
                    ),
                    .. LevelShots.Names,
                    .. Content.Cars.CarStepShots.Names,
                    .. Content.Cars.CarShots.Names,
                    .. Content.Racing.RacingShots.Names,
                    .. VillaShots.Names,
                    .. TestersShots.Names,
                    .. LessonShots.CarNames,
                    // Late: its level draws from the game's streams, which would change every seeded picture after it.
                    LevelShots.SceneShot,
                    // After every other: its claim pays the chest's prizes and takes the day, and the home it opens
                    // runs its start steps, none of which the pictures before it may show.
                    .. DailyChestShot.Names,
                ];
        var failures = 0;
        foreach (var name in wanted)
        {
            EndLeftLesson(world);
            if (!TestersShots.Handles(name))
                TestersShots.PutAway(world);
            if (Staged.FirstOrDefault(s => s.Handles(name)).Prepare is { } prepare)
            {
                if (prepare(tool, name))
                    Save(tool, output, name);
                else
                {
                    Console.Error.WriteLine($"shots: could not reach \"{name}\"");
                    failures++;
                }
                continue;
            }
            if (ToastMotionShots.Handles(name))
            {
                failures += ToastMotionShots.Shoot(tool, frame => Save(tool, output, frame));
                continue;
            }
            if (MotionShots.Handles(name))
            {
                failures += MotionShots.Shoot(tool, frame => Save(tool, output, frame));
                continue;
            }
            if (LevelShots.TryOpen(tool, name))
            {
                Save(tool, output, name);
                continue;
            }
            if (PieceShots.TryOpen(tool, name))
            {
                Save(tool, output, name);
                continue;
            }
            if (Content.Cars.CarStepShots.Has(name))
            {
                Content.Cars.CarStepShots.Stage(world, name, frames => tool.Host.Step(frames));
                Save(tool, output, name);
                continue;
            }
            if (Content.Cars.CarShots.Has(name))
            {
                CloseLeftPopups(world);
                var download = name == Content.Cars.CarShots.DownloadShot;
                var held = download ? HoldPack(world, Content.Cars.CarShots.SlowPack) : null;
                Content.Cars.CarShots.Stage(world, name, frames => tool.Host.Step(frames));
                tool.Host.Step(SettleFrames);
                Save(tool, output, name);
                held?.Invoke();
                continue;
            }
            if (Content.Racing.RacingShots.Has(name))
            {
                CloseLeftPopups(world);
                Content.Racing.RacingShots.Stage(world, name, frames => tool.Host.Step(frames));
                Save(tool, output, name);
                continue;
            }
            if (!world.Scenes.Has(name))
            {
                Console.Error.WriteLine($"shots: no scene is called \"{name}\"");
                failures++;
                continue;
            }
            CloseLeftPopups(world);
            using (world.Enter())
                world.Scenes.Load(name);
            for (var frame = 0; frame < SettleFrames + Content.Events.EventShots.ExtraFrames(name); frame++)
            {
                BuyWhatIsAsked(world);
                tool.Host.Step(1);
            }
            Save(tool, output, name);
        }
        failures += world.Errors.Recent.Count;
        foreach (var report in world.Errors.Recent)
            Console.Error.WriteLine($"shots: error report: {report}");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The run signs in as a new account, whose welcome panel would stand over every later shot; only its own shot
    /// keeps it.
    /// </summary>
    private static void HideAccountWelcome(Engine.World world, string name)
    {
        if (name.EndsWith("profile-setup", StringComparison.Ordinal))
            return;
        using (world.Enter())
            foreach (var panel in world.Scenes.FindAll<Online.ProfileSetupPopup>())
                panel.ActivePopup(false);
    }

    /// <summary>
    /// The lesson layer outlives scenes too: a lesson an earlier picture began would stand over this one, waiting with
    /// its skip button for a target that is not there.
    /// </summary>
    private static void EndLeftLesson(Engine.World world)
    {
        using (world.Enter())
            Tutorials.TutorialManager.Instance?.SkipTutorial();
    }

    /// <summary>
    /// A screen that buys while it settles (a claim paid through the practice store) is answered yes, as the player
    /// would tap the store's Buy: the question closes and the purchase goes through.
    /// </summary>
    private static void BuyWhatIsAsked(Engine.World world)
    {
        using (world.Enter())
        {
            if (
                !world.Services.TryGet<Engine.Platform.IStoreService>(out var store)
                || store is not Local.Store.LocalStore { Open: { Answered: false } question }
            )
                return;
            world.Scenes.Find(StoreQuestion)?.Destroy();
            question.Buy();
        }
    }

    /// <summary>The popup layer outlives scenes: a popup an earlier picture left open would stand over this one.</summary>
    private static void CloseLeftPopups(Engine.World world)
    {
        using (world.Enter())
            Ui.PopupManager.Instance?.CloseAllPopup(false);
    }

    private static string? ShippedText(string name)
    {
        var path = Path.Combine(Local.LocalServices.DefaultAssetsRoot(), "text", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static void Save(ToolWorld tool, DirectoryInfo output, string name)
    {
        var path = Path.Combine(output.FullName, name + ".png");
        HideAccountWelcome(tool.Host.World, name);
        ShotToasts.HideConnectionNotices(tool.Host.World);
        Capture(tool, path);
        Console.WriteLine($"shots: {path}");
    }

    private static void Capture(ToolWorld tool, string path)
    {
        using var painter = new FramePainter();
        painter.Capture(tool.Host.World);
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        painter.Paint(tool.Host.World, new Engine.Graphics.Rect(0, 0, Width, Height));
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>
    /// Makes a content pack that never finishes arriving, for screens that wait on a download, and answers the way to
    /// give the car the download picture waits for (the second) back its own pack: left waiting, a later race with that
    /// car would never get its model and never start.
    /// </summary>
    private static Action? HoldPack(Engine.World world, string key)
    {
        if (world.Services.Get<Engine.Platform.IContentPackLoader>() is not Local.Content.LocalContentLoader packs)
            return null;
        packs.Register(key, static () => new Engine.Scenes.SceneObject("OnItsWay"));
        packs.NeverAnswer.Add(key);
        Services.Assets.KeyedAssetReference? own;
        using (world.Enter())
            own = Cars.CarConfigManager.Item(Board.ItemID.Car_2).assetReference;
        return () =>
        {
            packs.NeverAnswer.Remove(key);
            using (world.Enter())
                Cars.CarConfigManager.Item(Board.ItemID.Car_2).assetReference = own;
        };
    }
}
