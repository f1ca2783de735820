namespace Tessaro.Pieces.Big;

/// <summary>The shooting gallery: a 3 x 3 block of ducks, one knocked over per hit, the same shape whichever way it faces.</summary>
public sealed class DuckShooting : BaseBigBlock
{
    public override IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.Shape3x3;
}
