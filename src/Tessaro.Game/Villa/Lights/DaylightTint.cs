using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Darkens the villa's window glass with the sky: the panes glow with daylight by day and show the deep blue of the
/// night once the lamps are on. The glass has a material of its own, so tinting it reaches every window at once.
/// </summary>
public sealed class PaneTint : Component
{
    public required Material3D pane;
    public Color day = Color.White;
    public Color night = Color.FromHex("#161c38");

    protected override void OnLateUpdate()
    {
        if (SkyTint.Daylight() is not { } t)
            return;
        var tint = Color.Lerp(night, day, t);
        // Setting the same colour again would still cost the window a recolour on the screen side.
        if (pane.Color != tint)
            pane.Color = tint;
    }
}
