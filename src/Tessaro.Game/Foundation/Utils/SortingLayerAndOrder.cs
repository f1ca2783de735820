namespace Tessaro.GameCore;

/// <summary>A renderer's sorting layer and its order within that layer.</summary>
[Serializable]
public class SortingLayerAndOrder
{
    public int layerID;
    public int order;

    public SortingLayerAndOrder(int layerID, int order)
    {
        this.layerID = layerID;
        this.order = order;
    }
}
