using Tessaro.Engine.Input;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// The one place the camera rig reads its axes from ("Mouse X", "Mouse Y", "Mouse ScrollWheel"). A game can install
/// its own provider; without one the pointer's movement while held is the value.
/// </summary>
public static class AxisInput
{
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string ScrollWheel = "Mouse ScrollWheel";

    // Pointer pixels of the reference canvas per unit of axis value.
    private const float PixelsPerUnit = 10f;

    private static readonly WorldLocal<Func<string, float>?> provider = new(() => null);
    private static readonly WorldLocal<PointerTrack> track = new(() => new PointerTrack());

    /// <summary>Replaces the provider; null goes back to the engine's own values.</summary>
    public static Func<string, float>? Provider
    {
        get => provider.Value;
        set => provider.Value = value;
    }

    /// <summary>The axis as the rig sees it.</summary>
    public static float Get(string axis) => provider.Value is { } custom ? custom(axis) : Raw(axis);

    /// <summary>The engine's own value of an axis: pointer movement this frame, or the wheel.</summary>
    public static float Raw(string axis)
    {
        if (World.Current.GetSystem<InputState>() is not { } input)
            return 0f;
        var delta = track.Value.Delta(input, World.Current.Clock.Frame);
        return axis switch
        {
            MouseX => delta.X / PixelsPerUnit,
            MouseY => delta.Y / PixelsPerUnit,
            ScrollWheel => input.Wheel,
            _ => 0f,
        };
    }

    /// <summary>Pointer movement since the previous frame, worked out once per frame.</summary>
    private sealed class PointerTrack
    {
        private long frame = -1;
        private System.Numerics.Vector2 last;
        private System.Numerics.Vector2 delta;
        private bool wasHeld;

        public System.Numerics.Vector2 Delta(InputState input, long now)
        {
            if (frame == now)
                return delta;
            // A provider may read the axes only while the pointer is held: a press that follows a frame not seen
            // is a new press, not a move from wherever the last one let go.
            var seenLastFrame = frame == now - 1;
            frame = now;
            delta =
                input.PointerHeld && wasHeld && seenLastFrame
                    ? input.PointerPosition - last
                    : System.Numerics.Vector2.Zero;
            last = input.PointerPosition;
            wasHeld = input.PointerHeld;
            return delta;
        }
    }
}
