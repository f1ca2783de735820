namespace Tessaro.Pieces.Spawners;

/// <summary>Where spawners that scatter their items over the board send them.</summary>
public static class SpawnTargets
{
    /// <summary>Distinct plain chips or empty cells at random, away from boosters being made unless too few are left.</summary>
    public static List<Slot> Random(int count)
    {
        var candidates = BaseContentGenerator.FindTargetsSimpleChipOrEmpty(true, true);
        if (candidates.Count < count)
            candidates = BaseContentGenerator.FindTargetsSimpleChipOrEmpty(true, false);
        return candidates.GetRandom(count);
    }
}
