using System.Collections;

namespace Tessaro.Pieces.Big;

/// <summary>
/// The ice maker: a 2 x 2 freezer whose cubes break one per hit; each time the last one goes it freezes chips over
/// the board and, while it has rounds left, fills up again. A power-up's hit empties it at once.
/// </summary>
public sealed class IceMaker : BaseBigBlock
{
    public const string PrepareFirstClip = "Prepare_1";
    public const string PrepareLastClip = "Prepare_2";
    public const string SpawnClip = "Spawn";

    /// <summary>The last freeze plays out before the machine goes.</summary>
    private const float DestroyWait = 1;

    public readonly ReusableWait delay = new();

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        // A power-up's hit takes the machine to its last cube, so that this very hit sets the freeze off.
        if (hitContext!.reason == HitReason.Universal && layer > 1)
            layer = 1;
        return true;
    }

    public override IEnumerator Destroying()
    {
        delay.Reset(DestroyWait);
        while (delay.IsWaiting)
            yield return null;
        PlayFirst(AnimName.Destroy);
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>Plays a clip on the machine's own animator.</summary>
    public void PlayFirst(string clip)
    {
        if (contentAims.Length > 0)
            contentAims[0].Play(clip, null, color);
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [PrepareFirstClip, PrepareLastClip, SpawnClip, AnimName.Destroy];
}
