using System.Collections;

namespace Tessaro.Pieces.Spawners;

/// <summary>The gummy maker's output: broken, it wraps two candies and flies each to a free pair of cells.</summary>
public sealed class GummyMakerContent : BaseContentGenerator
{
    public const int Releases = 2;

    /// <summary>Out of 100: how often a candy that fits both ways is stood upright.</summary>
    public const int UprightChance = 51;

    public override IEnumerator Destroying()
    {
        for (var i = 0; i < Releases; i++)
            ReleaseOne();
        yield break;
    }

    /// <summary>The candy's look follows the way it landed.</summary>
    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        created.OnSetupByContentInfo(slot, new SlotContent());
    }

    // Places away from boosters being made first; only when none is left, any place that fits.
    private void ReleaseOne()
    {
        if (GenerateTemplate is not IBigObject candy)
            return;
        foreach (var avoidBoosters in (bool[])[true, false])
        {
            var lying = FindTargetsForBig(candy.Shape(Side.Right), avoidBoosters);
            var upright = FindTargetsForBig(candy.Shape(Side.Top), avoidBoosters);
            if (lying.Count == 0 && upright.Count == 0)
                continue;
            var stand = lying.Count == 0 || (upright.Count > 0 && EngineRandom.Range(0, 100) < UprightChance);
            var place = (stand ? upright : lying).GetRandom()!;
            GenerateItemFlyToTarget([place], stand ? Side.Top : Side.Right);
            return;
        }
    }
}
