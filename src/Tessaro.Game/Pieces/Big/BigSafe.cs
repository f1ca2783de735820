namespace Tessaro.Pieces.Big;

/// <summary>The safe: a 2 x 2 block whose bolts come off one per hit; the last bolt frees all four cells.</summary>
public sealed class BigSafe : BaseBigBlock { }
