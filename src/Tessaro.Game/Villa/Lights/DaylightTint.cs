using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Tints one of the villa's self-lit materials with the sky: the window glass glows with daylight by day and shows the
/// deep blue of the night once the lamps are on; the painted walls dim to the lamps' warm glow. Each look has a
/// material of its own, so tinting it reaches every window or wall at once.
/// </summary>
public sealed class DaylightTint : Component
{
    public required Material3D material;
    public Color day = Color.White;
    public Color night = Color.FromHex("#161c38");

    protected override void OnLateUpdate()
    {
        if (SkyTint.Daylight() is not { } t)
            return;
        var tint = Color.Lerp(night, day, t);
        // Setting the same colour again would still cost every mesh of the material a recolour on the screen side.
        if (material.Color != tint)
            material.Color = tint;
    }
}
