using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Something drawn by cameras. Cameras sort renderers by sorting layer, then order in layer, then hierarchy order, and
/// each sorting group below them as one unit; a camera shows a renderer when its mask shares a bit with the owner's
/// <see cref="SceneObject.Layers"/>.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.Default;

    /// <summary>The sorting layer by name; an unknown name draws in "Default" and is reported once.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value;
    }

    /// <summary>The place of the sorting layer, back to front.</summary>
    public int SortingLayerIndex => Math.Max(0, SortingLayers.IndexOf(sortingLayerName));

    /// <summary>The order within the sorting layer; higher draws later (in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The render layers this renderer draws in: its owner's.</summary>
    public uint RenderLayers => Owner.Layers;

    /// <summary>How the renderer relates to sprite masks.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Sets the layer and order together.</summary>
    public void SetSorting(string layer, int order)
    {
        SortingLayerName = layer;
        SortingOrder = order;
    }

    /// <summary>Appends this renderer's geometry for the camera the context draws for. Reads the world only.</summary>
    public abstract void Draw(DrawContext context);
}

/// <summary>How a renderer is shown against the sprite masks drawn before it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,

    /// <summary>Only the parts inside a mask show.</summary>
    VisibleInsideMask,

    /// <summary>Only the parts outside every mask show.</summary>
    VisibleOutsideMask,
}
