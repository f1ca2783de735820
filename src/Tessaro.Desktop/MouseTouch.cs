using System.Numerics;
using Raylib_cs;
using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Desktop;

/// <summary>
/// The mouse as a finger: the left button's press, drag and release become pointer events in view pixels (y up),
/// the wheel is pinch and scroll, Escape is the back key, the arrow keys are held to drive and to walk (W, A, S, D too), and the space bar jumps. A press that starts on the bars is not a touch, and a
/// drag out over the bars stays on the view's edge.
/// </summary>
public sealed class MouseTouch(World world)
{
    private const int PointerId = 0;
    private readonly InputState input =
        world.GetSystem<InputState>() ?? throw new InvalidOperationException("The world reads no input");
    private bool touching;
    private Vector2 lastView;

    public void Poll(WindowView view)
    {
        var window = Raylib.GetMousePosition();
        var position = view.ToView(window);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) && view.Contains(window);
        if (pressed)
            Send(PointerPhase.Down, position);
        else if (touching && position != lastView)
            Send(PointerPhase.Move, position);
        touching |= pressed;
        // The button is read as a state once a display frame, so a press and its release must fall in different
        // frames (a person's click lasts several); a synthetic click with both in one frame is not seen at all.
        if (touching && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            touching = false;
            Send(PointerPhase.Up, position);
        }
        var wheel = Raylib.GetMouseWheelMove();
        // The wheel scrolls what lies under the mouse, pressed or not.
        if (wheel != 0)
            input.QueueWheel(wheel, position);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.QueueKey(Key.Back);
        if (Raylib.IsKeyPressed(KeyboardKey.Space))
            input.QueueKey(Key.Space);
        // Only a run with the testers' tools has anything listening for it.
        if (Raylib.IsKeyPressed(KeyboardKey.F1))
            input.QueueKey(Key.F1);
        foreach (var (key, raylibKey) in heldKeys)
            input.SetHeld(key, Raylib.IsKeyDown(raylibKey));
    }

    /// <summary>The keys whose holding the game reads (driving), and the keyboard keys that stand for them.</summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] heldKeys =
    [
        (Key.LeftArrow, KeyboardKey.Left),
        (Key.RightArrow, KeyboardKey.Right),
        (Key.UpArrow, KeyboardKey.Up),
        (Key.DownArrow, KeyboardKey.Down),
        (Key.H, KeyboardKey.H),
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
    ];

    private void Send(PointerPhase phase, Vector2 position)
    {
        lastView = position;
        input.Queue(new PointerEvent(PointerId, phase, position));
    }
}
