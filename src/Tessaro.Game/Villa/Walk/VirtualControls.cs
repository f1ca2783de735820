using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Villa;

/// <summary>
/// The walk's on-screen controls by name: the joystick and the touch pad write their axes here, the jump button its
/// press, and the walk reads them. The keys W, A, S, D (and the arrows) stand in for the joystick while held, and
/// the space bar for the jump button.
/// </summary>
public static class VirtualControls
{
    public const string Joystick = "PlayerController";
    public const string TouchPad = "CameraController";
    public const string JumpButton = "Jump";

    private static readonly WorldLocal<State> state = new(() => new State());

    public static void SetAxis(string control, Vector2 value) => state.Value.axes[control] = value;

    /// <summary>Adds to an axis for this frame only (touch-pad drags); it reads as zero from the next frame.</summary>
    public static void AddDelta(string control, Vector2 delta)
    {
        var s = state.Value;
        s.Roll();
        s.deltas[control] = s.deltas.GetValueOrDefault(control) + delta;
    }

    public static void Press(string button)
    {
        var s = state.Value;
        s.Roll();
        s.pressed.Add(button);
    }

    public static Vector2 GetAxis(string control)
    {
        var s = state.Value;
        s.Roll();
        var value = s.axes.GetValueOrDefault(control) + s.deltas.GetValueOrDefault(control);
        return control == Joystick && value == Vector2.Zero ? Keys() : value;
    }

    /// <summary>True in the frame the button was pressed.</summary>
    public static bool WasPressed(string button)
    {
        var s = state.Value;
        s.Roll();
        return s.pressed.Contains(button)
            || (button == JumpButton && World.Current.GetSystem<InputState>()?.WasPressed(Key.Space) == true);
    }

    private static Vector2 Keys()
    {
        if (World.Current.GetSystem<InputState>() is not { } input)
            return Vector2.Zero;
        var x = Held(input, Key.D, Key.RightArrow) - Held(input, Key.A, Key.LeftArrow);
        var y = Held(input, Key.W, Key.UpArrow) - Held(input, Key.S, Key.DownArrow);
        return new Vector2(x, y);
    }

    private static float Held(InputState input, Key key, Key other) =>
        input.IsHeld(key) || input.IsHeld(other) ? 1f : 0f;

    private sealed class State
    {
        public readonly Dictionary<string, Vector2> axes = [];
        public readonly Dictionary<string, Vector2> deltas = [];
        public readonly HashSet<string> pressed = [];
        private long frame = -1;

        // Deltas and presses belong to the frame that made them.
        public void Roll()
        {
            var now = World.Current.Clock.Frame;
            if (now == frame)
                return;
            frame = now;
            deltas.Clear();
            pressed.Clear();
        }
    }
}
