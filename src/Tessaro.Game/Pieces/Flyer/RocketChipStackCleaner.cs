using System.Collections;

namespace Tessaro.Pieces.Flyer;

/// <summary>Between turns, forgets which slots flyers were aimed at, once a flyer has been in the level.</summary>
public sealed class RocketChipStackCleaner : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override bool IsSuitable() => ILiveContent.Contains(ItemID.Flyer);

    public override IEnumerator React()
    {
        FlyerTargets.Clear();
        RocketChipFlyEffect.order = 0;
        yield break;
    }

    /// <summary>A new level starts with no flyer aimed anywhere.</summary>
    public override void Reset() => FlyerTargets.Clear();
}
