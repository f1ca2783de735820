using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// The brush on a tool's paint point: while its tool works, every frame it changes the paintable surfaces within its
/// radius of the point. A brush with a colour lays that colour; one without leaves each surface's own treated look.
/// </summary>
public sealed class ToolBrush : Component
{
    public float radius = 0.22f;
    public float strengthPerSecond = 6f;
    public Color? color;

    /// <summary>Set by the panel while the tool is held on the surface.</summary>
    public bool Working { get; set; }

    protected override void OnUpdate()
    {
        if (Working)
            PaintOnce(World.Clock.DeltaTime * strengthPerSecond);
    }

    public void PaintOnce(float strength)
    {
        foreach (var counter in PaintChangeCounter.All)
        {
            if (counter.Paintable is not { Enabled: true } paintable)
                continue;
            if (color is { } c)
                paintable.PaintColor = c;
            paintable.Paint(Owner.Position, radius, strength);
        }
    }
}
