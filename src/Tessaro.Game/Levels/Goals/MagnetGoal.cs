using Tessaro.Pieces.Groups;

namespace Tessaro.Levels;

/// <summary>The goal of pulling in magnets; only a magnet's root piece is worth aiming at.</summary>
public sealed class MagnetGoal : CollectionGoal
{
    public const int RootScore = 10;

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) =>
        !IsComplete() && content is Magnet { isRoot: true } ? RootScore : 0;
}
