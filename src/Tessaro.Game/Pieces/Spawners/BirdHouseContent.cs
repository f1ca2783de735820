using System.Collections;
using Tessaro.GameCore;

namespace Tessaro.Pieces.Spawners;

/// <summary>The bird house: broken, it sends its birds flying to plain chips or empty cells, each down its own column where it can.</summary>
public sealed class BirdHouseContent : BaseContentGenerator
{
    private const int MaxRounds = 10;

    public int birdCount = 3;

    // The house lets its birds out in place of the usual destroy effect.
    public override IEnumerator Destroying()
    {
        GenerateItemFlyToTarget(PickTargets(birdCount), Side.Top);
        yield break;
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        if (created is BaseChip)
            created.SetupLayer(1);
    }

    /// <summary>
    /// Up to <paramref name="count"/> cells: the upstream end of as many falling sequences as possible, then, while
    /// birds are left, the next candidates of the sequences in turn.
    /// </summary>
    public static List<Slot> PickTargets(int count)
    {
        var groups = BySequence(Candidates(count));
        if (groups.Count >= count)
            return [.. groups.GetRandom(count).Select(g => g[0])];
        var taken = groups.Select(g => g[0]).ToList();
        groups = Shift(groups);
        for (var round = 0; round < MaxRounds && taken.Count < count && groups.Count > 0; round++)
        {
            taken.AddRange(groups.GetRandom(count - taken.Count).Select(g => g[0]));
            groups = Shift(groups);
        }
        return taken;
    }

    // Plain chips or empty cells, away from boosters being made; others only when too few.
    private static List<Slot> Candidates(int count)
    {
        var candidates = FindTargetsSimpleChipOrEmpty(true, true);
        if (candidates.Count >= count)
            return candidates;
        foreach (var extra in FindTargetsSimpleChipOrEmpty(true, false))
        {
            if (candidates.Count >= count)
                break;
            if (!candidates.Contains(extra))
                candidates.Add(extra);
        }
        return candidates;
    }

    // The candidates of each falling sequence, upstream first; sequences without one are left out.
    private static List<List<Slot>> BySequence(List<Slot> candidates) =>
        [
            .. Slot
                .allFallingSequence.Select(sequence => sequence.Where(candidates.Contains).ToList())
                .Where(group => group.Count > 0),
        ];

    private static List<List<Slot>> Shift(List<List<Slot>> groups) =>
        [.. groups.Select(g => g.Skip(1).ToList()).Where(g => g.Count > 0)];
}
