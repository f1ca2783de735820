using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

/// <summary>A test world with input and a helper to build and poke interface trees.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly TestWorld test = new();

    public UiFixture(float width = 1080, float height = 1920)
    {
        Input = new InputState();
        World.AddSystem(Input);
        Resize(width, height);
    }

    public World World => test.World;

    public InputState Input { get; }

    public EventSystem Events => EventSystem.Of(World);

    public void Step(int frames = 1) => test.Step(frames);

    public void Resize(float width, float height)
    {
        using var scope = World.Enter();
        Screen.Size = new Vector2(width, height);
        Input.ScreenSize = Screen.Size;
    }

    /// <summary>A screen-space canvas on the 1080 x 1920 reference.</summary>
    public Canvas Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent(new UiRect());
        root.AddComponent(new CanvasScaler());
        return root.AddComponent(new Canvas { SortOrder = sortOrder });
    }

    public static UiRect Node(string name, SceneObject parent)
    {
        var node = new SceneObject(name, parent);
        return node.AddComponent(new UiRect());
    }

    public static Image Image(string name, SceneObject parent, Action<UiRect>? place = null)
    {
        var rect = Node(name, parent);
        place?.Invoke(rect);
        return rect.Owner.AddComponent(new Image());
    }

    public static Image FullImage(string name, SceneObject parent) => Image(name, parent, r => r.Stretch());

    /// <summary>A press and release at a view point, dispatched on the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Input.Queue(new PointerEvent(0, PointerPhase.Down, at));
        Input.Queue(new PointerEvent(0, PointerPhase.Up, at));
        Step();
    }

    /// <summary>Taps the middle of an object's rectangle, through real hit-testing.</summary>
    public void Tap(UiRect target) => Tap(target.ScreenRect.Center);

    /// <summary>Presses, moves in steps (one a frame) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        Input.Queue(new PointerEvent(0, PointerPhase.Down, from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.Queue(new PointerEvent(0, PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        if (!release)
            return;
        Input.Queue(new PointerEvent(0, PointerPhase.Up, to));
        Step();
    }

    public void Dispose() => test.Dispose();
}
