using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Sorts its object's subtree as one unit at the group's own layer and order: the renderers inside sort among
/// themselves and never interleave with renderers outside.
/// </summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public int SortingLayerIndex => Math.Max(0, SortingLayers.IndexOf(SortingLayerName));
}
