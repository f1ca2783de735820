using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Something the interface draws inside an anchored rectangle, and can be hit.</summary>
public abstract class Graphic : Component
{
    private UiRect? rect;

    /// <summary>The tint; its alpha multiplies with the groups above. A clear colour still blocks hits.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier a control applies for its state (the grey of a disabled button).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>True when pointer hits stop here (also when fully transparent); false lets them pass.</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>The rectangle this graphic fills.</summary>
    public UiRect Rect => rect ??= Owner.GetComponent<UiRect>() ?? Owner.AddComponent(new UiRect());

    /// <summary>Writes this graphic's shapes in local units.</summary>
    protected internal abstract void Paint(UiPainter painter);

    /// <summary>The size this graphic would like, in reference units, when a layout asks; zero for none.</summary>
    public virtual System.Numerics.Vector2 PreferredSize => System.Numerics.Vector2.Zero;
}
