using System.Numerics;
using Tessaro.Content.Boot;
using Tessaro.Desktop;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Tools.Bench;

/// <summary>
/// A case measured through the whole engine: a headless world stepped once a frame and drawn by the real renderer
/// into the bench window, with the renderer's draw calls.
/// </summary>
public abstract class EngineCase : BenchCase, IDisposable
{
    /// <summary>Sprites of the shipped art at half a pixel per unit: a 128-unit chip is 64 pixels in the atlas.</summary>
    private const float PixelsPerUnit = 0.5f;

    private readonly FramePainter painter = new();
    private int drawCalls;

    protected EngineCase()
    {
        Host = new HeadlessHost(clock => new World(new WorldOptions { Repeatable = true, HostClock = clock }));
        using var scope = World.Enter();
        ViewSize.Apply(World, new Vector2(Width, Height));
        Sprites = new SpriteLibrary(
            new ArtFolder(Path.Combine(AppContext.BaseDirectory, "assets", "art")),
            PixelsPerUnit
        );
        World.Services.Register(Sprites);
        var camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent(new Camera { OrthographicSize = Height / 2f });
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected SpriteLibrary Sprites { get; }

    protected override int? DrawCalls => drawCalls;

    /// <summary>Adds a sprite object at a point of the view, centred, at a size in pixels.</summary>
    protected SceneObject AddSprite(string key, Vector2 position, float pixels, string name = "Sprite")
    {
        using var scope = World.Enter();
        var sprite = Sprites.Get(key);
        var obj = new SceneObject(name) { LocalPosition = new Vector3(position, 0) };
        obj.AddComponent(
            new SpriteRenderer { Sprite = sprite, Size = new Vector2(pixels * sprite.Size.X / sprite.Size.Y, pixels) }
        );
        return obj;
    }

    protected override void Frame(int index)
    {
        Host.Step();
        painter.Draw(World, WindowView.Current());
        drawCalls = painter.Stats.DrawCalls;
    }

    public void Dispose()
    {
        painter.Dispose();
        Host.Dispose();
    }
}

/// <summary>The second floor: the level backdrop and a board of 81 chips, standing still.</summary>
public sealed class BoardCase : EngineCase
{
    private const int Side = 9;
    private const float Cell = 56;

    public BoardCase()
    {
        AddSprite("backgrounds/level", Vector2.Zero, Height, "Backdrop");
        var origin = -new Vector2(Side - 1, Side - 1) * Cell / 2;
        for (var i = 0; i < Side * Side; i++)
        {
            var chip = BenchChips.Keys[(i * 7) % BenchChips.Keys.Length];
            AddSprite(chip, origin + new Vector2(i % Side, i / Side) * Cell, Cell * 0.88f);
        }
    }

    public override string Name => "floor: background + 81 sprites";
}

/// <summary>2,000 chips that move every frame, all from one atlas page, so they go in a handful of draw calls.</summary>
public sealed class AtlasCase : EngineCase
{
    public const string CaseName = "2,000 moving atlas sprites";
    private const int Count = 2000;
    private const float Size = 40;

    public AtlasCase()
    {
        var random = new Random(7);
        var half = new Vector2(Width - Size, Height - Size) / 2;
        for (var i = 0; i < Count; i++)
        {
            var start = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * half;
            var chip = AddSprite(BenchChips.Keys[random.Next(BenchChips.Keys.Length)], start, Size);
            var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 360f;
            using var scope = World.Enter();
            chip.AddComponent(new Bouncer { Velocity = velocity, Bounds = half });
        }
    }

    public override string Name => CaseName;
}

/// <summary>The game itself: its first scene, booted as the program boots it.</summary>
public sealed class GameCase : BenchCase, IDisposable
{
    private readonly ToolWorld tool = ToolWorld.Boot(repeatable: false);
    private readonly FramePainter painter = new();
    private int drawCalls;

    public const string CaseName = "game: first scene";

    public override string Name => CaseName;

    protected override int? DrawCalls => drawCalls;

    // The first scenes hand over to the home within seconds; a home that never comes leaves the figure unmeasured.
    private const int InteractiveFrameLimit = 3000;

    /// <summary>Milliseconds from the process clock's start to the game's first drawn frame.</summary>
    public double StartUp(System.Diagnostics.Stopwatch clock, StartupMarks? marks = null)
    {
        marks?.Mark("world made");
        ViewSize.Apply(tool.Host.World, new Vector2(Width, Height));
        GameBoot.Start(tool.Host.World);
        marks?.Mark("first scene loaded");
        tool.Host.Step();
        marks?.Mark("first logic frame");
        Draw();
        marks?.Mark("first frame drawn");
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Milliseconds from the process clock's start to the first drawn frame of a home that takes taps: shown, and
    /// with nothing blocking input. Zero when the home did not come within the frame limit.
    /// </summary>
    public double UntilInteractiveHome(System.Diagnostics.Stopwatch clock, StartupMarks? marks = null)
    {
        // Paced as the program paces its window: the logic frames that the real time since the last drawn frame
        // holds, so a slow drawn frame does not stretch the home's timed entrance over more drawn frames.
        var pace = new FixedStep();
        var last = clock.Elapsed.TotalSeconds;
        for (var i = 0; i < InteractiveFrameLimit; i++)
        {
            if (IsHomeInteractive(tool.Host.World))
            {
                marks?.Mark("interactive home");
                return clock.Elapsed.TotalMilliseconds;
            }
            var now = clock.Elapsed.TotalSeconds;
            var cpu = ThreadCpuClock.Milliseconds();
            var logicFrames = pace.Take(now - last);
            tool.Host.Step(logicFrames);
            last = now;
            var (stepped, steppedCpu) = (clock.Elapsed.TotalSeconds, ThreadCpuClock.Milliseconds());
            Draw();
            marks?.Frame(
                logicFrames,
                new FrameSpan((stepped - now) * 1000, steppedCpu - cpu),
                new FrameSpan((clock.Elapsed.TotalSeconds - stepped) * 1000, ThreadCpuClock.Milliseconds() - steppedCpu)
            );
        }
        return 0;
    }

    /// <summary>Whether the world's home shows and nothing blocks its input.</summary>
    public static bool IsHomeInteractive(Engine.World world)
    {
        using var scope = world.Enter();
        return HomeManager.Instance is { IsShowing: true } && Ui.ClickPreventer.Instance is not { IsBlocking: true };
    }

    protected override void Frame(int index)
    {
        tool.Host.Step();
        Draw();
    }

    private void Draw()
    {
        painter.Draw(tool.Host.World, WindowView.Current());
        drawCalls = painter.Stats.DrawCalls;
    }

    public void Dispose()
    {
        painter.Dispose();
        tool.Dispose();
    }
}

/// <summary>The board chips of the shipped art.</summary>
internal static class BenchChips
{
    public static readonly string[] Keys =
    [
        "board/chips/red",
        "board/chips/green",
        "board/chips/blue",
        "board/chips/yellow",
        "board/chips/purple",
        "board/chips/orange",
    ];
}

/// <summary>Moves its object at a steady speed and bounces it off the edges of a box around the origin.</summary>
public sealed class Bouncer : Component
{
    public Vector2 Velocity;
    public Vector2 Bounds;

    protected override void OnUpdate()
    {
        var p = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y) + Velocity * World.Clock.DeltaTime;
        if (MathF.Abs(p.X) > Bounds.X)
            Velocity.X = -Velocity.X;
        if (MathF.Abs(p.Y) > Bounds.Y)
            Velocity.Y = -Velocity.Y;
        Owner.LocalPosition = new Vector3(Vector2.Clamp(p, -Bounds, Bounds), 0);
    }
}
