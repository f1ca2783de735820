using System.Numerics;
using Raylib_cs;
using Tessaro.Engine;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Input;

namespace Tessaro.Desktop;

/// <summary>
/// The mouse as a finger: the left button's press, drag and release become pointer events in view pixels (y up),
/// the wheel is pinch and scroll, and Escape is the back key. A press that starts on the bars is not a touch.
/// </summary>
public sealed class MouseTouch(World world)
{
    private const int PointerId = 0;
    private readonly InputState input =
        world.GetSystem<InputState>() ?? throw new InvalidOperationException("The world reads no input");
    private bool touching;
    private Vector2 lastView;

    public void Poll(Letterbox view)
    {
        input.ScreenSize = view.Size;
        var window = Raylib.GetMousePosition();
        var position = Clamp(view.ToView(window), view.Size);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) && view.Contains(window);
        if (pressed)
            Begin(position);
        else if (touching && position != lastView)
            Move(position);
        // A quick click can press and release within one display frame: both reach the game, in order.
        if (touching && Raylib.IsMouseButtonReleased(MouseButton.Left))
            End(position);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.QueueWheel(wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.QueueKey(Key.Back);
    }

    private void Begin(Vector2 position)
    {
        touching = true;
        Send(PointerPhase.Down, position);
    }

    private void Move(Vector2 position) => Send(PointerPhase.Move, position);

    private void End(Vector2 position)
    {
        touching = false;
        Send(PointerPhase.Up, position);
    }

    private void Send(PointerPhase phase, Vector2 position)
    {
        lastView = position;
        input.Queue(new PointerEvent(PointerId, phase, position));
    }

    // A finger cannot leave the glass: a drag out over the bars stays on the view's edge.
    private static Vector2 Clamp(Vector2 position, Vector2 size) => Vector2.Clamp(position, Vector2.Zero, size);
}
