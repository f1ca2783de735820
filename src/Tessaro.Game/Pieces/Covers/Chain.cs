namespace Tessaro.Pieces.Covers;

/// <summary>A chain over a slot: it holds the chip in place and loses one layer per hit.</summary>
public sealed class Chain : IProtectModifier, IStopFalling;
