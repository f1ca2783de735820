using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// What a host that draws offers for taking pictures: the view as last drawn, and one camera rendered now into a
/// picture of its own. A host that draws nothing registers none, and callers then go without pictures.
/// </summary>
public interface IViewCapture
{
    /// <summary>The pixels of the last frame drawn, or null before the first.</summary>
    PixelImage? ReadScreen();

    /// <summary>Renders what <paramref name="camera"/> sees into a picture of the given size, at once.</summary>
    PixelImage? RenderCamera(Camera3D camera, int width, int height);
}
