namespace Tessaro.Engine.Hosting;

/// <summary>A rectangle on the screen, in view pixels from the bottom left, y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public System.Numerics.Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(System.Numerics.Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}

/// <summary>A component that can say where its object is on the screen, so a driver can aim a tap at it.</summary>
public interface IScreenBounds
{
    /// <summary>The object's rectangle on the screen now.</summary>
    ScreenRect ScreenRect { get; }
}
