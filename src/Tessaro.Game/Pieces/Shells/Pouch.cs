namespace Tessaro.Pieces.Shells;

/// <summary>The pouch: a chip that leaves the booster its level names in its slot when it breaks.</summary>
public sealed class Pouch : BaseChip
{
    /// <summary>The level parameter with the booster's item id; 0 draws a random one.</summary>
    public const string BoosterIDKey = "BoosterID";
}
