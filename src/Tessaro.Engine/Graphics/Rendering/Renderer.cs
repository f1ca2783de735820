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
    private int layerIndex;
    private int layerVersion = -1;

    /// <summary>The sorting layer by name; an unknown name draws in "Default" and is reported once.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            layerVersion = -1;
        }
    }

    /// <summary>The place of the sorting layer, back to front.</summary>
    public int SortingLayerIndex => Math.Max(0, LayerIndex());

    /// <summary>The sorting layer by id (its place among the defined layers); an unknown id leaves the layer as it is.</summary>
    public int SortingLayerId
    {
        get => SortingLayerIndex;
        set
        {
            var names = SortingLayers.Names;
            if (value >= 0 && value < names.Count)
                SortingLayerName = names[value];
        }
    }

    /// <summary>Set once a drawing of this renderer failed, so it is skipped from then on.</summary>
    internal bool DrawFailed { get; set; }

    /// <summary>The layer's place, or -1 for an unknown name; looked up again only when layers change.</summary>
    internal int LayerIndex()
    {
        var current = SortingLayers.Version;
        if (layerVersion != current)
        {
            layerIndex = SortingLayers.IndexOf(sortingLayerName);
            layerVersion = current;
        }
        return layerIndex;
    }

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
