using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// What a camera draws into instead of the screen: a picture of a fixed size, taken when asked. A window draws the
/// picture at its next frame and hands it over; without a window nothing is ever drawn, so a request stays open.
/// </summary>
public sealed class RenderTexture3D(int width, int height, string name)
{
    private Action<Texture>? taken;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public string Name { get; } = name;

    /// <summary>True from a request until its picture has been taken.</summary>
    public bool Requested => taken is not null;

    /// <summary>Asks for one picture; <paramref name="onTaken"/> gets a texture of its own, straight RGBA with alpha kept.</summary>
    public void Request(Action<Texture> onTaken) => taken = onTaken;

    /// <summary>The host hands over the picture it drew: rows from the top, four bytes a pixel.</summary>
    public void Deliver(ReadOnlySpan<byte> pixels)
    {
        if (taken is not { } done)
            return;
        taken = null;
        var texture = new Texture(Width, Height, Name);
        texture.Write(0, 0, Width, Height, pixels, Width * 4);
        done(texture);
    }
}
