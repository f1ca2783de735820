namespace Tessaro.Pieces.Groups;

/// <summary>One cup of a shelf: the cups of a group chip one by one and leave together; every knock rattles the rest.</summary>
public sealed class CupShelfItem : LinkedBlockGroup
{
    public const string HitClipPrefix = "Hit_";
    private const int HitClipCount = 4;

    /// <summary>The shards that fly at every knock, whether or not it chipped the cup.</summary>
    public IEffect? cupDestroy;

    public override bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        EmitShards();
        var before = layer;
        base.DoHit(hitContext, ignoreLayer);
        if (layer == before)
            return false;
        RattleGroup();
        return true;
    }

    private void EmitShards()
    {
        if (cupDestroy is null || Content.Instance?.Emit(cupDestroy) is not { } shards)
            return;
        shards.Owner.Position = (destroyFxPos ?? Owner).Position;
        shards.Repaint(color);
        OnCreateDestroyingEffect(shards);
        shards.Play(null);
    }

    // The cups still standing wobble, each with a clip of its own choosing.
    private void RattleGroup()
    {
        foreach (var cup in group)
        {
            if (cup.layer < 1)
                continue;
            foreach (var animator in cup.contentAims)
                animator.Play(HitClipPrefix + World.Random.Cosmetic.Next(HitClipCount), null, color);
        }
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [AnimName.Destroy, .. Enumerable.Range(0, HitClipCount).Select(i => HitClipPrefix + i)];
}
