using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>The size of the game's view in pixels, set by the host; cameras map their viewports onto it.</summary>
public static class Screen
{
    private static readonly WorldLocal<Box> size = new(() => new Box());

    /// <summary>The view's size in pixels; 1080 x 1920 until a host says otherwise.</summary>
    public static Vector2 Size
    {
        get => size.Value.Size;
        set => size.Value.Size = value;
    }

    public static float Width => Size.X;

    public static float Height => Size.Y;

    private sealed class Box
    {
        public Vector2 Size = new(1080, 1920);
    }
}
