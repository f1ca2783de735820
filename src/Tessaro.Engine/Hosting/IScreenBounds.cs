using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Hosting;

/// <summary>
/// A component outside the interface toolkit that can say where its object is on the screen (view pixels, y up), so
/// a driver can aim a tap at it: a board slot, a car part.
/// </summary>
public interface IScreenBounds
{
    Rect ScreenRect { get; }
}
