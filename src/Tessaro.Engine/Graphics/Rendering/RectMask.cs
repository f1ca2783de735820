using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Clips every renderer of its object's subtree to a rectangle in the object's local space (a scroll view's window).
/// Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The visible area in the owner's local units.</summary>
    public Rect Area { get; set; }
}
