namespace Tessaro.Pieces;

/// <summary>Tells a lost layer from a layer written afresh, for pieces that report their losses themselves.</summary>
public static class LayerLoss
{
    /// <summary>
    /// Whether writing <paramref name="value"/> over <paramref name="current"/> loses a layer. Set-up and refills write
    /// the full layer, which is never a loss, even over what a pooled piece kept from its last life.
    /// </summary>
    public static bool IsLost(int value, int current, int max) => value < current && value < max;
}
